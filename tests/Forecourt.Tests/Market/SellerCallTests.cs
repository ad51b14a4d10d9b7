/*
 * Plays a phone call from the tap on a card to the meeting, checking the stored car, the player's
 * energy and what the screen shows. The helpers run in order: Call rings the first offer's seller,
 * Ask puts a chosen breakdown under a fixed roll, and Meet tries to go and see the car. Answers
 * collect on the offer as found or excluded breakdowns, and after three of them the first question
 * turns into the request for a discount. Tests with FailAt check that a refused write leaves
 * energy, car and screen as they were, and that the same tap works once there is room.
 */
namespace Forecourt.Tests.Market;

public sealed class SellerCallTests : SearchScreenTest
{
    /// <summary>
    /// Ids of rows in the Weakness table; the tests compare them with the id lists stored on the
    /// car.
    /// </summary>
    private const int OilLeak = 1, GearboxOil = 26, BrakeDiscs = 49, Battery = 74, Scratch = 98;
    /// <summary>
    /// The lowest roll makes a seller admit the breakdown, the highest makes him deny it.
    /// </summary>
    private const float LowestRoll = 0, HighestRoll = 1;

    /// <summary>
    /// Read again at each use, so checks see the offer as the last call left it.
    /// </summary>
    private static MetricTempCars Car => Offers[0];

    [Fact]
    public void A_call_settles_the_seller_and_the_car_and_asks_after_the_greetings()
    {
        Game.Tap(OnCard(1, "CallButton"));
        Game.Wait(1.5);
        Assert.Contains($"{Car.year}\u00A0model", Game.TextOf("Greeting"));
        Assert.Equal(Player.sellerFullNameString, Game.TextOf("SellerName"));
        Assert.Equal(Car.sellerPic, Game.Find("SellerPortrait").Get<Image>()!.Sprite!.Name);
        // The engine is picked during the call, from those the model lists.
        Assert.Contains(Car.engineID, IdList.Read(ModelOf(Car).engines));
        Assert.True(Car.dependabilityFactor > 0);
        Assert.False(Game.IsShown("MeetButton"));

        Game.Wait(1);
        Assert.False(Game.IsShown("Greeting"));
        var parts = Enumerable.Range(1, 4)
            .Select(n => G.O.Dictionary.GetRowData<Weakness>(Question(n).weaknessID).type);
        // Each of the four questions is about a different type of part.
        Assert.Equal(4, parts.Distinct().Count());
    }

    [Theory]
    [InlineData(100)]
    [InlineData(1)]
    public void A_seller_is_called_once_for_what_energy_there_is(int energy)
    {
        Arrange.Energy(energy);
        var price = int.Parse(Game.TextOf(OnCard(11, "CallPrice")));
        // The second tap of the pair must neither ring again nor charge again.
        Game.DoubleTap("CarBlock11/Deal/CallButton", framesApart: 5);
        Game.Wait(1);
        Game.Tap("HangUpButton");
        // Hanging up does not free the other cards at once; they can be tapped only after the wait
        // below.
        Assert.False(Game.CanTap("CarBlock10/Deal/CallButton"));

        // A seller can be called with less energy than the price: 1 is enough, and the balance
        // stops at 0.
        Assert.Equal(Math.Max(0, energy - price), Player.energy);
        Game.Wait(2);
        Assert.True(Game.CanTap("CarBlock10/Deal/CallButton"));
        // The card of a seller already called stays closed for good, while its neighbour opens.
        Assert.False(Game.CanTap("CarBlock11/Deal/CallButton"));
        Assert.False(Game.IsShown("CallPopup"));
    }

    [Theory]
    [InlineData("UPDATE ON MetricTempCars")]
    [InlineData("UPDATE ON Variables")]
    public void A_call_that_cannot_be_stored_does_not_ring_and_the_same_tap_rings_once_there_is_room(string write)
    {
        Game.Wait(1.2);
        var (energy, seller) = (Player.energy, Car.sellerPic);
        // The call writes both the offer and the player's variables. Whichever write fails,
        // neither the energy nor the seller may change.
        Game.FailAt(write);
        Game.Tap(OnCard(1, "CallButton"));
        Game.Wait(0.5);

        Assert.Equal((1, false), (Game.StorageErrorsShown(), Game.IsShown("CallPopup")));
        Assert.Equal((energy, seller), (Player.energy, Car.sellerPic));
        Game.Tap("StorageErrorOkButton");
        Game.Wait(1.5);

        Game.MakeRoom();
        Game.Tap(OnCard(1, "CallButton"));
        Game.Wait(0.5);
        Assert.True(Game.IsShown("CallPopup"));
        // The portrait changes only now, with the call that could be stored.
        Assert.NotEqual(seller, Car.sellerPic);
    }

    [Fact]
    public void Admissions_cheapen_the_meeting_and_the_car_and_the_next_call_starts_afresh()
    {
        Call(modelId: 8);
        Car.sellerPrise = 1000;
        Ask(OilLeak, LowestRoll);
        Ask(Battery, LowestRoll);
        Ask(BrakeDiscs, HighestRoll);
        // What is admitted goes to the car's breakdowns and to the found ones; what is denied goes
        // only to the excluded ones.
        Assert.Equal(("1,74", "1,74", "49"), (Car.breakdowns, Car.breakdownsFound, Car.breakdownsExcluded));
        // Each admission takes one off the meeting's price: 3 less two is 1.
        Assert.Equal("1", Game.TextOf("MeetPrice"));

        // Three questions are answered, so this tap asks for the discount. The second tap must not
        // lower the price twice.
        Game.DoubleTap("Question1");
        Game.Wait(0.5);
        Assert.Equal((950, "5%", "+202$"), (Car.sellerPrise, Game.TextOf("Discount"), Game.TextOf("Income")));
        Assert.False(Game.IsShown("Question1"));

        Game.Tap("HangUpButton");
        Game.Tap(OnCard(2, "CallButton"));
        Game.Wait(3);
        // The second seller's meeting is back at 3, so admissions do not carry over between calls.
        Assert.Equal("3", Game.TextOf("MeetPrice"));
        Assert.True(Game.CanTap("Question1"));
        Assert.False(Game.IsShown("AdmittedIcons") || Game.IsShown("Discount"));
    }

    [Fact]
    public void A_discount_that_cannot_be_stored_is_not_offered_until_the_same_question_goes_through()
    {
        Call(modelId: 8);
        Car.sellerPrise = 1000;
        Ask(OilLeak, LowestRoll);
        Ask(Battery, LowestRoll);
        Ask(BrakeDiscs, HighestRoll);

        Game.FailAt("UPDATE ON MetricTempCars");
        Game.Tap("Question1");
        Game.Wait(0.5);
        Game.Tap("StorageErrorOkButton");
        Game.Wait(1.5);
        // The price is unchanged and the question can still be tapped, so the player loses nothing
        // by the failure.
        Assert.Equal((1000, false, true), (Car.sellerPrise, Game.IsShown("Discount"), Game.CanTap("Question1")));

        Game.MakeRoom();
        Game.Tap("Question1");
        Game.Wait(0.5);
        Assert.Equal((950, "5%", false), (Car.sellerPrise, Game.TextOf("Discount"), Game.IsShown("Question1")));
    }

    [Fact]
    public void A_lucky_car_admits_nothing_and_gets_no_discount_and_no_breakdowns()
    {
        Call();
        // Set after Call, which clears the flag at its end.
        Player.isLuckyCar = true;
        var price = Car.sellerPrise;
        // The lowest roll would bring an admission from another seller, yet here each question
        // ends in a denial. The fourth tap is already the request for a discount, so Scratch never
        // reaches the excluded list.
        foreach (var breakdown in new[] { OilLeak, Battery, BrakeDiscs, Scratch })
            Ask(breakdown, LowestRoll);
        Assert.False(Game.IsShown("Question1") || Game.IsShown("Discount"));

        Meet(roll: 1);
        Assert.Equal((price, "", "1,74,49"), (Car.sellerPrise, Car.breakdowns, Car.breakdownsExcluded));
    }

    [Theory]
    [InlineData(34, 2015, OilLeak, 70)]
    [InlineData(1, 1980, KnownBreakdown.TurboFault, 71)]
    [InlineData(3, 1980, Scratch, 72)]
    [InlineData(34, 2015, GearboxOil, 73)]
    [InlineData(61, 1962, Battery, 75)]
    [InlineData(37, 1977, KnownBreakdown.TurboFault, 99)]
    public void A_question_that_does_not_fit_the_car_is_withdrawn_but_counts(int model, int year, int breakdown,
        int line)
    {
        Call(model);
        // The offer came with a year of its own; the question is judged by the one set here.
        Car.year = year;
        Ask(breakdown, LowestRoll);

        Assert.Equal(G.O.L10n.GetText(line), Game.TextOf("SellerLine"));
        // A withdrawn question is neither found nor excluded, yet it uses up one of the answers.
        Assert.Equal(("", ""), (Car.breakdownsFound, Car.breakdownsExcluded));
        Assert.Equal(1, Player.callPopupController!.questionGenerator.answeredCount);
    }

    [Fact]
    public void A_double_click_asks_one_question()
    {
        Call();
        Game.DoubleTap("Question2", framesApart: 8);
        Assert.Equal(1, Player.callPopupController!.questionGenerator.answeredCount);
    }

    [Fact]
    public void The_meeting_needs_energy_and_a_first_seller_always_comes()
    {
        Call();
        // One less than the meeting's price of 3, so the popup about energy comes up instead.
        Arrange.Energy(2);
        Game.Tap("MeetButton");
        Assert.IsType<NotEnoughController>(Game.Popup);
        Game.Tap("LaterButton");

        Arrange.Energy(10);
        // Roll 0 would keep a seller away from a player who has sold a car, but this one has sold
        // none. The meeting takes 3 of the 10.
        Meet(roll: 0);
        Assert.Equal((SceneNames.CarBuy, 7, "15"), (Game.Scene, Player.energy, Car.breakdowns));
    }

    [Fact]
    public void A_meeting_whose_faults_cannot_be_stored_costs_nothing_and_the_same_tap_goes()
    {
        Call();
        Arrange.Energy(10);
        Game.FailAt("UPDATE ON MetricTempCars");
        Meet(roll: 0);
        // Neither the scene nor the energy has moved, since the car's breakdowns must be stored
        // before the meeting counts.
        Assert.Equal((SceneNames.CarSearch, 10, ""), (Game.Scene, Player.energy, Car.breakdowns));
        Game.Tap("StorageErrorOkButton");
        Game.Wait(1.5);

        Game.MakeRoom();
        Meet(roll: 0);
        Assert.Equal((SceneNames.CarBuy, 7, "15"), (Game.Scene, Player.energy, Car.breakdowns));
    }

    [Theory]
    [InlineData("BackToAdvertsButton")]
    [InlineData("CloseButton")]
    public void A_seller_who_stays_away_costs_the_energy_and_leaves_no_dimmer(string wayOut)
    {
        // One sale ends the promise that the seller comes, so the roll of 0.04 can keep him away.
        Player.changeTotalSold(1);
        Call();
        Arrange.Energy(10);
        Meet(roll: 0.04f);
        Assert.IsType<NoSellerPopupController>(Game.Popup);

        Game.Tap(wayOut);
        Game.Frame();
        // The 3 energy is spent even though no meeting took place.
        Assert.Equal(7, Player.energy);

        // The screen waits out a double click, but not the blocker's later checks.
        Game.Wait(0.4);
        Assert.True(Game.CanTap("SearchButton"));
    }

    private ButtonQuestionId Question(int number) => Game.Find($"Question{number}").Get<ButtonQuestionId>()!;

    /// <summary>
    /// The model is set before the tap, because the call settles the engine and the dependability
    /// from it. The wait covers the greetings, after which questions can be tapped. Luck is cleared
    /// last so that a random lucky car cannot spoil the answers.
    /// </summary>
    private void Call(int modelId = Arrange.PlainModel)
    {
        Car.carDictId = modelId;
        Game.Tap(OnCard(1, "CallButton"));
        Game.Wait(2.5);
        Player.isLuckyCar = false;
    }

    /// <summary>
    /// Puts the breakdown under the first button and fixes every roll for the length of the tap,
    /// then gives chance back.
    /// </summary>
    private void Ask(int breakdown, float roll)
    {
        Question(1).weaknessID = breakdown;
        Game.Random.Always = roll;
        Game.Tap("Question1");
        Game.Random.Always = null;
        Game.Wait(0.5);
    }

    /// <summary>
    /// The tap is doubled on purpose: a meeting that charged twice would show in the energy.
    /// </summary>
    private void Meet(float roll)
    {
        Game.Random.Land(roll);
        Game.DoubleTap("MeetButton");
        Game.Wait(0.5);
    }
}
