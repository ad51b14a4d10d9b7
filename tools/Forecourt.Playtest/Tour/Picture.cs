using static Forecourt.Game.Data.KnownBreakdown;

namespace Forecourt.Playtest;

/// <summary>
/// A picture of the README: four moments of one game, taken as a small phone would show them. It plays as a chapter
/// of the tour does, and its shots are checked as the tour's are.
/// </summary>
internal abstract class Picture : Chapter
{
    public static new IReadOnlyList<Picture> All { get; } = [new ScreensPicture(), new DetailsPicture()];

    /// <summary>A small phone's screen, of the canvas's shape.</summary>
    public static Viewport Screen { get; } = new(405, 720);

    public override string Name => GetType().Name[..^nameof(Picture).Length].ToLowerInvariant();

    public string FileName => Name + ".png";

    /// <summary>A player some way into the game, with room for three cars.</summary>
    protected static void Trader()
    {
        Arrange.Level(8);
        Arrange.Money(14380);
        Arrange.Energy(86);
    }

    /// <summary>A car of the first model from that price on, in a colour and of an age of its own.</summary>
    protected static Action<MetricTempCars> Looks(int hue, int year, int mileage, string background = "garage_3") =>
        car => (car.hue, car.year, car.mileage, car.backgroundPic) = (hue, year, mileage, background);
}

/// <summary>The adverts, a call to a seller, the inspection and the garage.</summary>
internal sealed class ScreensPicture : Picture
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        Trader();
        G.O.PlayerData.changeTotalSold(17);
        G.O.PlayerData.changeSuccessfullySold(14);
        G.O.PlayerData.changeTotalMoneyEarned(61200);
        Arrange.OwnedCar("3", "3", Arrange.ModelFrom(1500), Looks(0, 1998, 214300));
        game.LoadScene(SceneNames.Profile);

        game.Random.Land(1);
        game.Tap("FindCarButton");
        game.WaitUntil(() => game.CanTap("SearchButton"));
        tour.Shot("adverts");

        // The lowest roll makes the seller admit a fault.
        game.Tap("CarBlock2/Deal/CallButton");
        game.WaitUntil(() => game.CanTap("Question1"));
        game.Random.Land(0);
        game.Tap("Question1");
        tour.Shot("call", settle: 2);

        // The highest roll brings the seller to the meeting.
        game.Random.Always = 1;
        game.Tap("MeetButton");
        game.WaitUntil(() => game.Scene == SceneNames.CarBuy);
        game.Random.Always = null;
        game.Wait(0.6);
        game.SitThroughAdvert();
        tour.Shot("inspection");

        game.Tap("BuyButton");
        game.WaitUntil(() => game.Popup is ShowCarWasPurchasedController);
        game.SitThroughAdvert();
        game.Tap("ContinueButton");
        game.WaitUntil(() => game.Scene == SceneNames.Profile);

        // Listed last, so that its buyer's call stands at the top of the garage.
        var listed = Arrange.OwnedCar(modelId: Arrange.ModelFrom(3000), look: Looks(130, 2004, 168900));
        CarDataGenerator.SetMySellingPrice(listed.id, CarDataGenerator.GetCarBasePrice(listed.id, true).Percent(120));
        CarDataGenerator.SetCarStage(listed.id, CarStage.OnSale);
        game.LoadScene(SceneNames.Profile);
        game.SitThroughAdvert();
        game.WaitUntil(() => game.IsShown("AnswerButton"));
        tour.Shot("garage");
    }
}

/// <summary>The papers, the history device, a repair by hand and a buyer's check.</summary>
internal sealed class DetailsPicture : Picture
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        Trader();
        Papers(game, tour);
        History(game, tour);
        RepairByHand(game, tour);
        BuyersCheck(game, tour);
    }

    /// <summary>Clues found about the car, and an owner's name that is not the seller's.</summary>
    private static void Papers(HeadlessGame game, Tour tour)
    {
        do
            Inspect(game, DocumentsMismatch, MissingKey, TireClue, DollClue);
        while (game.Popup!.Object.Get<CarDocsGenerator>()!.CarDocProblemPlace != MismatchPlace.DriverName);
        foreach (var clue in new[] { "Doll", "Tyres", "Keys" })
            game.Tap(clue + "Button");
        game.Tap("OwnerField");
        tour.Shot("papers", settle: 1.6);
    }

    private static void History(HeadlessGame game, Tour tour)
    {
        Inspect(game, Stolen, CustomsUnpaid, ManyOwners);
        game.Tap("HistoryTab");
        game.WaitUntil(() => game.CanTap("UnlockButton"));
        game.Tap("UnlockButton");
        game.SitThroughAdvert();
        game.Tap("TheftRecord");
        tour.Shot("history", settle: 1.6);
    }

    private static void RepairByHand(HeadlessGame game, Tour tour)
    {
        Arrange.OwnedCar("15,14,22", "15,14,22", Arrange.ModelFrom(4000), Looks(30, 1987, 243100));
        game.LoadScene(SceneNames.Repair);
        game.Tap("EngineBlock");
        game.Tap("Weakness_14");
        game.Tap("BuyToolButton");
        game.Tap("Btn_Repair1");
        game.Skip(25);
        tour.Shot("repair", settle: 2.5);
    }

    private static void BuyersCheck(HeadlessGame game, Tour tour)
    {
        var car = Arrange.OwnedCar(modelId: Arrange.ModelFrom(6000), look: Looks(340, 2009, 96500));
        CarDataGenerator.SetMySellingPrice(car.id, CarDataGenerator.GetCarBasePrice(car.id, true).Percent(115));
        CarDataGenerator.SetCarStage(car.id, CarStage.OnSale);
        game.LoadScene(SceneNames.Profile);
        game.Tap("AnswerButton");
        game.Tap("MeetBuyerButton");
        game.Tap("AllowCheckButton");
        tour.Shot("buyer", settle: 2.2);
    }

    private static void Inspect(HeadlessGame game, params int[] breakdowns)
    {
        var car = Arrange.Candidate(IdList.Write(breakdowns), look: Looks(275, 1984, 187400, "garage_1"));
        G.O.PlayerData.sellerFullNameString = NamesGenerator.GenerateName(car.sellerPic!).FullName;
        game.LoadScene(SceneNames.CarBuy);
        game.Tap("DocumentsBlock");
    }
}
