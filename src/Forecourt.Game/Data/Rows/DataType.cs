namespace Forecourt.Game.Data;

/// <summary>The base of every row class. The class names its table, and its properties are the columns.</summary>
public abstract class DataType
{
    public virtual int id { get; set; }
}

/// <summary>What a candidate car and an owned car have in common.</summary>
public interface ICarRow
{
    int id { get; }
    int carDictId { get; }
    int year { get; }
    int mileage { get; }
    int engineID { get; }
    int hue { get; }
    string? sellerPic { get; }
    string? backgroundPic { get; }

    /// <summary>The seller's asking price, or the price that was paid.</summary>
    int sellerPrise { get; }

    /// <summary>The money spent on checks and repairs.</summary>
    int repairCost { get; set; }

    /// <summary>The car's real breakdowns, as an id list.</summary>
    string? breakdowns { get; set; }

    /// <summary>The breakdowns that the player knows of, as an id list.</summary>
    string? breakdownsFound { get; set; }
}
