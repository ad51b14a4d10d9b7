/*
 * Builds the popup that names the level a search needs. The controller is made first with its
 * labels and portrait, and the same objects are then placed in the frame, so whatever the
 * controller writes to them later shows on the screen. Both buttons call the controller's own
 * handlers.
 */
namespace Forecourt.Game.Market;

internal static class NeedLevelLayout
{
    public static NeedLevelPopupController Build()
    {
        var popup = new NeedLevelPopupController
        {
            NeedLevel = Labels.Strong("NeedLevel").Centred().OneLine()
                .WithIcons(Inline.Coin, Inline.Bolt, Inline.Icon("lock", Palette.Loss)),
            LevelNameTxt = Labels.Title("LevelName").UpToLines(2),
            ProfilerMainPic = Pictures.Portrait("LevelPortrait", 240),
        };

        // Add ends the chain with the controller, not the frame, so the caller can still set
        // needLevelID on it.
        return PopupFrame.Build("NeedLevelPopup",
                PopupFrame.Header("need_level_title"),
                Stacks.Row("Dealer",
                    popup.ProfilerMainPic,
                    Cards.Stat("need_level_text", popup.LevelNameTxt).Flexible()).Spaced(32),
                Cards.Panel("Levels", popup.NeedLevel),
                Cards.Notice("Offer", "search", Palette.Energy, Labels.Body(textKey: "need_level_video")),
                Stacks.Halves("Buttons",
                    Buttons.Secondary("LaterButton", textKey: "later").OnClick(popup.Hide),
                    Buttons.Primary("WatchButton", textKey: "watch_video", icon: "play")
                        .OnClick(popup.CanFindAnyCarButtonPressed)))
            .Add(popup);
    }
}
