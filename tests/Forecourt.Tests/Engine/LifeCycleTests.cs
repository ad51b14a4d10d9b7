/*
 * Checks when objects, components and scenes are created, started, updated and ended. Probes write
 * the name of each hook they receive to the shared Trace, and AssertTrace compares and empties it,
 * so each check covers only what came after the one before. Changes are made between ticks, which
 * shows what happens at once and what waits for the frame.
 */
namespace Forecourt.Tests.Engine;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void A_tree_is_created_when_placed_parents_first_and_starts_with_the_next_frame()
    {
        var tree = Probed("parent").With(new Probe("second", Trace)).Holding(Probed("child"));
        AssertTrace("");

        Place(tree);
        AssertTrace("parent.create parent.enable second.create second.enable child.create child.enable");

        // The second frame must not start anything again.
        Tick(2);
        AssertTrace("parent.start second.start child.start");
    }

    /// <summary>
    /// Creation waits for the first showing, not for the placing. Showing it again brings only
    /// another enable, without create or start.
    /// </summary>
    [Fact]
    public void A_hidden_object_waits_until_it_is_shown_and_is_created_and_started_only_once()
    {
        var node = Place(Probed("a").Hidden());
        Tick();
        AssertTrace("");

        foreach (var active in (bool[])[true, false, true])
        {
            node.SetActive(active);
            Tick();
        }

        AssertTrace("a.create a.enable a.start a.disable a.enable");
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_and_spares_the_hooks_of_what_was_never_created()
    {
        var node = Place(Probed("a").Holding(Probed("never").Hidden()));
        var child = node.Children[0];
        Tick();
        Trace.Clear();

        // Destroy only marks the object, so it is still alive until the frame ends. The hidden
        // child was never created and so gets no hooks, but it dies with its parent.
        node.Destroy();
        Assert.True(node.IsAlive);

        Tick();
        AssertTrace("a.disable a.destroy");
        Assert.False(node.IsAlive || child.IsAlive || node.Components[0].IsAlive);
    }

    [Fact]
    public void A_component_switched_off_and_on_within_a_frame_still_gets_one_update_a_frame()
    {
        var updates = 0;
        var probe = Place(new SceneObject("A")).Add(new Probe("a", Trace) { Updated = () => updates++ });
        Tick();

        // Switching off and on must not enter the probe twice in the frame's updates: one tick
        // before and two after make 3.
        probe.Enabled = false;
        probe.Enabled = true;
        Tick(2);

        Assert.Equal(3, updates);
    }

    [Fact]
    public void A_fault_in_one_hook_is_logged_and_the_frame_goes_on()
    {
        var reached = false;
        Place(new SceneObject("A"))
            .With(new Probe("a", Trace) { Updated = () => throw new InvalidOperationException("broken") })
            .With(new Probe("b", Trace) { Updated = () => reached = true });

        Tick();

        Assert.True(reached);
        Assert.Contains("broken", Assert.Single(Errors));
        // The fault was expected; left in the list, it would fail the test when the stage is
        // disposed of.
        Errors.Clear();
    }

    [Fact]
    public void A_replacing_load_waits_for_the_next_frame_ends_the_old_scene_first_and_spares_what_is_kept()
    {
        Stage.Scenes.Register("Next", () => Probed("next"));
        Place(Probed("old"));
        Stage.Scenes.Keep(Place(Probed("kept")));
        Tick();
        Trace.Clear();

        // Two replacing loads are asked for before a frame passes, and only the later one may
        // open. The kept object leaves no line in the trace, as it is neither disabled nor
        // destroyed.
        Stage.Scenes.Load("Empty");
        Stage.Scenes.Load("Next");
        AssertTrace("");

        Tick();
        AssertTrace("old.disable old.destroy next.create next.enable next.start");
        Assert.Equal("Next", Assert.Single(Stage.Scenes.Open).Name);
    }

    [Fact]
    public void A_background_load_waits_at_its_gate_and_an_added_scene_leaves_the_first_one_open()
    {
        Stage.Scenes.Register("Next", () => Probed("next"));
        var load = Stage.Scenes.LoadInBackground("Next", LoadSceneMode.Additive);
        // The gate has to close before the first tick, or the scene could open by itself. However
        // many frames pass, progress stops at ReadyProgress and nothing is created.
        load.AllowActivation = false;
        Tick(5);
        Assert.Equal(SceneLoad.ReadyProgress, load.Progress);
        AssertTrace("");

        load.AllowActivation = true;
        Tick();
        Assert.True(load.IsDone);
        Assert.Equal(["Empty", "Next"], Stage.Scenes.Open.Select(scene => scene.Name));

        // With the first scene gone, the added one becomes the active scene.
        Stage.Scenes.Unload("Empty");
        Tick();
        Assert.Equal("Next", Stage.Scenes.Active!.Name);
    }

    private SceneObject Probed(string name) => new SceneObject(name).With(new Probe(name, Trace));
}
