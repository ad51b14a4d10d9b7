namespace Forecourt.Tests.Engine;

public sealed class MixerTests : EngineTest
{
    private readonly AudioClip clip;
    private readonly AudioSource source;

    public MixerTests()
    {
        clip = AssetStore.Current.LoadClips("").MinBy(candidate => candidate.Length)!;
        source = Place(new SceneObject("Speaker")).Add(new AudioSource { Clip = clip, Volume = 0.25f });
    }

    private int ClipFrames => (int)MathF.Round(clip.Length * Mixer.SampleRate);

    [Fact]
    public void Clips_add_up_and_a_pile_of_them_stays_in_range()
    {
        var alone = MixOneShots(1);

        Assert.Contains(alone, sample => sample != 0);
        Assert.Equal(alone.Select(sample => 2 * sample), MixOneShots(2));
        Assert.InRange(MixOneShots(200).Max(Math.Abs), 0.9f, 1);
    }

    [Fact]
    public void A_loop_repeats_without_a_gap_and_falls_silent_when_its_source_ends()
    {
        source.Loop = true;
        source.Play();
        var twice = Mix(2 * ClipFrames);
        Assert.Equal(twice[..(twice.Length / 2)], twice[(twice.Length / 2)..]);

        source.Object.DestroyNow();
        Mix(Mixer.SampleRate / 50);
        Assert.DoesNotContain(Mix(ClipFrames), sample => sample != 0);
    }

    [Fact]
    public void Without_an_audio_device_a_clip_still_ends_on_time()
    {
        source.Play();

        Tick((int)(clip.Length / Frame) - 1);
        Assert.True(source.IsPlaying);
        Tick(3);
        Assert.False(source.IsPlaying);
    }

    private float[] MixOneShots(int count)
    {
        for (var i = 0; i < count; i++)
            source.PlayOneShot(clip);
        return Mix(ClipFrames);
    }

    private float[] Mix(int frames)
    {
        var stereo = new float[2 * frames];
        Stage.Mixer.Mix(stereo);
        return stereo;
    }
}
