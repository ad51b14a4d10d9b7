/*
 * Names the clips used as effects and plays them through the global audio manager, which looks
 * them up by exact name.
 */
namespace Forecourt.Game.Core;

/// <summary>The names of the effects.</summary>
public static class Sounds
{
    public const string Press = "button";
    /// <summary>
    /// Differs from Press by its capital letter alone, and the lookup is case-sensitive, so these
    /// are two clips.
    /// </summary>
    public const string ListPress = "Button";
    public const string Click = "click";
    public const string Coins = "coins";
    public const string Negative = "negative";
    public const string Approval = "aplo2";
    public const string DefectFound = "DefectFound";
    public const string Wrench = "CarWrench";
    public const string Ring = "ring";
    public const string Error = "error";
    public const string Call = "call";
    public const string Completed = "Completed";
    public const string StartEngine = "startEngine";
    public const string Scanner = "CarDiagnostic1";
    public const string Lift = "CarDiagnostic2";
    public const string CheckLoop = "Diagnostic";
    public const string OtherCheckLoop = "Diagnostic2";

    /// <summary>
    /// Silent while sound is switched off. An unknown name is logged, not thrown.
    /// </summary>
    public static void Play(string clipName) => G.O.SimpleAudioManager.PlayOneShot(clipName);
}
