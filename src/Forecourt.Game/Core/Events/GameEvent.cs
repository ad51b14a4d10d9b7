namespace Forecourt.Game.Core;

/// <summary>The base of what travels through the <see cref="EventsServer"/>.</summary>
public abstract class GameEvent;

public sealed class PlayerEvent : GameEvent
{
    public enum EventName
    {
        NewLevel,
    }

    public EventName name { get; init; }
    public int level { get; init; }
}

public sealed class TestEvent : GameEvent
{
    public string? phase { get; init; }
}
