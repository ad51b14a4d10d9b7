namespace Forecourt.Game.Screens;

internal static class ProfileScreen
{
    public static SceneObject Build()
    {
        var button = new SceneObject("SettingsButton").Sized(400, 120).Pinned(Anchor.Centre)
            .With(new Box { Color = Color.Hex("#FDBF0C"), Radius = 26 })
            .With(new Label { Text = ForecourtGame.Title, Color = Color.Black, Align = Align.Centre });
        button.Add(new Button()).Clicked += () => Log.Info("Settings");
        return new SceneObject("Screen", button);
    }
}
