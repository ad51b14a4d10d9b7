namespace Forecourt.Engine.Audio;

/// <summary>One sounding clip.</summary>
internal sealed class Voice(AudioClip clip, float volume, bool loops)
{
    /// <summary>A stopped voice fades over 10 ms, so that it does not click.</summary>
    private const float ReleasePerFrame = 100f / Mixer.SampleRate;

    private readonly short[] samples = new short[SoundFile.BlockFrames * clip.Channels];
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
        var channels = clip.Channels;
        while (stereo.Length >= 2 && !IsSilent)
        {
            var (wanted, first) = Math.DivRem(position, SoundFile.BlockFrames);
            if (wanted != block)
                clip.ReadBlock(block = wanted, samples);
            var frames = Math.Min(Math.Min(SoundFile.BlockFrames - first, stereo.Length / 2), clip.Frames - position);
            for (var i = 0; i < frames; i++)
            {
                if (isReleased)
                    envelope = Math.Max(0, envelope - ReleasePerFrame);
                var gain = volume * envelope / short.MaxValue;
                var frame = (first + i) * channels;
                stereo[2 * i] += samples[frame] * gain;
                stereo[2 * i + 1] += samples[frame + channels - 1] * gain;
            }

            stereo = stereo[(2 * frames)..];
            Advance(frames);
        }
    }

    private void Advance(int frames) => position = loops ? (position + frames) % clip.Frames : position + frames;
}
