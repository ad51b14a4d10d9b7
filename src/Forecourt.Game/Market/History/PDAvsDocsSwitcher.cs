/*
 * Switches the popup between the device and the documents, starting with the documents. Both ways
 * go through ShowFace, which shows one panel, hides the other and restyles both tab buttons.
 * Choosing the device also sets the controller's Active, which its OnUpdate answers with the boot
 * sequence.
 */
namespace Forecourt.Game.Market;

/// <summary>The two tabs of the documents popup.</summary>
public sealed class PDAvsDocsSwitcher : Component
{
    public required SceneObject pdaPanel { get; init; }
    public required SceneObject docsPanel { get; init; }
    public required SceneObject pdaButton { get; init; }
    public required SceneObject docsButton { get; init; }
    public required Image pdaIcon { get; init; }
    public required Image docsIcon { get; init; }
    public Color activeColor { get; init; } = Color.White;
    public Color inactiveColor { get; init; } = Color.Grey;
    public Color inactiveIconColor { get; init; } = Color.Grey;
    public required PDAController pdaController { get; init; }

    public void StartSwitcher() => SwitchDocs();

    public void SwitchPDA()
    {
        ShowFace(isDevice: true);
        // Active stays true when the documents are shown, so later visits change only panels and
        // tabs here; a controller that was disabled meanwhile boots again from its own OnEnable.
        if (pdaController.Active)
            return;
        pdaController.Active = true;
        Log.Info("[PDAvsDocsSwitcher] PDAController.Active set to true");
    }

    public void SwitchDocs() => ShowFace(isDevice: false);

    public void SetButtonState(SceneObject button, Image icon, bool bright)
    {
        button.Get<Image>()!.Color = bright ? activeColor : inactiveColor;
        icon.Color = bright ? activeColor : inactiveIconColor;
        // Effects on the button and on the icon's object are enabled only while the tab is
        // unselected.
        foreach (var effect in button.Components.Concat(icon.Object.Components).OfType<UiEffect>())
            effect.Enabled = !bright;
    }

    protected override void OnStart() => StartSwitcher();

    private void ShowFace(bool isDevice)
    {
        pdaPanel.SetActive(isDevice);
        docsPanel.SetActive(!isDevice);
        SetButtonState(pdaButton, pdaIcon, isDevice);
        SetButtonState(docsButton, docsIcon, !isDevice);
    }
}
