namespace Forecourt.Game;

/// <summary>Where a host starts the game.</summary>
public static class ForecourtGame
{
    public const string Title = "Forecourt";

    public static string Version => typeof(ForecourtGame).Assembly.GetName().Version!.ToString(3);

    /// <summary>Makes the stage and asks for the first scene, which opens with the first tick.</summary>
    /// <exception cref="StartupException">
    /// The data folder cannot be played in, or the previous version's save cannot be copied into it. Nothing in it
    /// was changed.
    /// </exception>
    public static Stage Start(EngineHost host, PlatformServices platform)
    {
        var configuration = GameConfiguration.Load(host.Device.DataDirectory);
        var folder = DataFolder.Claim(host.Device.DataDirectory);
        var stage = new Stage(host);
        stage.Renderer.Ground = Palette.Ground;
        stage.Renderer.Surround = Sprite.Require("Ui/surround");
        stage.Recover = StorageErrors.Report;
        stage.Scenes.Persistent.Add(folder);
        try
        {
            DatabaseImporter.KeepOldSave();
        }
        catch (StartupException)
        {
            // The data folder is given up with the stage, for the player to start again.
            stage.Dispose();
            throw;
        }

        host.Assets.AddAnimations(ButtonAdvanced.AnimationsName, ButtonAdvanced.Animations);

        var scenes = stage.Scenes;
        scenes.Register(SceneNames.Boot, () => new SceneObject("Importer").With(new DatabaseImporter()));
        scenes.Register(SceneNames.Main, () => MainScreen.Build(platform, configuration));
        scenes.Register(SceneNames.Loading, LoadingScreen.Build);
        scenes.Register(SceneNames.Profile, ProfileScreen.Build);
        scenes.Register(SceneNames.CarSearch, CarSearchScreen.Build);
        scenes.Register(SceneNames.Repair, RepairScreen.Build);
        scenes.Register(SceneNames.CarBuy, CarBuyScreen.Build);
        scenes.Register(SceneNames.Career, CareerScreen.Build);
        scenes.Register(SceneNames.Gadgets, GadgetScreen.Build);

        Transition.Reset();
        UIEntryAnimator.ResetGlobalCounter();
        SceneTracker.Bootstrap();
        scenes.Load(SceneNames.Boot);
        return stage;
    }
}
