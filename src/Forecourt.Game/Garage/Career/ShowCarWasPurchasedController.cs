/*
 * Reports on a purchased car by comparing its must-find breakdowns with those already found.
 * OnCreate takes the car's id from PlayerData, and OnStart picks the missed breakdowns, stores up
 * to three of them as found, draws the verdict and rows, and then clears the pending id.
 * ProblemRowController fills one row with the breakdown and the tool that finds it.
 */
namespace Forecourt.Game.Garage;

/// <summary>The report on a car just bought. It reveals up to three glaring faults that were missed.</summary>
public sealed class ShowCarWasPurchasedController : PopupController
{
    private const int MostRows = 3;

    public required Label CarInfoText { get; init; }
    public required Label TextBlock { get; init; }
    public required SceneObject ProblemsAndSolutions { get; init; }
    public required SceneObject TextBlockIcon1 { get; init; }
    public required SceneObject TextBlockIcon2 { get; init; }
    public required Func<ProblemRowController> ProblemRow { get; init; }
    public required Image CarImage { get; init; }
    public required Graphic WinBorder { get; init; }
    public int CarId { get; private set; } = 1;

    public static void ThisPopupWasShowed() => G.O.PlayerData.needToShowCarSoldPopupForID = 0;

    /// <summary>
    /// The id is copied here because OnStart resets the player's field to 0. A pending id of 0 or
    /// less becomes car 1.
    /// </summary>
    protected override void OnCreate() => CarId = Math.Max(1, G.O.PlayerData.needToShowCarSoldPopupForID);

    protected override void OnStart()
    {
        // Ids with no dictionary row drop out, as null is not equal to 1. Except removes the finds
        // and also repeated ids: from 2, 5, 5, 9, with 2 found and 9 not a must-find, just 5 is
        // left.
        var pendingMustFindBreakdowns = CarDataGenerator.GetBreakdowns(CarId, true)
            .Where(id => G.O.Dictionary.Row<Weakness>(id)?.must_find == 1)
            .Except(CarDataGenerator.GetBreakdownsFound(CarId, true)).ToList();
        var isClean = pendingMustFindBreakdowns.Count == 0;
        // The verdict rests on the full list, the rows on its first three. Five missed breakdowns
        // give the bad verdict, three rows and three stored finds; the other two stay unrecorded.
        var revealed = pendingMustFindBreakdowns.Take(MostRows).ToList();
        Settle(() => G.O.Metrics.InTransaction(() =>
            revealed.ForEach(id => CarDataGenerator.SetBreakdownsFound(CarId, true, id))));

        TextBlockIcon1.SetActive(isClean);
        TextBlockIcon2.SetActive(!isClean);
        ProblemsAndSolutions.SetActive(!isClean);
        TextBlock.Text = Texts.Get(isClean ? "CarWasPurchasedTxt1" : "CarWasPurchasedTxt2");
        WinBorder.Color = isClean ? Palette.GoodNews : Palette.BadNews;
        foreach (var id in revealed)
            ProblemsAndSolutions.AddChild(ProblemRow().Named($"ProblemRow_{id}")).SetupNameAndIcon(id);

        Log.Info(isClean ? "[ShowCarWasPurchased] NoBreakdowns()" : "[ShowCarWasPurchased] YesBreakdowns()");
        CarInfoText.Text = Texts.CarTitle(CarId, true);
        CarImage.ShowCar(CarId, true);
        // Cleared last: if a step above throws, the id stays set and the next profile update asks
        // for the report again.
        ThisPopupWasShowed();
    }
}

/// <summary>A missed breakdown, and the tool that would have found it.</summary>
public sealed class ProblemRowController : Component
{
    public required Label WeaknessNameText { get; init; }
    public required Image WeaknessIcon { get; init; }
    public required Label GadgetNameText { get; init; }
    public required SkillBlockController skillBlockController { get; init; }

    public void SetupNameAndIcon(int weaknessId)
    {
        if (weaknessId <= 0)
            return;

        WeaknessIcon.Sprite = RepairHelper.GetWeaknessIcon(weaknessId);
        WeaknessNameText.Text = RepairHelper.GetWeaknessName(weaknessId);
        // No known way to find the breakdown gives skill 0, which shows a dash for the tool's name
        // and hides the skill card.
        var skillId = RepairHelper.HowICanFindIt(weaknessId)?.skillId ?? 0;
        GadgetNameText.Text = skillId > 0
            ? G.O.L10n.GetTextOr<L10nTypes.SkillsNames>(skillId, $"Skill {skillId}")
            : "—";
        skillBlockController.Object.SetActive(skillId > 0);
        skillBlockController.BlockGenerator(skillId);
    }
}
