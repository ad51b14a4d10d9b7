/*
 * Drives SimpleAudioManager in a running game and checks its loops, single sounds, stored switches
 * and music playlist. Results are read from Game.Sounds, which gains a clip's name when it starts,
 * and from the audio sources below the manager. Tests that count new sounds clear that list first,
 * and the playlist tests place a second manager with tracks of their own. Time passes through
 * Game.Frame and Game.Wait, except where a test also mixes the sound itself.
 */
namespace Forecourt.Tests.Core;

public sealed class AudioManagerTests : GameTest
{
    private static SimpleAudioManager Audio => G.O.SimpleAudioManager;

    private static int Loops =>
        Audio.Object.AllInChildren<AudioSource>().Count(source => source is { Loop: true, IsPlaying: true });

    [Fact]
    public void ALoopPlaysOncePerKeyUntilItIsStopped()
    {
        // Three calls but two keys: the second call with the empty prefix must not add a loop.
        foreach (var prefix in (string[])["", "", "other"])
            Audio.PlayLoopSound(Sounds.CheckLoop, false, prefix);
        Assert.Equal(2, Loops);

        Audio.StopLoopSound(Sounds.CheckLoop, "");
        Game.Frame();
        Assert.Equal(1, Loops);

        Audio.PlayLoopSound(Sounds.CheckLoop, false, "");
        Assert.Equal(2, Loops);
    }

    [Fact]
    public void TheSoundSwitchSilencesEffectsAndLoopsButNotTheMusic()
    {
        Audio.PlayLoopSound(Sounds.CheckLoop, false, "buyer");
        // Forgets the loop started above, so the list shows only what still starts with the switch
        // off.
        Game.Sounds.Clear();

        Audio.SetAudioOnOff(false);
        Audio.PlayOneShot(Sounds.Coins);
        Audio.PlayLoopSound(Sounds.OtherCheckLoop, false, "");
        Game.Frame();

        Assert.Empty(Game.Sounds);
        Assert.Equal((0, true), (Loops, Audio.musicChannel.IsPlaying));
    }

    [Fact]
    public void AnUnknownSoundIsOnlyLogged()
    {
        Game.Log.Expect("No such sound: horn");
        Game.Sounds.Clear();

        Audio.PlayOneShot("horn");

        Assert.Empty(Game.Sounds);
        Assert.True(Game.Log.Contains("No such sound: horn"));
    }

    /// <summary>
    /// The last case stores 0 for the sound, valid by itself as the second case shows, but the 7
    /// beside it makes both switches fall back to on.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(0, 7, true, true)]
    public void TheStoredSwitchesApplyApartAndNonsenseLeavesBothOn(int sound, int music, bool hasSound, bool hasMusic)
    {
        Save.SetVariable("sound", sound);
        Save.SetVariable("music", music);

        Game.Restart();

        Assert.Equal((hasSound, hasMusic), (Audio.audioEnabled, Audio.musicChannel.IsPlaying));
    }

    /// <summary>
    /// The sound goes off right after the first start. In 2.5 lengths an independent playlist
    /// starts tracks at 0, 1 and 2 lengths, so 3; the other stays at 1. A second playlist running
    /// alongside would raise the count, as would one that went on after StopMusic.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void OnePlaylistRunsAndOnlyAnIndependentOneOutlastsTheSoundSwitch(bool independent, int tracks)
    {
        var track = Audio.audioClips.First(clip => clip.Name == Sounds.Coins);
        var audio = Game.Place(new SceneObject("Radio")
            .Add(new SimpleAudioManager { audioClips = [], musicTracks = [track], musicIndependent = independent }));
        Game.Frame();
        Game.Sounds.Clear();

        audio.StartMusic();
        audio.SetAudioOnOff(false);
        Game.Wait(2.5 * track.Length);
        audio.StopMusic();
        Game.Wait(2 * track.Length);

        Assert.Equal(tracks, Game.Sounds.Count);
    }

    /// <summary>The sound device opens some time after the game has begun; the first track still plays whole.</summary>
    [Fact]
    public void A_track_is_waited_for_from_when_it_is_heard_to_its_last_frame()
    {
        var track = Audio.audioClips.First(clip => clip.Name == Sounds.Coins);
        var frames = (int)MathF.Round(track.Length * Mixer.SampleRate);
        var perFrame = (int)(Game.Options.FrameSeconds * Mixer.SampleRate);
        Game.Stage.Mixer.HasOutput = true;
        Game.Place(new SceneObject("Radio").Add(new SimpleAudioManager { audioClips = [], musicTracks = [track] }));
        // Nothing has been mixed yet, so even three lengths of game time must not bring on the
        // next track.
        Game.Wait(3 * track.Length);
        Assert.Equal(1, Started(track));

        // Two floats per frame, one for each channel.
        var buffer = new float[2 * perFrame];
        var mixed = 0;
        // Mixes one game frame's worth of sound per game frame until the track starts again; the
        // limit of twice its length ends the loop if that never happens.
        for (; Started(track) == 1 && mixed < 2 * frames; mixed += perFrame)
        {
            Game.Stage.Mixer.Mix(buffer);
            Game.Frame();
        }

        // A negative difference would mean the track was cut short; up to two game frames of
        // lateness are allowed.
        Assert.InRange(mixed - frames, 0, 2 * perFrame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_track_that_holds_nothing_is_logged_once_and_left_out(bool withAGoodOne)
    {
        var folder = Directory.CreateTempSubdirectory("forecourt-music-");
        try
        {
            var broken = Path.Combine(folder.FullName, "broken" + OpusFile.Extension);
            File.WriteAllBytes(broken, [.. Enumerable.Range(0, 500).Select(index => (byte)(index * 37))]);
            // A directory with a track's name: it exists, but cannot be opened as a file.
            var locked = Directory.CreateDirectory(Path.Combine(folder.FullName, "locked" + OpusFile.Extension));
            var good = Audio.audioClips.First(clip => clip.Name == Sounds.Coins);
            List<AudioClip> tracks = [new(broken), new(locked.FullName), .. withAGoodOne ? [good] : (AudioClip[])[]];

            Game.Place(new SceneObject("Radio").Add(new SimpleAudioManager { audioClips = [], musicTracks = tracks }));
            Game.Wait(10 * good.Length);

            // Each bad track is tried once and then left out, although the playlist has time for
            // many rounds.
            Assert.Equal([1, 1], tracks.Take(2).Select(Started));
            Assert.All(tracks.Take(2),
                track => Assert.True(Game.Log.Contains($"Music track \"{track.Name}\" holds nothing to play")));
            // Ten lengths leave room for at most 10 starts; the lower bound of 8 allows for time
            // lost between tracks.
            Assert.InRange(Started(good), withAGoodOne ? 8 : 0, withAGoodOne ? 10 : 0);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Compares names, so clips of the same name are counted together.
    /// </summary>
    private int Started(AudioClip clip) => Game.Sounds.Count(name => name == clip.Name);
}
