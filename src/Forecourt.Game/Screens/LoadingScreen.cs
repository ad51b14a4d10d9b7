/*
 * Builds a pointer-blocking overlay with the logo and a progress bar. ProgressMeter ties the bar
 * to the scene loader's progress events, while LoadingSceneAgent is attached beside it.
 */
namespace Forecourt.Game.Screens;

/// <summary>The overlay that can stand between two scenes.</summary>
internal static class LoadingScreen
{
    public static SceneObject Build()
    {
        var (track, bar) = Cards.Meter("Progress", Palette.Action, 24);
        bar.FillAmount = 0;
        var logo = Stacks.Column("Logo",
            Pictures.Icon("app", 320),
            Labels.Figure().Saying(ForecourtGame.Title).Centred(),
            track.Wide(560));
        var overlay = new SceneObject("Overlay", logo.Docked(Anchor.Centre))
        {
            BlocksPointer = true,
            SortingOrder = Layers.Banner,
        };
        return overlay.On(Palette.Ground, 0).With(new LoadingSceneAgent()).With(new ProgressMeter(bar));
    }

    private sealed class ProgressMeter(Box bar) : Component
    {
        /// <summary>
        /// Subscribes only while enabled; without the matching removal the loader would keep
        /// calling a meter whose overlay is gone.
        /// </summary>
        protected override void OnEnable() => G.O.SceneLoader.ProgressListeners += Show;

        protected override void OnDisable() => G.O.SceneLoader.ProgressListeners -= Show;

        private void Show(string scene, float progress) => bar.FillAmount = progress;
    }
}
