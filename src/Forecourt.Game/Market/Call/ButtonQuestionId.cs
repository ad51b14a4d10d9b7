namespace Forecourt.Game.Market;

public sealed class ButtonQuestionId : Component
{
    public required Label questionText { get; init; }

    /// <summary>The breakdown that the button asks about, or 0.</summary>
    public int weaknessID { get; set; }
}
