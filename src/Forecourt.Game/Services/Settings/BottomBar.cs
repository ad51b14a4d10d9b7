/*
 * Opens the settings popup when the bar's settings button is pressed.
 */
namespace Forecourt.Game.Services;

public sealed class BottomBar : Component
{
    public void SettingsButtonClick() => G.O.popupGUI.ShowSettingsPopup();
}
