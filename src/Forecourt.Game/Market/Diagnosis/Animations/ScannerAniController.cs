/*
 * Runs the scanning scene from the active flag. OnEnable wraps each picture in a FileFx, which
 * reads its settings and active from this object; OnUpdate then eases the pulse of both devices
 * and flies the files. prevActive holds the flag as the last update saw it, so that a switch back
 * on is noticed.
 */
namespace Forecourt.Game.Market;

/// <summary>A sensor and a handheld that pulse while files fly from the one to the other.</summary>
public sealed partial class ScannerAniController : Component
{
    private const float fadeTime = 0.5f;

    private FileFx[] files = [];
    private Swell sensorSwell;
    private Swell pdaSwell;
    private float amp = 1;
    private float ampVelocity;
    private bool prevActive;

    public required SceneObject scanSensor { get; init; }
    public required SceneObject scanPda { get; init; }
    public required IReadOnlyList<SceneObject> scanFiles { get; init; }

    /// <summary>Once this is cleared, the files finish their flights and no more set out.</summary>
    public bool active { get; set; } = true;

    public float sensorMinScale { get; init; } = 0.95f;
    public float sensorMaxScale { get; init; } = 1.05f;
    public float pdaMinScale { get; init; } = 0.95f;
    public float pdaMaxScale { get; init; } = 1.05f;
    public float scaleSpeed { get; init; } = 1;
    /// <summary>
    /// Added after scaleSpeed is applied, so this is an angle in radians, not a time in seconds.
    /// </summary>
    public float scaleTimeShift { get; init; } = 0.35f;
    public Vector2 startPos { get; init; } = new(-196.2f, 24.4f);
    public Vector2 endPos { get; init; } = new(215.1f, 22.6f);
    public float durMin { get; init; } = 0.9f;
    public float durMax { get; init; } = 1.6f;
    public float midYOffset { get; init; } = 24;

    protected override void OnEnable()
    {
        (sensorSwell, pdaSwell) = (Swell.Draw(), Swell.Draw());
        files = [.. scanFiles.Select(picture => new FileFx(this, picture))];
        // If active, the files begin at random points of their flights and don't travel in a
        // bunch; if not, they wait unseen at startPos.
        foreach (var file in files)
            file.Reset(randomStart: active);
        prevActive = active;
    }

    protected override void OnUpdate()
    {
        amp = Maths.Damp(amp, active ? 1 : 0, ref ampVelocity, fadeTime);
        var time = Clock.Time * scaleSpeed;
        scanSensor.Scale = sensorSwell.ScaleAt(time, amp, sensorMinScale, sensorMaxScale);
        scanPda.Scale = pdaSwell.ScaleAt(time + scaleTimeShift, amp, pdaMinScale, pdaMaxScale);

        foreach (var file in files)
        {
            // When active comes back, each file restarts from startPos, even one still in flight.
            // A finished file would not set out again without this.
            if (active && !prevActive)
                file.Reset(randomStart: false);
            file.Fly();
        }

        // Set after the loop, so that each file sees the change.
        prevActive = active;
    }
}
