/*
 * Runs the settings popup: it applies and stores the music and sound switches, opens links and
 * fills in the version line. The switches are kept as variables in G.O.Metrics, written by
 * SetMusic and SetSound and read back in OnStart, so the popup opens with the stored choice.
 */
namespace Forecourt.Game.Services;

public sealed class SettingsPopupController : PopupController
{
    /// <summary>
    /// The names under which the choices are stored. Changing one would leave the player's earlier
    /// choice unread.
    /// </summary>
    private const string MusicVariable = "music";
    private const string SoundVariable = "sound";

    /// <summary>
    /// 0 before the first press and 1 after it. It belongs to this popup, so a new one starts at 0
    /// with a fresh caption.
    /// </summary>
    private int deleteClicks;

    public required Label versionString { get; init; }
    public required SimpleToggleAnimated music { get; init; }
    public required SimpleToggleAnimated sound { get; init; }
    public required Label deleteButtonText { get; init; }

    /// <summary>Links to the maker's other games, on every platform but iOS.</summary>
    public required IReadOnlyList<string> androidGames { get; init; }

    public required IReadOnlyList<string> iosGames { get; init; }

    public void SetMusic(bool isOn)
    {
        G.O.Metrics.SetVariable(MusicVariable, isOn ? 1 : 0);
        if (isOn)
            G.O.SimpleAudioManager.StartMusic();
        else
            G.O.SimpleAudioManager.StopMusic();
    }

    public void SetSound(bool isOn)
    {
        G.O.Metrics.SetVariable(SoundVariable, isOn ? 1 : 0);
        G.O.SimpleAudioManager.SetAudioOnOff(isOn);
    }

    public void RateGame() => G.O.popupGUI.ShowRateGamePopup();

    /// <summary>
    /// Does nothing without an address, as OnButtonSupport does.
    /// </summary>
    public void OnButtonPrivacy()
    {
        if (G.O.Configuration.privacyPolicyUrl is { } url)
            IDevice.Current.OpenUrl(url);
    }

    public void OnButtonSupport()
    {
        if (G.O.Configuration.supportEmail is { } address)
            IDevice.Current.OpenUrl("mailto:" + address);
    }

    /// <summary>
    /// The index must lie within the list for the current platform. SettingsLayout fills both lists
    /// from the same otherGames that it counts its links by.
    /// </summary>
    public void OnButtonGameLink(int index) =>
        IDevice.Current.OpenUrl((IDevice.Current.Platform == RuntimePlatform.IOS ? iosGames : androidGames)[index]);

    /// <summary>Turns the caption into a question, once. Nothing is deleted.</summary>
    public void OnButtonDelete()
    {
        if (deleteClicks > 0)
            return;
        deleteButtonText.Text += "?";
        deleteClicks = 1;
    }

    protected override void OnStart()
    {
        var version = IDevice.Current.ApplicationVersion;
        versionString.Text = $"{Texts.Get("settings_version")} {version} / {Texts.Get("settings_language")}; "
            + $"{Texts.Get("settings_user_id")}: {G.O.PlayerData.id}";
        ShowStored(music, MusicVariable);
        ShowStored(sound, SoundVariable);
    }

    /// <summary>
    /// Any number but 0 counts as on. The flag is set first, and the toggle's look is then brought
    /// into line with it.
    /// </summary>
    private static void ShowStored(SimpleToggleAnimated toggle, string variable)
    {
        toggle.isOn = G.O.Metrics.GetVariable(variable).number != 0;
        toggle.ApplyInstantState(toggle.isOn);
    }
}
