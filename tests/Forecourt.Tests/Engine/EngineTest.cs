namespace Forecourt.Tests.Engine;

/// <summary>A stage with one empty scene and no game on it. An error that a test leaves unclaimed fails it.</summary>
public abstract class EngineTest : ILogSink, IDisposable
{
    protected const float Frame = 0.02f;

    private static readonly AssetStore Assets = new(Path.Combine(AppContext.BaseDirectory, "assets"));

    protected EngineTest()
    {
        Stage = new Stage(new EngineHost
        {
            Clock = TimeProvider.System,
            Random = new Random(1),
            Device = null!,
            Log = this,
            Assets = Assets,
        });
        Stage.Scenes.Register("Empty", () => new SceneObject("Screen"));
        Stage.Scenes.Load("Empty");
        Tick();
    }

    protected Stage Stage { get; }
    protected List<string> Errors { get; } = [];

    /// <summary>Every line of the log, as "Level: message"; lines may come from any thread.</summary>
    protected List<string> Logged { get; } = [];

    /// <summary>What happened, in order.</summary>
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        Assert.Empty(Errors);
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        lock (Logged)
            Logged.Add($"{level}: {message}");
        if (level == LogLevel.Error)
            Errors.Add(message);
    }

    /// <summary>An object at a place on the canvas, counted from the top left like the pointer.</summary>
    protected static SceneObject At(float x, float y, float width, float height, string name = "Box") =>
        new SceneObject(name).Sized(width, height).Pinned(Anchor.TopLeft, x, -y);

    protected T Place<T>(T node) where T : INode => Stage.Scenes.Active!.Root.AddChild(node);

    protected void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stage.Tick(Frame);
    }

    /// <summary>Checks what has happened since the last check.</summary>
    protected void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Trace));
        Trace.Clear();
    }
}
