/*
 * Tests the history device in the papers popup: the past it makes up for a car and the way it
 * boots, loads pages and switches off. Content tests fix the random draws and compare the
 * generated lines and amounts. Device tests turn pages by tapping and measure in game time how
 * long it takes until the first page button can be tapped, which is how they tell a boot, a first
 * load and a return apart.
 */
using static Forecourt.Game.Data.KnownBreakdown;

namespace Forecourt.Tests.Market;

public sealed class HistoryDeviceTests : PapersTest
{
    private PDAContentGenerator Contents => Popup.Object.Get<PDAContentGenerator>()!;
    private PDAController Device => Popup.Object.GetInChildren<PDAController>()!;

    /// <summary>
    /// Years outside the range are pulled in: 1984 starts in 1990 and 2040 in 2026. The draw of 0.5
    /// puts the middle visit at half the mileage, 50,000 of 100,000.
    /// </summary>
    [Theory]
    [InlineData(1984, "1990-01-01")]
    [InlineData(2010, "2010-01-01")]
    [InlineData(2040, "2026-01-01")]
    public void TheTimelineRunsFromTheCarsFirstRecordedYearToToday(int year, string start)
    {
        Game.Random.Land(1, 0, 0.5f);
        var visits = DealerStatLineGenerator.GenerateTimeline(year, 100000, 3);

        Assert.Equal([0, 50000, 100000], visits.Select(visit => visit.mileage));
        Assert.Equal(start, $"{visits[0].date:yyyy-MM-dd}");
        Assert.Equal(Clock.LocalNow.Date, visits[2].date);
    }

    /// <summary>
    /// The cases are the two ends of the draw. At 0 the top reading is 1,000 above the next; at 1
    /// it is 1.2 times as much, 187,400 x 1.2 = 224,880. The counts are accidents, then owners.
    /// </summary>
    [Theory]
    [InlineData(0, "197,770\u00A0KM;196,770\u00A0KM;0\u00A0KM", 2, "2 2")]
    [InlineData(1, "224,880\u00A0KM;187,400\u00A0KM;187,400\u00A0KM", 0, "8 6")]
    public void AnEventfulPastStaysWithinItsBounds(float draw, string readings, int bodyworkLine, string counts)
    {
        Game.Random.Always = draw;
        Open(MileageRollback, BodyWork, Accidents, ManyOwners);
        var lines = Contents.dealerStatLinesParent.AllInChildren<StatLineController>().ToList();

        Assert.Equal(readings.Split(';'), lines.Select(line => line.statLineMileage.Text));
        Assert.Equal(lines[bodyworkLine], lines.Single(line => line.statLineWorkType.Text == Texts.Get("bodywork")));
        Assert.Equal(counts, $"{Contents.numberOfAccidents.Text} {Contents.numberOfOwners.Text}");
    }

    /// <summary>
    /// Without a debt, a draw of 0.19 still looks unpaid and 0.21 does not, which puts the limit
    /// near 0.2. A real debt shows even at 0.9.
    /// </summary>
    [Theory]
    [InlineData(true, 0.9f, true)]
    [InlineData(false, 0.19f, true)]
    [InlineData(false, 0.21f, false)]
    public void OneCarInFiveLooksUnpaidButOnlyARealDebtHasAnAmount(bool isDue, float draw, bool looksUnpaid)
    {
        Game.Random.Always = draw;
        Game.Frame();
        G.O.Dictionary.GetRowData<Cars>(Arrange.PlainModel).price = 335;
        Open(isDue ? [CustomsUnpaid] : []);

        Assert.Equal(looksUnpaid, Contents.customsNotPaidBlock.ActiveSelf);
        // 30 percent of 335 is 100.5, shown as 101; a false alarm leaves the amount empty.
        Assert.Equal(isDue ? "101$" : "", Contents.CustomsDuty.Text);
    }

    [Fact]
    public void ASkillOpensItsOwnPageAndAFinishedVideoOpensAll()
    {
        Open(Stolen, CustomsUnpaid, Pledged, ManyOwners, Accidents, MileageRollback, BodyWork);
        Arrange.Skills(27);
        Turn("HistoryTab");
        Assert.Equal(Texts.SkillName(22), Game.TextOf("GadgetName"));
        Turn("Btn2", "AccidentsRecord", "OwnersRecord", "PledgeRecord");
        Turn("Btn3", "UnlockButton");
        // Closing the advert early must not unlock the pages, so the button has to be there for a
        // second try.
        Game.Tap("CloseAdvertButton");
        Game.Wait(1);
        Assert.False(G.O.PlayerData.unLockedPDAForReward);

        Game.Tap("UnlockButton");
        Game.SitThroughAdvert();
        Game.Tap("MileageColumn");
        Game.Tap("WorkColumn");
        Turn("Btn1", "TheftRecord", "CustomsRecord");
        // Finds are kept in the order of the taps, not in that of the candidate's breakdowns.
        Assert.Equal([Accidents, ManyOwners, Pledged, MileageRollback, BodyWork, Stolen, CustomsUnpaid], Found);
    }

    [Fact]
    public void APageLoadsOncePerBootAndTheBootIgnoresRequests()
    {
        Open();
        Game.Tap("HistoryTab");
        Game.Wait(4);
        // Called directly, so the request reaches the device in mid-boot. A boot takes about 6
        // seconds, so after 4 some 2 remain, and page 1 stays current.
        Device.OnBtn3();
        Assert.InRange(SecondsUntilReady(), 1.8, 2.4);
        Assert.Equal(1, Device.currentContent);

        Game.Tap("Btn2");
        Assert.InRange(SecondsUntilReady(), 2.8, 3.1);
        Game.Tap("Btn1");
        // Page 2 took about 3 seconds to load, but page 1 has been loaded in this boot and returns
        // in about half a second.
        Assert.InRange(SecondsUntilReady(), 0.4, 0.6);

        Game.Tap("Btn3");
        Game.Tap("PapersTab");
        Game.Tap("HistoryTab");
        // Leaving the tab ends the boot, so coming back costs a full one and drops the pending
        // request for page 3.
        Assert.InRange(SecondsUntilReady(), 5.8, 6.4);
        Assert.True(Game.IsShown("Content1") && !Game.IsShown("Loading3"));
    }

    [Fact]
    public void TheGlassLightsUpInTheFirstFrameOfABootAndGoesDarkWithTheDevice()
    {
        Open();
        Game.Tap("HistoryTab");
        Assert.True(Game.IsShown("Decor/Boot") && !Game.IsShown("Decor/UI"));

        Device.Active = false;
        Game.Frame();
        Assert.False(Game.IsShown("Decor/Boot"));
    }

    [Fact]
    public void SwitchingOffInMidBootLeavesTheScreenDark()
    {
        Open();
        Game.Tap("HistoryTab");
        Game.Wait(4);
        Device.Active = false;
        // Runs past the moment at which the boot would have finished, so a boot that kept going
        // would light the screen.
        Game.Wait(5);
        Assert.Equal(["Device", "Decor", "PowerOff", "LedRed"], Game.Shown(Device.Object).Select(node => node.Name));
    }

    [Fact]
    public void ADeviceThatLacksAPieceNamesItAndStaysOff()
    {
        Open();
        // Removed before the tab is first opened, so that the device meets the gap when it starts.
        Device.Object.Find("Loading2/Circle")!.DestroyNow();
        Game.Log.Expect("[PDAController]");
        Game.Tap("HistoryTab");

        Assert.True(Game.Log.Contains("Не найдены узлы:\n - Loading2/Circle"));
        Assert.False(Device.Enabled);
    }

    private void Turn(string button, params string[] taps)
    {
        Game.Tap(button);
        // Called for its waiting; the time it returns is not needed here.
        SecondsUntilReady();
        foreach (var tap in taps)
            Game.Tap(tap);
    }

    private double SecondsUntilReady()
    {
        var start = Clock.Time;
        Game.WaitUntil(() => Game.CanTap("Btn1"));
        return Clock.Time - start;
    }
}
