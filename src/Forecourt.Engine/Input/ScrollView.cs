/*
 * Turns the content's overflow into a range, and a drag or the wheel into an offset within it. A
 * drag moves the offset at once and is also summed up for the frame; the wheel changes only the
 * velocity. OnLateUpdate makes the sum into a velocity while the view is held, lets the content
 * glide when it is not, then clears the sum and places the thumb. The offset changes only through
 * its property, which clamps it and moves the content.
 */
namespace Forecourt.Engine.Input;

/// <summary>Shows its one child at its full height and scrolls it by drag and by wheel.</summary>
public sealed class ScrollView : LayoutGroup, IDragHandler
{
    private const float WheelStep = 170;
    private const float Friction = 7;
    private const float RestingSpeed = 20;
    private const float ShortestThumb = 80;

    private float offset;
    private float velocity;
    private float draggedThisFrame;
    private bool isHeld;

    public required SceneObject Content { get; init; }

    /// <summary>The scroll bar: a child pinned to the top edge, which the view sizes and moves.</summary>
    public SceneObject? Thumb { get; init; }

    /// <summary>How far the content has been scrolled up.</summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0, Range);
            Content.AnchoredPosition = new Vector2(0, offset);
        }
    }

    /// <summary>
    /// An overflow of one unit or less counts as fitting, so it wants no drag and hides the thumb.
    /// </summary>
    public bool CanScroll => Range > 1;

    bool IDragHandler.WantsDrag => CanScroll;

    private float Range => Math.Max(0, Content.Size.Y + Padding.Vertical - Object.Size.Y);

    /// <summary>Scrolls every list around the target just far enough to show it, with some room to spare.</summary>
    public static void Reveal(SceneObject target, float margin = 0)
    {
        for (var view = Around(target); view is not null; view = Around(view.Object))
        {
            var (wanted, window) = (target.CanvasBounds.Inflated(margin), view.Object.CanvasBounds);
            if (window.IsEmpty)
                continue;
            // With a window from 0 to 100, a target at 130 to 150 gives min(130, 50) = 50, and one
            // at -20 to 10 gives -20. A target taller than the window stops with its top at the
            // window's top.
            var distance = Math.Min(wanted.Top - window.Top, Math.Max(0, wanted.Bottom - window.Bottom));
            view.velocity = 0;
            // The distance is in canvas units; the quotient converts it to the view's own.
            view.Offset += distance * view.Object.Size.Y / window.Size.Y;
        }
    }

    void IDragHandler.OnDragPossible(PointerEvent pointer) => velocity = 0;

    void IDragHandler.OnDragBegin(PointerEvent pointer) => isHeld = true;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        Offset += pointer.Delta.Y;
        draggedThisFrame += pointer.Delta.Y;
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => isHeld = false;

    /// <summary>Gives the content the speed with which it glides one step a notch.</summary>
    internal void Wheel(float notches) => velocity -= notches * WheelStep * Friction;

    protected override void OnDisable() => (isHeld, velocity) = (false, 0);

    protected override void OnLateUpdate()
    {
        var step = Clock.UnscaledDelta;
        if (isHeld)
        {
            // Blending evens out jerky frames; a step of zero keeps the old speed, as there is
            // nothing to divide by.
            velocity = step > 0 ? Maths.Lerp(velocity, draggedThisFrame / step, 20 * step) : velocity;
        }
        else
        {
            var wanted = offset + velocity * step;
            // Set even at rest, so that an offset beyond a range that has shrunk is pulled back. A
            // clamped value differs from the wanted one, which ends the glide.
            Offset = wanted;
            var stops = offset != wanted || Math.Abs(velocity) < RestingSpeed;
            velocity = stops ? 0 : velocity * MathF.Exp(-Friction * step);
        }

        draggedThisFrame = 0;
        PlaceThumb();
    }

    private protected override void OnAttach()
    {
        base.OnAttach();
        Object.Masks = true;
    }

    private protected override float InnerHeight(float width) => Content.MeasureHeight(width);

    private protected override void ArrangeInside(Bounds area)
    {
        var height = Math.Max(area.Size.Y, Content.MeasureHeight(area.Size.X));
        Content.Place(area with { Size = area.Size with { Y = height } });
    }

    private static ScrollView? Around(SceneObject node) => node.Parent?.GetInParents<ScrollView>();

    private void PlaceThumb()
    {
        Thumb?.SetActive(CanScroll);
        if (Thumb is not { ActiveSelf: true })
            return;

        var track = Object.Size.Y - Padding.Vertical;
        // Track plus range is the content's height: a track of 400 and a range of 1200 give a
        // thumb of 100. Range exceeds 1 here, so the division below holds.
        var length = Math.Max(ShortestThumb, track * track / (track + Range));
        Thumb.Height = length;
        Thumb.AnchoredPosition = Thumb.AnchoredPosition with { Y = -Padding.Top - (track - length) * offset / Range };
    }
}
