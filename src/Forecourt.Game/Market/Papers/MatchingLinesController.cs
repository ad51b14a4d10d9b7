namespace Forecourt.Game.Market;

/// <summary>Answers a tap on something that the player suspects, and records the breakdown when he is right.</summary>
public sealed class MatchingLinesController : Component
{
    public const string Agreement = "MatchingTextPos";
    public const string Disagreement = "MatchingTextNeg";

    private const float ShownSeconds = 2;

    private static readonly Color Alarm = Color.Hex("#FF5254");

    /// <summary>The fields of the document that the first items stand for.</summary>
    private static readonly MismatchPlace[] FieldOrder =
    [
        MismatchPlace.PlateNumber, MismatchPlace.ModelName, MismatchPlace.DriverName,
        MismatchPlace.Year, MismatchPlace.Stamp,
    ];

    public required IReadOnlyList<MatchingItem> items { get; init; }

    private DocsAndPdaPopup docsAndPdaPopup => Object.Get<DocsAndPdaPopup>()!;

    /// <summary>Turns the lines red for as long as the popup lives.</summary>
    public static void ConfigureMatchingLines(SceneObject lines)
    {
        foreach (var box in lines.AllInChildren<Box>())
            (box.Color, box.BorderColor) = (Alarm.WithAlpha(box.Color.A), Alarm);
        lines.Find(Agreement)!.SetActive(false);
        lines.Find(Disagreement)!.SetActive(true);
    }

    public static IEnumerator<Wait> DisableAfterDelay(SceneObject lines, float seconds)
    {
        yield return Wait.Seconds(seconds);
        lines.SetActive(false);
    }

    public void ShowMatchingLines(ButtonAdvancedNoAnimator tapped)
    {
        if (items.FirstOrDefault(item => item.triggerButton == tapped) is not { } item)
            return;

        // The timer of an earlier tap on the same item would cut these lines short.
        StopAllRoutines();
        foreach (var other in items)
            other.matchingLines.SetActive(false);

        Sounds.Play(Examine(item) ? Sounds.DefectFound : Sounds.Approval);
        item.matchingLines.SetActive(true);
        StartRoutine(DisableAfterDelay(item.matchingLines, ShownSeconds));
    }

    /// <summary>A mismatch is found only at the field that really disagrees.</summary>
    public bool IsAllowedForBreakdown123(MatchingItem item) =>
        items.Zip(FieldOrder).Contains((item, Object.Get<CarDocsGenerator>()!.CarDocProblemPlace));

    protected override void OnCreate()
    {
        foreach (var item in items)
            item.triggerButton.onClickAction += () => ShowMatchingLines(item.triggerButton);
    }

    private bool Examine(MatchingItem item)
    {
        var id = item.breakdownId;
        var log = $"[MatchingLinesController] Поломка {id}";
        if (id == KnownBreakdown.DocumentsMismatch && !IsAllowedForBreakdown123(item))
        {
            Log.Info(log + ": условие не совпало – объект открыт без изменений");
            return false;
        }

        if (!docsAndPdaPopup.HasBreakdown(id))
        {
            Log.Info(log + " отсутствует – открываем без изменений");
            return false;
        }

        docsAndPdaPopup.AddFoundedBreakdownIfMissing(id);
        ConfigureMatchingLines(item.matchingLines);
        Log.Info(log + " найдена – применены красный цвет и Neg-текст, добавлено в breakdownsFound");
        return true;
    }

    public sealed record MatchingItem(
        ButtonAdvancedNoAnimator triggerButton, SceneObject matchingLines, int breakdownId);
}
