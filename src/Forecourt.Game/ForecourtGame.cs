namespace Forecourt.Game;

/// <summary>Where a host starts the game.</summary>
public static class ForecourtGame
{
    public const string Title = "Forecourt";

    /// <summary>Makes the stage and asks for the first scene, which opens with the first tick.</summary>
    public static Stage Start(EngineHost host)
    {
        var stage = new Stage(host);
        stage.Scenes.Register(SceneNames.Profile, ProfileScreen.Build);
        stage.Scenes.Load(SceneNames.Profile);
        return stage;
    }
}
