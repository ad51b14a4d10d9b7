namespace Forecourt.Engine.Audio;

/// <summary>Plays one clip of its own, and any number of one-shots beside it.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public bool IsPlaying => voice is { HasEnded: false };

    /// <summary>True once it is known that the clip last played holds nothing to hear, as a damaged file.</summary>
    public bool PlayedNothing => voice is { IsEmpty: true };

    internal Voice? Voice => voice;

    public void Play()
    {
        Stop();
        if (Clip is not null)
            voice = Stage.Current.Mixer.Start(Clip, Volume, Loop);
    }

    public void Stop() => voice?.Release();

    public void PlayOneShot(AudioClip clip) => Stage.Current.Mixer.Start(clip, Volume, loops: false);

    protected override void OnDestroy() => Stop();
}
