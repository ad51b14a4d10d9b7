namespace Forecourt.Game.Data;

/// <summary>The values of <see cref="Weakness.type"/>, which are also the six part blocks of the car screens.</summary>
public enum PartType
{
    Documents = 1,
    Engine,
    Transmission,
    WheelDrive,
    Electrics,
    Body,
}

/// <summary>The values of <see cref="MetricPlayerCars.stage"/>.</summary>
public enum CarStage
{
    InGarage = 1,
    OnSale,
    BuyerCalling,

    /// <summary>Only ever shown: a repair of the car has time left.</summary>
    Repairing,
}

/// <summary>The values of <see cref="Skills.type"/>.</summary>
public enum SkillType
{
    Repair = 1,
    Diagnostic,
}

/// <summary>The values of <see cref="WeeknessRepearingTime.RepearinType"/>.</summary>
public enum RepairType
{
    Sure = 1,

    /// <summary>Succeeds half the time.</summary>
    Risky,
}

/// <summary>The skill groups whose meaning is built into the game.</summary>
public static class SkillGroup
{
    public const int Scanner = 1;
    public const int Inspection = 2;
    public const int Engine = 3;
    public const int TestDrive = 4;
    public const int Lift = 5;
    public const int GoodLook = 12;
    public const int GoodListen = 13;
    public const int PoliceRecords = 14;
    public const int OwnerRecords = 15;
    public const int ServiceRecords = 16;
}

/// <summary>The breakdowns whose meaning is built into the game.</summary>
public static class KnownBreakdown
{
    public const int MissingKey = 15;
    public const int TurboFault = 31;
    public const int MileageRollback = 33;
    public const int Pledged = 34;
    public const int Stolen = 35;
    public const int CatalystCutOut = 37;
    public const int NoFirstAidKit = 66;
    public const int CustomsUnpaid = 69;
    public const int NoDocuments = 76;
    public const int CatalystClogged = 83;
    public const int TireClue = 91;
    public const int DollClue = 106;
    public const int ManyOwners = 119;
    public const int ForeignPlate = 120;
    public const int Accidents = 121;
    public const int BodyWork = 122;
    public const int DocumentsMismatch = 123;
    public const int DishonestSeller = 124;
}
