namespace Forecourt.Tests.Ui;

/// <summary>A double click does what its first click means, once, whatever the first click puts under the pointer.</summary>
public sealed class DoubleClickTests : IDisposable
{
    /// <summary>Two clicks in one frame, in the next, and an unhurried double click.</summary>
    private static readonly int[] Gaps = [0, 1, 14];

    /// <summary>Texts of other lengths move the buttons, and with them what lies under the pointer.</summary>
    private static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.Russian];

    private static readonly Dictionary<string, Case> Cases = new()
    {
        // The free bonus turns its button into an offer of a video.
        ["free energy"] = new("FreeEnergyButton", _ => { }, "ProfileScene, 200 energy"),

        // The hint goes at once, and the tool shop's button lies under its own.
        ["hint"] = new("GotItButton", _ => { }, "ProfileScene, 100 energy", Tutorial: true),

        // The hub comes in place of the career, with the tool shop's button where the way back was.
        ["way back"] = new("BackToGarageButton", game => game.LoadScene(SceneNames.Career), "ProfileScene, 100 energy"),

        // The advert goes, and the tool shop's button lies under its own.
        ["advert"] = new("LeaveAdvertButton", _ => G.O.AppodealAgent.ShowInterstitial(), "ProfileScene, 100 energy"),

        // The hub brings an advert, whose way out lies where the way back was.
        ["advert that comes"] = new("BackToGarageButton", game =>
        {
            G.O.PlayerData.changeInterstitialCount(1);
            Arrange.OwnedCar();
            game.LoadScene(SceneNames.Repair);
        }, "ProfileScene, 100 energy, advert"),

        // The store comes in place of the warning, with its offer of a video under the pointer.
        ["popup for popup"] = new("StoreButton", _ => G.O.popupGUI.ShowNotEnoughEnergyPopup(),
            "ProfileScene, 100 energy, StorePopupController"),

        // A switch stays where it is, under the pointer.
        ["music switch"] = new("MusicSwitch", _ => G.O.popupGUI.ShowSettingsPopup(),
            "ProfileScene, 100 energy, SettingsPopupController, MusicSwitch off"),
        ["sound switch"] = new("SoundSwitch", _ => G.O.popupGUI.ShowSettingsPopup(),
            "ProfileScene, 100 energy, SettingsPopupController, SoundSwitch off"),
    };

    /// <summary>
    /// Pickers whose options open where the pointer is, the text that shows the choice, and an option to pick. The
    /// discounts' options lie over the service check and the haggle, which the second half of a double click must
    /// not press.
    /// </summary>
    private static readonly Dictionary<string, Picker> Pickers = new()
    {
        ["discount"] = new("DiscountButton", game =>
        {
            Arrange.Candidate();
            game.LoadScene(SceneNames.CarBuy);
        }, "DiscountOptions", "Discount", "Percent10"),
        // The seller makes a counter-offer, so the popup's picker stays open.
        ["haggling popup's discount"] = new("DiscountButton", game =>
        {
            Arrange.Candidate();
            Arrange.Energy(10);
            game.LoadScene(SceneNames.CarBuy);
            game.Random.Always = 0.5f;
            game.Tap("HaggleButton");
            game.Wait(2);
        }, "DiscountOptions", "Discount", "Percent20"),
        ["mark-up"] = new("MarkUpButton", game =>
        {
            var car = Arrange.OwnedCar();
            game.LoadScene(SceneNames.Profile);
            G.O.popupGUI.ShowPuttingUpForSalePopup(car.id);
            game.Wait(0.5);
        }, "MarkUpOptions", "MarkUp", "Percent35"),
        ["filter"] = new("PriceSelector", game => game.LoadScene(SceneNames.CarSearch), "PriceList", "PriceSelector",
            "Option3"),
    };

    private HeadlessGame? game;

    public static TheoryData<string, SystemLanguage, int> All() => InEveryWay(Cases.Keys);

    public static TheoryData<string, SystemLanguage, int> AllPickers() => InEveryWay(Pickers.Keys);

    public void Dispose() => game?.Dispose();

    [Theory]
    [MemberData(nameof(All))]
    public void ADoubleClickActsOnce(string name, SystemLanguage language, int framesApart)
    {
        var (button, arrange, outcome, tutorial) = Cases[name];
        game = new HeadlessGame(new GameOptions { Tutorial = tutorial, Language = language });
        arrange(game);

        game.DoubleTap(button, framesApart);
        game.Wait(2);

        Assert.Equal(outcome, string.Join(", ", new[]
        {
            game.Scene, $"{G.O.PlayerData.energy} energy", game.Popup?.GetType().Name,
            game.IsShown("CloseAdvertButton") ? "advert" : null,
            SwitchedOff("MusicSwitch"), SwitchedOff("SoundSwitch"),
        }.OfType<string>()));

        string? SwitchedOff(string name) =>
            game.IsShown(name) && game.Find(name).Get<SimpleToggleAnimated>() is { isOn: false } ? $"{name} off" : null;
    }

    [Theory]
    [MemberData(nameof(AllPickers))]
    public void ADoubleClickOpensAPickerAndPicksNothing(string name, SystemLanguage language, int framesApart)
    {
        var (opener, arrange, options, choice, _) = Pickers[name];
        game = new HeadlessGame(new GameOptions { Language = language });
        arrange(game);
        var chosen = game.TextOf(choice);

        game.DoubleTap(opener, framesApart);
        game.Wait(1);

        Assert.True(game.IsShown(options));
        Assert.Equal(chosen, game.TextOf(choice));
    }

    [Theory]
    [MemberData(nameof(AllPickers))]
    public void ADoubleClickOnAnOptionPicksItAndPressesNothingUnderIt(
        string name, SystemLanguage language, int framesApart)
    {
        var (opener, arrange, options, choice, option) = Pickers[name];
        game = new HeadlessGame(new GameOptions { Language = language });
        arrange(game);
        game.Tap(opener);
        game.Wait(1);
        var before = State();
        var picked = game.TextOf(option);

        game.DoubleTap(option, framesApart);
        game.Wait(2);

        var shows = game.IsShown(choice) && game.TextOf(choice).EndsWith(picked);
        Assert.Equal((before, true, false), (State(), shows, game.IsShown(options)));

        string State() =>
            $"{game.Scene}, {G.O.PlayerData.money}$, {G.O.PlayerData.energy} energy, {game.Popup?.GetType().Name}";
    }

    /// <summary>Only the second half of a double click is kept off: a tap that comes a moment later is the player's.</summary>
    [Fact]
    public void WhatATapUncoversTakesTapsAMomentLater()
    {
        game = new HeadlessGame();
        G.O.popupGUI.ShowSettingsPopup();
        game.Wait(1);
        game.Tap("MusicSwitch");
        game.Wait(0.5);
        Assert.True(game.CanTap("MusicSwitch"));

        Arrange.Candidate();
        game.LoadScene(SceneNames.CarBuy);
        game.Tap("DiscountButton");
        game.Wait(1);
        game.Tap("Percent10");
        game.Wait(0.5);
        Assert.True(game.CanTap("HaggleButton"));
    }

    private sealed record Picker(
        string Opener, Action<HeadlessGame> Arrange, string Options, string Choice, string Option);

    private sealed record Case(string Button, Action<HeadlessGame> Arrange, string Outcome, bool Tutorial = false);

    /// <summary>Each case in each language, at each gap between the clicks.</summary>
    private static TheoryData<string, SystemLanguage, int> InEveryWay(IEnumerable<string> names)
    {
        var all = new TheoryData<string, SystemLanguage, int>();
        foreach (var name in names)
        {
            foreach (var language in Languages)
            {
                foreach (var gap in Gaps)
                    all.Add(name, language, gap);
            }
        }

        return all;
    }
}
