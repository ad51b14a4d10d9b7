/*
 * Swells and shrinks its object's scale along a sine wave.
 */
namespace Forecourt.Game.Services;

/// <summary>Lets an icon breathe.</summary>
public sealed class StoreIconScale : Component
{
    /// <summary>
    /// Read once at creation. OnUpdate overwrites the object's scale, so starting from the current
    /// one would add each swell to the last.
    /// </summary>
    private Vector2 startScale;

    public float scaleX { get; init; } = 1.05f;
    public float scaleY { get; init; } = 1.05f;
    public float speed { get; init; } = 1;
    public float timeOffset { get; set; }
    public bool randomizeOffset { get; init; } = true;

    protected override void OnCreate()
    {
        startScale = Object.Scale;
        if (randomizeOffset)
            timeOffset = Dice.Range(0f, 100f);
    }

    protected override void OnUpdate()
    {
        // Brings the sine from -1..1 to 0..1: -1 gives the starting scale, 0 half the swell, and 1
        // the full 1.05 times.
        var swell = Maths.Clamp01(0.5f + 0.5f * MathF.Sin((Clock.Time + timeOffset) * speed));
        Object.Scale = Vector2.Lerp(startScale, startScale * new Vector2(scaleX, scaleY), swell);
    }
}
