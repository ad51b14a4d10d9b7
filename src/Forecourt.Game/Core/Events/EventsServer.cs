using System.Diagnostics.CodeAnalysis;

namespace Forecourt.Game.Core;

/// <summary>A typed event bus. Each type of event needs its <see cref="EventHost{T}"/> on the same object.</summary>
public sealed class EventsServer : Component
{
    /// <summary>Logs every event before it is delivered.</summary>
    public bool debugTrace { get; set; }

    public void AddListener<T>(Action<T> listener) where T : GameEvent => HostOf<T>().listeners.Add(listener);

    public void RemoveListener<T>(Action<T> listener) where T : GameEvent => HostOf<T>().listeners.Remove(listener);

    /// <summary>Calls, in the order added, those who were listening when the call began.</summary>
    public void Invoke<T>(T gameEvent) where T : GameEvent
    {
        var listeners = HostOf<T>().listeners.ToArray();
        if (debugTrace)
            TraceEvent(gameEvent);
        foreach (var listener in listeners)
            listener(gameEvent);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Data.RowMap.KeptWhole)]
    public void TraceEvent<T>(T gameEvent) where T : GameEvent
    {
        var values = gameEvent.GetType().GetProperties()
            .Select(value => $"{value.Name}: {value.GetValue(gameEvent)}   ");
        Log.Info($"EVENT: {typeof(T).Name}\n{string.Concat(values)}");
    }

    private EventHost<T> HostOf<T>() where T : GameEvent =>
        Object.Get<EventHost<T>>()
        ?? throw new EventsServerException($"Event host of {typeof(T).Name} is not detected");
}

public sealed class EventsServerException : Exception
{
    public EventsServerException() { }

    public EventsServerException(string message) : base(message) { }

    public EventsServerException(string message, Exception inner) : base(message, inner) { }
}
