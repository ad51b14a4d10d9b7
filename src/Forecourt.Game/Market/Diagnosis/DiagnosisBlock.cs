/*
 * Gives each block that TroubleshootingLayout registers through AsBlock a key by which other code
 * can refer to it.
 */
namespace Forecourt.Game.Market;

/// <summary>The keys of the diagnosis popup's blocks.</summary>
public static class DiagnosisBlock
{
    public const string Part = "CarPartBlock";
    public const string Actions = "ActionButtons";
    /// <summary>
    /// Faults and Clean differ only in the number at the end: 1 when faults are found, 2 when none
    /// are.
    /// </summary>
    public const string Faults = "CheckResults-1";
    public const string Clean = "CheckResults-2";
    public const string NeededTool = "YouNeedBlock";
    public const string Gadget = "GadgetBlock";
    public const string Probability = "ProbabilityBlock";
    public const string Progress = "ProgressBar";
    public const string Engine = "EngineAni";
    public const string Scanner = "ScannerAni";
    public const string Ride = "RideAni";
    public const string Lift = "LiftAni";
}
