namespace Forecourt.Content.Sound;

/// <summary>A room whose echoes fall by 60 dB in the given time: parallel combs smeared by all-pass filters.</summary>
internal sealed record Reverb(double Seconds, double Level)
{
    // Prime lengths in frames, so that the echoes never line up into a pitch.
    private static readonly int[] Combs = [1109, 1237, 1381, 1499, 1657, 1801, 1949, 2113];
    private static readonly int[] AllPasses = [587, 397, 211];

    public void Apply(Stereo sound)
    {
        AddEchoes(sound.Left, spread: 0);
        AddEchoes(sound.Right, spread: 30);
    }

    private void AddEchoes(float[] channel, int spread)
    {
        // Bass stays out of the room, where it would only turn to mud.
        float[] input = [.. channel];
        Filter.Apply(input, FilterKind.HighPass, Curve.Constant(250));

        var echoes = new float[channel.Length];
        foreach (var delay in Combs)
            AddComb(input, echoes, delay + spread);
        foreach (var delay in AllPasses)
            Smear(echoes, delay + spread);
        Stereo.Mix(echoes, channel, Level / Math.Sqrt(Combs.Length));
    }

    private void AddComb(float[] input, float[] echoes, int delay)
    {
        const double dullness = 0.35;
        var feedback = Stereo.Gain(-60 * delay * Stereo.FrameSeconds / Seconds);
        var line = new double[delay];
        var dulled = 0.0;
        for (int i = 0, slot = 0; i < input.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            dulled = double.Lerp(line[slot], dulled, dullness);
            echoes[i] += (float)dulled;
            line[slot] = input[i] + dulled * feedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        const double feedback = 0.6;
        var line = new double[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var slot = ref line[i % delay];
            var fed = samples[i] + slot * feedback;
            samples[i] = (float)(slot - fed * feedback);
            slot = fed;
        }
    }
}
