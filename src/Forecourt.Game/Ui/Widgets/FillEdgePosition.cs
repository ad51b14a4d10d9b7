/*
 * Late in each frame, shows or hides a child marker by the fill amount of the graphic on the same
 * object, and anchors it to the fill's edge.
 */
namespace Forecourt.Game.Ui;

/// <summary>Keeps a marker at the moving edge of a filled graphic, for as long as the fill is partial.</summary>
public sealed class FillEdgePosition : Component
{
    private Graphic? fill;
    private SceneObject? ani;

    public Vector2 offset { get; init; }

    public void FindAni() => ani = Object.Find("Ani") ?? Object.Children.FirstOrDefault();

    protected override void OnCreate()
    {
        fill = Object.Get<Graphic>();
        FindAni();
    }

    protected override void OnChildrenChanged() => FindAni();

    protected override void OnLateUpdate()
    {
        if (fill is not { FillMethod: not FillMethod.None } || ani is null)
            return;

        ani.SetActive(fill.FillAmount is > 0 and < 1);
        // A radial fill only switches the marker on and off; its place is left alone.
        if (!ani.ActiveSelf || fill.FillMethod == FillMethod.Radial)
            return;

        // A fill of 0.3 from the end has its edge at 0.7.
        var edge = fill.FillsFromEnd ? 1 - fill.FillAmount : fill.FillAmount;
        ani.AnchorMin = ani.AnchorMax = fill.FillMethod == FillMethod.Horizontal ? new(edge, 0.5f) : new(0.5f, edge);
        ani.AnchoredPosition = offset;
    }
}
