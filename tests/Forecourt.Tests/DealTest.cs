namespace Forecourt.Tests;

/// <summary>A game with money to spare, whose plain model has a round catalogue price.</summary>
public abstract class DealTest : IDisposable
{
    protected const int Purse = 200000, CataloguePrice = 10000, SellerPrice = 8500;

    /// <summary>Engine breakdowns that the eye finds. The first spanner repairs only the leak.</summary>
    protected const int OilLeak = 1, Radiator = 14;

    /// <summary>The gap of an unhurried double click, in frames.</summary>
    protected const int SlowClick = 14;

    protected const string VariableWrite = "UPDATE ON Variables";

    protected DealTest()
    {
        Model.price = CataloguePrice;
        Arrange.Money(Purse);
    }

    protected HeadlessGame Game { get; } = new();
    protected static PlayerData Player => G.O.PlayerData;
    protected static Cars Model => G.O.Dictionary.GetRowData<Cars>(Arrange.PlainModel);
    protected static List<MetricPlayerCars> OwnedCars => G.O.Metrics.GetTableData<MetricPlayerCars>();
    protected static int Spent => Purse - Player.money;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Taps a button with the next draws of whole numbers dictated.</summary>
    protected void TapRolling(string button, params int[] rolls)
    {
        Game.WaitUntil(() => Game.CanTap(button));
        Game.Random.Roll(rolls);
        Game.Tap(button);
        Game.Wait(0.5);
    }
}
