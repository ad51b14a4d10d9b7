namespace Forecourt.Game.Ui.Theme;

/// <summary>Greys a control for as long as it cannot be used.</summary>
public sealed class GreyWhile(Func<bool> isUseless) : Component
{
    private readonly UiEffect grey = new(EffectKind.Grey) { Enabled = false };

    protected override void OnCreate() => Object.Add(grey);

    protected override void OnLateUpdate() => grey.Enabled = isUseless();
}
