namespace Forecourt.Content.Sound;

/// <summary>A layer's loudness over a note. It always starts and ends in silence, so no note clicks.</summary>
internal sealed class Envelope(RecipeLine line)
{
    private const double ShortestFade = 0.0003;

    private readonly Curve _level = line.CurveOption("level") ?? Curve.Constant(1);
    private readonly double _attack = line.Option("attack", 0.003, ShortestFade, 60);
    private readonly double _decay = line.Option("decay", double.PositiveInfinity, 0.001);
    private readonly double _release = line.Option("release", 0.03, ShortestFade, 60);
    private readonly Curve? _pulseHertz = line.CurveOption("pulse");
    private readonly double _pulseDepth = line.Option("dip", 20);

    /// <summary>A layer that has decayed by 60 dB ends there, however long its note is held.</summary>
    public double Duration(double noteLength) => Math.Min(noteLength, _decay) + _release;

    public void Apply(float[] samples, double noteLength)
    {
        var end = Duration(noteLength);
        var decayPerFrame = Stereo.Gain(-60 * Stereo.FrameSeconds / _decay);
        var (decayed, pulses) = (1.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * Stereo.FrameSeconds;
            var gain = _level.At(time) * decayed * Ease(time / _attack) * Ease((end - time) / _release);
            if (_pulseHertz is not null)
            {
                gain *= Pulse(pulses % 1);
                pulses += _pulseHertz.At(time) * Stereo.FrameSeconds;
            }

            samples[i] *= (float)gain;
            decayed *= decayPerFrame;
        }
    }

    // Each pulse is a knock: a quick rise, then a long fall.
    private double Pulse(double position)
    {
        const double rise = 0.08;
        var fallen = position < rise ? 1 - position / rise : (position - rise) / (1 - rise);
        return Stereo.Gain(-_pulseDepth * fallen);
    }

    private static double Ease(double progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);
}
