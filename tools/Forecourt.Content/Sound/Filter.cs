/*
 * Filters a sound sample by sample, carrying two state values from each sample to the next. The
 * cutoff is a Curve read at each sample's time, and one pass computes the high, band and low
 * outputs together, of which the kind picks one.
 */
namespace Forecourt.Content.Sound;

internal enum FilterKind
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff sweeps.</summary>
internal static class Filter
{
    /// <summary>Filters in place; without a cutoff it does nothing.</summary>
    public static void Apply(float[] samples, FilterKind kind, Curve? cutoff, double resonance = 0.7)
    {
        if (cutoff is null)
            return;

        var damping = 1 / resonance;
        double hertz = 0, gain = 0, bandState = 0, lowState = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var wanted = cutoff.At(i * Stereo.FrameSeconds);
            // The tangent is recomputed only when the cutoff moves, so a constant one costs a
            // single call. It grows without bound as the cutoff nears half the frame rate.
            if (wanted != hertz)
                (hertz, gain) = (wanted, Math.Tan(Math.PI * wanted * Stereo.FrameSeconds));

            var high = (samples[i] - (damping + gain) * bandState - lowState) / (1 + gain * (damping + gain));
            var band = bandState + gain * high;
            var low = lowState + gain * band;
            // The states take a second half step after the outputs are computed; the next sample
            // needs these values, not band and low.
            bandState = band + gain * high;
            lowState = low + gain * band;
            // Multiplying the band by the damping keeps its peak at the input's level, whatever
            // the resonance.
            samples[i] = (float)(kind switch
            {
                FilterKind.LowPass => low,
                FilterKind.BandPass => band * damping,
                _ => high,
            });
        }
    }
}
