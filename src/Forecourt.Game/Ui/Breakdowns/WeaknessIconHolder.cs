namespace Forecourt.Game.Ui;

/// <summary>The icon of one found breakdown.</summary>
public sealed class WeaknessIconHolder : Component
{
    private const int Pulses = 2;
    private const float PulseScale = 1.1f;
    private const float HalfPulse = 0.2f;

    private Vector2? restingScale;

    public required Image Icon { get; init; }
    public int weaknessId { get; private set; }

    /// <summary>Puts a breakdown's icon last under the parent. An unknown breakdown gets none.</summary>
    public static WeaknessIconHolder? Add(Func<WeaknessIconHolder> template, SceneObject parent, int id)
    {
        if (G.O.Dictionary.Row<Weakness>(id) is not { } weakness)
            return null;

        var holder = template().Named($"Breakdown{id}");
        holder.weaknessId = id;
        holder.Icon.Sprite = SpriteOf(weakness);
        return parent.AddChild(holder);
    }

    public static WeaknessIconHolder? Find(SceneObject parent, int id) =>
        parent.AllInChildren<WeaknessIconHolder>().FirstOrDefault(holder => holder.weaknessId == id);

    public static Sprite? SpriteOf(Weakness weakness) =>
        string.IsNullOrEmpty(weakness.image) ? null : Sprite.Load("Problems/problem-icon-" + weakness.image);

    /// <summary>Swells twice. A pulse that is under way starts again, so the icon always returns to its size.</summary>
    public void Pulse()
    {
        StopAllRoutines();
        StartRoutine(ShakeCoroutine(restingScale ??= Object.Scale));
    }

    protected override void OnDisable() => Object.Scale = restingScale ?? Object.Scale;

    private IEnumerator<Wait> ShakeCoroutine(Vector2 rest)
    {
        for (var pulse = 0; pulse < Pulses; pulse++)
        {
            yield return Wait.Over(HalfPulse, t => Object.Scale = rest * Maths.Lerp(1, PulseScale, t));
            yield return Wait.Over(HalfPulse, t => Object.Scale = rest * Maths.Lerp(PulseScale, 1, t));
        }

        Object.Scale = rest;
    }
}
