/*
 * Shows whether the doll, the tyres and the first aid kit are there, judging by the breakdowns the
 * popup reports. OnCreate runs the three refreshers once; each asks Popup about one breakdown, and
 * ShowItem applies the tint and the grey effect. Popup is looked up on this component's object at
 * each use, so a DocsAndPdaPopup has to be there before OnCreate runs.
 */
namespace Forecourt.Game.Market;

/// <summary>Shows the three telltale items. They only show: a tap on one goes to the matching lines.</summary>
public sealed class UniqueProblems : Component
{
    private const int FullSetOfTires = 4;

    public required Image DollIcon { get; init; }
    public required SceneObject Check { get; init; }
    public required SceneObject Cross { get; init; }
    public Color DollWhiteColor { get; init; } = Color.White;
    public Color DollGreyColor { get; init; } = Color.Grey;

    public required Image TireIcon { get; init; }
    public required SceneObject TireIconNumber { get; init; }
    public required Label TireIconText { get; init; }
    public Color TireGreyColor { get; init; } = Color.Grey;

    public required Image AidIcon { get; init; }
    public required SceneObject AidIconCheck { get; init; }
    public Color AidIconGreyColor { get; init; } = Color.Grey;

    public DocsAndPdaPopup Popup => Object.Get<DocsAndPdaPopup>()!;

    /// <summary>Unlike the tyres and the kit, the doll is a fault when it is there.</summary>
    public void DollWeaknesGenerator()
    {
        var isThere = Popup.HasBreakdown(KnownBreakdown.DollClue);
        Cross.SetActive(isThere);
        Check.SetActive(!isThere);
        ShowItem(DollIcon, isThere, DollGreyColor);
    }

    public void TireWeaknesGenerator()
    {
        var isComplete = !Popup.HasBreakdown(KnownBreakdown.TireClue);
        ShowItem(TireIcon, isComplete, TireGreyColor);
        // The disc greys when the set is complete, the reverse of the icon, which greys when it is
        // not.
        TireIconNumber.Get<UiEffect>()!.Enabled = isComplete;
        // The upper bound is exclusive, so an incomplete set shows 0 to 3, never 4. The number is
        // drawn anew on each call, so a second call may show another one.
        TireIconText.Text = $"{(isComplete ? FullSetOfTires : Dice.Range(0, FullSetOfTires))}";
    }

    public void AidIconGenerator()
    {
        var isThere = !Popup.HasBreakdown(KnownBreakdown.NoFirstAidKit);
        ShowItem(AidIcon, isThere, AidIconGreyColor);
        AidIconCheck.SetActive(isThere);
    }

    protected override void OnCreate()
    {
        DollWeaknesGenerator();
        TireWeaknesGenerator();
        AidIconGenerator();
    }

    private void ShowItem(Image icon, bool isThere, Color absent)
    {
        // The doll's white also serves the tyres and the kit; only the absent colour differs by
        // item.
        icon.Color = isThere ? DollWhiteColor : absent;
        icon.Object.Get<UiEffect>()!.Enabled = !isThere;
    }
}
