namespace Forecourt.Playtest;

/// <summary>The figures of a career. It looks into the save, and no trader's choice depends on it.</summary>
public sealed class Ledger
{
    private readonly List<Sale> sales = [];
    private bool wasRefused;

    public static int Level => G.O.PlayerData.level;
    public static int TopLevel => G.O.Dictionary.GetLastID<Levels>();

    public int Sales => sales.Count;
    public int? SalesToLevel2 { get; private set; }

    /// <summary>The level at which the trader last bought a tool or raised one.</summary>
    public int? LastToolLevel { get; private set; }

    /// <summary>Tool levels that the player does not own yet.</summary>
    public static int ToolLevelsLeft =>
        G.O.Dictionary.GetTableData<Skills>().Count(skill => skill.level > SkillTree.OwnedLevel(skill.skill_group));
    public double LossShare => Mean(sale => sale.Margin < 0 ? 1 : 0);

    /// <summary>Income over catalogue price.</summary>
    public double MeanMargin => Mean(sale => sale.Margin);

    /// <summary>The share of cars that their first buyer turned down.</summary>
    public double RefusalShare => Mean(sale => sale.WasRefused ? 1 : 0);

    public void NoteRefusal() => wasRefused = true;

    /// <summary>To be called while the buyer's offer stands.</summary>
    public void NoteSale(int income)
    {
        var carId = G.O.popupGUI.container.AllInChildren<BuyerCallPopupController>().Last().carID;
        sales.Add(new Sale(income / (double)CarDataGenerator.GetCarBasePrice(carId, isMyCar: true), wasRefused));
        wasRefused = false;
    }

    public void NoteLevel()
    {
        if (Level >= 2)
            SalesToLevel2 ??= Sales;
    }

    public void NoteToolBought() => LastToolLevel = Level;

    private double Mean(Func<Sale, double> figure) => Sales == 0 ? 0 : Math.Round(sales.Average(figure), 3);

    private sealed record Sale(double Margin, bool WasRefused);
}
