namespace Forecourt.Game.Garage;

/// <summary>
/// A hand that keeps tapping at the button it stands in. It shows only while that button can be reached. Its fingertip
/// touches the button off the button's words, where the hand hides the fewest words and icons around it.
/// </summary>
internal sealed class PointingFinger : Component
{
    private const float Period = 1.1f;

    /// <summary>The room that the fingertip keeps from the button's words, and from its edge.</summary>
    private const float Clearance = 28, Inset = 6;

    /// <summary>The places tried for the fingertip, across and down the target.</summary>
    private const int Columns = 12, Rows = 4;

    /// <summary>The largest picture that counts as an icon, which the hand should leave in view.</summary>
    private const float IconSide = 140;

    /// <summary>How far the hand moves as it taps, on the canvas, for a hand that points up and to the left.</summary>
    private static readonly Vector2 Stroke = new(26, 34);

    /// <summary>The finger and the palm of such a hand on the canvas, from the fingertip.</summary>
    private static readonly Bounds[] Shape = [new(-6, -4, 40, 64), new(-6, 55, 136, 100)];

    private float nextLook;
    private int? ownOrder;

    /// <summary>From the target's centre, on the canvas.</summary>
    private Vector2 tip;

    /// <summary>The hand comes from the left, pointing up and to the right.</summary>
    private bool isMirrored;

    /// <summary>Pivoted on its fingertip.</summary>
    public required SceneObject Hand { get; init; }

    public required SceneObject Ripple { get; init; }

    /// <summary>The box on the canvas that the hand sweeps as it taps.</summary>
    public Bounds Reach { get; private set; }

    /// <summary>While a hint lights the target, the hand is drawn above the hint's dimming too.</summary>
    public bool IsLit { get; set; }

    private SceneObject Target => Object.Parent!;

    protected override void OnStart()
    {
        ownOrder = Object.SortingOrder;
        ScrollView.Reveal(Target, margin: Hand.Size.Y / 2);
        Aim();
    }

    protected override void OnUpdate()
    {
        var phase = Clock.Time % Period / Period;
        var scale = Target.Size.X > 0 ? Target.CanvasBounds.Size.X / Target.Size.X : 1;
        var side = isMirrored ? -1 : 1;
        var stroke = Stroke * new Vector2(side, 1);
        var at = new Vector2(tip.X, -tip.Y) / scale - Object.AnchoredPosition;
        var lift = MathF.Sin(MathF.PI * phase);
        Hand.Scale = new Vector2(side, 1);
        Hand.AnchoredPosition = at + lift * new Vector2(stroke.X, -stroke.Y) / scale;
        var hand = Hand.CanvasBounds;
        var rest = hand.Position - lift * stroke;
        var reachFrom = Vector2.Min(rest, rest + stroke);
        Reach = new Bounds(reachFrom, hand.Size + Vector2.Abs(stroke));
        Ripple.AnchoredPosition = at;
        Ripple.Scale = new Vector2(0.2f + Ease.OutCubic(phase * 1.5f));
        Ripple.Alpha = Maths.Clamp01(1 - phase * 1.5f);
        Object.SortingOrder = IsLit ? Math.Max(ownOrder ?? 0, Helper.AbovePopups) : ownOrder;

        if (Clock.Time < nextLook)
            return;
        nextLook = Clock.Time + 0.1f;
        Aim();

        // A guard against double clicks holds the button only for a moment, so the hand stays as it was.
        if (!DoubleClickGuard.Holds(Target))
        {
            Object.Alpha = G.O.PlayerData.helperPopupController is { IsAlive: true, IsHiding: false }
                || Stage.Current.Pointer.TapTargetAt(Target.CanvasBounds.Centre) == Target ? 1 : 0;
        }
    }

    /// <summary>The boxes that the hand covers as it taps, with its fingertip at a point of the canvas.</summary>
    private static IEnumerable<Bounds> Covered(Vector2 fingertip, bool mirrored) => Shape.Select(part =>
    {
        var swept = new Bounds(part.Position, part.Size + Stroke);
        var left = mirrored ? -swept.Right : swept.Left;
        return new Bounds(fingertip + new Vector2(left, swept.Top), swept.Size);
    });

    private static float Area(Bounds box) => box.IsEmpty ? 0 : box.Size.X * box.Size.Y;

    /// <summary>
    /// Words and icons shown in the same layer as the target, which the hand should not hide, and among them the words
    /// of the target itself, which the fingertip keeps off.
    /// </summary>
    private List<Bounds> Sights(out List<Bounds> words)
    {
        var layer = Target.GetInParents<PopupController>();
        var sights = new List<Bounds>();
        words = [];
        foreach (var scene in Stage.Current.Scenes.Roots)
        {
            foreach (var graphic in scene.AllInChildren<Graphic>())
            {
                var node = graphic.Object;
                var box = graphic is Label text ? text.TextBounds : node.CanvasBounds;
                var isSight = graphic switch
                {
                    Label label => label.Text.Length > 0,
                    Image image => image.Sprite is not null && box.Size.X <= IconSide && box.Size.Y <= IconSide,
                    _ => false,
                };
                if (!isSight || box.IsEmpty || !IsSeen(node) || node.GetInParents<PointingFinger>() is not null
                    || node.GetInParents<PopupController>() != layer)
                {
                    continue;
                }

                sights.Add(box);
                if (graphic is Label && IsWithin(node, Target))
                    words.Add(box);
            }
        }

        return sights;
    }

    /// <summary>
    /// Tries fingertips across the target, off its words, and takes the one whose hand hides least and stays on the
    /// screen, the nearest to the target's centre among equals.
    /// </summary>
    private void Aim()
    {
        var target = Target.CanvasBounds;
        if (target.IsEmpty)
            return;

        var sights = Sights(out var words);
        var canvas = new Bounds(Vector2.Zero, Stage.CanvasSize);
        var inner = target.Inflated(-Inset);
        (tip, isMirrored) = (inner.Size / 2, false);
        var best = float.MaxValue;
        for (var column = 0; column <= Columns; column++)
        {
            for (var row = 0; row <= Rows; row++)
            {
                var at = inner.Position + inner.Size * new Vector2((float)column / Columns, (float)row / Rows);
                if (words.Exists(word => word.Inflated(Clearance).Contains(at)))
                    continue;

                foreach (var mirrored in (bool[])[false, true])
                {
                    var covered = Covered(at, mirrored).ToList();
                    var hidden = covered.Sum(part => sights.Sum(sight => Area(part.Intersect(sight))));
                    var outside = covered.Sum(part => Area(part) - Area(part.Intersect(canvas)));
                    var cost = hidden + 10 * outside + Vector2.Distance(at, target.Centre);
                    if (cost < best)
                        (best, tip, isMirrored) = (cost, at - target.Centre, mirrored);
                }
            }
        }
    }

    private static bool IsSeen(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
            return false;
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Alpha <= 0)
                return false;
        }

        return true;
    }

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
                return true;
        }

        return false;
    }
}
