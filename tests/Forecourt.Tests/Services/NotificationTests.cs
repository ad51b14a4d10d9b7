/*
 * Checks the list of scheduled notifications, its file and the banners that announce what falls
 * due. Tests create entries through `Notifications`, move the clock with `Game.Skip` or run frames
 * with `Game.Wait`, and then look at `Pending`, notifications.json or the banner. `Game.Restart`
 * shows what survives in the file, and also sets the game's own reminders again.
 * `PendingButReminders` filters those out, so a test sees only the entries it caused.
 */
namespace Forecourt.Tests.Services;

public sealed class NotificationTests : GameTest
{
    private const string Banner = "NotificationBanner";

    private static GlobalNotifications Notifications => G.O.GlobalNotifications;

    private static IReadOnlyList<NotificationSchedule.Entry> Pending =>
        ((NotificationSchedule)Notifications.Service).Pending;

    /// <summary>
    /// The query is lazy, so each use reads the schedule as it stands then, also after a restart.
    /// </summary>
    private static IEnumerable<string> PendingButReminders =>
        Pending.Select(entry => entry.Id).Where(id => !id.StartsWith(GlobalNotifications.kPrefix));

    /// <summary>
    /// A whole id such as Sell5 must not take Sell50 with it, although the text matches, while
    /// `repair_` takes its whole family. An empty prefix removes nothing.
    /// </summary>
    [Theory]
    [InlineData("", "Sell5 Sell50 repair_oil_1 repair_belt_3")]
    [InlineData("Sell5", "Sell50 repair_oil_1 repair_belt_3")]
    [InlineData("repair_", "Sell5 Sell50")]
    public void APrefixRemovesOnlyWhatItNamesAndTheRestSurvivesAStart(string prefix, string left)
    {
        foreach (var id in (string[])["Sell5", "Sell50", "repair_oil_1", "repair_belt_3"])
            Notifications.CreateLocalizedNotification(id, 600, "text");

        Notifications.RemoveScheduledByPrefix(prefix);
        Game.Restart();

        Assert.Equal(left.Split(' '), PendingButReminders);
    }

    /// <summary>The step is stored, so no popup says that it was undone; the player hears only of lasting refusals.</summary>
    [Fact]
    public void AScheduleThatCannotBeWrittenUndoesNoStepAndIsWrittenAtTheNextStep()
    {
        var file = Game.PathOf("notifications.json");
        File.Delete(file);
        // A directory in the file's place makes the write fail.
        Directory.CreateDirectory(file);

        Notifications.CreateLocalizedNotification("Sell5", 600, "text");
        Game.Skip(30);
        Game.Wait(0.1);
        Notifications.CreateLocalizedNotification("Sell6", 600, "text");
        Game.TakeAStep();
        // Neither the write tried after the pause nor the first step has brought up a popup; the
        // next step does.
        Assert.Equal(0, Game.StorageErrorsShown());

        Game.TakeAStep();
        Assert.Equal(1, Game.StorageErrorsShown());
        Assert.Contains("Only the list of reminders could not be written", Game.TextOf("StorageErrorPopup"));
        // A failed write must leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(Game.Device.DataDirectory, "*.tmp"));

        Directory.Delete(file);
        Game.Tap("StorageErrorOkButton");
        Game.TakeAStep();
        // The obstacle is gone, so the next step writes the whole list, including what earlier
        // attempts could not store.
        Assert.Contains("Sell6", File.ReadAllText(file));
        Game.Restart();
        Assert.Equal(["Sell5", "Sell6"], PendingButReminders);
    }

    /// <summary>
    /// A notification that is taken back soon after, as a repair's that an early finish ends, leaves the list as it
    /// was, and nothing is written for it, however often; changes that stand are written together, within a while.
    /// </summary>
    [Fact]
    public void TheListIsWrittenOnlyWhenWhatItHoldsChanges()
    {
        var file = Game.PathOf("notifications.json");
        // Lets any write still due from the start happen first, so it cannot be mistaken for one
        // caused below.
        Game.Skip(30);
        Game.Wait(0.1);
        var longAgo = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old write time serves as a marker: any later write replaces it, even one that stores
        // the same text.
        File.SetLastWriteTimeUtc(file, longAgo);
        var held = File.ReadAllText(file);

        for (var repair = 0; repair < 10; repair++)
        {
            Notifications.CreateLocalizedNotification($"repair_belt_{repair}", 600, "text");
            Game.TakeAStep();
            Notifications.RemoveScheduledByPrefix("repair_");
            Game.TakeAStep();
        }

        Game.Skip(30);
        Game.Wait(0.1);
        Assert.Equal((longAgo, held), (File.GetLastWriteTimeUtc(file), File.ReadAllText(file)));

        Notifications.CreateLocalizedNotification("Sell5", 600, "text");
        Game.TakeAStep();
        Notifications.CreateLocalizedNotification("Sell6", 600, "text");
        Game.TakeAStep();
        // Two steps have passed with changes waiting, yet the file is untouched. Only after 30
        // seconds do both entries reach it.
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(file));
        Game.Skip(30);
        Game.Wait(0.1);
        Assert.Contains("Sell6", File.ReadAllText(file));

        // A clock set back does not hold a change back until it comes round again.
        Notifications.CreateLocalizedNotification("Sell7", 600, "text");
        Game.WallClock.Now -= TimeSpan.FromHours(1);
        Game.Wait(0.1);
        Assert.Contains("Sell7", File.ReadAllText(file));
    }

    /// <summary>
    /// The draw picks the hour of the daily reminders: 0 gives 13:00 and 1 gives 18:00.
    /// </summary>
    [Theory]
    [InlineData(0, 13)]
    [InlineData(1, 18)]
    public void EachStartSetsTheRemindersAnew(float draw, int hour)
    {
        // At 23:00 the first reminder is due half an hour later, still on the same day, and the
        // other six fall on the next six days.
        var today = new DateTimeOffset(2026, 6, 16, 0, 0, 0, TimeSpan.Zero);
        (Game.WallClock.Now, Game.Random.Always) = (today.AddHours(23), draw);

        Game.Restart();

        var due = Pending.Select(entry => DateTimeOffset.FromUnixTimeSeconds(entry.Due)).ToList();
        // The first reminder counts from the moment of the start, so it gets a second's tolerance.
        // The daily ones are set to the full hour and must match exactly.
        Assert.Equal(today.AddHours(23.5), due[0], TimeSpan.FromSeconds(1));
        Assert.Equal(Enumerable.Range(1, 6).Select(day => today.AddDays(day).AddHours(hour)), due[1..]);
    }

    /// <summary>
    /// The second notification is due after one second, but its banner has to wait until the first
    /// has left. Flashes stay at zero because the player is at the game.
    /// </summary>
    [Fact]
    public void BannersComeOneAfterAnotherAndLetTapsThrough()
    {
        Notifications.CreateLocalizedNotification("Sell1", 0, "first");
        Notifications.CreateLocalizedNotification("Sell2", 1, "second");
        Game.Wait(0.9);
        Assert.False(Game.IsShown(Banner));

        Game.Wait(2);
        Assert.EndsWith("first", Game.TextOf(Assert.Single(Game.FindAll(Banner))));
        // The button is tapped through while the banner is up, so the banner must not catch the
        // pointer.
        Assert.True(Game.CanTap("MoneyStoreButton"));

        // On its way in, at rest and on its way out, the top bar's figures stay in view.
        for (var step = 0; step < 40; step++, Game.Wait(0.1))
        {
            if (Game.IsShown(Banner))
                Assert.True(Game.Find(Banner).CanvasBounds.Top > Game.Find("TopBar").CanvasBounds.Bottom);
        }

        Assert.EndsWith("second", Game.TextOf(Banner));
        Game.Wait(4);
        Assert.Equal((false, 0), (Game.IsShown(Banner), Game.Device.Flashes));
    }

    /// <summary>
    /// An open popup holds the banner back without losing it: it appears within 1.5 seconds of the
    /// closing. A popup opened later clears a visible banner within 0.35 seconds.
    /// </summary>
    [Fact]
    public void ABannerWaitsForAnOpenPopupAndMakesWayForOneThatOpens()
    {
        Game.Tap("MoneyStoreButton");
        Notifications.CreateLocalizedNotification("Sell1", 0, "first");
        Game.Wait(3);
        Assert.False(Game.IsShown(Banner));

        Game.Tap("CloseButton");
        Game.Wait(1.5);
        Assert.True(Game.IsShown(Banner));

        Game.Tap("MoneyStoreButton");
        Game.Wait(0.35);
        Assert.False(Game.IsShown(Banner));
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    public void AReminderOnlyCallsAPlayerWhoIsAway(bool isInFront, bool isShown, int flashes)
    {
        Game.Device.IsInFront = isInFront;

        // One second past the half hour at which the first reminder falls due. It leaves the list
        // in both cases, so six of seven remain even when nobody is called.
        Game.Skip(1801);
        Game.Wait(0.5);

        Assert.Equal((isShown, flashes, 6), (Game.IsShown(Banner), Game.Device.Flashes, Pending.Count));
    }

    /// <summary>
    /// The clock passes the due time with no frame asked for in between, so only the restart can
    /// deal with the entry.
    /// </summary>
    [Fact]
    public void WhatFellDueWhileTheGameWasClosedIsDropped()
    {
        Notifications.CreateLocalizedNotification("Sell1", 60, "text");
        Game.Skip(120);

        Game.Restart();

        Assert.Empty(PendingButReminders);
        Assert.False(Game.IsShown(Banner));
    }

    /// <summary>
    /// Steps frame by frame, because a longer wait could hide a single frame in which the banner
    /// and the running timer are both on view. The loop stops at 120 frames, and the check after it
    /// tells a banner from a timeout.
    /// </summary>
    [Fact]
    public void TheEnergyIsAnnouncedInTheFrameThatTheHubShowsItReady()
    {
        Game.Tap("FreeEnergyButton");
        Game.Wait(1.5);
        Game.Skip(3600);

        var frames = 0;
        for (; frames < 120 && !Game.IsShown(Banner); frames++)
        {
            Game.Frame();
            Assert.True(!Game.IsShown(Banner) || !Game.IsShown("FreeEnergyButton/Timer"), $"frame {frames}");
        }

        Assert.True(Game.IsShown(Banner));
        Assert.True(FreeEnergyController.CanTakeFreeEnergy);
    }

    /// <summary>After the clock jumps, as after a sleep, the hub must not still count down what a banner calls over.</summary>
    [Theory]
    [InlineData("TakeOffSaleButton")]
    [InlineData("FinishAllButton")]
    public void ACarIsAnnouncedInTheFrameThatItsBlockShowsTheWaitOver(string waitingButton)
    {
        // Both cases wait 600 seconds. The sale sets the stage, the waiting time and the
        // notification by hand, and the repair relies on `RepairHelper` to schedule its own.
        var car = Arrange.OwnedCar("15", "15");
        if (waitingButton == "TakeOffSaleButton")
        {
            CarDataGenerator.SetCarStage(car.id, CarStage.OnSale);
            CarDataGenerator.SetCarCallWaitingTime(car.id, 600);
            Notifications.CreateLocalizedNotification(PuttingUpForSaleController.NotificationId(car.id), 600, "call");
        }
        else
            RepairHelper.StartRepairing(15, car.id, RepairType.Sure, 600);

        Game.LoadScene(SceneNames.Profile);
        Game.Wait(1.5);
        // Proves that the button was usable before the jump, as otherwise the checks below would
        // pass for a button that was never there.
        Assert.True(Game.CanTap(waitingButton));
        Game.Skip(600);

        var frames = 0;
        for (; frames < 120 && !Game.IsShown(Banner); frames++)
            Game.Frame();
        // The first check runs before another frame, so it covers the very frame that showed the
        // banner.
        for (var after = 0; after < 120; after++, Game.Frame())
            Assert.False(Game.CanTap(waitingButton), $"frame {frames + after}");

        // 120 would mean that no banner came, and 0 that it was up before any frame ran.
        Assert.InRange(frames, 1, 119);
    }

    /// <summary>
    /// Taking the energy again after 1,000 seconds starts a new hour. The old entry must be
    /// replaced, not joined, by one due at the new time.
    /// </summary>
    [Fact]
    public void EnergyTakenEarlyIsNotAnnouncedAtItsOldTime()
    {
        Game.Tap("FreeEnergyButton");
        Game.Skip(1000);
        Game.Tap("FreeEnergyButton");
        Game.SitThroughAdvert();

        var ready = Assert.Single(Pending, entry => entry.Id == "energy_ready");
        Assert.InRange(ready.Due - Player.free_energy_time, 0, 1);
    }

    [Fact]
    public void ARepairThatWasCutShortOrWentWithItsCarIsNotAnnounced()
    {
        int[] cars = [Arrange.OwnedCar().id, Arrange.OwnedCar().id, Arrange.OwnedCar().id];
        foreach (var car in cars)
            RepairHelper.StartRepairing(weaknessId: car, car, RepairType.Sure, 600);

        CarDataGenerator.FinishAllRepairing(cars[0]);
        Assert.Equal(2, PendingButReminders.Count());

        CarDataGenerator.DeletePlayerCar(cars[1]);
        Assert.EndsWith($"_{cars[2]}", Assert.Single(PendingButReminders));
    }

    /// <summary>
    /// The first text is cut off in mid-object. The second is valid JSON with entries of the wrong
    /// kind and a `due` that is no number.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\": \"Sell1\", \"due\": 99")]
    [InlineData("""[7, null, { "id": "Sell1", "due": "soon" }]""")]
    public void ADamagedScheduleIsForgotten(string json)
    {
        // The running game is ended before the file is damaged, so its last write cannot replace
        // the damaged text.
        Game.Stage.Dispose();
        File.WriteAllText(Game.PathOf("notifications.json"), json);

        Game.Restart();

        Assert.Empty(PendingButReminders);
    }
}
