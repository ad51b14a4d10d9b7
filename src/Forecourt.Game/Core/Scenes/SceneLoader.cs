namespace Forecourt.Game.Core;

/// <summary>Switches scenes, directly or through an overlay scene that is told the progress.</summary>
public sealed class SceneLoader : VexaBehavior
{
    private bool isOverlayBusy;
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
        if (isOverlayBusy)
            return;

        (prevSceneName, nextSceneName) = (Scenes.Active?.Name ?? "", scene);
        isOverlayBusy = loadingSceneName.Length > 0;
        whenLoaded = isOverlayBusy ? LeavePreviousScene : Announce;
        if (isOverlayBusy)
            Scenes.Load(loadingSceneName, LoadSceneMode.Additive);
        else
            Scenes.Load(scene);
    }

    protected override void OnCreate() => Scenes.SceneLoaded += (_, _) => Interlocked.Exchange(ref whenLoaded, null)?.Invoke();

    private void Announce() => OnSceneChanged?.Invoke(prevSceneName, nextSceneName);

    private void LeavePreviousScene()
    {
        Scenes.Unload(prevSceneName);
        Scenes.ReleaseUnusedAssets();
        StartRoutine(LoadBehindOverlay());
    }

    private IEnumerator<Wait> LoadBehindOverlay()
    {
        print("Loading started");
        print("DEVICE ID: " + IDevice.Current.Identifier);
        yield return Wait.NextFrame;

        var load = Scenes.LoadInBackground(nextSceneName, LoadSceneMode.Additive);
        load.AllowActivation = false;
        load.Completed += _ => Finish();
        for (var reported = 0f; !load.IsDone;)
        {
            if (load.Progress != reported)
                Report(reported = load.Progress);
            load.AllowActivation = reported >= SceneLoad.ReadyProgress;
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
        Report(1);
        if (unloadLoadingScene)
            PerformWithDelay(delayBeforHideLoadingScene, RemoveOverlay);
        else
            isOverlayBusy = false;
        Announce();
        print("Loading completed");
    }

    private void RemoveOverlay()
    {
        Scenes.Unload(SceneNames.Loading);
        Scenes.ReleaseUnusedAssets();
        isOverlayBusy = false;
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
