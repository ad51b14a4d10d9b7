/*
 * Splits the found breakdowns of one part into those RepairHelper says can be fixed now and those
 * that need another tool, and swaps these lists for a card once a tool is chosen. Init has to come
 * first, because it loads the car's row that UpdateLayout reads. UpdateLayout rebuilds the rows,
 * adds up the wear and schedules UpdateButtons, which picks the visible blocks by isToolChosen.
 * UseTool and BackButtonAction flip that flag.
 */
namespace Forecourt.Game.Market;

/// <summary>Lists one part's found breakdowns by the tool that would mend them. It repairs nothing.</summary>
public sealed class TroubleFixingPopupController : PopupController
{
    /// <summary>
    /// These names tie the blocks built in TroubleFixingLayout to the Show and Hide calls below,
    /// which address blocks by name.
    /// </summary>
    public const string CanFixHeader = "DIYRepairBlock1-1";
    public const string CannotFixHeader = "DIYRepairBlock1-2";
    public const string OwnRows = "RepairButtonsContainer";
    public const string ServiceHeader = "DIYRepairsBlock2";
    public const string ServiceRows = "RepairButtonsGarageContainer";
    public const string ChosenTool = "GadgetAndGarage";

    /// <summary>
    /// Null until Init runs. The row is fetched once per opening, while its breakdownsFound is
    /// parsed again on each UpdateLayout.
    /// </summary>
    private MetricPlayerCars carMetricsData = null!;
    private PartType blockId;
    private bool isToolChosen;

    /// <summary>Raised with the skill of the row that was chosen.</summary>
    public event Action<int>? ToolChosen;

    public required SceneObject selfrepairContainer { get; init; }
    public required SceneObject prorepairContainer { get; init; }
    public required SmoothAutoSizer smoothAutoSizer { get; init; }
    public required Label partWear { get; init; }
    public required IReadOnlyList<SceneObject> startingBlocks { get; init; }
    public required IReadOnlyDictionary<PartType, SceneObject> blockImages { get; init; }
    public required SceneObject backButtonObject { get; init; }
    public required Func<RepairProblemButtonController> repairButtonDefault { get; init; }

    public void Init(PartType type)
    {
        blockId = type;
        backButtonObject.SetActive(false);
        carMetricsData = G.O.Metrics.GetRowData<MetricPlayerCars>(G.O.PlayerData.currentCarId);
        Log.Info($"CAR OPEN: {G.O.PlayerData.currentCarId}");
        Log.Info($"CAR OPEN carMetricsData: {carMetricsData.id}");
        Log.Info($"CAR OPEN carMetricsData.breakdownsFound: {carMetricsData.breakdownsFound}");
        Log.Info($"foundBreakdowns: {Global.ParseJsonList(carMetricsData.breakdownsFound).Count}");

        foreach (var (part, picture) in blockImages)
            picture.SetActive(part == type);
        foreach (var block in smoothAutoSizer.blocks.Where(block => startingBlocks.Contains(block.target)))
            block.visible = true;
        // Cleared before the layout is rebuilt, so that a tool chosen in an earlier opening does
        // not bring its card back.
        isToolChosen = false;
        UpdateLayout();
    }

    public void UpdateLayout()
    {
        // Emptying both lists first lets this method run repeatedly without doubling the rows.
        selfrepairContainer.DestroyChildren();
        prorepairContainer.DestroyChildren();
        var found = Global.ParseJsonList(carMetricsData.breakdownsFound);
        Log.Info($"foundBreakdowns: {found.Count}");

        var wear = 0;
        foreach (var weakness in found.Select(G.O.Dictionary.GetRowData<Weakness>))
        {
            Log.Info($"breakdownDictData.type: {weakness.type} vs blockId {(int)blockId}");
            // Other parts are skipped before the sum, so the wear is this part's alone: two of its
            // breakdowns with 10 and 15 give 25.
            if (weakness.type != (int)blockId)
                continue;

            Log.Info($"breakdownDictData.iznos + {weakness.iznos}");
            wear += weakness.iznos;
            // The second question is asked only when the first gives nothing. A breakdown that
            // neither answers gets no row, yet its wear is already counted.
            if (RepairHelper.CanIFixIt(weakness.id) is { } owned)
                AddRow(selfrepairContainer, weakness, owned);
            else if (RepairHelper.HowICanFixIt(weakness.id) is { } needed)
                AddRow(prorepairContainer, weakness, needed.skillId);
        }

        partWear.Text = PartTile.WearLine(wear);
        // UpdateButtons reads the flag and the child counts when it runs, half a second from now,
        // so a choice made meanwhile is respected.
        CallAfter(0.5f, UpdateButtons);
    }

    public void UpdateButtons()
    {
        if (isToolChosen)
        {
            smoothAutoSizer.Hide(CannotFixHeader, OwnRows, CanFixHeader, ServiceRows, ServiceHeader);
            smoothAutoSizer.Show(ChosenTool);
            return;
        }

        // The notice depends on the own list alone: with no own rows and two service rows,
        // CannotFixHeader appears together with the service blocks.
        smoothAutoSizer.Show(selfrepairContainer.Children.Count > 0 ? [OwnRows, CanFixHeader] : [CannotFixHeader]);
        if (prorepairContainer.Children.Count > 0)
            smoothAutoSizer.Show(ServiceRows, ServiceHeader);
    }

    /// <summary>
    /// The flag is set before UpdateLayout so that the delayed UpdateButtons shows the tool card
    /// instead of the lists.
    /// </summary>
    public void UseTool(int toolId)
    {
        isToolChosen = true;
        DoubleClickGuard.Pause(smoothAutoSizer);
        ToolChosen?.Invoke(toolId);
        backButtonObject.SetActive(true);
        UpdateLayout();
    }

    /// <summary>
    /// The rows are still in their containers, so the lists return at once through UpdateButtons,
    /// without a rebuild or the half-second delay. With no tool chosen, only the button is hidden.
    /// </summary>
    public void BackButtonAction()
    {
        backButtonObject.SetActive(false);
        if (!isToolChosen)
            return;
        isToolChosen = false;
        DoubleClickGuard.Pause(smoothAutoSizer);
        smoothAutoSizer.Hide(ChosenTool);
        UpdateButtons();
    }

    /// <summary>
    /// For an own row toolId is what CanIFixIt returned, for a service row the needed skillId;
    /// UseTool later receives it unchanged.
    /// </summary>
    private void AddRow(SceneObject container, Weakness weakness, int toolId)
    {
        var row = repairButtonDefault().Named($"Problem_{weakness.id}");
        (row.troubleFixingPopupController, row.toolId) = (this, toolId);
        row.problemIcon.Sprite = RepairHelper.GetWeaknessIcon(weakness.id);
        row.problemName.Text = RepairHelper.GetWeaknessName(weakness.id);
        container.AddChild(row);
    }
}
