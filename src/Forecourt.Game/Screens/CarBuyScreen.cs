namespace Forecourt.Game.Screens;

internal static class CarBuyScreen
{
    public static SceneObject Build() => ScreenFrame.Build(InspectionLayout.ForPurchase());

    /// <summary>The same screen for an owned car. No scene of the game leads here.</summary>
    public static SceneObject BuildRepairMode() => ScreenFrame.Build(InspectionLayout.ForRepair());
}
