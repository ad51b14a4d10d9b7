namespace Forecourt.Engine.Audio;

/// <summary>One sounding clip.</summary>
internal sealed class Voice(AudioClip clip, float volume, bool loops)
{
    /// <summary>A stopped voice fades over 10 ms, so that it does not click.</summary>
    private const float ReleasePerFrame = 100f / Mixer.SampleRate;

    private readonly short[] samples = new short[SoundFile.BlockFrames * SoundFile.Channels];
    private int block = -1;
    private int position;
    private float envelope = 1;
    private volatile bool isReleased;

    public bool HasEnded => isReleased || IsSilent;

    public bool IsSilent => envelope <= 0 || position >= clip.Frames;

    public void Release() => isReleased = true;

    public void Skip(int frames)
    {
        if (isReleased)
            envelope = 0;
        Advance(frames);
    }

    public void AddTo(Span<float> stereo)
    {
        while (stereo.Length >= 2 && !IsSilent)
        {
            var (wanted, first) = Math.DivRem(position, SoundFile.BlockFrames);
            if (wanted != block)
                clip.ReadBlock(block = wanted, samples);
            var frames = Math.Min(Math.Min(SoundFile.BlockFrames - first, stereo.Length / 2), clip.Frames - position);
            var from = samples.AsSpan(2 * first, 2 * frames);
            if (isReleased)
                AddFading(from, stereo);
            else
                Add(from, stereo, volume * envelope / short.MaxValue);

            stereo = stereo[(2 * frames)..];
            Advance(frames);
        }
    }

    /// <summary>Works on as many samples at once as the processor can, with the same result as one at a time.</summary>
    private static void Add(ReadOnlySpan<short> from, Span<float> stereo, float gain)
    {
        var (i, width) = (0, Vector<short>.Count);
        for (; i + width <= from.Length && i + width <= stereo.Length; i += width)
        {
            Vector.Widen(new Vector<short>(from[i..]), out var low, out var high);
            var lower = stereo[i..];
            var upper = stereo[(i + Vector<int>.Count)..];
            (new Vector<float>(lower) + Vector.ConvertToSingle(low) * gain).CopyTo(lower);
            (new Vector<float>(upper) + Vector.ConvertToSingle(high) * gain).CopyTo(upper);
        }

        for (; i < from.Length && i < stereo.Length; i++)
            stereo[i] += from[i] * gain;
    }

    private void AddFading(ReadOnlySpan<short> from, Span<float> stereo)
    {
        for (var i = 0; i + 1 < from.Length; i += 2)
        {
            envelope = Math.Max(0, envelope - ReleasePerFrame);
            Add(from.Slice(i, 2), stereo[i..], volume * envelope / short.MaxValue);
        }
    }

    /// <summary>A clip of no frames, as from a damaged file, is silent at once and must not loop.</summary>
    private void Advance(int frames) =>
        position = loops && clip.Frames > 0 ? (position + frames) % clip.Frames : position + frames;
}
