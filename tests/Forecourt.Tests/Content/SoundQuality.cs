namespace Forecourt.Tests.Content;

/// <summary>
/// How a decoded clip differs from the render it was coded from, in the figures a listener hears: the hiss of the
/// quiet tails, noise in digital silence, and the jump where a loop starts over; and how far the decoded samples are
/// from the render's own, which shows whether they are in step with it at all.
/// </summary>
/// <remarks>
/// A window that an attack follows, one at least 20 dB louder, is measured without its last 10 ms: the attack masks
/// them, and there a coder spreads a little of the attack back in time.
/// </remarks>
internal sealed record SoundQuality(
    double SourceTailDb,
    double DecodedTailDb,
    int SilentWindows,
    int SilentPeak,
    int SourceSeam,
    int DecodedSeam,
    double ErrorDb)
{
    public const int WindowFrames = 48000 / 20;

    private const int MaskedFrames = 48000 / 100;
    private const int SeamFrames = 48000 / 1000;

    public static SoundQuality Compare(short[][] source, short[][] decoded, bool loops)
    {
        var sounding = Enumerable.Range(0, source[0].Length / WindowFrames)
            .Where(window => source.Any(channel => Window(channel, window).ContainsAnyExcept((short)0)))
            .OrderBy(window => source.Sum(channel => Power(Window(channel, window))))
            .ToList();
        var quietest = sounding.Take(Math.Max(1, sounding.Count / 10)).ToList();
        var silent = Enumerable.Range(0, source[0].Length / WindowFrames).Except(sounding).ToList();
        var measured = quietest
            .Select(window => (window, IsBeforeAttack(source, window) ? WindowFrames - MaskedFrames : WindowFrames))
            .ToList();
        return new SoundQuality(
            TailLevel(source, measured), TailLevel(decoded, measured), silent.Count,
            silent.SelectMany(window => decoded.Select(channel => Peak(Window(channel, window))))
                .DefaultIfEmpty().Max(),
            loops ? SteepestNearSeam(source) : 0, loops ? Seam(decoded) : 0, Error(source, decoded));
    }

    public override string ToString() =>
        $"tail {SourceTailDb,7:F1} -> {DecodedTailDb,7:F1} dBFS   "
        + $"silent windows {SilentWindows,3}, peak {SilentPeak,3}   "
        + $"seam {SourceSeam,5} -> {DecodedSeam,5}   error {ErrorDb,5:F1} dB";

    /// <summary>The level between 4 and 16 kHz, in dB of full scale, over the given windows of both channels.</summary>
    private static double TailLevel(short[][] channels, List<(int Window, int Frames)> windows)
    {
        var power = channels.Average(channel =>
        {
            var band = BandPass(channel);
            return windows.Average(window => Power(band.AsSpan(window.Window * WindowFrames, window.Frames)));
        });
        return 10 * Math.Log10(power + 1e-30);
    }

    /// <summary>The power of the difference between the two, in dB of the source's; both as long.</summary>
    private static double Error(short[][] source, short[][] decoded)
    {
        var (signal, error) = (0.0, 0.0);
        foreach (var (expected, actual) in source.Zip(decoded))
        {
            for (var i = 0; i < Math.Min(expected.Length, actual.Length); i++)
                (signal, error) = (signal + (double)expected[i] * expected[i], error + Math.Pow(actual[i] - expected[i], 2));
        }

        return 10 * Math.Log10((error + 1e-30) / (signal + 1e-30));
    }

    private static bool IsBeforeAttack(short[][] channels, int window) =>
        (window + 2) * WindowFrames <= channels[0].Length
        && channels.Sum(channel => Power(Window(channel, window + 1)))
        >= 100 * channels.Sum(channel => Power(Window(channel, window)));

    /// <summary>The larger step from the last sample to the first of either channel.</summary>
    private static int Seam(short[][] channels) => channels.Max(channel => Math.Abs(channel[0] - channel[^1]));

    /// <summary>The largest step between neighbours within a millisecond of the seam, the seam's own too.</summary>
    private static int SteepestNearSeam(short[][] channels) => channels.Max(channel =>
    {
        short[] around = [.. channel[^SeamFrames..], .. channel[..SeamFrames]];
        return around.Zip(around.Skip(1)).Max(pair => Math.Abs(pair.First - pair.Second));
    });

    private static ReadOnlySpan<short> Window(short[] channel, int window) =>
        channel.AsSpan(window * WindowFrames, WindowFrames);

    private static double Power(ReadOnlySpan<short> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += (double)sample * sample;
        return sum / samples.Length / ((double)short.MaxValue * short.MaxValue);
    }

    private static double Power(ReadOnlySpan<double> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return sum / samples.Length;
    }

    private static int Peak(ReadOnlySpan<short> samples)
    {
        var peak = 0;
        foreach (var sample in samples)
            peak = Math.Max(peak, Math.Abs((int)sample));
        return peak;
    }

    /// <summary>Fourth-order Butterworth high-pass at 4 kHz and low-pass at 16 kHz, in full-scale units.</summary>
    private static double[] BandPass(short[] channel)
    {
        var samples = Array.ConvertAll(channel, sample => sample / (double)short.MaxValue);
        foreach (var (hertz, high) in (ReadOnlySpan<(double, bool)>)[(4000, true), (16000, false)])
        {
            foreach (var q in (ReadOnlySpan<double>)[0.5412, 1.3066])
                Biquad(samples, hertz, q, high);
        }

        return samples;
    }

    private static void Biquad(double[] samples, double hertz, double q, bool high)
    {
        var omega = 2 * Math.PI * hertz / 48000;
        var (cos, alpha) = (Math.Cos(omega), Math.Sin(omega) / (2 * q));
        var (b0, b1) = high ? ((1 + cos) / 2, -(1 + cos)) : ((1 - cos) / 2, 1 - cos);
        var (a0, a1, a2) = (1 + alpha, -2 * cos, 1 - alpha);
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            var y = (b0 * x + b1 * x1 + b0 * x2 - a1 * y1 - a2 * y2) / a0;
            (x2, x1, y2, y1) = (x1, x, y1, y);
            samples[i] = y;
        }
    }
}
