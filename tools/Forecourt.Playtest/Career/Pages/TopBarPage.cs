/*
 * Reads money and energy from the top bar and uses its buttons to reach the hub or earn money from
 * a video.
 */
namespace Forecourt.Playtest;

internal sealed class TopBarPage(HeadlessGame game) : Page(game)
{
    public int Money => Number("MoneyValue");
    public int Energy => Number("EnergyValue");

    public void GoToHub()
    {
        Press("MenuButton");
        Arrive(SceneNames.Profile);
    }

    public void WatchVideoForMoney()
    {
        Press("MoneyStoreButton");
        Press("WatchMoneyButton");
        Game.SitThroughAdvert();
    }
}
