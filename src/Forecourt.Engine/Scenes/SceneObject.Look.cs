namespace Forecourt.Engine.Scenes;

// Every object is an alpha group and may be a drawing layer of its own.
public sealed partial class SceneObject
{
    /// <summary>Fades the object and all below it. At 0 none of it takes taps.</summary>
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>When false, the subtree still stops the pointer, but its handlers hear nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the whole subtree.</summary>
    public bool HitTestable { get; set; } = true;

    /// <summary>Stops the pointer although the object has no handler, as a window or a dimmer does.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Clips what is drawn and hit below this object to its rectangle.</summary>
    public bool Masks { get; set => Change(ref field, value); }

    /// <summary>Lifts the subtree out of its masks, into a layer above every lower order. Scenes are layer 0.</summary>
    public int? SortingOrder
    {
        get;
        set
        {
            if (Change(ref field, value))
                Restack();
        }
    }

    internal void Repaint()
    {
        if (ActiveInHierarchy)
            Stage.Current.Renderer.NoteChange();
    }

    private void Restack()
    {
        if (ActiveInHierarchy)
            Stage.Current.Renderer.InvalidateAll();
    }

    private bool Change<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        Repaint();
        return true;
    }
}
