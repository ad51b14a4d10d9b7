/*
 * Opens the settings popup without playing an entrance, and the rating popup with one, at scale 1.
 */
namespace Forecourt.Game.Ui;

public sealed partial class PopupGUI
{
    public Func<SettingsPopupController> SettingsPopup { get; init; } = SettingsLayout.Build;
    public Func<RateGameController> RateGamePopup { get; init; } = RateGameLayout.Build;

    public void ShowSettingsPopup() => Open(SettingsPopup);

    public void ShowRateGamePopup() => Show(RateGamePopup, scale: 1);
}
