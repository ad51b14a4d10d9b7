namespace Forecourt.Engine.Scenes;

/// <summary>Opens and closes scenes by name. Every request takes effect between frames.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Func<SceneObject>> templates = [];
    private readonly List<Scene> open = [];
    private readonly List<SceneLoad> loads = [];
    private readonly List<string> unloads = [];
    private readonly Scene persistent = new("Persistent");

    /// <summary>Raised after a scene's creation hooks and before its first frame.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public static SceneManager Current => Stage.Current.Scenes;

    public Scene? Active { get; private set; }
    public IReadOnlyList<Scene> Open => open;

    /// <summary>A successor has been asked for, so the open scenes take no more taps.</summary>
    public bool IsReplacing =>
        loads.Exists(static load => load is { Mode: LoadSceneMode.Single, AllowActivation: true });

    /// <summary>The root of the objects that outlive scenes. It is drawn after them.</summary>
    public SceneObject Persistent => persistent.Root;

    /// <summary>The roots of the open scenes, then <see cref="Persistent"/>.</summary>
    public IEnumerable<SceneObject> Roots => open.Select(scene => scene.Root).Append(Persistent);

    public void Register(string name, Func<SceneObject> template) => templates[name] = template;

    /// <summary>Of several replacing loads asked for in one frame, the last one counts.</summary>
    public void Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (mode == LoadSceneMode.Single)
            loads.RemoveAll(static load => load is { Mode: LoadSceneMode.Single, InBackground: false });
        Request(new SceneLoad(name, mode));
    }

    /// <summary>Builds the scene in one frame and opens it in a later one, once its activation is allowed.</summary>
    public SceneLoad LoadInBackground(string name, LoadSceneMode mode) =>
        Request(new SceneLoad(name, mode) { InBackground = true });

    public void Unload(string name) => unloads.Add(name);

    public void SetActive(string name) => Active = open.FindLast(scene => scene.Name == name) ?? Active;

    /// <summary>Lets the object survive every later scene change.</summary>
    public void Keep(SceneObject target) => target.SetParent(Persistent);

    /// <summary>The first object of that name, inactive ones included.</summary>
    public SceneObject? FindObject(string name) =>
        Roots.Select(root => root.FindDescendant(name)).FirstOrDefault(found => found is not null);

    /// <summary>The first such component on an active object.</summary>
    public T? FindComponent<T>() where T : Component =>
        Roots.SelectMany(root => root.AllInChildren<T>()).FirstOrDefault(found => found.Object.ActiveInHierarchy);

    /// <summary>Frees the memory of drawn pictures. Those still on show are drawn again when needed.</summary>
    public void ReleaseUnusedAssets() => AssetStore.Current.Rasters.Clear();

    internal void ApplyRequests()
    {
        if (unloads.Count + loads.Count == 0)
            return;

        var leaving = open.FindAll(scene => unloads.Contains(scene.Name));
        unloads.Clear();
        leaving.ForEach(Close);
        foreach (var load in loads.ToArray())
            Guard.Run(load, Advance);
    }

    internal void UpdateLayout()
    {
        foreach (var scene in open)
            scene.Root.UpdateLayout();
        Persistent.UpdateLayout();
    }

    internal void EndAll()
    {
        CloseAll();
        Persistent.DestroyNow();
    }

    private SceneLoad Request(SceneLoad load)
    {
        if (!templates.ContainsKey(load.Name))
            throw new ArgumentException($"There is no scene named '{load.Name}'.");
        loads.Add(load);
        return load;
    }

    private void Advance(SceneLoad load)
    {
        // Taken off the list first, so that a template that fails is not tried again every frame.
        if (!loads.Remove(load))
            return;

        var mayOpen = !load.InBackground || load is { Content: not null, AllowActivation: true };
        load.Content ??= templates[load.Name]();
        if (!mayOpen)
        {
            loads.Add(load);
            return;
        }

        if (load.Mode == LoadSceneMode.Single)
            CloseAll();
        var scene = new Scene(load.Name);
        open.Add(scene);
        Active ??= scene;
        scene.Root.AddChild(load.Content);
        SceneLoaded?.Invoke(scene, load.Mode);
        load.Complete();
    }

    private void CloseAll()
    {
        while (open.Count > 0)
            Close(open[^1]);
    }

    private void Close(Scene scene)
    {
        open.Remove(scene);
        scene.Root.DestroyNow();
        if (Active == scene)
            Active = open.LastOrDefault();
    }
}
