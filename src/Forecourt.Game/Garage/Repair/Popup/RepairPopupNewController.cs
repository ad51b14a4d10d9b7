/*
 * Shows the breakdowns found on one part of the current car and picks the view to open with.
 * BaseBlockStatusController hides the popup when nothing is found, goes straight to the repair
 * ways for a lone idle breakdown, and otherwise fills the list with a row for each id. OnCreate
 * takes the car id and OnStart then works from WeaknessType, so the type must be set before
 * OnStart runs. ShowView changes views by clearing the old rows and blocks first.
 */
namespace Forecourt.Game.Garage;

/// <summary>
/// The found breakdowns of one part. It has four views: their list, the ways to repair one, the progress of a repair
/// by hand, and a repair's result.
/// </summary>
public sealed partial class RepairPopupNewController : PopupController
{
    private const string Tag = "[RepairPopupNewController]";

    public PartType WeaknessType { get; set; }
    public int currentCarId { get; private set; }
    public int currentWeaknessId { get; private set; }

    /// <summary>Holds the blocks of every view, and nothing that the views share.</summary>
    public SceneObject Views { get; } = Stacks.Column("Views");

    public required SceneObject CarPartBlock { get; init; }
    public required IReadOnlyList<SceneObject> MainTypeObjects { get; init; }
    public required Label blockName { get; init; }
    public required Label SubHeader { get; init; }
    public required SceneObject WeknessPlace { get; init; }
    public required Func<WeaknessBlocController> RowTemplate { get; init; }
    public required Func<WeaknessBlocController> InProgressRowTemplate { get; init; }
    public required ButtonAdvancedNoAnimator BackButton { get; init; }

    /// <summary>
    /// Asks the generator again at each read, so BaseBlockStatusController keeps one result in a
    /// local for its count and its rows.
    /// </summary>
    private int[] Found => CarDataGenerator.GetBreakdownsFoundByType(currentCarId, WeaknessType);

    /// <summary>Shows the list. A lone breakdown that is not under repair needs none, and shows its ways.</summary>
    public void BaseBlockStatusController()
    {
        var found = Found;
        if (found.Length == 0)
        {
            Hide();
            return;
        }

        var header = BlocksHeaderGenerator.GenerateHeader(WeaknessType, currentCarId, isMyCar: true);
        blockName.Text = header.Length > 0 ? header : Texts.Get("engine");
        CarPartBlock.SetActive(true);
        UpdateWear();
        // With only breakdown 7 found and idle, its ways open at once; with 7 under repair, or
        // with 7 and 9, the list is built.
        if (found is [var only] && !IsUnderRepair(only))
        {
            SellectHowToRepair(only);
            return;
        }

        // Comes before the loop because ShowView destroys the rows in WeknessPlace, and would take
        // new ones with them.
        ShowView(WeknessPlace);
        foreach (var id in found)
        {
            // A stored repair gets the in-progress row even when its time is over, and the row's
            // OnStart tells the two apart. That lookup needs weaknessId, so the id is set before
            // the row is added.
            var row = IsUnderRepair(id) ? InProgressRowTemplate() : RowTemplate();
            (row.repairPopup, row.weaknessId) = (this, id);
            WeknessPlace.AddChild(row.Named($"Weakness_{id}"));
        }
    }

    protected override void OnCreate() => currentCarId = G.O.PlayerData.currentCarId;

    protected override void OnStart()
    {
        BaseBlockStatusController();
        SetMainPic();
    }

    private bool IsUnderRepair(int weaknessId) => RunningRepairs.Of(currentCarId, weaknessId) is not null;

    private void SetMainPic()
    {
        var type = (int)WeaknessType;
        Log.Info($"{Tag} ▶ SetMainPic() WeaknessType = {type}");
        // Part types count from 1 and pictures from 0, so type 1 shows picture 0. WeaknessType
        // must lie between 1 and the number of pictures.
        var shown = MainTypeObjects[type - 1];
        foreach (var picture in MainTypeObjects)
            picture.SetActive(picture == shown);
        Log.Info($"{Tag} ✅ Активирован объект '{shown.Name}' для WeaknessType={type}");
    }

    private void UpdateWear() => SubHeader.Text = CarPartsBlockController.WearLine(currentCarId, WeaknessType);

    private void ShowView(params ReadOnlySpan<INode> blocks)
    {
        SwitchOffAllObjects();
        foreach (var block in blocks)
            block.Object.SetActive(true);
        DoubleClickGuard.Pause(Views);
    }

    /// <summary>
    /// Rows are built anew for each list and so are destroyed, while the blocks of Views are only
    /// switched off and can be shown again.
    /// </summary>
    private void SwitchOffAllObjects()
    {
        foreach (var row in WeknessPlace.Children)
            row.Hidden().Destroy();
        foreach (var block in Views.Children)
            block.SetActive(false);
    }
}
