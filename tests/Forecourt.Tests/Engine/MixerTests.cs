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
    public void A_loop_sounds_the_same_in_buffers_that_split_its_blocks()
    {
        Assert.NotEqual(0, ClipFrames % SoundFile.BlockFrames);

        Assert.Equal(MixLoop(clip, 3 * ClipFrames, 3 * ClipFrames), MixLoop(clip, 3 * ClipFrames, 333));
    }

    [Fact]
    public void The_audio_thread_allocates_nothing_as_clips_play_loop_and_end()
    {
        source.Loop = true;
        source.Play();
        source.PlayOneShot(clip);
        var buffer = new float[2 * 1024];
        Stage.Mixer.Mix(buffer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3 * ClipFrames / 1024; i++)
            Stage.Mixer.Mix(buffer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_damaged_file_breaks_neither_the_mix_nor_the_game()
    {
        var folder = Directory.CreateTempSubdirectory("forecourt-sounds-");
        try
        {
            var good = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "effects",
                "click" + SoundFile.Extension));
            // The click holds three blocks after its twelve bytes of header, the last of them part silence.
            var blockBytes = (good.Length - 12) / 3;
            var noise = good.ToArray();
            new Random(1).NextBytes(noise.AsSpan(12));
            var damaged = new Dictionary<string, byte[]>
            {
                ["cut"] = good[..(12 + 3 * blockBytes / 2)],
                ["empty"] = [.. good[..8], 0, 0, 0, 0],
                ["endless"] = [.. good[..8], 0xFF, 0xFF, 0xFF, 0x7F, .. good[12..]],
                ["negative"] = [.. good[..8], 0, 0, 0, 0x80, .. good[12..]],
                ["noise"] = noise,
            };
            Directory.CreateDirectory(Path.Combine(folder.FullName, "sounds"));
            foreach (var (name, bytes) in damaged)
                File.WriteAllBytes(Path.Combine(folder.FullName, "sounds", name + SoundFile.Extension), bytes);
            var clips = new AssetStore(folder.FullName).LoadClips("").ToDictionary(clip => clip.Name);

            Assert.Equal(SoundFile.BlockFrames, MathF.Round(clips["cut"].Length * Mixer.SampleRate));
            Assert.Equal(3 * SoundFile.BlockFrames, MathF.Round(clips["endless"].Length * Mixer.SampleRate));
            Assert.All(clips.Values, damagedClip =>
            {
                var mix = MixLoop(damagedClip, 5 * SoundFile.BlockFrames, 700);
                Assert.All(mix, sample => Assert.InRange(sample, -1, 1));
                var unheard = new AudioSource { Clip = damagedClip, Loop = true };
                var speaker = Place(new SceneObject("Unheard")).Add(unheard);
                speaker.Play();
                Tick(3);
                speaker.Object.DestroyNow();
            });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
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

    /// <summary>Plays a clip in a loop of its own, in buffers of the given size, and lets it fade out.</summary>
    private float[] MixLoop(AudioClip looped, int frames, int bufferFrames)
    {
        var speaker = Place(new SceneObject("Loop")).Add(new AudioSource { Clip = looped, Loop = true });
        speaker.Play();
        var stereo = new float[2 * frames];
        for (var at = 0; at < stereo.Length; at += 2 * bufferFrames)
            Stage.Mixer.Mix(stereo.AsSpan(at, Math.Min(2 * bufferFrames, stereo.Length - at)));
        speaker.Object.DestroyNow();
        Mix(Mixer.SampleRate / 50);
        return stereo;
    }

    private float[] Mix(int frames)
    {
        var stereo = new float[2 * frames];
        Stage.Mixer.Mix(stereo);
        return stereo;
    }
}
