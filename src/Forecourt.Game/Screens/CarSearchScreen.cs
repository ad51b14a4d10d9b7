namespace Forecourt.Game.Screens;

/// <summary>The market: the filters, the offers and the call to a seller.</summary>
internal static class CarSearchScreen
{
    public static SceneObject Build()
    {
        var (search, call) = (SearchLayout.Build(), CallLayout.Build());
        search.carBlockParent.Add(new DoubleClickGuard { Cover = call.Background });
        return ScreenFrame.Build(search).Holding(call);
    }
}
