/*
 * Turns four drag callbacks into one onDrag event tagged with its phase, all by way of Relay.
 */
namespace Forecourt.Game.Ui;

public sealed class DraggHandler : PointerRelay, IDragHandler
{
    public delegate void DragEvent(PointerEvent pointer, DragPhase phase);

    public event DragEvent? onDrag;

    public enum DragPhase
    {
        Initialize,
        Begin,
        Drag,
        End,
    }

    void IDragHandler.OnDragPossible(PointerEvent pointer) => Relay(pointer, DragPhase.Initialize);

    void IDragHandler.OnDragBegin(PointerEvent pointer) => Relay(pointer, DragPhase.Begin);

    void IDragHandler.OnDrag(PointerEvent pointer) => Relay(pointer, DragPhase.Drag);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => Relay(pointer, DragPhase.End);

    private void Relay(PointerEvent pointer, DragPhase phase)
    {
        // Checked at each callback, so a relay disabled during a drag sends its subscribers no
        // End.
        if (disableHandler)
            return;
        // Sounds once per finished drag, before the subscribers run and even when there are none.
        if (phase == DragPhase.End)
            Sounds.Play(Sounds.Click);
        onDrag?.Invoke(pointer, phase);
    }
}
