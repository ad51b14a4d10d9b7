/*
 * Checks the settings popup: the two sound switches, the version line and the links and delete
 * button that the configuration turns on. A test starts its own game, because the configuration
 * must be in place before the start. Switches are judged by their effect, the playing music or the
 * stored variable, and not only by their look. Restarting shows whether a choice was stored.
 */
namespace Forecourt.Tests.Services;

public sealed class SettingsTests
{
    [Fact]
    public void SwitchesStayOffAfterARestartAndComeBackWithOneTap()
    {
        using var game = new HeadlessGame();
        OpenAndFlipBoth();
        Assert.Equal((false, false), Audible());

        game.Restart();
        game.Frame();
        Assert.Equal((false, false), Audible());

        OpenAndFlipBoth();
        Assert.Equal((true, true), Audible());
        game.Restart();
        game.Frame();
        Assert.Equal((true, true), Audible());

        // The popup is left open, so a second call needs the restart in between to reach the
        // settings button again.
        void OpenAndFlipBoth()
        {
            game.Tap("SettingsButton");
            game.Tap("MusicSwitch");
            game.Tap("SoundSwitch");
        }

        static (bool Music, bool Sound) Audible() =>
            (G.O.SimpleAudioManager.musicChannel.IsPlaying, G.O.SimpleAudioManager.audioEnabled);
    }

    /// <summary>
    /// A refused write must leave the stored value, the switch and its check mark as they were. Had
    /// the switch moved alone, the next tap would ask for the wrong state.
    /// </summary>
    [Fact]
    public void ASwitchThatCannotBeStoredStaysAsItWasUntilTheSameTapGoesThrough()
    {
        using var game = new HeadlessGame();
        game.Wait(1.2);
        game.Tap("SettingsButton");
        // Makes updates of the Variables table fail until `MakeRoom` is called.
        game.FailAt("UPDATE ON Variables");
        game.Tap("MusicSwitch");
        game.Wait(0.5);

        var toggle = G.O.popupGUI.container.AllInChildren<SettingsPopupController>().Single().music;
        Assert.Equal((1, true, true, 1f), (game.StorageErrorsShown(), MusicIsOn(), toggle.isOn, toggle.check.Alpha));
        game.Tap("StorageErrorOkButton");
        game.Wait(1.5);
        game.MakeRoom();
        game.Tap("MusicSwitch");
        Assert.False(MusicIsOn());

        static bool MusicIsOn() => G.O.Metrics.GetVariable("music").number != 0;
    }

    [Fact]
    public void WithNoConfigurationThereAreNoLinksAndNoDeleteButton()
    {
        using var game = new HeadlessGame();
        game.Tap("SettingsButton");
        game.Wait(0.5);

        // The user ID stays 0 because, with no server configured, nobody has registered the
        // player.
        Assert.Equal($"ver. {ForecourtGame.Version} / English; user ID: 0", game.TextOf("Version"));
        Assert.DoesNotContain(["PrivacyButton", "SupportButton", "GameLink1", "DeleteButton"], game.IsShown);
    }

    [Fact]
    public void ConfiguredLinksOpenAndTheDeleteButtonOnlyAsksOnce()
    {
        const string configuration = """
            {
              "privacyPolicyUrl": "https://a.example/privacy", "supportEmail": "help@a.example",
              "otherGames": ["https://a.example/1", "https://a.example/2"], "showDeleteButton": true
            }
            """;
        using var game = new HeadlessGame(beforeStart: it => it.Configure(configuration));

        // Game links are numbered from 1, so GameLink2 opens the second address of the list.
        Array.ForEach(["SettingsButton", "PrivacyButton", "SupportButton", "GameLink2"], game.Tap);
        // The second quick tap must not count as the answer to the question that the first one
        // brings up, so the question is still there at the end.
        game.DoubleTap("DeleteButton");

        Assert.Equal(["https://a.example/privacy", "mailto:help@a.example", "https://a.example/2"],
            game.Device.OpenedUrls);
        Assert.Equal("Delete data?", game.TextOf("DeleteButton"));
    }
}
