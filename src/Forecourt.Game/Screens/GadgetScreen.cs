/*
 * Pairs the garage card in its shop form with the gadget shop, above a way back to the garage.
 */
namespace Forecourt.Game.Screens;

internal static class GadgetScreen
{
    public static SceneObject Build() => ScreenFrame.Build(
        ScreenFrame.ScrollingPage(GarageCardLayout.Build(inShop: true), GadgetShopLayout.Build()),
        ScreenFrame.Footer(ScreenFrame.BackToGarage()));
}
