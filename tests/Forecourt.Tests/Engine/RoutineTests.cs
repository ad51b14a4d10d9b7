/*
 * Times routines, delayed calls and animations that belong to a component, in frames of 0.02
 * seconds: a wait of one second ends on the 50th tick. The routines note their progress in the
 * inherited Trace, which AssertTrace compares and empties. The owner's probe writes to a list of
 * its own, so its hooks do not show there.
 */
namespace Forecourt.Tests.Engine;

public sealed class RoutineTests : EngineTest
{
    private readonly Component owner;

    public RoutineTests() => owner = Place(new SceneObject("Owner")).Add(new Probe("owner", []));

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_on_time()
    {
        var routine = owner.StartRoutine(Outer());
        AssertTrace("outer inner");

        Tick(49);
        AssertTrace("");
        Tick();
        // The outer routine goes on in the same frame that ends the inner one.
        AssertTrace("waited back");
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Outer()
        {
            Trace.Add("outer");
            yield return Wait.For(Inner());
            Trace.Add("back");
        }

        IEnumerator<Wait> Inner()
        {
            Trace.Add("inner");
            yield return Wait.Seconds(1);
            Trace.Add("waited");
        }
    }

    [Theory]
    [InlineData("hide", "call")]
    [InlineData("disable", "routine call")]
    [InlineData("destroy", "")]
    [InlineData("pause", "")]
    public void What_outlasts_a_change_to_the_owner(string change, string expected)
    {
        owner.StartRoutine(NoteAfter(Wait.Seconds(0.1f)));
        owner.CallAfter(0.1f, () => Trace.Add("call"));

        // Each setting keeps its normal value unless the change names it. Ten ticks then give 0.2
        // seconds, twice the wait.
        owner.Object.SetActive(change != "hide");
        owner.Enabled = change != "disable";
        Clock.Scale = change == "pause" ? 0 : 1;
        if (change == "destroy")
            owner.Object.Destroy();
        Tick(10);

        AssertTrace(expected);
    }

    [Fact]
    public void An_unscaled_wait_ends_while_the_game_is_paused()
    {
        Clock.Scale = 0;
        owner.StartRoutine(NoteAfter(Wait.UnscaledSeconds(0.1f)));

        Tick(5);

        AssertTrace("routine");
    }

    [Fact]
    public void A_stall_skips_no_part_of_an_animation_and_its_last_step_is_exactly_one()
    {
        var shares = new List<float>();
        owner.StartRoutine(Wait.Over(0.5f, shares.Add));

        Stage.Tick(60);
        // One step of 60 seconds may move the animation on by only 0.05 to 0.15 of its 0.5
        // seconds, so a long frame has to be cut short.
        Assert.InRange(shares[^1], 0.1f, 0.3f);

        Tick(30);
        Assert.Equal(1, shares[^1]);
    }

    [Fact]
    public void An_animation_state_holds_its_last_pose_unless_it_loops()
    {
        var states = new AnimationSet
        {
            ["Turn"] = new(0.2f, (target, share) => target.Rotation = 90 * share),
            ["Spin"] = new(0.2f, (target, share) => target.Rotation = 360 * share, Loops: true),
        };
        var animator = owner.Object.Add(new Animator { States = states, DefaultState = "Turn" });

        Tick(15);
        Assert.Equal((90, false), (owner.Object.Rotation, animator.IsPlaying));

        animator.Play("Spin");
        Tick(15);
        // The 0.3 seconds are one and a half rounds of 0.2, so the loop stands at half of 360.
        Assert.Equal(180, owner.Object.Rotation, tolerance: 0.1);
    }

    private IEnumerator<Wait> NoteAfter(Wait wait)
    {
        yield return wait;
        Trace.Add("routine");
    }
}
