/*
 * Turns the stored finds into the icons, names, wear bar and verdict of the open part.
 * UpdateFoundIssues rebuilds them from carMetricsData and blockId, then schedules
 * ShowCheckResults, which judges by the icons now in issuesContainer. It runs when the popup is
 * initialised, when a check's time is up and when the player goes back.
 */
namespace Forecourt.Game.Market;

// What is known to be wrong with the part.
public sealed partial class TroubleshootingPopup
{
    private const float VerdictDelay = 0.5f;
    private const float IconScale = 1.125f;

    private Routine? pendingVerdict;

    public required SceneObject issuesContainer { get; init; }
    public required Func<WeaknessIconHolder> IconTemplate { get; init; }
    public required Label issueNames { get; init; }
    public required Label partWear { get; init; }
    public required Box wearBar { get; init; }

    /// <summary>A check of the drive train also shows, this once, what it found in the other two parts.</summary>
    public void UpdateFoundIssues()
    {
        var found = ConvertStringList(carMetricsData.breakdownsFound);
        Log.Info($"[UpdateFoundIssues] foundBreakdowns.Count = {found.Count}, raw = {carMetricsData.breakdownsFound}");

        // An id without a Weakness row gives null here, matches no part and is left out.
        var shown = found.FindAll(id => G.O.Dictionary.Row<Weakness>(id)?.type == (int)blockId);
        if (IsDriveTrain(blockId))
        {
            // Except drops what the part already lists, and ToList settles that difference before
            // the loop adds to shown.
            foreach (var id in newlyFoundForBlocks234.Except(shown).ToList())
            {
                shown.Add(id);
                progressBarAnimator.Play(DefectState);
            }

            // Emptying the queue is what limits these extra icons to one showing; the next call
            // lists the part's own faults.
            newlyFoundForBlocks234.Clear();
        }

        ShowIssues(shown);
        ShowWear();
        // Calls in quick succession each restart the delay, so one verdict is left waiting.
        pendingVerdict?.Stop();
        pendingVerdict = CallAfter(VerdictDelay, ShowCheckResults);
    }

    public void ShowCheckResults()
    {
        // The page of a needed tool says nothing of the part; leaving it asks for the verdict again.
        if (selectedSkillId > 0)
            return;

        var hasFaults = issuesContainer.Children.Count > 0;
        smoothAutoSizer.Hide(hasFaults ? DiagnosisBlock.Clean : DiagnosisBlock.Faults);
        Reveal(hasFaults ? DiagnosisBlock.Faults : DiagnosisBlock.Clean);
    }

    private void ShowIssues(List<int> ids)
    {
        issuesContainer.DestroyChildren();
        issuesContainer.SetActive(ids.Count > 0);
        foreach (var id in ids)
        {
            var icon = WeaknessIconHolder.Add(IconTemplate, issuesContainer, id)?.Named($"breakdownItem{id}");
            icon?.Object.Scale = new Vector2(IconScale);
        }

        issueNames.Text = string.Join(" · ", ids.Select(RepairHelper.GetWeaknessName));
    }

    private void ShowWear()
    {
        // A wear of 40 fills 0.4 of the bar.
        var wear = CarDataGenerator.WearDataGenerator(carMetricsData.id, blockId, isMyCar: false);
        partWear.Text = PartTile.WearLine(wear);
        (wearBar.FillAmount, wearBar.Color) = (wear / 100f, PartTile.AlarmOf(wear));
    }
}
