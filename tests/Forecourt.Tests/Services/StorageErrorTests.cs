/*
 * Separates storage failures, which the game reports and survives, from other faults, which must
 * stop a playtest.
 */
namespace Forecourt.Tests.Services;

public sealed class StorageErrorTests : GameTest
{
    [Fact]
    public void AStorageFailureThatIsToldOfGoesOnAndAnyOtherFaultStopsAPlaytest()
    {
        Arrange.Candidate();
        SaveFailure.Start("INSERT ON MetricPlayerCars");

        // Both purchases fail in the same run of frames, yet one popup tells of them, and the
        // money stays at 2,000 because each payment is undone with its purchase.
        Game.Stage.Post(() => CarPurchaseManager.PayAndBuyCurrentCar(100));
        Game.Stage.Post(() => CarPurchaseManager.PayAndBuyCurrentCar(100));
        Game.Wait(0.1);
        Assert.Equal((1, 2000), (Game.StorageErrorsShown(), Player.money));

        Game.Stage.Post(() => throw new InvalidOperationException("a fault of the game's own"));
        Assert.Throws<PlaytestException>(Game.Frame);
    }

    [Fact]
    public void AScheduleThatCannotBeWrittenAsTheGameEndsEndsItQuietly()
    {
        var file = Game.PathOf("notifications.json");
        File.Delete(file);
        // The directory blocks the write that the restart causes.
        Directory.CreateDirectory(file);
        G.O.GlobalNotifications.CreateLocalizedNotification("Sell5", 600, "text");

        Game.Restart();

        Assert.True(Game.Log.Contains("[Storage]"));
        Directory.Delete(file);
    }
}
