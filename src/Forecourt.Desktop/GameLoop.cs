using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Forecourt.Desktop;

/// <summary>Runs the frames until the player quits, and sleeps between them.</summary>
internal sealed class GameLoop(Stage stage, GameWindow window)
{
    /// <summary>Out of sight the game still ticks, so that what falls due can call the player back.</summary>
    private const int UnseenPauseMilliseconds = 250;

    /// <summary>
    /// After so many frames that showed no change, the game rests: between frames it waits for the player, but no
    /// longer than the longest time step, so that what falls due is still seen to at once.
    /// </summary>
    private const int FramesBeforeRest = 10;

    /// <summary>A little under the longest step of game time, which drops whatever lies beyond it.</summary>
    private static readonly TimeSpan LongestRest = TimeSpan.FromSeconds(0.09);

    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromMilliseconds(UnseenPauseMilliseconds * 2);

    private readonly InputPump input = new(stage, window);
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan lastTick;
    private TimeSpan nextFrame;
    private int unchangedFrames;
    private volatile bool isQuitting;

    private TimeSpan FramePeriod => TimeSpan.FromSeconds(stage.Host.Device switch
    {
        { VSyncCount: > 0 } device => device.VSyncCount / (double)device.RefreshRate,
        { TargetFrameRate: > 0 } device => 1.0 / device.TargetFrameRate,
        var device => 1.0 / device.RefreshRate,
    });

    public void Run()
    {
        using var interruption = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        input.QuitRequested += () => isQuitting = true;

        window.Show(Sprite.Require("Icons/app"));
        // Waking the audio device can take long, so the scenes of the boot and the first picture come first; what
        // begins to play meanwhile waits for the device, so that the first track is heard whole.
        stage.Mixer.HasOutput = true;
        do
            RunFrame();
        while (stage.Scenes.IsReplacing);

        using var audio = new AudioOutput(stage.Mixer);
        while (!isQuitting)
        {
            Sleep();
            RunFrame();
            audio.Update();
        }
    }

    /// <summary>A second signal ends the process at once, in case the game no longer answers.</summary>
    private void QuitInGoodOrder(PosixSignalContext signal) => (signal.Cancel, isQuitting) = (!isQuitting, true);

    private void RunFrame()
    {
        input.Pump();
        var now = watch.Elapsed;
        stage.Tick((float)(now - lastTick).TotalSeconds);
        lastTick = now;
        if (window.IsInSight)
            unchangedFrames = window.Present(stage.Renderer, stage.Host.Device.VSyncCount > 0) ? 0 : unchangedFrames + 1;
    }

    private unsafe void Sleep()
    {
        if (!window.IsInSight)
        {
            SDL_WaitEventTimeout(null, UnseenPauseMilliseconds);
            CatchUp();
            return;
        }

        nextFrame += FramePeriod;
        var spare = nextFrame - watch.Elapsed;
        if (spare > TimeSpan.Zero)
            SDL_DelayNS((ulong)spare.TotalNanoseconds);
        else
            nextFrame -= spare;

        if (unchangedFrames >= FramesBeforeRest)
            Rest();
    }

    private unsafe void Rest()
    {
        var rest = lastTick + LongestRest - watch.Elapsed;
        if (rest <= TimeSpan.Zero)
            return;

        // A press that woke the game is answered from its first frame, as if the game had not rested.
        if (SDL_WaitEventTimeout(null, (int)rest.TotalMilliseconds))
            CatchUp();
        nextFrame = watch.Elapsed;
    }

    /// <summary>
    /// Lets game time keep up with the wall clock, up to a frame ago, in steps that it takes whole: a longer one would
    /// lose time, and slow every countdown, routine and song. What lies beyond a pause or a rest is a stall, and is
    /// skipped as a stall is.
    /// </summary>
    private void CatchUp()
    {
        var until = watch.Elapsed - FramePeriod;
        if (until - lastTick > LongestCatchUp)
            lastTick = until - LongestCatchUp;

        while (until > lastTick)
        {
            var step = until - lastTick < LongestRest ? until - lastTick : LongestRest;
            stage.Tick((float)step.TotalSeconds);
            lastTick += step;
        }
    }
}
