/*
 * Checks which breakdowns WeaknessGenerator gives a car before the player sees it. Most tests
 * shape the shared catalogue or the candidate, fix the dice and call Generate, which sets the
 * number of sales, runs the generator and reads the stored list back. Sales matter: with none the
 * player meets a single missing key, unless a run of profits brings a devil car with many faults
 * at once.
 */
using static Forecourt.Game.Data.KnownBreakdown;

namespace Forecourt.Tests.Market;

public sealed class WeaknessGeneratorTests : IDisposable
{
    /// <summary>
    /// Must stay the first field: the two below are filled from the running game, and initializers
    /// run in the order written.
    /// </summary>
    private readonly HeadlessGame game = new();
    private readonly List<Weakness> catalogue = G.O.Dictionary.GetTableData<Weakness>();
    private readonly MetricTempCars car = Arrange.Candidate();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Neither the breakdowns the car already had nor the dishonest seller's mark survives.
    /// </summary>
    [Fact]
    public void UntilHisFirstProfitThePlayerMeetsOnlyAMissingKey() =>
        Assert.Equal([MissingKey], Generate("33,4", isChiter: true, sales: 0));

    /// <summary>
    /// One profit is never enough, even at roll 0. After two the limit lies between 0.11 and 0.12,
    /// and after ten even 0.999 brings the car.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, false)]
    [InlineData(2, 0.11f, true)]
    [InlineData(2, 0.12f, false)]
    [InlineData(10, 0.999f, true)]
    public void ARunOfProfitsBringsTheDevilCar(int profits, float roll, bool isDevil)
    {
        G.O.PlayerData.changeIsDevilCarCount(profits);
        game.Random.Land(roll);

        var breakdowns = Generate(sales: 0);

        Assert.InRange(breakdowns.Distinct().Count(), isDevil ? 10 : 1, isDevil ? 20 : 1);
        // The devil car uses up the run of profits; an ordinary car leaves it as it was.
        Assert.Equal(isDevil ? 0 : profits, G.O.PlayerData.isDevilCarCount);
    }

    [Fact]
    public void ADevilCarWithASmallPoolGetsAllOfIt()
    {
        // Only the first three rows are old enough for the car, fewer than the ten a devil car
        // otherwise has at least.
        catalogue.ForEach(weakness => weakness.year = weakness.id <= 3 ? car.year : car.year + 1);
        G.O.PlayerData.changeIsDevilCarCount(10);

        Assert.Equal([1, 2, 3], Generate("33").Order());
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(25, 1, 2)]
    [InlineData(90, 3, 9)]
    public void DependabilityBoundsTheCountAndNothingDeniedOrTooModernIsDrawn(int factor, int fewest, int most)
    {
        catalogue.ForEach(weakness => weakness.chance_type1 = 0);
        (car.dependabilityFactor, car.breakdownsExcluded) = (factor, "1,2,3,4,5");

        // A hundred cars are drawn because the test expects both ends of the range to turn up, not
        // just counts within it.
        var cars = Enumerable.Range(0, 100)
            .Select(_ => Generate().Select(G.O.Dictionary.GetRowData<Weakness>).ToList()).ToList();

        Assert.Equal((fewest, most), (cars.Min(rows => rows.Count), cars.Max(rows => rows.Count)));
        Assert.All(cars, rows =>
        {
            // The first breakdown is one that has to be found; the others are drawn after it.
            Assert.Equal(1, rows[0].must_find);
            Assert.Distinct(rows);
            Assert.DoesNotContain(rows, row => row.id <= 5 || row.year > car.year);
            Assert.DoesNotContain(rows.Skip(1), row => row.type == (int)PartType.Documents);
        });
    }

    [Fact]
    public void RarityWeighsTheDraw()
    {
        var pool = Enumerable.Range(1, 6).Select(rarity => new Weakness { id = rarity, chance = rarity }).ToList();
        // Every roll from 0 to 100 comes once, so the counts below are the exact weights: 50 + 25
        // + 15 + 7 + 3 + 1 = 101.
        game.Random.Roll([.. Enumerable.Range(0, 101)]);

        var draws = Enumerable.Range(0, 101).Select(_ => WeaknessGenerator.GetRandomByRarity(pool, [], [])!.id);

        Assert.Equal([50, 25, 15, 7, 3, 1], draws.CountBy(id => id).Select(count => count.Value));
    }

    /// <summary>
    /// With both document faults certain, an empty car still gets only one, 76. A car with 123 gets
    /// neither, and where 123, 83 and 76 meet, 76 stays and the other two go, while 37 is
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData("", "76")]
    [InlineData("123", "123")]
    [InlineData("123,83,76,37", "76,37")]
    public void ContradictoryBreakdownsNeverStandTogether(string before, string after)
    {
        AllowOnly(NoDocuments, DocumentsMismatch);
        game.Random.Always = 0;

        Assert.Equal(IdList.Read(after), Generate(before));
    }

    /// <summary>
    /// 124 is the mark. A dishonest seller adds it once, an honest one loses it, but a mark the
    /// player has found stays.
    /// </summary>
    [Theory]
    [InlineData("4", "", true, "4,124")]
    [InlineData("124,4", "", true, "124,4")]
    [InlineData("124,4", "", false, "4")]
    [InlineData("124,4", "124", false, "124,4")]
    public void TheDishonestMarkFollowsTheSellerUnlessFound(string before, string found, bool isChiter, string after)
    {
        AllowOnly();
        car.breakdownsFound = found;

        Assert.Equal(IdList.Read(after), Generate(before, isChiter));
    }

    /// <summary>Leaves a fully dependable car nothing to draw but these breakdowns of its documents.</summary>
    private void AllowOnly(params int[] ids) =>
        catalogue.ForEach(row => (row.must_find, row.year, row.chance_type1) = (0, 0, ids.Contains(row.id) ? 100 : 0));

    /// <summary>
    /// One sale by default keeps the rule of the missing key out of the way.
    /// </summary>
    private List<int> Generate(string before = "", bool isChiter = false, int sales = 1)
    {
        G.O.PlayerData.changeSuccessfullySold(sales);
        car.breakdowns = before;
        WeaknessGenerator.GenerateForCar(car.id, isChiter);
        // Reads the row from the database, so a list changed only in memory would fail the test.
        var stored = G.O.Metrics.sqlite.Query<MetricTempCars>("SELECT * FROM MetricTempCars").Single();
        return IdList.Read(stored.breakdowns);
    }
}
