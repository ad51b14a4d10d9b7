using System.Diagnostics;
using SkiaSharp;

namespace Forecourt.Playtest;

/// <summary>Runs and draws frames as the window does on the software path, and times them.</summary>
internal sealed class FrameMeter(HeadlessGame game) : IDisposable
{
    private readonly SKSurface surface =
        SKSurface.Create(new SKImageInfo(game.Options.Window.Width, game.Options.Window.Height));

    public static double Percentile99(IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Ceiling(0.99 * sorted.Count) - 1];
    }

    /// <summary>Milliseconds of the update with its layout, and of the whole frame.</summary>
    public (double Update, double Whole) Frame()
    {
        var start = Stopwatch.GetTimestamp();
        game.Frame();
        var update = Since(start);
        if (game.Stage.Renderer.Prepare(game.Options.Window))
            game.Stage.Renderer.Draw(surface.Canvas);
        return (update, Since(start));
    }

    /// <summary>From the request to the end of the new scene's first frame.</summary>
    public double ChangeScene(string scene)
    {
        var start = Stopwatch.GetTimestamp();
        G.O.SceneLoader.Load(scene);
        Frame();
        return Since(start);
    }

    public double BytesPerFrame(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    public void Run(int frames)
    {
        for (; frames > 0; frames--)
            Frame();
    }

    /// <summary>The yardstick of this machine: copying one picture of the window's size.</summary>
    public double BareFrame()
    {
        using var picture = game.Capture();
        return Percentile99(Enumerable.Range(0, 300).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
            return Since(start);
        }));
    }

    public void Dispose() => surface.Dispose();

    private static double Since(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;
}
