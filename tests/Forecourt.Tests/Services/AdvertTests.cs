/*
 * Checks when adverts pay, report and appear, partly by taps in the money store and partly by
 * calls straight to the agent. A test that calls the agent collects the statuses it hears in a
 * list, and game frames or SitThroughAdvert then move the advert on. The order matters, since
 * reports reach their listeners with a frame and not within the call that makes them.
 */
using static Forecourt.Game.Services.AppodealAgent;

namespace Forecourt.Tests.Services;

public sealed class AdvertTests : GameTest
{
    private const string CloseButton = "CloseAdvertButton";

    private static AppodealAgent Agent => G.O.AppodealAgent;

    [Fact]
    public void AVideoPaysOnceHoweverOftenItWasAskedFor()
    {
        Game.Tap("MoneyStoreButton");
        Game.Tap("WatchMoneyButton");
        // Calls the handler itself, because a store button cannot be tapped under an open video,
        // as the next test asserts.
        Game.Find("MoneyItem").Get<StoreItem>()!.OnFreeEnergyClick();
        // Half a second is left, which the countdown shows as 1 sec, and nothing has been paid
        // yet.
        Game.Wait(HouseAdverts.VideoSeconds - 0.5);
        Assert.Equal(("Your reward in 1 sec", 2000), (Game.TextOf("Countdown"), Player.money));

        Game.SitThroughAdvert();

        Assert.Equal(2000 + Nominal("MoneyItem"), Player.money);
        Assert.Null(Game.Popup);
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothingAndTheNextOnePaysOnlyItsOwnReward()
    {
        Game.Tap("MoneyStoreButton");
        Game.Tap("WatchMoneyButton");
        Assert.False(Game.CanTap("WatchEnergyButton"));
        Game.Tap(CloseButton);

        Game.Tap("WatchEnergyButton");
        Game.SitThroughAdvert();

        // Money still at 2000 shows that the second video did not pay the reward of the one closed
        // early.
        Assert.Equal((2000, 100 + Nominal("EnergyItem")), (Player.money, Player.energy));
    }

    [Fact]
    public void NoRewardReachesAScreenThatHasEnded()
    {
        var heard = new List<AdsStatus>();
        Agent.RequestReward(G.O.popupGUI, heard.Add);
        Game.LoadScene(SceneNames.Career);

        Game.SitThroughAdvert();

        Assert.Empty(heard);
        // The popupGUI is read again after the scene change, and this request is heard, so the
        // silence before came from the ended screen.
        Agent.RequestReward(G.O.popupGUI, heard.Add);
        Game.SitThroughAdvert();
        Assert.Equal([AdsStatus.RewardVideoFinished], heard);
    }

    [Fact]
    public void AVideoAskedForDuringAnInterstitialEndsWithoutAReward()
    {
        var heard = new List<AdsStatus>();
        Agent.ShowInterstitial();

        Agent.RequestReward(G.O.popupGUI, heard.Add);
        Game.Frame();

        Assert.Equal([AdsStatus.RewardVideoClosed], heard);
        // A single close button means that no video opened on top of the interstitial.
        Assert.Single(Game.FindAll(CloseButton));
    }

    [Fact]
    public void ReportsFromAnotherThreadArriveInOrderWithTheNextFrame()
    {
        var heard = new List<AdsStatus>();
        Agent.OnAdsEvent += status =>
        {
            heard.Add(status);
            // Reports again from inside a handler; that report must wait for the following frame,
            // so the first frame brings two statuses and the second brings one.
            if (status == AdsStatus.RewardVideoFinished)
                Agent.onRewardedVideoExpired();
        };
        var service = new Thread(() =>
        {
            Agent.onRewardedVideoClosed(true);
            // A click has no status of its own, so three calls give two entries.
            Agent.onRewardedVideoClicked();
            Agent.onRewardedVideoFinished(1, "");
        });
        service.Start();
        service.Join();
        Assert.Empty(heard);

        Game.Frame();
        Assert.Equal([AdsStatus.RewardVideoClosed, AdsStatus.RewardVideoFinished], heard);
        Game.Frame();
        Assert.Equal([AdsStatus.RewardVideoClosed], heard[2..]);
    }

    [Fact]
    public void EverySecondReturnFromTheMarketOrTheWorkshopBringsAnInterstitial()
    {
        Arrange.OwnedCar();
        string[] visits = [SceneNames.CarSearch, SceneNames.Career, SceneNames.Repair, SceneNames.CarSearch];

        var adverts = Array.ConvertAll(visits, scene =>
        {
            Game.LoadScene(scene);
            Game.LoadScene(SceneNames.Profile);
            var isShown = Game.IsShown(CloseButton);
            Game.SitThroughAdvert();
            return isShown;
        });

        // Career does not count: CarSearch is the first return, Repair the second and brings the
        // advert, and the last CarSearch starts a new pair.
        Assert.Equal([false, false, true, false], adverts);
    }

    private int Nominal(string item) => Game.Stage.Scenes.FindObject(item)!.Get<StoreItem>()!.nominal;
}
