/*
 * Plays the whole scene from one amplitude, which eases towards 1 while active is set and towards
 * 0 once it is cleared. Each update scales the engine by its Swell and sets the bars' heights from
 * one sine wave, shifted for each bar by PhaseIndex. At rest the engine stands at minScale and the
 * bars at minHeight.
 */
namespace Forecourt.Game.Market;

/// <summary>An engine that throbs in front of a row of waving level bars.</summary>
public sealed class EngineAniController : Component
{
    private const float smoothTime = 0.5f;

    private Swell swell;
    private float amplitude = 1;
    private float amplitudeVelocity;

    public required SceneObject engine { get; init; }
    public required IReadOnlyList<SceneObject> bars { get; init; }

    public bool active { get; set; } = true;
    public float minScale { get; init; } = 0.95f;
    public float maxScale { get; init; } = 1.05f;
    public float scaleSpeed { get; init; } = 1;
    public float minHeight { get; init; } = 32;
    public float maxHeight { get; init; } = 240;
    public float waveSpeed { get; init; } = 2;
    public float phaseOffset { get; init; } = 0.5f;
    public bool reverse { get; init; }

    /// <summary>How many phase steps a bar is ahead. The two halves of the row mirror each other.</summary>
    public static int PhaseIndex(int bar, int barsCount, bool reverse)
    {
        // With 14 bars, bars 6 and 7 get index 6 while bars 0 and 13 get 0, so crests start in the
        // middle and run outwards; reverse sends them inwards.
        var half = barsCount / 2;
        var fromMiddle = bar < half ? half - 1 - bar : bar - half;
        return reverse ? fromMiddle : half - 1 - fromMiddle;
    }

    protected override void OnEnable() => swell = Swell.Draw();

    protected override void OnUpdate()
    {
        amplitude = Maths.Damp(amplitude, active ? 1 : 0, ref amplitudeVelocity, smoothTime);
        engine.Scale = swell.ScaleAt(Clock.Time * scaleSpeed, amplitude, minScale, maxScale);
        for (var i = 0; i < bars.Count; i++)
        {
            var level = Swell.Wave(Clock.Time * waveSpeed + phaseOffset * PhaseIndex(i, bars.Count, reverse));
            // The clamp keeps a bar between minHeight and maxHeight even if the damped amplitude
            // overshoots.
            bars[i].Height = Maths.Lerp(minHeight, maxHeight, Maths.Clamp01(amplitude) * level);
        }
    }
}
