namespace Forecourt.Game.Core;

/// <summary>Keeps the listeners of one type of event, on the object of the <see cref="EventsServer"/>.</summary>
public abstract class EventHost<T> : Component where T : GameEvent
{
    public Listeners listeners { get; } = [];

    /// <summary>Names what raises the event. A host must have one.</summary>
    public string? invoker { get; init; }

    protected override void OnCreate()
    {
        if (invoker is null)
            throw new EventsServerException($"Invoker is not defined for event '{typeof(T).Name}'");
    }

    public sealed class Listeners : List<Action<T>>;
}

public sealed class PlayerEventHost : EventHost<PlayerEvent>;

public sealed class TestEventHost : EventHost<TestEvent>;
