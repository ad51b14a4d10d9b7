/*
 * Puts questions on the buttons of a call: shuffles the parts of a car, deals one to each button
 * and draws a breakdown of that part. OnEnable starts a call afresh, with no answers counted and
 * the full price, while RenewQuestions swaps the questions during a call and fades the new ones
 * in. Both go through GenerateQuestions, which keeps the ids of the current set in selectedIds.
 */
namespace Forecourt.Game.Market;

/// <summary>The four questions of a call. Every answer becomes a fact about the car.</summary>
public sealed partial class QuestionGenerator : Component
{
    private const int FullMeetingPrice = 3;
    private const int DrawsPerQuestion = 10;
    private const float RenewalSeconds = 0.3f;

    private readonly List<int> selectedIds = [];

    public required IReadOnlyList<ButtonQuestionId> buttons { get; init; }

    /// <summary>The parent of the buttons.</summary>
    public required SceneObject questionList { get; init; }

    /// <summary>The seller's answer.</summary>
    public required Label QuestionText { get; init; }

    public required SceneObject WeaknessBlock { get; init; }
    public required Func<WeaknessIconHolder> iconTemplate { get; init; }
    public required Label energyPriceText { get; init; }

    /// <summary>What the meeting costs: one less for each breakdown admitted.</summary>
    public int energyPrice { get; private set; }

    public int answeredCount { get; private set; }

    /// <summary>
    /// Walks back from the end and swaps each item with one at or before it. The upper bound of
    /// Dice.Range is exclusive, so i + 1 lets an item stay in place.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i >= 1; i--)
        {
            var other = Dice.Range(0, i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }

    /// <summary>Gives each button a breakdown of a different part.</summary>
    public void GenerateQuestions()
    {
        selectedIds.Clear();
        var parts = Enum.GetValues<PartType>();
        Shuffle(parts);
        // Zip stops at the shorter list, so parts beyond the number of buttons go unused this
        // time.
        foreach (var (button, part) in buttons.Zip(parts))
        {
            var id = DrawBreakdown(part);
            selectedIds.Add(id);
            button.weaknessID = id;
            button.questionText.Text =
                id == 0 ? "—" : G.O.L10n.GetTextOr<L10nTypes.BreakageQuestions>(id, $"Вопрос по типу {(int)part}");
        }
    }

    protected override void OnEnable()
    {
        answeredCount = 0;
        GenerateQuestions();
        (questionList.Alpha, questionList.Interactable) = (1, true);
        WeaknessBlock.DestroyChildren();
        SetEnergyPrice(FullMeetingPrice);
    }

    /// <summary>
    /// Returns 0 when the part has no breakdowns, which GenerateQuestions shows as a dash. If ten
    /// draws all hit ids already taken, it settles for the first candidate, even if that repeats
    /// one.
    /// </summary>
    private int DrawBreakdown(PartType part)
    {
        if (G.O.Dictionary.FindAll<Weakness>(weakness => weakness.type == (int)part) is not [_, ..] candidates)
            return 0;

        for (var draw = 0; draw < DrawsPerQuestion; draw++)
        {
            if (Dice.Pick(candidates).id is var id && !selectedIds.Contains(id))
                return id;
        }

        return candidates[0].id;
    }

    private void RenewQuestions()
    {
        GenerateQuestions();
        DoubleClickGuard.Pause(questionList);
        StartRoutine(Wait.Over(RenewalSeconds, share => questionList.Alpha = share));
    }

    /// <summary>
    /// Changes the number and its label together, so that they can't disagree.
    /// </summary>
    private void SetEnergyPrice(int price)
    {
        energyPrice = price;
        energyPriceText.Text = Texts.Figure(price);
    }
}
