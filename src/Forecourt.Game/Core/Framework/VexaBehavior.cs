namespace Forecourt.Game.Core;

/// <summary>The base of the framework's components: finds children by name, measures, logs and delays.</summary>
public class VexaBehavior : Component
{
    public VexaObject? VexaObject => Cached(ref field);

    /// <summary>Built on first use; objects that come later are not in it until it is refreshed.</summary>
    public Children children => field ??= new Children(Object);

    public Vector2 size => GetSize();

    public static Vector2 GetSize(SceneObject target) => target.Size;

    public static SceneObject? GetChild(string name, SceneObject? parent) => parent?.FindDescendant(name);

    public static T? GetChild<T>(string name, SceneObject? parent) where T : Component =>
        (GetChild(name, parent) ?? throw NoChild(name)).Get<T>();

    public static VexaObject? GetVexaChild(string name, INode? parent) =>
        GetChild(name, parent?.Object)?.GetOrAdd<VexaObject>();

    public static IEnumerator<Wait> Perform(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    public Vector2 GetSize() => GetSize(Object);

    public SceneObject GetChild(string name) => children.GetValueOrDefault(name) ?? throw NoChild(name);

    public T? GetChild<T>() where T : Component => GetChild<T>(typeof(T).Name);

    public T? GetChild<T>(string name) where T : Component => GetChild(name).Get<T>();

    public VexaObject? GetVexaChild(string name) => children.GetValueOrDefault(name)?.GetOrAdd<VexaObject>();

    public Routine PerformWithDelay(float delay, Action action) => StartRoutine(Perform(delay, action));

    public void print(params object?[] values) =>
        Log.Info($"<b>{Object.Name}</b>: {string.Join(", ", values.Select(value => value ?? "null"))}");

    /// <summary>The object's component of a kind, looked up again only when the one in hand has ended.</summary>
    protected T? Cached<T>(ref T? store) where T : Component =>
        store = store is { IsAlive: true } ? store : Object.Get<T>();

    private static KeyNotFoundException NoChild(string name) => new($"No child with name '{name}'");

    public sealed class Children(SceneObject root) : ChildIndex<SceneObject>(root, child => child);

    /// <summary>Something for each descendant, by name. Of two with one name, the later in the tree wins.</summary>
    public abstract class ChildIndex<T> : Dictionary<string, T>
    {
        private readonly SceneObject root;
        private readonly Func<SceneObject, T> entryFor;

        protected ChildIndex(SceneObject root, Func<SceneObject, T> entryFor)
        {
            (this.root, this.entryFor) = (root, entryFor);
            Refresh();
        }

        /// <summary>Adds and replaces entries; none is ever removed.</summary>
        public void Refresh()
        {
            foreach (var child in root.Descendants())
                this[child.Name] = entryFor(child);
        }
    }
}
