using SkiaSharp;

namespace Forecourt.Playtest;

public sealed record GameOptions
{
    /// <summary>When not set, a temporary folder that goes with the game.</summary>
    public string? DataDirectory { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;
    public int Seed { get; init; } = 1;

    /// <summary>False switches the tutorial off before the hub opens.</summary>
    public bool Tutorial { get; init; }

    public float FrameSeconds { get; init; } = 1 / 50f;
    public Viewport Window { get; init; } = new(540, 960);
}

/// <summary>
/// The real game with no window, a manual clock and a scripted pointer. A logged error fails the run.
/// </summary>
public sealed partial class HeadlessGame : IDisposable
{
    private static readonly AssetStore Assets = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <param name="beforeStart">Prepares the data folder or the device, before the game's first frame.</param>
    public HeadlessGame(GameOptions? options = null, Action<HeadlessGame>? beforeStart = null)
    {
        Options = options ?? new GameOptions();
        Device = new HeadlessDevice(Options.DataDirectory ?? Directory.CreateTempSubdirectory("forecourt-").FullName,
            Options.Language);
        Random = new ScriptedRandom(Options.Seed);
        Assets.SpriteMissing += ReportMissingSprite;
        try
        {
            beforeStart?.Invoke(this);
            Start();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public event Action? FrameEnded;

    public GameOptions Options { get; }
    public HeadlessDevice Device { get; }
    public ManualClock WallClock { get; } = new();
    public ScriptedRandom Random { get; }
    public RecordedLog Log { get; } = new();
    public Stage Stage { get; private set; } = null!;

    /// <summary>The names of the clips that began, oldest first.</summary>
    public List<string> Sounds { get; } = [];

    public string Scene => Stage.Scenes.Active?.Name ?? "";

    /// <summary>The topmost popup that is not on its way out.</summary>
    public PopupController? Popup =>
        G.O.popupGUI.container.Children.Select(popup => popup.Get<PopupController>())
            .LastOrDefault(popup => popup is { IsHiding: false });

    public void Frame()
    {
        WallClock.Now += TimeSpan.FromSeconds(Math.Round(Options.FrameSeconds, 4));
        Stage.Tick(Options.FrameSeconds);
        FrameEnded?.Invoke();
        Log.ThrowOnErrors();
    }

    /// <summary>Runs frames for so long.</summary>
    public void Wait(double seconds)
    {
        for (var frames = Math.Round(seconds / Options.FrameSeconds); frames > 0; frames--)
            Frame();
    }

    public void WaitUntil(Func<bool> condition, double limit = 20,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, limit))
            throw new PlaytestException($"Waited {limit} s in vain for: {what}\n{Tree()}");
    }

    public bool TryWaitUntil(Func<bool> condition, double limit)
    {
        for (var waited = 0d; !condition(); waited += Options.FrameSeconds)
        {
            if (waited >= limit)
                return false;
            Frame();
        }

        return true;
    }

    /// <summary>Moves the wall clock without running the frames in between.</summary>
    public void Skip(double seconds) => WallClock.Now += TimeSpan.FromSeconds(seconds);

    public void Restart()
    {
        Stage.Dispose();
        Start();
    }

    /// <summary>Opens a scene directly, and lets its entrances finish.</summary>
    public void LoadScene(string name)
    {
        G.O.SceneLoader.Load(name);
        Wait(0.6);
    }

    /// <summary>Puts a tree on top of the current scene.</summary>
    public T Place<T>(T node) where T : INode => Stage.Scenes.Active!.Root.AddChild(node);

    /// <summary>The picture that the window would show.</summary>
    public SKImage Capture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Options.Window.Width, Options.Window.Height));
        Stage.Renderer.Prepare(Options.Window);
        Stage.Renderer.DrawAll(surface.Canvas);
        return surface.Snapshot();
    }

    public void Shot(string path)
    {
        using var picture = Capture();
        picture.SaveAsPng(path);
    }

    public void Dispose()
    {
        Assets.SpriteMissing -= ReportMissingSprite;
        Stage?.Dispose();
        if (Options.DataDirectory is null)
            Directory.Delete(Device.DataDirectory, recursive: true);
        Log.ThrowOnErrors();
    }

    private void Start()
    {
        var host = new EngineHost { Clock = WallClock, Random = Random, Device = Device, Log = Log, Assets = Assets };
        Stage = ForecourtGame.Start(host, new PlatformServices { Window = Device, UserName = "Alex" });
        Stage.Mixer.Started += clip => Sounds.Add(clip.Name);
        WaitUntil(() => Scene == SceneNames.Main);
        if (!Options.Tutorial && G.O.PlayerData.no_tutorial == 0)
            G.O.PlayerData.SwitchOffTutorial(1);
        WaitUntil(() => Scene == SceneNames.Profile);
    }

    private void ReportMissingSprite(string path) => Log.Write(LogLevel.Error, $"No such picture: {path}");
}

public static class PngFile
{
    /// <exception cref="PlaytestException">The file could not be written.</exception>
    public static void SaveAsPng(this SKImage picture, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, data.AsSpan());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new PlaytestException($"The picture could not be saved to \"{path}\": {failure.Message}");
        }
    }
}
