namespace Forecourt.Engine.Scenes;

/// <summary>
/// A node of a scene: a named rectangle with components and children. A new one is detached and inert; its
/// components come to life when it is placed, active, in a scene.
/// </summary>
public sealed partial class SceneObject : INode
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isDoomed;

    public SceneObject(string name, params ReadOnlySpan<INode> children)
    {
        Name = name;
        foreach (var child in children)
            AddChild(child);
    }

    public string Name { get; set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsAlive { get; private set; } = true;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>This object or an ancestor will be destroyed at the end of the frame.</summary>
    public bool IsLeaving => isDoomed || Parent is { IsLeaving: true };

    /// <summary>The names from the scene down to this object, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings. Later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null || Math.Clamp(value, 0, Parent.children.Count - 1) == SiblingIndex)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.ChildrenChanged();
            Restack();
        }
    }

    SceneObject INode.Object => this;

    internal bool IsSceneRoot { get; private init; }

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Object = this;
        component.Sync();
        Repaint();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, a class or an interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>The first such component on this object or below it, inactive objects included.</summary>
    public T? GetInChildren<T>() where T : class => AllInChildren<T>().FirstOrDefault();

    public IEnumerable<T> AllInChildren<T>() where T : class =>
        Descendants().Prepend(this).SelectMany(node => node.components.OfType<T>());

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Everything below this object, depth first, inactive objects included.</summary>
    public IEnumerable<SceneObject> Descendants()
    {
        var pending = new Stack<SceneObject>(Enumerable.Reverse(children));
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>The child at a path of names such as "Decor/Header".</summary>
    public SceneObject? Find(string path) => path.Split('/')
        .Aggregate<string, SceneObject?>(this, (node, name) => node?.children.Find(child => child.Name == name));

    public SceneObject? FindDescendant(string name) => Descendants().FirstOrDefault(node => node.Name == name);

    /// <summary>Makes the node the last child. Under an active parent its creation hooks run at once.</summary>
    public T AddChild<T>(T child) where T : INode
    {
        child.Object.SetParent(this);
        return child;
    }

    public void SetParent(SceneObject? parent)
    {
        var previous = Parent;
        previous?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        slot = null;
        InvalidateLayout();
        previous?.ChildrenChanged();
        if (parent is { ActiveInHierarchy: true })
            Restack();
        RefreshActivity();
        parent?.ChildrenChanged();
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        InvalidateLayout();
        RefreshActivity();
    }

    /// <summary>Ends the object at the end of the frame. From now on it takes no taps.</summary>
    public void Destroy()
    {
        if (isDoomed || !IsAlive)
            return;
        isDoomed = true;
        Stage.Current.LifeCycle.Doom(this);
    }

    public void DestroyNow()
    {
        if (!IsAlive)
            return;
        SetParent(null);
        End();
    }

    /// <summary>Ends every child at once, so that a list can be refilled and counted in the same frame.</summary>
    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].DestroyNow();
    }

    public override string ToString() => Path;

    internal static SceneObject CreateSceneRoot(string name) => new(name)
    {
        IsSceneRoot = true,
        Width = Stage.CanvasSize.X,
        Height = Stage.CanvasSize.Y,
        ActiveInHierarchy = true,
    };

    internal void Forget(Component component)
    {
        components.Remove(component);
        InvalidateLayout();
    }

    private void End()
    {
        IsAlive = ActiveInHierarchy = false;
        foreach (var component in components.ToArray())
            component.End();
        foreach (var child in children.ToArray())
            child.End();
    }

    private void ChildrenChanged()
    {
        InvalidateLayout();
        for (var i = 0; i < components.Count; i++)
            components[i].ChildrenChanged();
    }

    /// <summary>Settles the flags of the whole subtree first, so that every hook sees the final state.</summary>
    private void RefreshActivity()
    {
        var changed = new List<SceneObject>();
        MarkActivity(changed);
        foreach (var node in changed)
        {
            foreach (var component in node.components.ToArray())
                component.Sync();
        }
    }

    private void MarkActivity(List<SceneObject> changed)
    {
        var active = IsAlive && ActiveSelf && (IsSceneRoot || Parent is { ActiveInHierarchy: true });
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        changed.Add(this);
        foreach (var child in children)
            child.MarkActivity(changed);
    }
}
