namespace Forecourt.Game.Market;

/// <summary>
/// Lights the glass from the moment the device is switched on, with dots that run while it boots, so that it never
/// looks dead before its screen fades in over them.
/// </summary>
internal sealed class BootScreen(PDAController device, SceneObject glass, IReadOnlyList<SceneObject> dots) : Component
{
    public const int Dots = 3;
    private const float DotSeconds = 0.25f;
    private const float DimDot = 0.25f;

    private float elapsed;

    protected override void OnLateUpdate()
    {
        glass.Alpha = device.Active ? 1 : 0;
        elapsed = device.Active ? elapsed + Clock.UnscaledDelta : 0;
        var lit = (int)(elapsed / DotSeconds) % Dots;
        foreach (var (index, dot) in dots.Index())
            dot.Alpha = index == lit ? 1 : DimDot;
    }
}
