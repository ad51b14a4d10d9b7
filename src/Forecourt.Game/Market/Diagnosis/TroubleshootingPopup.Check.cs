/*
 * Runs one check of the car with one skill. ShowGadget charges the energy and calls DetectIssues
 * in a single transaction, then fills the tool page, starts the animation of the skill's group and
 * schedules UpdateFoundIssues for the end of the bar. DetectIssues merges its finds into
 * carMetricsData.breakdownsFound and queues those of the drive train in newlyFoundForBlocks234,
 * which UpdateFoundIssues shows and empties. Init must have set carMetricsData before a check can
 * run.
 */
namespace Forecourt.Game.Market;

// A running check. Its finds are stored at the tap; the animation only puts off showing them.
public sealed partial class TroubleshootingPopup
{
    public const string FillState = "ProgressBarFill";
    public const string DefectState = "DefectFound";
    public const float CheckSeconds = 5;
    public const float ProgressSpeed = 2;

    /// <summary>Finds in the drive train that have not been shown yet.</summary>
    private readonly List<int> newlyFoundForBlocks234 = [];

    /// <summary>
    /// The delayed reveal of the latest check, kept so that the next check can stop it.
    /// </summary>
    private Routine? pendingFinds;

    public required SkillBlockController gadgetBlockImage { get; init; }
    public required Label gadgetBlockName { get; init; }
    public required Label gadgetDescription { get; init; }
    public required Label probabilityText { get; init; }
    public required Animator progressBarAnimator { get; init; }
    public required EngineAniController engineAni { get; init; }
    public required ScannerAniController scannerAni { get; init; }
    public required LiftAniController liftAni { get; init; }
    public required RideAniController rideAni { get; init; }
    public required RollingCar rideCar { get; init; }
    public required Image liftedCar { get; init; }

    public void ShowGadget(int skillId) => ShowGadget(skillId, energyPrice: 0);

    /// <summary>Takes the energy and makes the check's finds, both or neither, and only then shows it running.</summary>
    public void ShowGadget(int skillId, int energyPrice)
    {
        G.O.Metrics.InTransaction(() =>
        {
            // The overload without a price passes 0 and leaves the energy untouched.
            if (energyPrice > 0)
                G.O.PlayerData.changeEnery(-energyPrice);
            DetectIssues(skillId);
        });

        var skill = G.O.Dictionary.GetRowData<Skills>(skillId);
        Present(skill, gadgetBlockImage, gadgetBlockName, gadgetDescription);
        probabilityText.Text =
            $"{Texts.Get("probability_find")}: <color=#FDBF0C>{skill.repare_chance_percent}%</color>";
        // A verdict from before the check must not stand beside the running bar; ShowCheckResults
        // reveals one of the two again.
        smoothAutoSizer.Hide(DiagnosisBlock.Faults, DiagnosisBlock.Clean, DiagnosisBlock.Actions);
        smoothAutoSizer.Show(DiagnosisBlock.Gadget, DiagnosisBlock.Probability, DiagnosisBlock.Progress);
        StartAnimation(skill.skill_group);
        // UpdateActions reads this list on the way back to pick the template for used groups. The
        // test keeps a group from being entered twice.
        if (!UsedGroups.Contains(skill.skill_group))
            UsedGroups.Add(skill.skill_group);

        progressBarAnimator.Speed = ProgressSpeed;
        progressBarAnimator.Rebind();
        progressBarAnimator.Play(FillState);

        // What an earlier page or check still had to show would pass for the outcome of this one.
        pendingVerdict?.Stop();
        pendingFinds?.Stop();
        pendingFinds = CallAfter(CheckSeconds, UpdateFoundIssues);
        TurnTo(Page.Tool);
    }

    /// <summary>
    /// Rolls for the car's breakdowns that the skill's fixlist also names: with breakdowns 3, 5, 9
    /// and a fixlist of 5, 9, breakdown 3 is passed over.
    /// </summary>
    public void DetectIssues(int skillId)
    {
        var skill = G.O.Dictionary.GetRowData<Skills>(skillId);
        var findable = ConvertStringList(skill.fixlist);
        var found = ConvertStringList(carMetricsData.breakdownsFound);
        var knownBefore = found.Count;
        var driveTrain = new List<int>();
        foreach (var id in ConvertStringList(carMetricsData.breakdowns).Where(findable.Contains))
        {
            var weakness = G.O.Dictionary.Row<Weakness>(id);
            // The roll must fall below the chance: at 30 percent a 29 finds the fault and a 30
            // does not. A must_find of 1 skips the roll, while an id without a Weakness row still
            // depends on it.
            var detected = weakness?.must_find == 1 || Dice.Range(0, 100) < skill.repare_chance_percent;
            if (!detected || found.Contains(id))
                continue;

            found.Add(id);
            // UpdateFoundIssues filters by the type of the open part, so a transmission fault
            // found from the engine page would go unseen there unless it were queued here.
            if (weakness is not null && IsDriveTrain((PartType)weakness.type))
                driveTrain.Add(id);
        }

        carMetricsData.breakdownsFound = IdList.Write(found);
        G.O.Metrics.UpdateRowData(carMetricsData);
        newlyFoundForBlocks234.AddRange(driveTrain);
        // Ids are added to the list and not removed, so a higher count is enough to tell that
        // something new was found.
        if (found.Count > knownBefore)
            BuyScreen.RedrawIfShown();
    }

    private static bool IsDriveTrain(PartType part) =>
        part is PartType.Engine or PartType.Transmission or PartType.WheelDrive;

    /// <summary>
    /// Serves both the running check and the offer of a missing tool, each with its own card and
    /// labels. A skill without a description gets an empty text.
    /// </summary>
    private static void Present(Skills skill, SkillBlockController card, Label groupName, Label description)
    {
        card.BlockGenerator(skill.id);
        groupName.Text = Texts.SkillGroupName(skill.skill_group);
        description.Text = G.O.L10n.GetTextOr<L10nTypes.SkillsDesc>(skill.id, "");
    }

    /// <summary>
    /// A group outside these four cases plays no sound and opens no block, but the progress bar and
    /// the finds run all the same.
    /// </summary>
    private void StartAnimation(int group)
    {
        switch (group)
        {
            case SkillGroup.Scanner:
                Sounds.Play(Sounds.Scanner);
                smoothAutoSizer.Show(DiagnosisBlock.Scanner);
                scannerAni.active = true;
                break;
            case SkillGroup.Engine:
                Sounds.Play(Sounds.StartEngine);
                smoothAutoSizer.Show(DiagnosisBlock.Engine);
                engineAni.active = true;
                break;
            case SkillGroup.TestDrive:
                rideCar.Show(carMetricsData.id, isMyCar: false);
                smoothAutoSizer.Show(DiagnosisBlock.Ride);
                rideAni.Play();
                rideAni.Reinitialize();
                break;
            case SkillGroup.Lift:
                Sounds.Play(Sounds.Lift);
                liftedCar.ShowCar(carMetricsData.id, isMyCar: false);
                smoothAutoSizer.Show(DiagnosisBlock.Lift);
                liftAni.active = true;
                break;
        }
    }
}
