namespace Forecourt.Engine.Input;

/// <summary>Turns the host's pointer, in canvas units from the top left, into presses, clicks and drags.</summary>
public sealed class Pointer
{
    private const float DragThreshold = 20;

    private readonly SceneManager scenes;
    private SceneObject? pressed;
    private SceneObject? dragged;
    private Vector2 pressedAt;
    private bool isDragging;

    internal Pointer(SceneManager scenes) => this.scenes = scenes;

    public Vector2 Position { get; private set; } = new(-1);

    /// <summary>A press is about to end on the object that took it, which hears of it next.</summary>
    public event Action<SceneObject>? Releasing;

    /// <summary>The object whose handlers a tap at the point would reach, if any.</summary>
    public SceneObject? TapTargetAt(Vector2 point) => Bubble(ObjectAt(point), Handles<ITapHandler>);

    /// <summary>The topmost object that stops the pointer at the point, as if those passed over were not there.</summary>
    public SceneObject? ObjectAt(Vector2 point, params IReadOnlyCollection<SceneObject> passedOver)
    {
        if (!new Bounds(Vector2.Zero, Stage.CanvasSize).Contains(point))
            return null;

        scenes.UpdateLayout();
        var test = new HitTest(point, passedOver);
        foreach (var root in scenes.IsReplacing ? [scenes.Persistent] : scenes.Roots)
            test.Search(root, Matrix3x2.Identity);
        return test.Best;
    }

    /// <summary>The object has an enabled tap handler and is shown and interactive. It may still be covered.</summary>
    public bool TakesTaps(SceneObject target) => Handles<ITapHandler>(target) && IsListening(target);

    public void Down(Vector2 point)
    {
        Cancel();
        Position = pressedAt = point;
        var hit = ObjectAt(point);
        pressed = Bubble(hit, Handles<ITapHandler>);
        dragged = Bubble(hit, node => Handlers<IDragHandler>(node).Any(handler => handler.WantsDrag));
        Stage.Current.Keyboard.Focus = pressed?.Get<TextField>();

        var pointer = new PointerEvent(point);
        Send<IDragHandler>(dragged, handler => handler.OnDragPossible(pointer));
        Send<IPressHandler>(pressed, handler => handler.OnPointerDown(pointer));
    }

    public void Move(Vector2 point)
    {
        var from = isDragging ? Position : pressedAt;
        Position = point;
        if (dragged is null || (!isDragging && Vector2.Distance(point, pressedAt) < DragThreshold))
            return;

        var pointer = new PointerEvent(point, new Vector2(point.X - from.X, from.Y - point.Y), dragged);
        if (!isDragging)
        {
            isDragging = true;
            if (pressed != dragged)
                CancelPress();
            Send<IDragHandler>(dragged, handler => handler.OnDragBegin(pointer));
        }

        Send<IDragHandler>(dragged, handler => handler.OnDrag(pointer));
    }

    public void Up(Vector2 point)
    {
        if (point != Position)
            Move(point);

        var pointer = new PointerEvent(point, Dragged: isDragging ? dragged : null);
        if (isDragging)
            Send<IDropHandler>(Bubble(ObjectAt(point), Handles<IDropHandler>), handler => handler.OnDrop(pointer));

        if (pressed is { } target && IsListening(target) && !IsCovered(target, point))
        {
            var isClick = !isDragging && TapTargetAt(point) == target;
            pressed = null;
            Guard.Run(() => Releasing?.Invoke(target));
            Send<IPressHandler>(target, handler => handler.OnPointerUp(pointer));
            if (isClick)
                Send<IClickHandler>(target, handler => handler.OnPointerClick(pointer));
        }

        Cancel();
    }

    /// <summary>Ends a press or a drag without a tap, as when the window loses the pointer.</summary>
    public void Cancel()
    {
        CancelPress();
        if (isDragging)
            Send<IDragHandler>(dragged, handler => handler.OnDragEnd(new PointerEvent(Position, Dragged: dragged)));
        (dragged, isDragging) = (null, false);
    }

    /// <summary>Scrolls what lies under the point by so many notches, positive towards the top.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        var list = Bubble(ObjectAt(point), node => node.Get<ScrollView>() is { CanScroll: true });
        Send<ScrollView>(list, view => view.Wheel(notches));
    }

    internal static bool Handles<T>(SceneObject node)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i].IsRunning && node.Components[i] is T)
                return true;
        }

        return false;
    }

    private static IEnumerable<T> Handlers<T>(SceneObject node) =>
        node.Components.Where(component => component.IsRunning).OfType<T>();

    private static void Send<T>(SceneObject? target, Action<T> deliver)
    {
        foreach (var handler in target is null ? [] : Handlers<T>(target).ToArray())
            Guard.Run(handler, deliver);
    }

    private SceneObject? Bubble(SceneObject? node, Func<SceneObject, bool> takesIt)
    {
        while (node is not null && !takesIt(node))
            node = node.Parent;
        return node is not null && IsListening(node) ? node : null;
    }

    private bool IsListening(SceneObject target)
    {
        var node = target;
        for (; node.Parent is not null; node = node.Parent)
        {
            if (!node.Interactable || !node.HitTestable || node.Alpha <= 0)
                return false;
        }

        return target is { ActiveInHierarchy: true, IsLeaving: false }
            && (node == scenes.Persistent || !scenes.IsReplacing);
    }

    /// <summary>Something in a higher layer, such as a popup, has come over the object since it was pressed.</summary>
    private bool IsCovered(SceneObject target, Vector2 point) =>
        ObjectAt(point) is { } top && LayerOf(top) > LayerOf(target);

    private static int LayerOf(SceneObject? node) => node is null ? 0 : node.SortingOrder ?? LayerOf(node.Parent);

    private void CancelPress()
    {
        // A handler that was disabled during the press must still let go.
        var components = pressed is { IsAlive: true } ? pressed.Components : [];
        foreach (var handler in components.OfType<IPressHandler>().ToArray())
            Guard.Run(handler.OnPointerCancel);
        pressed = null;
    }
}
