namespace Forecourt.Content.Sound;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

internal static class WaveformExtensions
{
    /// <summary>The phase, and its advance from one frame to the next, are counted in whole cycles.</summary>
    public static double Sample(this Waveform waveform, double phase, double advance, Random noise) => waveform switch
    {
        Waveform.Sine => Math.Sin(Math.Tau * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(Fraction(phase + 0.25) - 0.5),
        Waveform.Saw => Saw(phase, advance),
        Waveform.Square => Saw(phase + 0.5, advance) - Saw(phase, advance),
        _ => 2 * noise.NextDouble() - 1,
    };

    // The jump is rounded off over a frame on each side; a sharp one would alias into a hiss of stray tones.
    private static double Saw(double phase, double advance)
    {
        var position = Fraction(phase);
        var after = position < advance ? 1 - position / advance : 0;
        var before = 1 - position < advance ? 1 - (1 - position) / advance : 0;
        return 2 * position - 1 + after * after - before * before;
    }

    private static double Fraction(double value) => value - Math.Floor(value);
}
