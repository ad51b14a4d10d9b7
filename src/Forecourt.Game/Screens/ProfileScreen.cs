namespace Forecourt.Game.Screens;

/// <summary>The hub, to which every road returns.</summary>
internal static class ProfileScreen
{
    public static SceneObject Build() => ScreenFrame.Build(
        ScreenFrame.ScrollingPage(
            FreeEnergyLayout.Build()),
        BottomBarLayout.Build()).With(new AdsOnMain()).With(new RateGameShowController());
}
