/*
 * Passes a drop on its object to the onDrop subscribers, unless disableHandler is set.
 */
namespace Forecourt.Game.Ui;

public sealed class DropHandler : PointerRelay, IDropHandler
{
    public delegate void DropEvent(PointerEvent pointer);

    public event DropEvent? onDrop;

    void IDropHandler.OnDrop(PointerEvent pointer)
    {
        if (!disableHandler)
            onDrop?.Invoke(pointer);
    }
}
