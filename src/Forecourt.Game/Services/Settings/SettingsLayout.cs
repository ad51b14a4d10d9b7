/*
 * Builds the settings popup from the game's configuration. Build makes the switches, the version
 * label and the delete button first, because the controller requires them, then connects their
 * events to it and lays everything out in one frame. Links adds a row for each address that is
 * configured, and Link, Switch and Shortened make the pieces.
 */
namespace Forecourt.Game.Services;

internal static class SettingsLayout
{
    public static SettingsPopupController Build()
    {
        var configuration = G.O.Configuration;
        // Made before the controller, which keeps the button's label in order to change its
        // caption.
        var delete = Buttons.Loss("DeleteButton", textKey: "settings_delete", icon: "trash");
        var popup = new SettingsPopupController
        {
            versionString = Labels.Caption("Version").Centred(),
            music = Switch("MusicSwitch", "music", "settings_music", Palette.Karma),
            sound = Switch("SoundSwitch", "sound", "settings_sound", Palette.Energy),
            deleteButtonText = delete.Object.GetInChildren<Label>()!,
            androidGames = configuration.otherGames,
            iosGames = configuration.otherGames,
        };
        popup.music.onValueChanged += popup.SetMusic;
        popup.sound.onValueChanged += popup.SetSound;
        // The button is built even when it is not to be shown, since the controller requires its
        // label; the configuration only switches its object on or off.
        delete.OnClick(popup.OnButtonDelete).Object.SetActive(configuration.showDeleteButton);

        return PopupFrame.Build("SettingsPopup",
                PopupFrame.Header("settings_title"),
                Stacks.Halves("Switches", popup.music, popup.sound),
                Stacks.Column("Links", Links(popup)).Spaced(Sizes.SmallGap),
                delete,
                popup.versionString)
            .Add(popup);
    }

    /// <summary>
    /// The rate row is there in any case; the store, privacy and support rows are left out when
    /// their value is null. Game rows are named from 1 but call with the index from 0, so GameLink1
    /// opens entry 0. Each lambda keeps the index of its own turn of the loop.
    /// </summary>
    private static IEnumerable<INode> Links(SettingsPopupController popup)
    {
        var configuration = G.O.Configuration;
        yield return Link("RateButton", "star-solid", "rate", Texts.Get("settings_rate_text"), popup.RateGame);
        if (configuration.storeUrl is { } store)
            yield return Link("StoreLink", "tag", "store", Shortened(store), RateGameController.OpenStorePage);
        if (configuration.privacyPolicyUrl is { } url)
            yield return Link("PrivacyButton", "shield", "privacy", Shortened(url), popup.OnButtonPrivacy);
        if (configuration.supportEmail is { } address)
            yield return Link("SupportButton", "mail", "support", address, popup.OnButtonSupport);
        foreach (var (i, game) in configuration.otherGames.Index())
            yield return Link($"GameLink{i + 1}", "dice", "game", Shortened(game), () => popup.OnButtonGameLink(i));
    }

    /// <summary>
    /// The title's key is completed here: "rate" becomes "settings_rate". The detail is shown as
    /// given, so callers pass text and not a key.
    /// </summary>
    private static INode Link(string name, string icon, string titleKey, string detail, Action follow) =>
        Stacks.Row(name,
                Pictures.Badge(icon, Palette.Action, 88),
                Stacks.Lines("Lines",
                    Labels.Strong(textKey: "settings_" + titleKey).OneLine(),
                    Labels.Caption().Saying(detail).OneLine()).Flexible(),
                Pictures.Icon("chevron-right", 44, Palette.Muted))
            .Padded(Sizes.Gap, 20).On(Palette.Raised).Pressable(0.97f).OnClick(follow);

    /// <summary>As much of a web address as tells the player where it leads and fits a line.</summary>
    private static string Shortened(string url)
    {
        const int longest = 36;
        // Drops the scheme and any closing slashes; text without a scheme is kept from its start.
        // A place of 36 characters stays whole, while one of 37 keeps its first 35 and gains the
        // ellipsis, which makes 36 again.
        var place = url.Split("://", 2)[^1].TrimEnd('/');
        return place.Length <= longest ? place : place[..(longest - 1)] + "…";
    }

    /// <summary>
    /// Returns the toggle component and not the card, so that Build can give it to the controller
    /// and also lay it out. The toggle holds the very check, label and grey effect that are placed
    /// on the card, and so acts on what the player sees.
    /// </summary>
    private static SimpleToggleAnimated Switch(string name, string icon, string textKey, Color color)
    {
        // Shared by the check and its socket, so that the two stay the same size.
        const float side = 60;
        var check = Pictures.Badge("check", Palette.Ink, side, Palette.Gain).Named("Check");
        var badge = Pictures.Badge(icon, color, 168);
        var label = Labels.Strong(textKey: textKey).Centred().OneLine();
        var socket = Pictures.Socket(side, check).Pinned(Anchor.TopRight, -20, -20);
        var grey = badge.Add(new UiEffect(EffectKind.Grey));

        return Cards.Panel(name, badge, label, socket).Padded(Sizes.Gap, Sizes.Margin).Pressable(0.97f).Object
            .Add(new SimpleToggleAnimated { check = check, label = label, bgEffect = grey });
    }
}
