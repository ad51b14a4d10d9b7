/*
 * Shows the player's money, energy and karma, and leads to the profile scene and the store. It
 * does not watch the figures: whoever changes them must call UpdateTopBar, for which OnStart puts
 * the bar in G.O.topBar.
 */
namespace Forecourt.Game.Services;

public sealed class TopBar : Component
{
    public required Label moneyValue { get; init; }
    public required Label energyValue { get; init; }
    public required Label karmaValue { get; init; }
    public float delayBeforeMenuLoad { get; init; } = 0.2f;

    public void UpdateTopBar()
    {
        moneyValue.Text = Texts.Figure(G.O.PlayerData.money);
        energyValue.Text = Texts.Figure(G.O.PlayerData.energy);
        karmaValue.Text = Texts.Figure(G.O.PlayerData.karma);
    }

    public void OnMenuButtonClick() => CallAfter(delayBeforeMenuLoad, () => G.O.SceneLoader.Load(SceneNames.Profile));

    public void OnStoreButtonClick() => G.O.popupGUI.ShowStorePopup();

    public void OnEnergyStoreButtonClick() => OnStoreButtonClick();

    protected override void OnStart()
    {
        G.O.topBar = this;
        UpdateTopBar();
    }
}
