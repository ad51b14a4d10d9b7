namespace Forecourt.Engine.Input;

/// <summary>A plain click, with no look of its own.</summary>
public sealed class Button : Component, IClickHandler
{
    public event Action? Clicked;

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();
}
