namespace Forecourt.Game.Screens;

internal static class CarBuyScreen
{
    /// <summary>It opens at once, with its own buttons where the call's meet button was.</summary>
    public static SceneObject Build() => ScreenFrame.Build(InspectionLayout.ForPurchase().With(new DoubleClickGuard()));

    /// <summary>The same screen for an owned car. No scene of the game leads here.</summary>
    public static SceneObject BuildRepairMode() => ScreenFrame.Build(InspectionLayout.ForRepair());
}
