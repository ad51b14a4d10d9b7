namespace Forecourt.Game.Ui;

/// <summary>Snaps its object to its parent's origin, and once more when the layout around it has settled.</summary>
public sealed class SliderFixer : Component
{
    private const float SettlingTime = 0.5f;

    public void SetSliderY() => Object.LocalPosition = Vector2.Zero;

    protected override void OnEnable() => CallAfter(SettlingTime, SetSliderY);

    protected override void OnStart()
    {
        SetSliderY();
        CallAfter(SettlingTime, SetSliderY);
    }
}
