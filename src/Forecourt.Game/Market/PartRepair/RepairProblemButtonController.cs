/*
 * Passes the row's toolId to its popup on a tap, and on each update runs down timerValue if it is
 * above zero, asking the popup for a new layout when less than a second remains.
 */
namespace Forecourt.Game.Market;

/// <summary>One breakdown of the list. Given a timer, it counts down and then has the list rebuilt.</summary>
public sealed class RepairProblemButtonController : Component
{
    private int timerValueInt;
    private bool redrawCalled;

    public required Image problemIcon { get; init; }
    public required Label problemName { get; init; }
    public required Label problemTimer { get; init; }
    public TroubleFixingPopupController? troubleFixingPopupController { get; set; }
    public float timerValue { get; set; }
    public int toolId { get; set; }

    public void UseToolClick() => troubleFixingPopupController?.UseTool(toolId);

    protected override void OnUpdate()
    {
        if (timerValue <= 0 || redrawCalled)
            return;

        timerValue -= Clock.Delta;
        // The text is rewritten only when the whole second changes, as from 5.01 to 4.99.
        if ((int)timerValue != timerValueInt)
            problemTimer.Text = "<sprite=0>" + Texts.Timer(timerValueInt = (int)timerValue);
        // The cast truncates, so 0.98 already counts as zero. The flag makes the row ask only
        // once.
        redrawCalled = (int)timerValue <= 0;
        if (redrawCalled)
            troubleFixingPopupController?.UpdateLayout();
    }
}
