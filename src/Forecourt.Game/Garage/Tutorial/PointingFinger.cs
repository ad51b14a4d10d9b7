namespace Forecourt.Game.Garage;

/// <summary>
/// A hand that keeps tapping at the button it stands in. It shows only while that button can be reached.
/// </summary>
internal sealed class PointingFinger : Component
{
    private const float Period = 1.1f;

    /// <summary>How far the hand moves as it taps, with y up.</summary>
    private static readonly Vector2 Stroke = new(26, -34);

    private float nextLook;

    /// <summary>Pivoted on its fingertip.</summary>
    public required SceneObject Hand { get; init; }

    public required SceneObject Ripple { get; init; }

    /// <summary>The box on the canvas that the hand sweeps as it taps.</summary>
    public Bounds Reach { get; private set; }

    private SceneObject Target => Object.Parent!;

    protected override void OnStart() => ScrollView.Reveal(Target, margin: Hand.Size.Y / 2);

    protected override void OnUpdate()
    {
        var phase = Clock.Time % Period / Period;
        var tip = new Vector2(0.08f * Target.Size.X, -0.22f * Target.Size.Y) - Object.AnchoredPosition;
        var lift = MathF.Sin(MathF.PI * phase);
        Hand.AnchoredPosition = tip + lift * Stroke;
        var onCanvas = Stroke * new Vector2(1, -1);
        var hand = Hand.CanvasBounds;
        Reach = new Bounds(hand.Position - lift * onCanvas, hand.Size + onCanvas);
        Ripple.AnchoredPosition = tip;
        Ripple.Scale = new Vector2(0.2f + Ease.OutCubic(phase * 1.5f));
        Ripple.Alpha = Maths.Clamp01(1 - phase * 1.5f);

        if (Clock.Time < nextLook)
            return;
        nextLook = Clock.Time + 0.1f;

        // A guard against double clicks holds the button only for a moment, so the hand stays as it was.
        if (!DoubleClickGuard.Holds(Target))
        {
            Object.Alpha = G.O.PlayerData.helperPopupController is { IsAlive: true, IsHiding: false }
                || Stage.Current.Pointer.TapTargetAt(Target.CanvasBounds.Centre) == Target ? 1 : 0;
        }
    }
}
