/*
 * Starts a game on the search screen with a fixed roll, and gives tests the player, the stored
 * offers and the parts of each card.
 */
namespace Forecourt.Tests.Market;

/// <summary>A new player on the search screen, after its first search.</summary>
public abstract class SearchScreenTest : IDisposable
{
    protected SearchScreenTest()
    {
        Game.Random.Land(1);
        Game.LoadScene(SceneNames.CarSearch);
    }

    protected static PlayerData Player => G.O.PlayerData;

    /// <summary>
    /// Looked up at each use, so a test sees the table as it is after its latest search.
    /// </summary>
    protected static List<MetricTempCars> Offers => G.O.Metrics.GetTableData<MetricTempCars>();

    /// <summary>
    /// Initialized before the constructor's body runs, which is why the roll can be set there.
    /// </summary>
    protected HeadlessGame Game { get; } = new();

    public void Dispose() => Game.Dispose();

    protected static Cars ModelOf(MetricTempCars offer) => G.O.Dictionary.GetRowData<Cars>(offer.carDictId);

    protected SceneObject OnCard(int card, string name) => Game.Find($"CarBlock{card}").FindDescendant(name)!;
}
