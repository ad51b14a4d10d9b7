/*
 * Checks the tweens of Transition: their values on the way, their completion reports, their
 * listeners and their oscillations. A tween is an enumerator that does nothing until Run hands it
 * to G.O as a routine and lets game time pass. Completions arrive through a static event, which
 * the constructor records in the completed list as tween and target names. Check tests tweens that
 * reach a goal, while Turns samples swinging ones and keeps only their turning points.
 */
namespace Forecourt.Tests.Ui;

public sealed class TransitionTests : WidgetTest
{
    private static readonly Vector2 Goal = new(120, 340);

    private readonly SceneObject node;
    private readonly Image image;
    private readonly List<string> completed = [];

    public TransitionTests()
    {
        node = Square();
        // The parent is moved and turned, so world and local values of the node differ and a tween
        // that mixes them up fails.
        Place(Square("Parent", 30, 40).Holding(node)).Rotation = 20;
        image = node.Add(new Image { Color = new Color(0.2f, 0.4f, 0.6f, 0.3f) });
        Transition.completedEvent += (name, target) => completed.Add($"{name} {target.Name}");
    }

    /// <summary>
    /// The steps build on each other, as each tween starts from the value the one before it left.
    /// </summary>
    [Fact]
    public void EveryTweenPassesThroughValuesBetweenAndThenReportsOnItsTarget()
    {
        Check("FadeIn", Transition.FadeIn(image, 0.2f), () => image.Color.A, 1);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), image.Color);
        Check("FadeOut", Transition.FadeOut(image, 0.2f), () => image.Color.A, 0);
        Check("FadeOut", Transition.FadeOut(node, 0.2f), () => node.Alpha, 0);
        Check("FadeIn", Transition.FadeIn(node, 0.2f), () => node.Alpha, 1);
        Check("Scale", Transition.Scale(node, 2, 0.2f), () => node.Scale.Y, 2);
        Check("Move", Transition.Move(node, Goal, 0.2f), () => node.WorldPosition.Y, Goal.Y);
        // Under a top anchor, LocalPosition and AnchoredPosition are measured from different
        // points, so MoveRect does not start at its goal.
        node.Pinned(Anchor.Top);
        Check("MoveLocal", Transition.MoveLocal(node, Goal, 0.2f), () => node.LocalPosition.Y, Goal.Y);
        Check("MoveRect", Transition.MoveRect(node, Goal, 0.2f), () => node.AnchoredPosition.Y, Goal.Y);
        Check("Rotate", Transition.Rotate(node, 90, 0.2f), () => node.WorldRotation, 90);
        // An angle of -10 is read back as 350. The node starts at 90 - 20 = 70 and turns upwards,
        // passing 210 halfway.
        Check("RotateLocal", Transition.RotateLocal(node, -10, 0.2f), () => node.Rotation, 350);

        void Check(string name, IEnumerator<Wait> tween, Func<float> value, float target)
        {
            var start = value();
            completed.Clear();
            // A frame lasts 0.02 s and the first one does not advance the tween, so 0.12 s brings
            // it to 0.1 s, half of its time.
            Run(tween, 0.12);
            Assert.Equal((start + target) / 2, value(), 0.01);
            Assert.Empty(completed);
            Game.Wait(0.2);
            Assert.Equal(target, value(), 0.001);
            Assert.Equal([$"{name} Square"], completed);
        }
    }

    /// <summary>
    /// Zero and negative times both jump to the goal, and completion is still reported once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ATweenWithNoTimeArrivesAtOnce(float time)
    {
        Run(Transition.MoveRect(node, Goal, time), 0);

        Assert.Equal(Goal, node.AnchoredPosition);
        Assert.Single(completed);
    }

    [Fact]
    public void TweensPauseWithTheGameAndEndSilentlyWithTheirTarget()
    {
        Clock.Scale = 0;
        Routine[] tweens = [Run(Transition.MoveRect(node, Goal, 0.2f), 1), Run(Transition.Blink(image, 0.2f), 1)];
        Assert.Equal(Vector2.Zero, node.AnchoredPosition);

        // The clock must run again before the target's end can be tested, since at scale 0 the
        // tweens stand still anyway.
        Clock.Scale = 1;
        node.DestroyNow();
        Game.Wait(0.1);

        Assert.DoesNotContain(tweens, tween => tween.IsRunning);
        Assert.Empty(completed);
    }

    [Fact]
    public void ListenersHearTheirOwnTweenOnceAndAreThenDropped()
    {
        List<string> heard = [];
        var props = new Transition.Properties
        {
            transform = node,
            newPosition = Goal,
            time = 0.2f,
            delay = 0.3f,
            startListener = (name, _) => heard.Add("start " + name),
            completeListener = (name, _) => heard.Add("end " + name),
        };

        // The delay holds back the start listener too. The other two tweens finish meanwhile, one
        // with another name and one with another name and target, and neither may reach these
        // listeners.
        Run(Transition.MoveLocal(props), 0);
        Run(Transition.Scale(node, 2, 0), 0);
        Run(Transition.Move(node.Parent!, Goal, 0), 0.2);
        Assert.Empty(heard);

        Game.Wait(0.5);
        // The same tween on the same node finishes again, but the listeners were dropped after
        // their first completion.
        Run(Transition.MoveLocal(node, Vector2.Zero, 0), 0);
        Assert.Equal(["start MoveLocal", "end MoveLocal"], heard);
    }

    [Fact]
    public void AListenerIgnoresTheSameTweenOfAnotherObject()
    {
        var heard = 0;
        Run(Transition.Scale(new() { transform = node, time = 1, completeListener = (_, _) => heard++ }), 0);
        // The parent's Scale ends at once while the node's own still has time to run, so only the
        // target tells them apart.
        Run(Transition.Scale(node.Parent!, 2, 0), 0.5);
        Assert.Equal(0, heard);

        Game.Wait(1);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void SwingsTurnAtTheirExtremes()
    {
        var x = node.WorldPosition.X;
        // A shake of 10 swings 5 to each side. Turns stops each routine, so the next swing has the
        // node to itself.
        Assert.Equal([5, -5, 5], Turns(Transition.Shake(node, 0.1f, 10, 0), () => node.WorldPosition.X - x).Take(3));
        // The image starts at alpha 0.3 and turns first at 1; the node starts at 1 and turns first
        // at 0.
        Assert.Equal([1, 0, 1], Turns(Transition.Blink(image, 0.1f), () => image.Color.A).Take(3));
        Assert.Equal([0, 1, 0], Turns(Transition.Blink(node, 0.1f), () => node.Alpha).Take(3));
        Assert.Equal([1.2, 0.8, 1.2], Turns(Transition.Pulse(node, 0.1f, 0, 0.4f), () => node.Scale.Y).Take(3));
    }

    [Fact]
    public void ABounceDiesDownToTheRestingScale()
    {
        // Heights are percentages above the resting scale. Each bounce is half the last, from 20
        // down to 0.625, after which the scale is exactly 1.
        var heights = Turns(Transition.Bounce(node, 0.2f, 0.1f, 0.5f), () => (node.Scale.X - 1) * 100)
            .Where(turn => turn > 0);

        Assert.Equal([20, 10, 5, 2.5, 1.25, 0.625], heights);
        Assert.Equal(Vector2.One, node.Scale);
        Assert.Empty(completed);
    }

    [Fact]
    public void ANumberIsReportedTwiceAtItsStartAndOnceAtItsFinish()
    {
        List<double> values = [];
        Run(Transition.Any(10, 0, 0.07f, (value, _) => values.Add(Math.Round(value, 1))), 1);

        // With steps of 0.02 s in 0.07 s, each takes off 10 × 0.02 / 0.07, about 2.9. The step to
        // 0.08 s passes the end and is held to 0.
        Assert.Equal([10, 10, 10, 7.1, 4.3, 1.4, 0], values);
    }

    /// <summary>
    /// Starts the tween and lets the given time pass; the routine is returned so that a caller can
    /// stop it or see whether it still runs.
    /// </summary>
    private Routine Run(IEnumerator<Wait> tween, double seconds)
    {
        var routine = G.O.StartRoutine(tween);
        Game.Wait(seconds);
        return routine;
    }

    /// <summary>The values at which the tween changes direction within three seconds.</summary>
    private List<double> Turns(IEnumerator<Wait> tween, Func<float> value)
    {
        var routine = Run(tween, 0);
        List<double> path = [];
        for (var frame = 0; frame < 150; frame++, Game.Frame())
        {
            // Repeated values are dropped, so a pause at an extreme counts as one point and
            // neighbours in the path always differ.
            if (Math.Round(value(), 3) is var now && (path.Count == 0 || now != path[^1]))
                path.Add(now);
        }

        routine.Stop();
        // A turn is higher than both neighbours or lower than both: in 0, 5, 0 the 5 is kept, in
        // 1, 2, 3 the 2 is not. The first and last points have only one neighbour and are left
        // out.
        return [.. path.Where((now, i) => i > 0 && i < path.Count - 1 && now > path[i - 1] == now > path[i + 1])];
    }
}
