namespace Forecourt.Engine.Audio;

/// <summary>
/// One sounding clip. On the audio thread it only adds frames that are already decoded: a clip in memory from its
/// samples, a streamed one from its <see cref="ClipStream"/>. Until they are there, it waits where it is.
/// </summary>
internal sealed class Voice
{
    /// <summary>A stopped voice fades over 10 ms, so that it does not click.</summary>
    private const float ReleasePerFrame = 100f / Mixer.SampleRate;

    private readonly AudioClip clip;
    private readonly float volume;
    private readonly bool loops;
    private readonly ClipStream? stream;
    private int position;
    private float envelope = 1;
    private volatile bool isReleased;

    public Voice(AudioClip clip, float volume, bool loops)
    {
        (this.clip, this.volume, this.loops) = (clip, volume, loops);
        if (!clip.IsStreamed)
            return;
        stream = new ClipStream(clip, loops);
        StreamWorker.Add(stream);
    }

    public bool HasEnded => isReleased || IsSilent;

    /// <summary>Where a streamed clip's frames come from; null for a clip in memory.</summary>
    internal ClipStream? Stream => stream;

    /// <summary>Asked on the audio thread under the mixer's lock, and on the game's thread without it.</summary>
    public bool IsSilent => Volatile.Read(ref envelope) <= 0
        || (loops ? clip.Frames == 0 : Volatile.Read(ref position) >= clip.Frames) || stream is { IsDrained: true };

    /// <summary>True once it is known that the clip holds no frame to play, as a damaged or unreadable file.</summary>
    public bool IsEmpty => clip.Frames == 0 || stream is { IsDrained: true, DecodedFrames: 0 };

    public void Release() => isReleased = true;

    /// <summary>True, and lets go of its stream, once it will never sound again.</summary>
    public bool Retire()
    {
        if (!IsSilent)
            return false;
        stream?.Abandon();
        return true;
    }

    public void Abandon() => stream?.Abandon();

    /// <summary>
    /// Moves on unheard. A streamed clip that may be heard again lets go of what it holds of the frames it passes, so
    /// that it then goes on from where it has got to, and is not cut off before its end.
    /// </summary>
    public void Skip(int frames, bool keepsStreamInStep)
    {
        if (isReleased)
            envelope = 0;
        if (keepsStreamInStep)
            stream?.Consume(Math.Min(frames, stream.BufferedFrames));
        Advance(frames);
    }

    public void AddTo(Span<float> stereo)
    {
        while (stereo.Length >= OpusFile.Channels && !IsSilent)
        {
            var from = Next(stereo.Length / OpusFile.Channels);
            if (from.IsEmpty)
                return;
            if (isReleased)
                AddFading(from, stereo);
            else
                Add(from, stereo, volume * envelope / short.MaxValue);

            var frames = from.Length / OpusFile.Channels;
            stereo = stereo[from.Length..];
            stream?.Consume(frames);
            Advance(frames);
        }
    }

    /// <summary>Up to so many of the frames that follow, as one piece; none while they are not decoded yet.</summary>
    private ReadOnlySpan<short> Next(int frames)
    {
        if (stream is not null)
            return stream.Peek(loops ? frames : Math.Min(frames, clip.Frames - position));
        // The samples may arrive at any moment, and a damaged file holds fewer frames than it claimed, so the frames
        // are counted from the very samples that are read.
        if (clip.Samples is not { Length: > 0 } samples)
            return default;
        var count = samples.Length / OpusFile.Channels;
        if (loops)
            position %= count;
        return position < count
            ? samples.AsSpan(OpusFile.Channels * position, OpusFile.Channels * Math.Min(frames, count - position))
            : default;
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
