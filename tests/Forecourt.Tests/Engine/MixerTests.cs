/*
 * Checks the sound that the mixer makes by taking the samples from it by hand, in place of an
 * audio device. Sources are started on the stage; Tick moves the game's time on and Mix moves the
 * sound on, so a test can run either without the other. Buffers are stereo and hold two floats for
 * each frame of sound. Streamed clips are decoded in the background, so tests wait for enough
 * buffered frames before they mix. The helpers at the end rewrite pages of Ogg files to make
 * damaged ones.
 */
namespace Forecourt.Tests.Engine;

public sealed class MixerTests : EngineTest
{
    private readonly AudioClip clip;
    private readonly AudioSource source;

    public MixerTests()
    {
        // The shortest clip keeps the buffers small. Its decoding is waited for, so that no test
        // mixes it too early.
        clip = AssetStore.Current.LoadClips("").MinBy(candidate => candidate.Length)!;
        clip.Ready.Wait();
        source = Place(new SceneObject("Speaker")).Add(new AudioSource { Clip = clip, Volume = 0.25f });
    }

    /// <summary>
    /// The clip's length in frames, each of which takes two floats in a buffer.
    /// </summary>
    private int ClipFrames => (int)MathF.Round(clip.Length * Mixer.SampleRate);

    [Fact]
    public void Clips_add_up_and_a_pile_of_them_stays_in_range()
    {
        var alone = MixOneShots(1);

        Assert.Contains(alone, sample => sample != 0);
        // At a quarter of the volume two clips still fit the range, so the sum must be exactly
        // double. Two hundred would go far beyond it and must be held just within 1.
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
        // A source that ends fades out rather than stopping dead; this fiftieth of a second takes
        // the fade away before silence is checked.
        Mix(Mixer.SampleRate / 50);
        Assert.DoesNotContain(Mix(ClipFrames), sample => sample != 0);
    }

    [Fact]
    public void A_loop_sounds_the_same_in_any_size_of_buffer()
    {
        // The same three rounds are mixed in one piece and in pieces of 333 frames. A position
        // lost between buffers or at the seam of the loop would make them differ.
        Assert.Equal(MixLoop(clip, 3 * ClipFrames, 3 * ClipFrames), MixLoop(clip, 3 * ClipFrames, 333));
    }

    [Fact]
    public void A_streamed_clip_is_decoded_ahead_of_the_mixer_and_plays_the_frames_of_its_file()
    {
        var track = Track;
        Assert.True(track.IsStreamed);
        using var file = File.OpenRead(track.FilePath);
        var whole = OpusFile.Decode(file);
        var music = Place(new SceneObject("Music")).Add(new AudioSource { Clip = track });
        music.Play();
        var stream = music.Voice!.Stream!;

        var mixed = new float[4 * Mixer.SampleRate];
        for (var at = 0; at < mixed.Length; at += Mixer.SampleRate / 2)
        {
            // Each piece is half a SampleRate of floats, a quarter of a second in stereo. Waiting
            // for twice as many frames as it needs keeps the mixer from overtaking the decoder,
            // which would put silence into the comparison.
            Assert.True(SpinWait.SpinUntil(() => stream.BufferedFrames >= Mixer.SampleRate / 2, 5000));
            Stage.Mixer.Mix(mixed.AsSpan(at, Mixer.SampleRate / 2));
        }

        // The file decodes to 16-bit samples, which the mixer scales to a range of 1.
        Assert.All(whole.Take(mixed.Length).Zip(mixed),
            pair => Assert.Equal(pair.First / (double)short.MaxValue, pair.Second, 1e-6));
    }

    /// <summary>As while the output is gone for a time: the track goes on from where it has got to meanwhile.</summary>
    [Fact]
    public void A_streamed_clip_heard_again_after_a_while_unheard_goes_on_from_where_it_has_got_to()
    {
        using var file = File.OpenRead(Track.FilePath);
        var whole = OpusFile.Decode(file);
        var music = Place(new SceneObject("Music")).Add(new AudioSource { Clip = Track });
        music.Play();
        var stream = music.Voice!.Stream!;
        Assert.True(SpinWait.SpinUntil(() => stream.BufferedFrames >= Mixer.SampleRate, 5000));

        // Says that an output may come back, so the unheard track has to keep its place as time
        // passes. The 25 ticks are half a second in which nothing is mixed.
        Stage.Mixer.OutputMayReturn = true;
        Tick(25);
        Stage.Mixer.HasOutput = true;
        Assert.True(SpinWait.SpinUntil(() => stream.BufferedFrames >= Mixer.SampleRate / 2, 5000));
        var mixed = new float[Mixer.SampleRate];
        Stage.Mixer.Mix(mixed);

        var passed = 25 * (int)(Frame * Mixer.SampleRate);
        // The half second missed is skipped in the file, two samples for each frame.
        Assert.All(whole.Skip(2 * passed).Take(mixed.Length).Zip(mixed),
            pair => Assert.Equal(pair.First / (double)short.MaxValue, pair.Second, 1e-6));
    }

    /// <summary>Without an output for good, a track that plays unheard decodes no more than its ring holds.</summary>
    [Fact]
    public void Without_an_output_a_streamed_clip_decodes_no_more_than_its_ring_holds()
    {
        var music = Place(new SceneObject("Music")).Add(new AudioSource { Clip = Track });
        music.Play();
        var stream = music.Voice!.Stream!;
        Assert.True(SpinWait.SpinUntil(() => stream.BufferedFrames == ClipStream.RingFrames, 5000));

        // A second passes with a full ring. The source goes on playing, but nothing is taken out
        // of the ring and so nothing more is decoded.
        Tick(50);
        Assert.True(music.IsPlaying);
        Assert.Equal(ClipStream.RingFrames, stream.BufferedFrames);
    }

    [Fact]
    public void The_audio_thread_allocates_nothing_as_clips_play_loop_and_end()
    {
        source.Loop = true;
        source.Play();
        source.PlayOneShot(clip);
        var music = Place(new SceneObject("Music")).Add(new AudioSource { Clip = Track });
        music.Play();
        var buffer = new float[2 * 1024];
        Assert.True(SpinWait.SpinUntil(() => music.Voice!.Stream!.BufferedFrames >= Mixer.SampleRate, 5000));
        // The first mix takes up the new voices and is left out of the count.
        Stage.Mixer.Mix(buffer);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // About three lengths of the clip, enough for the loop to come round and the single shot
        // to end. The count covers this thread alone, so the decoder's own memory does not enter
        // it.
        for (var i = 0; i < 3 * ClipFrames / 1024; i++)
            Stage.Mixer.Mix(buffer);
        music.Stop();
        Stage.Mixer.Mix(buffer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public async Task A_damaged_file_plays_what_it_holds_and_breaks_neither_the_mix_nor_the_game()
    {
        var folder = Directory.CreateTempSubdirectory("forecourt-sounds-");
        try
        {
            // The coins fill a few pages.
            var coins = AssetStore.Current.LoadClips("effects").Single(effect => effect.Name == "coins");
            var good = File.ReadAllBytes(coins.FilePath);
            var track = File.ReadAllBytes(Track.FilePath);
            var pages = Pages(good);
            // The first two pages of an Ogg Opus file hold its headers, and sound begins with the
            // third.
            var audio = pages[2];
            var noise = good.ToArray();
            new Random(1).NextBytes(noise.AsSpan(audio));
            var nonsense = good.ToArray();
            foreach (var page in pages.Skip(2))
            {
                // Spoils 40 bytes after the page's header and its table of laces. The checksum is
                // then made to fit again, so that the page is accepted and the nonsense reaches
                // the decoder itself; in the noise file the pages already fail as pages.
                new Random(page).NextBytes(nonsense.AsSpan(page + 27 + nonsense[page + 26], 40));
                Checksum(nonsense, page);
            }

            var damaged = new Dictionary<string, byte[]>
            {
                ["cut"] = good[..((audio + good.Length) / 2)],
                ["empty"] = good[..audio],
                ["endless"] = Granule(good, pages[^1], long.MaxValue),
                ["negative"] = Granule(good, pages[^1], long.MinValue),
                ["noise"] = noise,
                ["nonsense"] = nonsense,
                ["cut-track"] = track[..(track.Length / 2)],
                ["unended-track"] = Granule(track, Pages(track)[^1], -1),
            };
            Directory.CreateDirectory(Path.Combine(folder.FullName, "sounds"));
            foreach (var (name, bytes) in damaged)
                File.WriteAllBytes(Path.Combine(folder.FullName, "sounds", name + OpusFile.Extension), bytes);
            var clips = new AssetStore(folder.FullName).LoadClips("").ToDictionary(clip => clip.Name);
            await Task.WhenAll(clips.Values.Select(clip => clip.Ready));

            Assert.InRange(clips["cut"].Length, 0.2f * coins.Length, 0.8f * coins.Length);
            Assert.Equal(0, clips["empty"].Length);
            Assert.InRange(clips["endless"].Length, coins.Length, coins.Length + 0.02f);
            Assert.Equal(0, clips["noise"].Length);
            Assert.True(clips["cut-track"].IsStreamed);
            Assert.InRange(clips["cut-track"].Length, 0.45f * Track.Length, 0.5f * Track.Length);
            Assert.InRange(clips["unended-track"].Length, 0.9f * Track.Length, Track.Length);
            // Every clip is looped once heard and once unheard. Those of length 0 matter most
            // here, since a loop over nothing must still come to an end. Each source is destroyed
            // before the next clip, so that its sound does not run into the next mix.
            Assert.All(clips.Values, damagedClip =>
            {
                var mix = MixLoop(damagedClip, 3 * ClipFrames, 700);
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

    /// <summary>
    /// A file that cannot be opened, as one whose rights forbid it, is silent: the game neither stops at start nor
    /// when the music's decoder comes to it. Opening a folder is refused in the same way, for any user.
    /// </summary>
    [Fact]
    public void An_unreadable_file_is_silent_and_stops_nothing()
    {
        var folder = Directory.CreateTempSubdirectory("forecourt-sounds-");
        try
        {
            var locked = Directory.CreateDirectory(Path.Combine(folder.FullName, "locked" + OpusFile.Extension));
            var effect = new AudioClip(locked.FullName);
            effect.Decode();
            var lost = Path.Combine(folder.FullName, "lost" + OpusFile.Extension);
            File.Copy(Track.FilePath, lost);
            // The clip is made while the file is still there, and only then does a folder take its
            // place. The failure thus comes when the decoder opens the path during play.
            var track = new AudioClip(lost);
            File.Delete(lost);
            Directory.CreateDirectory(lost);

            Assert.True(effect.Ready.IsCompleted);
            Assert.Equal(0, effect.Length);
            Assert.True(track.IsStreamed);
            var music = Place(new SceneObject("Music")).Add(new AudioSource { Clip = track });
            music.Play();
            // The stream has to count as drained although it never gave a sample; otherwise the
            // source would play on for ever.
            Assert.True(SpinWait.SpinUntil(() => music.Voice!.Stream!.IsDrained, 5000));
            Assert.All(Mix(Mixer.SampleRate / 10), sample => Assert.Equal(0, sample));
            Assert.False(music.IsPlaying);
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

        // Stops just short of the end. A clip of 0.51 seconds gets 24 ticks, or 0.48 seconds, and
        // still plays; three more make 0.54 and it has ended. Nothing is mixed, so the ticks alone
        // must end it.
        Tick((int)(clip.Length / Frame) - 1);
        Assert.True(source.IsPlaying);
        Tick(3);
        Assert.False(source.IsPlaying);
    }

    /// <summary>The device may rest a second after the last clip has been heard, and must wake when one starts.</summary>
    [Fact]
    public void The_mixer_rests_after_a_second_of_silence_and_wakes_as_soon_as_a_clip_starts()
    {
        Stage.Mixer.HasOutput = true;
        var second = (int)MathF.Round(1 / Frame);
        Tick(second + 1);
        Assert.True(Stage.Mixer.IsResting);

        source.PlayOneShot(clip);
        // No tick lies between, so the start itself must wake the mixer.
        Assert.False(Stage.Mixer.IsResting);
        // Two seconds of game time pass without a mix. The clip has not been heard yet, so the
        // mixer may not rest.
        Tick(2 * second);
        Assert.False(Stage.Mixer.IsResting);

        // Plays the clip to its end, from where the second of silence counts: after 48 ticks it is
        // not over, after 51 it is.
        Mix(ClipFrames + 1);
        Tick(second - 2);
        Assert.False(Stage.Mixer.IsResting);
        Tick(3);
        Assert.True(Stage.Mixer.IsResting);
    }

    /// <summary>
    /// Tests that use it count on its being long enough to be streamed.
    /// </summary>
    private static AudioClip Track => AssetStore.Current.LoadClips("music")[0];

    /// <summary>Where each page of an Ogg file starts.</summary>
    private static List<int> Pages(byte[] file)
    {
        // Goes from page to page by their lengths without looking for a page mark, so the file
        // must be whole.
        List<int> starts = [];
        for (var at = 0; at < file.Length; at += PageLength(file, at))
            starts.Add(at);
        return starts;
    }

    /// <summary>
    /// Byte 26 of a page counts its laces, and the laces add up to the length of its body. With a
    /// header of 27 bytes, two laces of 255 and 10 make 27 + 2 + 265 = 294.
    /// </summary>
    private static int PageLength(byte[] file, int page) =>
        OggPage.HeaderBytes + file[page + 26] + file.AsSpan(page + 27, file[page + 26]).ToArray().Sum(lace => lace);

    /// <summary>
    /// Returns a copy with another granule position, which stands in the eight bytes from 6 on. The
    /// checksum covers it, so it is written anew; otherwise the page would be refused for that and
    /// the position never read.
    /// </summary>
    private static byte[] Granule(byte[] file, int page, long granule)
    {
        var changed = file.ToArray();
        BitConverter.TryWriteBytes(changed.AsSpan(page + 6), granule);
        Checksum(changed, page);
        return changed;
    }

    /// <summary>
    /// Changes the given array itself, unlike Granule. It has to run after all other changes to the
    /// page.
    /// </summary>
    private static void Checksum(byte[] file, int page)
    {
        BitConverter.TryWriteBytes(file.AsSpan(page + 22), OggPage.Checksum(file.AsSpan(page, PageLength(file, page))));
    }

    /// <summary>
    /// All the shots start in the same frame, and mixing the whole length uses them up, so none is
    /// left for the next call.
    /// </summary>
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
        // The last buffer may be shorter than the others.
        for (var at = 0; at < stereo.Length; at += 2 * bufferFrames)
            Stage.Mixer.Mix(stereo.AsSpan(at, Math.Min(2 * bufferFrames, stereo.Length - at)));
        speaker.Object.DestroyNow();
        // Mixes the fade away unseen, so that it does not sound in whatever is mixed next.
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
