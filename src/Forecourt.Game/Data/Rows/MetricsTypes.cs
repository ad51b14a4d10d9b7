namespace Forecourt.Game.Data.MetricsTypes;

/// <summary>A candidate car of the current search.</summary>
public sealed class MetricTempCars : DataType, ICarRow
{
    public int carDictId { get; set; }
    public int year { get; set; }
    public int mileage { get; set; }
    public int sellerPrise { get; set; }
    public int buyPrise { get; set; }
    public string? breakdowns { get; set; }
    public string? breakdownsFound { get; set; }

    /// <summary>The breakdowns that the seller denied on the phone.</summary>
    public string? breakdownsExcluded { get; set; }

    public string? sellerPic { get; set; }
    public int isWrongMileage { get; set; }
    public int engineID { get; set; }
    public int dependabilityFactor { get; set; }
    public int repairCost { get; set; }
    public string? backgroundPic { get; set; }
    public int hue { get; set; }
}

/// <summary>A car that the player owns.</summary>
public sealed class MetricPlayerCars : DataType, ICarRow
{
    public int carDictId { get; set; }
    public int year { get; set; }
    public int mileage { get; set; }
    public int sellerPrise { get; set; }
    public int buyPrise { get; set; }
    public string? breakdowns { get; set; }
    public string? breakdownsFound { get; set; }
    public string? breakdownsExcluded { get; set; }
    public string? sellerPic { get; set; }
    public int isWrongMileage { get; set; }
    public int engineID { get; set; }
    public int dependabilityFactor { get; set; }
    public string? backgroundPic { get; set; }
    public int stage { get; set; }
    public int repairCost { get; set; }
    public int mySellingPrice { get; set; }

    /// <summary>When a buyer calls, in UTC unix seconds.</summary>
    public int CallWaitingTime { get; set; }

    public int hue { get; set; }
}

/// <summary>The level that the player owns of one skill group.</summary>
public sealed class MetricSkills : DataType
{
    public int skillID { get; set; }
    public int skill_group { get; set; }
}

/// <summary>A repair that has been started and not yet resolved.</summary>
public sealed class WeeknessRepearingTime : DataType
{
    public int carID { get; set; }
    public int WeaknessID { get; set; }
    public int RepearinType { get; set; }
    public string? StartTime { get; set; }
    public string? FinishTime { get; set; }
}

/// <summary>How many cars of a model the player has sold.</summary>
public sealed class carPuchasedHistory : DataType
{
    public int carId { get; set; }
    public int number { get; set; }
}

#pragma warning disable CS8981 // These two tables were named by the previous version.

/// <summary>A key and its value in the previous version's save.</summary>
public sealed class settings : DataType
{
    public string? var { get; set; }
    public string? text { get; set; }
    public int @int { get; set; }
}

/// <summary>A car in the previous version's save.</summary>
public sealed class garage : DataType
{
    public int car { get; set; }
    public int year { get; set; }
    public int probeg { get; set; }
    public int color { get; set; }
    public int engine { get; set; }
    public int transmission { get; set; }
    public int drive { get; set; }
    public string? weakness { get; set; }
    public string? hash { get; set; }
    public string? meta { get; set; }
}
