namespace Forecourt.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Replaces every open scene.</summary>
    Single,

    /// <summary>Opens on top of the open scenes.</summary>
    Additive,
}

/// <summary>An open scene. Its root is as large as the canvas and carries the scene's name.</summary>
public sealed class Scene
{
    internal Scene(string name) => Root = SceneObject.CreateSceneRoot(name);

    public string Name => Root.Name;
    public SceneObject Root { get; }
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>How far a background load gets while its activation is held back.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, LoadSceneMode mode) => (Name, Mode) = (name, mode);

    public event Action<SceneLoad>? Completed;

    public string Name { get; }
    public LoadSceneMode Mode { get; }
    public bool AllowActivation { get; set; } = true;
    public float Progress => IsDone ? 1 : Content is null ? 0 : ReadyProgress;
    public bool IsDone { get; private set; }

    internal bool InBackground { get; init; }
    internal SceneObject? Content { get; set; }

    internal void Complete()
    {
        IsDone = true;
        Content = null;
        Completed?.Invoke(this);
    }
}
