namespace Forecourt.Engine.Audio;

/// <summary>One sounding clip.</summary>
internal sealed class Voice(AudioClip clip, float volume, bool loops)
{
    /// <summary>A stopped voice fades over 10 ms, so that it does not click.</summary>
    private const float ReleasePerFrame = 100f / Mixer.SampleRate;

    private const int ChunkFrames = 512;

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
        Span<short> samples = stackalloc short[ChunkFrames * 2];
        while (stereo.Length >= 2 && !IsSilent)
        {
            var frames = Math.Min(Math.Min(ChunkFrames, stereo.Length / 2), clip.Frames - position);
            clip.Read(position, samples[..(frames * clip.Channels)]);
            for (var i = 0; i < frames; i++)
            {
                if (isReleased)
                    envelope = Math.Max(0, envelope - ReleasePerFrame);
                var gain = volume * envelope / short.MaxValue;
                stereo[2 * i] += samples[i * clip.Channels] * gain;
                stereo[2 * i + 1] += samples[(i + 1) * clip.Channels - 1] * gain;
            }

            stereo = stereo[(2 * frames)..];
            Advance(frames);
        }
    }

    private void Advance(int frames) => position = loops ? (position + frames) % clip.Frames : position + frames;
}
