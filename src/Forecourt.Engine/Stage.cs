using System.Collections.Concurrent;

namespace Forecourt.Engine;

/// <summary>
/// The running engine: its scenes, time, input, picture and sound. One exists at a time, and everything but
/// <see cref="Post"/> and the mixer belongs to the thread that ticks it.
/// </summary>
public sealed class Stage : IDisposable
{
    public static readonly Vector2 CanvasSize = new(1080, 1920);

    private static Stage? current;
    private readonly ConcurrentQueue<Action> posted = new();

    public Stage(EngineHost host)
    {
        current = this;
        Host = host;
        Scenes = new SceneManager();
        Pointer = new Pointer(Scenes);
        Renderer = new Renderer(Scenes);
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public EngineHost Host { get; }
    public SceneManager Scenes { get; }
    public Pointer Pointer { get; }
    public Keyboard Keyboard { get; } = new();
    public Renderer Renderer { get; }
    public Mixer Mixer { get; } = new();

    /// <summary>
    /// Offered every fault that ends a hook, handler or routine. True means that the game has dealt with it, and the
    /// fault is not logged as an error.
    /// </summary>
    public Func<Exception, bool>? Recover { get; set; }

    internal FrameTime Time { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal LifeCycle LifeCycle { get; } = new();

    /// <summary>Runs the action at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs one frame, up to and including its layout. Drawing it is the host's business.</summary>
    public void Tick(float elapsedSeconds)
    {
        Time.Advance(elapsedSeconds);
        Scenes.ApplyRequests();
        LifeCycle.StartNewcomers();
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard.Run(action);

        LifeCycle.Update();
        Scheduler.Advance(Time);
        LifeCycle.LateUpdate();
        LifeCycle.BuryDestroyed();
        Scenes.UpdateLayout();
        Mixer.Advance(elapsedSeconds);
    }

    /// <summary>Ends every object, so that files are closed.</summary>
    public void Dispose()
    {
        if (current != this)
            return;

        Scenes.EndAll();
        Mixer.StopAll();
        current = null;
    }
}
