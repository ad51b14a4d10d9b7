using System.Diagnostics;

namespace Forecourt.Playtest;

/// <summary>
/// Measures every scene and the busiest popups of a well-stocked game, and reports the worst of each figure.
/// </summary>
internal static class BenchCommand
{
    private const int BusyFrames = 420;
    private const int IdleFrames = 240;
    private const int SceneChanges = 200;

    public static int Run(CommandLine line)
    {
        using var game = new HeadlessGame(line.Finish() with { FrameSeconds = 1 / 60f });
        using var meter = new FrameMeter(game);
        BenchCase.StockUp();

        // The first round has the code compiled, as a minute of play would.
        foreach (var warmUp in BenchCase.All)
            Measure(game, meter, warmUp);
        var results = BenchCase.All.Select(it => Measure(game, meter, it)).ToList();
        results.ForEach(Console.WriteLine);

        var (mixer, decoder, decoderBytes) = SoundCost();

        // Pictures are kept once they are loaded, so memory rises until the caches are full. A leak would go on.
        var cacheFill = Growth(game, meter);

        CommandLine.Report(new
        {
            updateP99Ms = Math.Round(results.Max(result => result.UpdateP99), 2),
            frameP99Ms = Math.Round(results.Max(result => result.FrameP99), 2),
            bareFrameMs = Math.Round(meter.BareFrame(), 2),
            idleBytesPerFrame = Math.Round(results.Max(result => result.IdleBytes)),
            sceneChangeMs = Math.Round(results.Max(result => result.SceneChange), 1),
            cacheFillMb = Math.Round(cacheFill, 1),
            growthMb = Math.Round(Growth(game, meter), 1),
            mixerCorePercent = Math.Round(mixer, 3),
            decoderCorePercent = Math.Round(decoder, 3),
            decoderBytesPerSecond = Math.Round(decoderBytes),
        });
        return 0;
    }

    /// <summary>
    /// A scene is scrolled up and down while it is measured; a popup runs its entrance and its animation.
    /// </summary>
    private static Result Measure(HeadlessGame game, FrameMeter meter, BenchCase benchCase)
    {
        var sceneChange = Change(game, meter, benchCase.Scene);
        if (benchCase.Open is { } open)
        {
            meter.Run(40);
            open(game);
        }

        var frames = Enumerable.Range(0, BusyFrames).Select(frame =>
        {
            if (benchCase.Open is null && frame % 6 == 0)
                game.Stage.Pointer.Wheel(Stage.CanvasSize / 2, frame < BusyFrames / 2 ? -1 : 1);
            return meter.Frame();
        }).ToList();
        meter.Run(60);
        return new Result(
            benchCase.Name, FrameMeter.Percentile99(frames.Select(frame => frame.Update)),
            FrameMeter.Percentile99(frames.Select(frame => frame.Whole)), meter.BytesPerFrame(IdleFrames), sceneChange);
    }

    private static double Change(HeadlessGame game, FrameMeter meter, string scene)
    {
        if (scene == SceneNames.CarBuy)
            BenchCase.MeetSeller();
        var milliseconds = meter.ChangeScene(scene);
        if (game.IsShown("CloseAdvertButton"))
            game.Tap("CloseAdvertButton");
        return milliseconds;
    }

    /// <summary>
    /// Shares of one core that sound takes at the hub: the mixer, pulled as a device would pull it, with the music
    /// playing; and the decoder, from the time it takes for a whole track. Also the garbage that the decoder leaves.
    /// </summary>
    private static (double Mixer, double Decoder, double DecoderBytes) SoundCost()
    {
        var track = AssetStore.Current.LoadClips("music")[0];
        // The second pass runs the code as a minute of play has it compiled.
        Decode(track);
        var decoder = Decode(track);

        var music = G.O.SimpleAudioManager.musicChannel;
        music.Clip = track;
        music.Play();
        var buffer = new float[2 * 1024];
        for (var warmUp = 0; warmUp < 100; warmUp++)
            Stage.Current.Mixer.Mix(buffer);
        var mixing = TimeSpan.Zero;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < 3)
        {
            Thread.Sleep(1000 * 1024 / Mixer.SampleRate);
            var mix = Stopwatch.GetTimestamp();
            Stage.Current.Mixer.Mix(buffer);
            mixing += Stopwatch.GetElapsedTime(mix);
        }

        return (100 * mixing / wall.Elapsed, 100 * decoder.Seconds, decoder.Bytes);
    }

    /// <summary>Seconds of a core, and bytes of garbage, for each second of the clip, decoded as a stream is.</summary>
    private static (double Seconds, double Bytes) Decode(AudioClip clip)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        using (var decoding = new OpusDecoding(File.OpenRead(clip.FilePath)))
        {
            var frames = new short[OpusFile.Channels * OpusFile.MaxPacketFrames];
            while (decoding.Read(frames) > 0)
            {
            }
        }

        return (Stopwatch.GetElapsedTime(start).TotalSeconds / clip.Length,
            (GC.GetAllocatedBytesForCurrentThread() - before) / clip.Length);
    }

    /// <summary>Growth of the process's memory, native included, over a run of scene changes.</summary>
    private static double Growth(HeadlessGame game, FrameMeter meter)
    {
        var before = SettledMemory();
        for (var change = 0; change < SceneChanges; change++)
        {
            Change(game, meter, BenchCase.All[change % BenchCase.All.Count].Scene);
            meter.Run(12);
        }

        return (SettledMemory() - before) / 1e6;
    }

    private static long SettledMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }

    private sealed record Result(string Name, double UpdateP99, double FrameP99, double IdleBytes, double SceneChange)
    {
        public override string ToString() =>
            $"{Name,-16} update {UpdateP99,5:F2} ms   frame {FrameP99,6:F2} ms   "
            + $"idle {IdleBytes,6:F0} B   scene change {SceneChange,5:F1} ms";
    }
}
