namespace Forecourt.Tests.Core;

public sealed class AudioManagerTests : GameTest
{
    private static SimpleAudioManager Audio => G.O.SimpleAudioManager;

    private static int Loops =>
        Audio.Object.AllInChildren<AudioSource>().Count(source => source is { Loop: true, IsPlaying: true });

    [Fact]
    public void ALoopPlaysOncePerKeyUntilItIsStopped()
    {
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
}
