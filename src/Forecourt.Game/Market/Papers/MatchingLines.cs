namespace Forecourt.Game.Market;

/// <summary>
/// Frames a suspect, and joins it round the right margin to what it is compared with. The texts decide where those
/// stand, so the lines are placed while they are shown.
/// </summary>
internal sealed class MatchingLines : Component
{
    public const float Thickness = 6;

    private const float Margin = 24;

    private static readonly Vector2 Clearance = new(6), TextClearance = new(18, 6);

    public required SceneObject Suspect { get; init; }
    public required SceneObject SuspectFrame { get; init; }
    public Comparison? Link { get; init; }

    protected override void OnLateUpdate()
    {
        var suspect = Around(Suspect);
        Place(SuspectFrame, suspect);
        if (Link is null)
            return;

        var evidence = Around(Link.Evidence);
        var (top, bottom) = (evidence.Centre.Y - Thickness / 2, suspect.Centre.Y - Thickness / 2);
        var right = Object.Size.X + Margin;
        Place(Link.Frame, evidence);
        Place(Link.Out, new Bounds(evidence.Right - Thickness, top, right - evidence.Right + Thickness, Thickness));
        Place(Link.Down, new Bounds(right - Thickness, top, Thickness, bottom - top + Thickness));
        Place(Link.In, new Bounds(suspect.Right - Thickness, bottom, right - suspect.Right + Thickness, Thickness));
    }

    private static void Place(SceneObject piece, Bounds place) =>
        piece.Sized(place.Size.X, place.Size.Y).AnchoredPosition = new Vector2(place.Left, -place.Top);

    /// <summary>Goes by the target's size at rest, although a press may still be shrinking it.</summary>
    private Bounds Around(SceneObject target)
    {
        var size = target.Size + 2 * (target.Get<Label>() is null ? Clearance : TextClearance);
        return new Bounds(target.CanvasBounds.Centre - Object.CanvasBounds.Position - size / 2, size);
    }

    /// <summary>What the suspect is compared with, its frame, and the three legs of the wire between them.</summary>
    public sealed record Comparison(
        SceneObject Evidence, SceneObject Frame, SceneObject Out, SceneObject Down, SceneObject In);
}
