/*
 * Stacks the garage card outside its shop form with the current and next level cards, above a way
 * back to the garage.
 */
namespace Forecourt.Game.Screens;

internal static class CareerScreen
{
    public static SceneObject Build() => ScreenFrame.Build(
        ScreenFrame.ScrollingPage(GarageCardLayout.Build(inShop: false), LevelLayout.CurrentCard(),
            LevelLayout.NextCard()),
        ScreenFrame.Footer(ScreenFrame.BackToGarage()));
}
