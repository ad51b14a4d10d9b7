using System.Globalization;

namespace Forecourt.Tests.Garage;

/// <summary>A game whose player stands in the workshop with a car and money to spare.</summary>
public abstract class WorkshopTest : IDisposable
{
    protected const int Purse = 200000;

    // Engine breakdowns: the first level of the engine tools repairs the leak, the third the injectors.
    protected const int OilLeak = 1, Injectors = 18, HeadGasket = 22;
    protected const int FirstSpanner = 1, ThirdSpanner = 42, LastSpanner = 45;

    protected HeadlessGame Game { get; } = new();
    protected static MetricPlayerCars Car => G.O.Metrics.GetRowData<MetricPlayerCars>(G.O.PlayerData.currentCarId);
    protected static int Spent => Purse - G.O.PlayerData.money;
    protected RepairPopupNewController Popup => (RepairPopupNewController)Game.Popup!;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Enter(int[] found, params int[] hidden)
    {
        Arrange.OwnedCar(IdList.Write([.. found, .. hidden]), IdList.Write(found), Arrange.ModelFrom(4000));
        Arrange.Money(Purse);
        Game.LoadScene(SceneNames.Repair);
    }

    protected void OpenEngine(params int[] found)
    {
        Enter(found);
        Game.Tap("EngineBlock");
        Game.Wait(0.6);
    }

    protected int PriceOn(string button) =>
        int.Parse(Game.TextOf(Game.Find(button).FindDescendant("Price")!).TrimEnd('$'), NumberStyles.AllowThousands,
            CultureInfo.InvariantCulture);
}
