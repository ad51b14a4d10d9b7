namespace Forecourt.Game.Ui;

/// <summary>Keeps the second half of a double click from pressing what has just appeared under the pointer.</summary>
public sealed class DoubleClickGuard : Component
{
    private const float Seconds = 0.35f;

    private float exposedFor;

    /// <summary>Something that lies over the object at times. The guard starts again whenever it goes.</summary>
    public SceneObject? Cover { get; init; }

    /// <summary>Guards the area from now on, after a tap that has changed what it shows.</summary>
    public static void Pause(INode area)
    {
        var guard = area.Object.Get<DoubleClickGuard>() ?? area.Object.Add(new DoubleClickGuard());
        (guard.exposedFor, area.Object.Interactable) = (0, false);
    }

    /// <summary>Whether a guard keeps the object or one of its parents from taking taps for a moment after a tap.</summary>
    public static bool Holds(SceneObject node)
    {
        for (var area = node; area is not null; area = area.Parent)
        {
            if (area.Get<DoubleClickGuard>() is { exposedFor: < Seconds, Cover: not { ActiveSelf: true } })
                return true;
        }

        return false;
    }

    protected override void OnCreate() => Object.Interactable = false;

    protected override void OnUpdate()
    {
        // Once the guard is over, the object is its owner's to lock and unlock.
        var isCovered = Cover is { ActiveSelf: true };
        if (exposedFor >= Seconds && !isCovered)
            return;

        exposedFor = isCovered ? 0 : exposedFor + Clock.UnscaledDelta;
        Object.Interactable = exposedFor >= Seconds;
    }
}
