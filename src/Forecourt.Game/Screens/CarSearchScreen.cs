namespace Forecourt.Game.Screens;

/// <summary>The market: the filters, the offers and the call to a seller.</summary>
internal static class CarSearchScreen
{
    public static SceneObject Build() => ScreenFrame.Build(SearchLayout.Build()).Holding(CallLayout.Build());
}
