namespace Forecourt.Game.Ui;

/// <summary>Ends its object after a while.</summary>
public sealed class DestroyMe : Component
{
    public float timeToLive { get; init; } = 5;

    public void DestroyMyself() => Object.Destroy();

    protected override void OnStart() => CallAfter(timeToLive, DestroyMyself);
}

/// <summary>Marks the dark layer behind a window.</summary>
public sealed class Dimmer : Component;

/// <summary>
/// Marks what a tutorial hint must leave in view while it can be seen: a title, a way out, or what a panel is for.
/// </summary>
public sealed class Landmark : Component;
