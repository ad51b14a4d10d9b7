/*
 * Turns one recipe line into sound. The fields read their options when the layer is built, so an
 * unknown waveform is reported before any note is played. For each note, AddTo runs the
 * oscillator, the filters and the envelope over one mono buffer, then mixes it into both channels
 * of a sound that other layers may share.
 */
namespace Forecourt.Content.Sound;

/// <summary>One oscillator with its filters, its envelope and its place between the speakers.</summary>
internal sealed class Layer(RecipeLine line)
{
    private readonly Waveform _waveform = Enum.TryParse<Waveform>(line.Words[0], ignoreCase: true, out var named)
        ? named
        : throw line.Fault($"'{line.Words[0]}' is not a waveform.");

    /// <summary>
    /// With "hz" set the layer ignores the note's pitch, though ratio and vibrato still act on it.
    /// </summary>
    private readonly Curve? _fixedHertz = line.CurveOption("hz");
    private readonly Curve _ratio = line.CurveOption("ratio") ?? Curve.Constant(1);
    private readonly double _modulatorRatio = line.Option("fm", 1);
    private readonly Curve? _modulationDepth = line.CurveOption("depth");
    private readonly Curve? _vibrato = line.CurveOption("vibrato");
    private readonly Curve? _lowPass = line.CurveOption("lowpass");
    private readonly Curve? _bandPass = line.CurveOption("bandpass");
    private readonly Curve? _highPass = line.CurveOption("highpass");
    private readonly double _resonance = line.Option("q", 0.7, 0.1, 100);
    private readonly Envelope _envelope = new(line);
    private readonly double _pan = line.Option("pan", 0, -1, 1);

    /// <summary>
    /// Instrument sizes the shared sound by the longest layer's result, so this must agree with the
    /// buffer length used in AddTo.
    /// </summary>
    public int Frames(double noteLength) => Stereo.FramesIn(_envelope.Duration(noteLength));

    public void AddTo(Stereo sound, double noteHertz, double noteLength, Random noise)
    {
        var samples = Oscillate(Frames(noteLength), noteHertz, noise);
        // The filters work in series with the same resonance, and one without a curve changes
        // nothing. The envelope comes last so that its fades act on the filtered signal, whose
        // ringing would otherwise outlast them.
        Filter.Apply(samples, FilterKind.LowPass, _lowPass, _resonance);
        Filter.Apply(samples, FilterKind.BandPass, _bandPass, _resonance);
        Filter.Apply(samples, FilterKind.HighPass, _highPass, _resonance);
        _envelope.Apply(samples, noteLength);

        // SinCos returns the sine first, hence right before left. A pan of -1 gives left 1 and
        // right 0, and 0 gives about 0.707 each, so the squares add up to 1 wherever the layer
        // sits.
        var (right, left) = Math.SinCos((_pan + 1) * Math.PI / 4);
        Stereo.Mix(samples, sound.Left, left);
        Stereo.Mix(samples, sound.Right, right);
    }

    private float[] Oscillate(int frames, double noteHertz, Random noise)
    {
        const double vibratoHertz = 5;
        var samples = new float[frames];
        // Phase is counted in cycles and summed step by step. Multiplying the time by a sweeping
        // pitch would give the wrong frequency.
        var phase = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var time = i * Stereo.FrameSeconds;
            var hertz = (_fixedHertz?.At(time) ?? noteHertz) * _ratio.At(time);
            // A vibrato of 0.01 swings the pitch by 1% up and down, five times a second.
            if (_vibrato is not null)
                hertz *= 1 + _vibrato.At(time) * Math.Sin(Math.Tau * vibratoHertz * time);
            var depth = _modulationDepth?.At(time) ?? 0;
            // The depth is in radians, so it is divided by tau to become cycles like the phase.
            // The modulator runs on the carrier's phase and so keeps its ratio while the pitch
            // moves.
            var shift = depth == 0 ? 0 : depth * Math.Sin(Math.Tau * _modulatorRatio * phase) / Math.Tau;
            var advance = hertz * Stereo.FrameSeconds;
            samples[i] = (float)_waveform.Sample(phase + shift, advance, noise);
            phase += advance;
        }

        return samples;
    }
}
