namespace Forecourt.Game.Market;

/// <summary>One visit in the dealer's service log.</summary>
public sealed class StatLineController : Component
{
    public required Label statLineDate { get; init; }
    public required Label statLineMileage { get; init; }
    public required Label statLineWorkType { get; init; }
}
