/*
 * Visits the hub's top bar and store, sits through a video and several interstitials, then skips
 * an hour ahead to photograph the notification.
 */
namespace Forecourt.Playtest;

/// <summary>The top bar, the store, the free energy, the adverts and the notification banner.</summary>
internal sealed class StoreChapter : Chapter
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        tour.Shot("new-hub");
        game.Tap("FreeEnergyButton");
        game.Skip(1500);
        tour.Shot("free-energy-cooling", settle: 1.5);

        game.Tap("MoneyStoreButton");
        tour.Shot("store");
        game.Tap("WatchMoneyButton");
        tour.Shot("video", settle: 2);
        game.SitThroughAdvert();
        // Starts at 1, so four sponsors would give three interstitials. The shot number keeps
        // their file names apart.
        for (var poster = 1; poster < AdvertLayout.Sponsors.Length; poster++)
        {
            G.O.AppodealAgent.ShowInterstitial();
            tour.Shot("interstitial");
            game.SitThroughAdvert();
        }

        game.Skip(3600);
        tour.Shot("notification");
    }
}
