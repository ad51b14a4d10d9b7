namespace Forecourt.Game.Ui;

/// <summary>Marks the root of a screen. Its handlers are there for a layout to bind, and do nothing.</summary>
public sealed class MainGUI : Component
{
    public void onMainScreenButtonClick() { }

    public void onClickTestButton() { }

    public void updateBar() { }

    protected override void OnStart() => G.O.mainGUI = this;
}
