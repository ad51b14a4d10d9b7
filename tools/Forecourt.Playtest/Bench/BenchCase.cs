/*
 * Lists the scenes to measure and sets up the save data they need. Each case names a scene and may
 * carry an action that opens a popup or page in it by taps. StockUp fills the garage through
 * Arrange and the game's own helpers, and MeetSeller adds a candidate car with the same faults as
 * the last garage car.
 */
namespace Forecourt.Playtest;

/// <summary>A scene, and what is opened in it.</summary>
internal sealed record BenchCase(string Name, string Scene, Action<HeadlessGame>? Open = null)
{
    private const string Faults = "1,3,14,15,49,60,74,99";

    /// <summary>
    /// The actions read G.O only when they are invoked, so building this list needs no running
    /// game.
    /// </summary>
    public static IReadOnlyList<BenchCase> All { get; } =
    [
        new("hub", SceneNames.Profile),
        new("search", SceneNames.CarSearch),
        new("inspection", SceneNames.CarBuy),
        new("repair", SceneNames.Repair),
        new("career", SceneNames.Career),
        new("tool shop", SceneNames.Gadgets),
        new("store", SceneNames.Profile, game => game.Tap("MoneyStoreButton")),
        new("buyer's check", SceneNames.Profile, game =>
        {
            // The popup has to be up first, because the buttons tapped next belong to it.
            G.O.popupGUI.ShowBuyerCallPopup(G.O.PlayerData.currentCarId);
            Taps("MeetBuyerButton", "AllowCheckButton")(game);
        }),
        new("seller call", SceneNames.CarSearch, Taps("CallButton")),
        new("papers", SceneNames.CarBuy, Taps("DocumentsBlock", "KeysButton")),
        new("history device", SceneNames.CarBuy, Taps("DocumentsBlock", "HistoryTab")),
        new("test drive", SceneNames.CarBuy, Taps("WheelDriveBlock", "Action_6")),
        new("service check", SceneNames.CarBuy, Taps("ServiceCheckButton")),
        new("own repair", SceneNames.Repair, game =>
        {
            // Clears the current car's running repairs before the taps, so that the repair button
            // is reached without an earlier repair under way.
            G.O.Metrics.DeleteTableData(RunningRepairs.Of(G.O.PlayerData.currentCarId));
            Taps("EngineBlock", "Weakness_1", "Btn_Repair1")(game);
        }),
    ];

    /// <summary>A late game: many tools, and a garage with a car in every stage.</summary>
    public static void StockUp()
    {
        Arrange.Level(25);
        Arrange.Money(1_000_000);
        Arrange.Energy(10_000);
        Arrange.Skills(G.O.Dictionary.FindAll<Skills>(skill => skill.level == 1).Select(skill => skill.id));
        G.O.PlayerData.SetGameVerLast(int.MaxValue);

        // Each car is created first and then moved to its stage by id: one on sale, one under
        // repair, one with a buyer calling. The last keeps the stage that OwnedCar gives it.
        var onSale = Arrange.OwnedCar(modelId: Arrange.ModelFrom(3000)).id;
        CarDataGenerator.SetCarStage(onSale, CarStage.OnSale);
        CarDataGenerator.SetCarCallWaitingTime(onSale, 5000);
        RepairHelper.StartRepairing(1, Arrange.OwnedCar("1", "1", Arrange.ModelFrom(9000)).id, RepairType.Sure, 5000);
        CarDataGenerator.SetCarStage(Arrange.OwnedCar(modelId: Arrange.ModelFrom(20000)).id, CarStage.BuyerCalling);
        Arrange.OwnedCar(Faults, Faults, Arrange.ModelFrom(40000));
    }

    public static void MeetSeller() => Arrange.Candidate(Faults, modelId: Arrange.ModelFrom(12000));

    /// <summary>
    /// Only binds the names. The taps happen in this order when the returned action is called,
    /// which is why two cases above invoke it at once with (game).
    /// </summary>
    private static Action<HeadlessGame> Taps(params string[] names) => game => Array.ForEach(names, game.Tap);
}
