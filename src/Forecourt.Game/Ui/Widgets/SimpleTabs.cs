/*
 * Switches between two tabs by changing their image, label, order among siblings and height on the
 * screen. OnCreate picks the first tab and shows it without movement; after that a tap leads
 * through OnTabClicked to UpdateVisual, which applies the new state to both tabs. Each Tab holds
 * the resting position and the running slide, so a change can interrupt an earlier one.
 */
namespace Forecourt.Game.Ui;

/// <summary>Keeps one of two tabs active. A tab has an image, a press button and a label with four icons.</summary>
public sealed class SimpleTabs : Component
{
    private const string IconTag = "<sprite=";

    /// <summary>
    /// Left tab first, then right. Empty until OnCreate has found both buttons, and UpdateVisual
    /// needs both entries.
    /// </summary>
    private Tab[] tabs = [];

    public required SceneObject tab1 { get; init; }
    public required SceneObject tab2 { get; init; }
    public required Sprite spriteNotActive { get; init; }
    public required Sprite spriteActive { get; init; }
    public Color colorActive { get; init; } = Color.White;
    public Color colorNotActive { get; init; } = new(0.396f, 0.396f, 0.396f);
    public FontWeight materialActive { get; init; } = FontWeight.Bold;
    public FontWeight materialNotActive { get; init; } = FontWeight.Medium;
    public float inactiveYOffset { get; init; } = -4;
    public float moveDuration { get; init; } = 0.15f;
    public bool rightTabActive { get; private set; }

    public void OnTabClicked(bool clickedRight)
    {
        if (clickedRight == rightTabActive)
            return;
        rightTabActive = clickedRight;
        UpdateVisual(immediate: false);
    }

    public void UpdateVisual(bool immediate)
    {
        // The icon tells both the tab and its state: left is 0 when active and 3 when not, right
        // is 1 and 2.
        Apply(tabs[0], !rightTabActive, icon: rightTabActive ? 3 : 0, immediate);
        Apply(tabs[1], rightTabActive, icon: rightTabActive ? 1 : 2, immediate);
    }

    protected override void OnCreate()
    {
        if (tab1.Get<ButtonAdvancedNoAnimator>() is not { } left
            || tab2.Get<ButtonAdvancedNoAnimator>() is not { } right)
        {
            Log.Error("SimpleTabs: На вкладках должен быть ButtonAdvancedNoAnimator!");
            return;
        }

        // Notes the resting positions, so it must come before UpdateVisual first moves a tab.
        tabs = [new Tab(tab1), new Tab(tab2)];
        left.onClickAction += () => OnTabClicked(false);
        right.onClickAction += () => OnTabClicked(true);
        // Read before both tabs are activated below. The left tab is chosen only if it alone is
        // active; both or neither gives the right one.
        rightTabActive = !tab1.ActiveSelf || tab2.ActiveSelf;
        tab1.SetActive(true);
        tab2.SetActive(true);
        UpdateVisual(immediate: true);
    }

    private void Apply(Tab tab, bool isActive, int icon, bool immediate)
    {
        tab.Object.SiblingIndex = isActive ? int.MaxValue : 0;
        tab.Object.Get<Image>()?.Sprite = isActive ? spriteActive : spriteNotActive;
        if (tab.Object.GetInChildren<Label>() is { } label)
        {
            label.Color = isActive ? colorActive : colorNotActive;
            label.Weight = isActive ? materialActive : materialNotActive;
            // Takes off the tag of the last change, or tags would pile up: "<sprite=3>Shop"
            // becomes "Shop" and then "<sprite=0>Shop".
            var text = label.Text.StartsWith(IconTag, StringComparison.Ordinal)
                ? label.Text[(label.Text.IndexOf('>') + 1)..]
                : label.Text;
            label.Text = $"{IconTag}{icon}>{text}";
        }

        // Measured from the resting place, so repeated changes do not add up: from a home of 10,
        // an inactive tab lies at 6.
        var target = tab.Home + new Vector2(0, isActive ? 0 : inactiveYOffset);
        // An older slide would go on writing the position against the new one.
        tab.Slide?.Stop();
        if (immediate)
            tab.Object.AnchoredPosition = target;
        else
            tab.Slide = StartRoutine(SmoothMove(tab.Object, target));
    }

    private Wait SmoothMove(SceneObject tab, Vector2 target)
    {
        // Starts from wherever a stopped slide left the tab, so it does not jump.
        var start = tab.AnchoredPosition;
        return Wait.Over(moveDuration, share => tab.AnchoredPosition = Vector2.Lerp(start, target, share));
    }

    private sealed class Tab(SceneObject tab)
    {
        public SceneObject Object { get; } = tab;
        public Vector2 Home { get; } = tab.AnchoredPosition;
        public Routine? Slide { get; set; }
    }
}
