namespace Forecourt.Game.Ui;

/// <summary>Lets the player drag its object about, above its siblings.</summary>
public sealed class Draggable : Component, IDragHandler
{
    private bool isDragged;

    // The pointer has to pass through the object for what lies below to receive the drop.
    void IDragHandler.OnDragBegin(PointerEvent pointer) => (isDragged, Object.HitTestable) = (true, false);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        Object.WorldPosition += pointer.Delta;
        Object.SiblingIndex = int.MaxValue;
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => LetGo();

    protected override void OnDisable() => LetGo();

    private void LetGo()
    {
        Object.HitTestable |= isDragged;
        isDragged = false;
    }
}
