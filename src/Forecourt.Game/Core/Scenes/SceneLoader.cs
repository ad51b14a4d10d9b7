/*
 * Loads a scene directly or additively behind an overlay, and raises events for the change and its
 * progress. Load picks the path and leaves the next step in whenLoaded, which the scene manager's
 * SceneLoaded event runs once. On the overlay path that step unloads the old scene and starts a
 * routine, which loads the target in the background and ends through Finish. The loading field
 * marks an overlay switch in progress, and Load ignores requests while it is set.
 */
namespace Forecourt.Game.Core;

/// <summary>Switches scenes, directly or through an overlay scene that is told the progress.</summary>
public sealed class SceneLoader : VexaBehavior
{
    private Loading? loading;
    private Action? whenLoaded;
    private string prevSceneName = "";
    private string nextSceneName = "";

    public delegate void ProgressAction(string scene, float progress);

    public delegate void OnSceneChangedEvent(string previous, string next);

    public event OnSceneChangedEvent? OnSceneChanged;

    public event ProgressAction? ProgressListeners;

    /// <summary>Empty for direct switching.</summary>
    public string loadingSceneName { get; set; } = "";

    public float delayBeforHideLoadingScene { get; set; }
    public bool unloadLoadingScene { get; set; } = true;

    private static SceneManager Scenes => SceneManager.Current;

    public void Load(string scene)
    {
        // Direct switches leave this field null, so they do not block a later request.
        if (loading is not null)
            return;

        (prevSceneName, nextSceneName) = (Scenes.Active?.Name ?? "", scene);
        if (loadingSceneName.Length == 0)
        {
            whenLoaded = Announce;
            Scenes.Load(scene);
            return;
        }

        var load = loading = new Loading();
        whenLoaded = () => LeavePreviousScene(load);
        // Additive loading keeps the old scene open until the overlay is there to cover its
        // removal.
        Scenes.Load(loadingSceneName, LoadSceneMode.Additive);
    }

    /// <summary>
    /// The exchange empties whenLoaded before running it. The target scene also raises SceneLoaded,
    /// and would otherwise start LeavePreviousScene a second time.
    /// </summary>
    protected override void OnCreate() =>
        Scenes.SceneLoaded += (_, _) => Interlocked.Exchange(ref whenLoaded, null)?.Invoke();

    private void Announce() => OnSceneChanged?.Invoke(prevSceneName, nextSceneName);

    private void LeavePreviousScene(Loading load)
    {
        Scenes.Unload(prevSceneName);
        Scenes.ReleaseUnusedAssets();
        StartRoutine(LoadBehindOverlay(load));
    }

    private IEnumerator<Wait> LoadBehindOverlay(Loading load)
    {
        print("Loading started");
        print("DEVICE ID: " + IDevice.Current.Identifier);
        yield return Wait.NextFrame;

        load.op = Scenes.LoadInBackground(nextSceneName, LoadSceneMode.Additive);
        // Holds the loaded scene back until the loop below sees it ready.
        load.op.AllowActivation = false;
        load.op.Completed += _ => Finish();
        while (!load.isDone)
        {
            // Reports changes only, so a load that stands still for several frames tells the
            // listeners nothing new.
            if (load.op.Progress != load.progress)
                Report(load.progress = load.op.Progress);
            load.op.AllowActivation = load.progress >= SceneLoad.ReadyProgress;
            yield return Wait.NextFrame;
        }
    }

    private void Report(float progress)
    {
        print("Loading progress: " + progress);
        ProgressListeners?.Invoke(nextSceneName, progress);
    }

    private void Finish()
    {
        Scenes.SetActive(nextSceneName);
        // The loop may end without having reported 1, so the listeners get the full value here.
        Report(1);
        if (unloadLoadingScene)
            PerformWithDelay(delayBeforHideLoadingScene, RemoveOverlay);
        else
            loading = null;
        // With a delay set, the overlay is still showing when this event is raised.
        Announce();
        print("Loading completed");
    }

    /// <summary>
    /// Clearing the field comes last, so Load accepts a new request only once the overlay has been
    /// told to unload.
    /// </summary>
    private void RemoveOverlay()
    {
        Scenes.Unload(SceneNames.Loading);
        Scenes.ReleaseUnusedAssets();
        loading = null;
    }

    /// <summary>A switch behind the overlay, from its request until the overlay has gone.</summary>
    private sealed class Loading
    {
        public SceneLoad? op { get; set; }
        public float progress { get; set; }
        public bool isDone => op is { IsDone: true };
    }
}

/// <summary>Marks the overlay scene.</summary>
public sealed class LoadingSceneAgent : VexaBehavior;

/// <summary>Prepares a scene in the background and never opens it.</summary>
public static class _SceneLoader
{
    private static SceneLoad? operation;

    public static void Load(string scene)
    {
        Log.Info("Loading started");
        operation = SceneManager.Current.LoadInBackground(scene, LoadSceneMode.Single);
        operation.AllowActivation = false;
        Stage.Current.Post(CheckProgress);
    }

    public static void CheckProgress()
    {
        Log.Info("Check");
        Log.Info($"Loading: {operation?.Name}");
        operation = null;
    }
}
