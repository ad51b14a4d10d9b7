/*
 * Keeps a static history of scene names, fed by the scene manager's SceneLoaded event. Bootstrap
 * puts one tracker on a kept object, and OnCreate subscribes it. The history and the instance are
 * static, so readers need no reference to the tracker, and an extra tracker destroys itself.
 */
namespace Forecourt.Game.Core;

/// <summary>Remembers the last scenes that were loaded, however they were loaded.</summary>
public sealed class SceneTracker : Component
{
    private const int Capacity = 50;

    private static readonly List<string> Names = [];
    private static SceneTracker? instance;

    public static IReadOnlyList<string> History => Names;
    public static string CurrentScene => GetPrevious(0);
    public static string PreviousScene => GetPrevious(1);

    /// <summary>The scene so many steps before the current one, or an empty text.</summary>
    public static string GetPrevious(int back) => back >= 0 && back < Names.Count ? Names[^(back + 1)] : "";

    public static void Bootstrap()
    {
        if (instance is not null)
            return;
        SceneManager.Current.Keep(new SceneObject("[SceneTracker]").With(new SceneTracker()));
        Log.Info("[SceneTracker] Bootstrap created");
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Log.Warning("[SceneTracker] Duplicate -> destroy");
            Object.Destroy();
            return;
        }

        instance = this;
        // The list is static and may still hold names from a tracker that was destroyed.
        Names.Clear();
        SceneManager.Current.Keep(Object);
        SceneManager.Current.SceneLoaded += Record;
        // The active scene was loaded before the subscription, so it is entered by hand.
        Push(SceneManager.Current.Active?.Name ?? "");
        Log.Info($"[SceneTracker] current='{CurrentScene}' prev='{PreviousScene}' historyCount={Names.Count}");
    }

    protected override void OnDestroy()
    {
        // A duplicate also ends up here, and must not unsubscribe the tracker that is in use.
        if (instance != this)
            return;
        SceneManager.Current.SceneLoaded -= Record;
        instance = null;
    }

    private static void Record(Scene scene, LoadSceneMode mode)
    {
        Push(scene.Name);
        Log.Info($"[SceneTracker] loaded='{scene.Name}' mode={mode} "
            + $"| prev='{PreviousScene}' current='{CurrentScene}' historyCount={Names.Count}");
    }

    /// <summary>
    /// Loading A, A, B leaves A, B: a reload of the current scene adds no step. A 51st name pushes
    /// out the oldest.
    /// </summary>
    private static void Push(string name)
    {
        if (name.Length > 0 && name != CurrentScene)
            Names.Add(name);
        if (Names.Count > Capacity)
            Names.RemoveAt(0);
    }
}
