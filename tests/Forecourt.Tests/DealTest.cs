namespace Forecourt.Tests;

/// <summary>A game with money to spare, whose plain model has a round catalogue price.</summary>
public abstract class DealTest : IDisposable
{
    protected const int Purse = 50000, CataloguePrice = 10000, SellerPrice = 8500;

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

    /// <summary>
    /// Taps a deal's button with one of its writes failing as on a full disk. The player is told, and the screen and
    /// the save are as they were; once there is room, the same tap goes through. Returns what the deal stored.
    /// </summary>
    protected void AssertUndoneByAFailedWrite(string button, string write)
    {
        AwaitStartWrites(button);
        var (before, popups) = (Stored(), OpenPopups());
        Game.FailAt(write);
        Game.Tap(button);
        Game.WaitUntil(() => Game.StorageErrorsShown() > 0);

        Assert.Equal(before, Stored());
        Assert.Equal(before, Remembered());
        Assert.Equal(popups, OpenPopups());
        Assert.Contains("disk is full", Game.TextOf("StorageErrorPopup"));
        Game.Tap("StorageErrorOkButton");
        Game.Wait(1.5);
        Assert.Equal(0, Game.StorageErrorsShown());

        Game.Restart();
        Assert.Equal(before, Stored());
    }

    /// <summary>As above, and then the same tap, with room made, goes through without a restart.</summary>
    protected void AssertRepeatableAfterAFailedWrite(string button, string write)
    {
        AwaitStartWrites(button);
        var before = Stored();
        Game.FailAt(write);
        Game.Tap(button);
        Game.WaitUntil(() => Game.StorageErrorsShown() > 0);
        Game.Tap("StorageErrorOkButton");
        Game.Wait(1.5);

        Game.MakeRoom();
        Assert.Equal(before, Stored());
        Game.Tap(button);
        Game.Wait(1);
        Assert.NotEqual(before, Stored());
        Assert.Equal(0, Game.StorageErrorsShown());
    }

    /// <summary>Waits for the button, and for the look for an old save that follows each start.</summary>
    private void AwaitStartWrites(string button)
    {
        Game.WaitUntil(() => Game.CanTap(button));
        Game.Wait(1.2);
    }

    /// <summary>What the player owns, as the save holds it.</summary>
    private static string Stored()
    {
        var save = G.O.Metrics.sqlite;
        var variables = save.Query<DataVariable>("SELECT * FROM Variables WHERE name IN "
            + "('money', 'karma', 'energy', 'total_sold', 'total_money_earned')").OrderBy(row => row.name)
            .Select(row => $"{row.name}={row.number}");
        return string.Join(' ', variables) + Rows<MetricPlayerCars>() + Rows<MetricSkills>()
            + Rows<WeeknessRepearingTime>() + Rows<carPuchasedHistory>();

        string Rows<T>() where T : DataType, new() =>
            "|" + string.Join(';', save.Query<T>($"SELECT * FROM {typeof(T).Name} ORDER BY id")
                .Select(row => System.Text.Json.JsonSerializer.Serialize<object>(row)));
    }

    /// <summary>What the game holds in memory, and so shows, in the form of <see cref="Stored"/>.</summary>
    private static string Remembered()
    {
        var variables = new (string, int)[]
        {
            ("energy", Player.energy), ("karma", Player.karma), ("money", Player.money),
            ("total_money_earned", Player.total_money_earned), ("total_sold", Player.total_sold),
        };
        return string.Join(' ', variables.Select(pair => $"{pair.Item1}={(double)pair.Item2}")) + Rows<MetricPlayerCars>()
            + Rows<MetricSkills>() + Rows<WeeknessRepearingTime>() + Rows<carPuchasedHistory>();

        static string Rows<T>() where T : DataType => "|" + string.Join(';',
            G.O.Metrics.GetTableData<T>().OrderBy(row => row.id).Select(row => System.Text.Json.JsonSerializer.Serialize<object>(row)));
    }

    private List<string> OpenPopups() =>
        [.. G.O.popupGUI.container.Children.Where(popup => popup.Get<PopupController>() is { IsHiding: false })
            .Where(popup => popup.Get<StorageErrorController>() is null).Select(popup => popup.Name)];
}
