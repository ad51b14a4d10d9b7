namespace Forecourt.Game.Market;

/// <summary>The diagnosis of one part of the car under purchase, where energy buys knowledge of the car.</summary>
public sealed partial class TroubleshootingPopup : PopupController
{
    private MetricTempCars carMetricsData = null!;

    public enum Page
    {
        Actions,

        /// <summary>A diagnosis, or the tool that the player lacks.</summary>
        Tool,
    }

    public SmoothAutoSizer smoothAutoSizer => field ??= Object.GetInChildren<SmoothAutoSizer>()!;

    public required Label blockName { get; init; }
    public required Label carName { get; init; }

    /// <summary>The car under diagnosis, in its own colour, named after its model.</summary>
    public required CarOnBackdrop carPicture { get; init; }
    public required IReadOnlyDictionary<PartType, SceneObject> blockImages { get; init; }
    public required SceneObject actionsContainer { get; init; }
    public required Func<TroubleshootActionButton> actionItemTemplateDefault { get; init; }
    public required Func<TroubleshootActionButton> actionItemTemplateLocked { get; init; }

    /// <summary>The button of a skill group that has been used on this car.</summary>
    public required Func<TroubleshootActionButton> actionItemTemplateLocked2 { get; init; }

    public required SceneObject backButtonObject { get; init; }

    public Page stage { get; private set; }
    public PartType blockId { get; private set; }

    /// <summary>Kept by the inspection screen, the only one that opens this popup.</summary>
    private static List<int> UsedGroups => G.O.buyScreen!.usedSkills;

    public static List<int> ConvertStringList(string? text) => IdList.Read(text);

    public static void ApplyCarHue(Image image, int carId, bool isMyCar) =>
        UIHueHelper.ApplyCarHue(image, carId, isMyCar);

    public void Init(PartType part)
    {
        (blockId, stage) = (part, Page.Actions);
        carMetricsData = G.O.Metrics.GetRowData<MetricTempCars>(G.O.PlayerData.currentCarIdForPurchase);
        backButtonObject.SetActive(false);

        var header = BlocksHeaderGenerator.GenerateHeader(part, carMetricsData.id, isMyCar: false);
        blockName.Text = header.Length > 0 ? header : Texts.Get("engine");
        carName.Text = Texts.CarTitle(carMetricsData.id, isMyCar: false);
        carPicture.Object.Name = $"Car{carMetricsData.carDictId}";
        carPicture.ShowCar(carMetricsData.id, isMyCar: false);
        foreach (var (pictured, image) in blockImages)
            image.SetActive(pictured == part);

        UpdateActions();
        UpdateFoundIssues();
    }

    public void UpdateActions()
    {
        actionsContainer.DestroyChildren();

        // The table has no row for the documents, so its ids run one behind the part types.
        var groupsText = G.O.Dictionary.Row<CarPartsForBuying>((int)blockId - 1)?.SkillGroupesID ?? "";
        var groups = Global.ParseJsonList(groupsText);
        Log.Info($"blockId: {(int)blockId}");
        Log.Info($"gadgetTypesString: {groupsText}");
        Log.Info($"gadgetTypes: {groups.Count}");
        foreach (var group in groups)
            AddAction(group);
    }

    /// <summary>Runs an owned skill, or offers one that is not. Without the energy for it, nothing happens.</summary>
    public void OnActionButtonClick(int skillId)
    {
        Log.Info($"OnActionButtonClick. SkillID = {skillId}");
        if (!RepairHelper.HaveIThisSkill(skillId))
        {
            ShowBuyGadget(skillId);
            return;
        }

        var cost = G.O.Dictionary.GetRowData<Skills>(skillId).energy;
        if (G.O.PlayerData.energy < cost)
            return;
        ShowGadget(skillId, cost);
    }

    public void BackButtonAction()
    {
        if (stage == Page.Tool)
        {
            smoothAutoSizer.Hide(
                DiagnosisBlock.Faults, DiagnosisBlock.Clean, DiagnosisBlock.NeededTool, DiagnosisBlock.Probability,
                DiagnosisBlock.Gadget, DiagnosisBlock.Engine, DiagnosisBlock.Scanner, DiagnosisBlock.Ride,
                DiagnosisBlock.Lift, DiagnosisBlock.Progress);
            Reveal(DiagnosisBlock.Actions);
            Reveal(DiagnosisBlock.Part);
            selectedSkillId = 0;
            TurnTo(Page.Actions);
            UpdateActions();
        }

        UpdateFoundIssues();
    }

    private void AddAction(int group)
    {
        var used = UsedGroups.Contains(group);
        Log.Info($"gadgetTypeItem: {group}");
        Log.Info($"skillUsed: {used}");

        var skill = G.O.Dictionary.GetRowData<Skills>(DiagnosticHelper.FindSkillBySkillGroupe(group));
        var template = used ? actionItemTemplateLocked2
            : RepairHelper.HaveIThisSkill(skill.id) ? actionItemTemplateDefault
            : actionItemTemplateLocked;
        actionsContainer.AddChild(template()).Offer(skill, this);
    }

    private void TurnTo(Page page)
    {
        stage = page;
        backButtonObject.SetActive(page == Page.Tool);
        DoubleClickGuard.Pause(smoothAutoSizer);
    }

    /// <summary>Shows a block, without unfolding it afresh when it is there already.</summary>
    private void Reveal(string key)
    {
        if (smoothAutoSizer.Object.Find(key) is not { ActiveSelf: true, HitTestable: true })
            smoothAutoSizer.Show(key);
    }
}
