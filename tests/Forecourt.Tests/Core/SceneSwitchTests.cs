/*
 * Checks the SceneLoader's announcements, its loading overlay and the history kept by
 * SceneTracker. The constructor records each announced switch in changes, which the tests compare
 * with the scenes that are open and with the history.
 */
namespace Forecourt.Tests.Core;

public sealed class SceneSwitchTests : GameTest
{
    private readonly List<string> changes = [];

    public SceneSwitchTests() => Loader.OnSceneChanged += (previous, next) => changes.Add($"{previous}>{next}");

    private static SceneLoader Loader => G.O.SceneLoader;

    private IEnumerable<string> OpenScenes => Game.Stage.Scenes.Open.Select(scene => scene.Name);

    [Fact]
    public void OnlyTheLoadersSwitchesAreAnnouncedAndRepeatsStayOutOfTheHistory()
    {
        // The Career request follows before this one is carried out and replaces it, so Gadgets
        // appears in neither list.
        Loader.Load(SceneNames.Gadgets);
        Game.LoadScene(SceneNames.Career);
        Game.LoadScene(SceneNames.Career);
        // Going past the loader enters the scene in the history but announces nothing.
        Game.Stage.Scenes.Load(SceneNames.Profile);
        Game.Frame();

        Assert.Equal(["ProfileScene>CareerScene", "CareerScene>CareerScene"], changes);
        Assert.Equal(["Boot", "Main", "ProfileScene", "CareerScene", "ProfileScene"], SceneTracker.History);
        // Index 0 is the newest entry and 4 the oldest of five; indexes outside that range give an
        // empty string.
        Assert.Equal(["", "ProfileScene", "Boot", ""], ((int[])[-1, 0, 4, 5]).Select(SceneTracker.GetPrevious));
    }

    [Fact]
    public void TheHistoryKeepsTheLastFiftyScenesWhateverASecondTrackerDoes()
    {
        var duplicate = Game.Place(new SceneObject("Duplicate").With(new SceneTracker()));
        Game.Frame();
        Assert.False(duplicate.IsAlive);

        var names = Enumerable.Range(1, 60).Select(number => $"Scene{number}").ToList();
        foreach (var name in names)
        {
            Game.Stage.Scenes.Register(name, () => new SceneObject("Empty"));
            Loader.Load(name);
            Game.Frame();
        }

        // Sixty scenes overflow the fifty places, leaving Scene11 to Scene60.
        Assert.Equal(names[10..], SceneTracker.History);
    }

    [Fact]
    public void TheOverlayReportsProgressAndRefusesLoadsUntilItHasGone()
    {
        var progress = new List<float>();
        (Loader.loadingSceneName, Loader.delayBeforHideLoadingScene) = (SceneNames.Loading, 1);
        Loader.ProgressListeners += (_, share) => progress.Add(share);

        Game.LoadScene(SceneNames.Career);
        // The overlay is still open, so this request is dropped rather than queued: Gadgets never
        // shows up in changes.
        Loader.Load(SceneNames.Gadgets);
        Assert.Equal([SceneNames.Loading, SceneNames.Career], OpenScenes);
        Assert.Equal([0.9f, 1], progress);
        Assert.Equal((SceneNames.Career, SceneNames.Loading), (Game.Scene, SceneTracker.PreviousScene));

        // Outlasts the delay of 1, after which the menu button's load is accepted again.
        Game.Wait(1);
        Game.Tap("MenuButton");
        Game.Wait(2);
        Assert.Equal([SceneNames.Profile], OpenScenes);
        Assert.Equal(["ProfileScene>CareerScene", "CareerScene>ProfileScene"], changes);
    }
}
