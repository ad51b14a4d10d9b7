namespace Forecourt.Game.Ui;

/// <summary>Scales a background picture so that it covers the screen.</summary>
public sealed class ImageScaler : Component
{
    protected override void OnStart()
    {
        var scenes = SceneManager.Current;
        Vexa.Utils.adjustImageSize(Object, scenes.FindObject("GUI Layer") ?? scenes.Roots.First());
    }
}
