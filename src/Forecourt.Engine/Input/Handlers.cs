namespace Forecourt.Engine.Input;

/// <param name="Position">On the canvas, from its top left corner.</param>
/// <param name="Delta">The movement since the last event, with y upwards like an object's position.</param>
/// <param name="Dragged">The object being dragged, if any.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, SceneObject? Dragged = null);

/// <summary>Makes a component's object stop the pointer, for as long as the component is enabled.</summary>
public interface IPointerHandler;

/// <summary>A handler over which the pointer becomes a hand.</summary>
public interface ITapHandler : IPointerHandler;

public interface IPressHandler : ITapHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press has ended, wherever the pointer is by now.</summary>
    void OnPointerUp(PointerEvent pointer);

    /// <summary>The press came to nothing: it turned into a scroll, or the object stopped taking taps.</summary>
    void OnPointerCancel();
}

public interface IClickHandler : ITapHandler
{
    /// <summary>Pressed and released over the same object.</summary>
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>False leaves the drag to an ancestor.</summary>
    bool WantsDrag => true;

    void OnDragPossible(PointerEvent pointer) { }

    void OnDragBegin(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

public interface IDropHandler : IPointerHandler
{
    void OnDrop(PointerEvent pointer);
}
