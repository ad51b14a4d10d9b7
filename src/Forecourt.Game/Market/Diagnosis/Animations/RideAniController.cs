namespace Forecourt.Game.Market;

/// <summary>A test drive: the scenery scrolls past in layers while the car sways on its turning wheels.</summary>
public sealed class RideAniController : Component
{
    private const float BouncePace = 1.7f;
    private const float StreakFadeRate = 5;

    private float fade;
    private float fadeVelocity;
    private Vector2 carBasePos;
    private SceneObject[] wheelRotors = [];

    public required SceneObject carTransform { get; init; }

    /// <summary>The layers from the sky forwards. The last, the streaks of speed, fades with the pace.</summary>
    public required IReadOnlyList<Image> raws { get; init; }

    public bool Active { get; set; } = true;
    public float globalSpeed { get; init; } = 1;
    public float fadeDuration { get; init; } = 2;

    /// <summary>For each layer, in units of its picture a second.</summary>
    public IReadOnlyList<float> speeds { get; init; } = [2, 4, 15, 70, 1200, 4300];

    public float carRangeX { get; init; } = 60;
    public float carRangeY { get; init; } = 4;
    public float carMoveSpeed { get; init; } = 0.7f;
    public float carShakeAmplitude { get; init; } = 1;
    public float carShakeFrequency { get; init; } = 15;

    /// <summary>Degrees a second, clockwise.</summary>
    public float wheelRotSpeed { get; init; } = 1440;

    public void Play() => Active = true;

    public void Stop() => Active = false;

    public void Toggle() => Active = !Active;

    /// <summary>Finds the wheels of the car now shown, and takes up full speed or rest at once.</summary>
    public void Reinitialize()
    {
        wheelRotors = [.. carTransform.Descendants().Where(node => node.Name == RollingCar.RotorName)];
        (fade, fadeVelocity) = (Active ? 1 : 0, 0);
    }

    protected override void OnCreate()
    {
        carBasePos = carTransform.AnchoredPosition;
        Reinitialize();
    }

    protected override void OnUpdate()
    {
        if (Clock.Delta <= 0)
            return;

        fade = Maths.Damp(fade, Active ? 1 : 0, ref fadeVelocity, Math.Max(fadeDuration, 0.01f));
        var travel = Clock.Delta * fade * globalSpeed;
        for (var i = 0; i < raws.Count; i++)
            raws[i].TileOffset = (raws[i].TileOffset + travel * speeds[i] / raws[i].Sprite!.Size.X) % 1;
        foreach (var wheel in wheelRotors)
            wheel.Rotation = (wheel.Rotation - travel * wheelRotSpeed) % 360;

        var streaks = raws[^1].Object;
        streaks.Alpha = Maths.Lerp(streaks.Alpha, fade, StreakFadeRate * Clock.Delta);
        carTransform.AnchoredPosition = carBasePos + fade * Sway(Clock.Time);
    }

    private Vector2 Sway(float time)
    {
        var shake = (Maths.Noise(time * carShakeFrequency) - 0.5f) * 2 * carShakeAmplitude;
        var angle = time * carMoveSpeed;
        return new Vector2(carRangeX * MathF.Sin(angle), carRangeY * MathF.Cos(angle * BouncePace) + shake);
    }
}
