/*
 * Holds a sound as two float channels of equal length, with the operations that mixing needs:
 * converting seconds and decibels, adding one sound into another at an offset, and measuring a
 * frame. Samples stay floats while they are mixed, and Quantised makes them 16-bit at the end.
 */
using Forecourt.Engine.Audio;

namespace Forecourt.Content.Sound;

/// <summary>Two channels of samples, where 1 is full scale.</summary>
internal sealed class Stereo(int frames)
{
    public const int Rate = Mixer.SampleRate;
    public const double FrameSeconds = 1.0 / Rate;

    public float[] Left { get; } = new float[frames];

    public float[] Right { get; } = new float[frames];

    public int Frames => Left.Length;

    public static int FramesIn(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Adds as much of the source as the target has room for.</summary>
    public static void Mix(ReadOnlySpan<float> source, Span<float> target, double gain)
    {
        var count = Math.Min(source.Length, target.Length);
        for (var i = 0; i < count; i++)
            target[i] += source[i] * (float)gain;
    }

    public void Add(Stereo source, double gain, int at = 0, int from = 0)
    {
        // AsSpan throws when an offset lies past the end, while samples that run over the target's
        // end are dropped by Mix.
        Mix(source.Left.AsSpan(from), Left.AsSpan(at), gain);
        Mix(source.Right.AsSpan(from), Right.AsSpan(at), gain);
    }

    public float Magnitude(int frame) => Math.Max(Math.Abs(Left[frame]), Math.Abs(Right[frame]));

    /// <summary>Both channels as 16-bit samples.</summary>
    public short[][] Quantised() => [Array.ConvertAll(Left, Quantise), Array.ConvertAll(Right, Quantise)];

    /// <summary>
    /// Expects samples from -1 to 1, which become -32767 to 32767; Mixdown scales to the peak
    /// first.
    /// </summary>
    private static short Quantise(float sample) => (short)MathF.Round(sample * short.MaxValue);
}
