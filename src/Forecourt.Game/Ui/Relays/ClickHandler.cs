/*
 * Passes a click on its object to the onClick subscribers, unless disableHandler is set.
 */
namespace Forecourt.Game.Ui;

public sealed class ClickHandler : PointerRelay, IClickHandler
{
    public delegate void ClickEvent(PointerEvent pointer);

    public event ClickEvent? onClick;

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (!disableHandler)
            onClick?.Invoke(pointer);
    }
}
