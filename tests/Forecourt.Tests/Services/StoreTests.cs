/*
 * Checks how money and energy are granted, shown and taken back. Tests start from 2,000 money and
 * 100 energy and drive the hub's buttons and the adverts behind them. `Wallet` reads both figures
 * together, so a grant to the wrong one also fails. The free energy depends on the clock, which
 * `Skip` moves by hours at once.
 */
using Microsoft.Data.Sqlite;

namespace Forecourt.Tests.Services;

public sealed class StoreTests : GameTest
{
    private static (int, int) Wallet => (Player.money, Player.energy);

    [Theory]
    [InlineData("Money", 2300, 100)]
    [InlineData("Energy", 2000, 150)]
    public void AnItemIsGrantedOnceForAWholeVideoAndNotForOneClosedEarly(
        string item, int money, int energy)
    {
        Game.Tap(item + "StoreButton");
        Game.Tap($"Watch{item}Button");
        Game.Wait(4);
        Game.Tap("CloseAdvertButton");
        Game.Wait(2);
        Assert.Equal((2000, 100), Wallet);

        // Two taps with no frame between them must start one video and bring one grant.
        Game.DoubleTap($"Watch{item}Button", framesApart: 0);
        Game.SitThroughAdvert();

        Assert.Equal((money, energy), Wallet);
        Assert.Null(Game.Popup);
    }

    [Fact]
    public void TheTopBarFollowsAPaymentAndItsUndoing()
    {
        Game.FailToAddCars();
        Arrange.Candidate();

        // The bar shows 1,300 inside the transaction, before anything is final. The failing
        // purchase then rolls the payment back, and the label has to follow.
        Assert.Throws<SqliteException>(() => Save.InTransaction(() =>
        {
            Player.changeMoney(-700);
            Assert.Equal("1,300", Game.TextOf("MoneyValue"));
            CarPurchaseManager.BuyCurrentCar();
        }));

        Assert.Equal((2000, "2,000"), (Player.money, Game.TextOf("MoneyValue")));
    }

    [Fact]
    public void TheFreeEnergyCoolsDownForAnHourEvenWhileTheGameIsClosed()
    {
        Game.Tap("FreeEnergyButton");
        Assert.Equal(((2000, 200), "60:00"), (Wallet, Game.TextOf("FreeEnergyButton/Timer")));

        Game.Skip(3590);
        Game.Restart();
        // About 3,598 seconds have passed here, just short of the hour, and the next wait crosses
        // it.
        Game.Wait(8);
        Assert.False(FreeEnergyController.CanTakeFreeEnergy);
        Game.Wait(3);
        Game.Tap("FreeEnergyButton");

        Assert.Equal((2000, 300), Wallet);
    }

    [Fact]
    public void AVideoBuysTheEnergyEarlyAndRestartsTheHour()
    {
        Game.Tap("FreeEnergyButton");
        Game.Skip(1800);

        Game.Tap("FreeEnergyButton");
        Game.SitThroughAdvert();

        Assert.Equal((2000, 300), Wallet);
        // The new hour runs from the end of the video, not from the 1,800 seconds that were left.
        Assert.InRange(Player.free_energy_time - Clock.UnixNow, 3599, 3600);
    }

    /// <summary>
    /// The bar fills as the wait shrinks: 1 - 2900/3600 is about 0.19 and 1 - 900/3600 is 0.75. A
    /// wait longer than an hour gives an empty bar, not a negative one.
    /// </summary>
    [Theory]
    [InlineData(7200, "120:00", 0, false)]
    [InlineData(2900, "48:20", 0.19, false)]
    [InlineData(900, "15:00", 0.75, true)]
    public void TheTimerTheBarAndTheHighlightShowTheTimeLeft(int left, string timer, double fill, bool lit)
    {
        // Drops the fraction of a second, which could otherwise shift the timer by one.
        Game.WallClock.Now = DateTimeOffset.FromUnixTimeSeconds(Clock.UnixNow);
        Player.SetFreeEnergyTime(Clock.UnixNow + left);

        Game.LoadScene(SceneNames.Profile);

        var bonus = SceneManager.Current.FindComponent<FreeEnergyController>()!;
        Assert.InRange(bonus.barImage.FillAmount, fill - 0.01, fill + 0.01);
        Assert.Equal((timer, lit), (Game.TextOf("FreeEnergyButton/Timer"), bonus.iconEffect.Enabled));
    }
}
