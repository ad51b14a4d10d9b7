/*
 * Checks the small helpers for lists, child lookup, namespaces, number and time formatting, and
 * lenient JSON collections. The cases call them directly, without starting a game.
 */
using Vexa;

namespace Forecourt.Tests.Core;

public sealed class FrameworkTests
{
    /// <summary>
    /// One bad element empties the whole list: 99999999999 exceeds int, so the 3 before it is
    /// dropped as well.
    /// </summary>
    [Theory]
    [InlineData("3,17", "[3,17]")]
    [InlineData("[3, -17]", "[3,-17]")]
    [InlineData(null, "[]")]
    [InlineData("  ", "[]")]
    [InlineData("3,x", "[]")]
    [InlineData("[3,17", "[]")]
    [InlineData("[3,99999999999]", "[]")]
    public void AListOfIntegersIsReadWholeOrNotAtAll(string? text, string written) =>
        Assert.Equal(written, Global.MakeJsonList(Global.ParseJsonList(text)));

    [Fact]
    public void TheIndexOfChildrenKeepsTheLastOfANameAndTheSearchFindsTheFirst()
    {
        // A depth-first walk meets deep first and shallow last, so the index, where later names
        // overwrite earlier ones, differs from the search.
        var (deep, shallow) = (new SceneObject("Twin"), new SceneObject("Twin"));
        var root = new SceneObject("Root", new SceneObject("Branch", deep), shallow).Add(new VexaBehavior());
        Assert.Same(shallow, root.GetChild("Twin"));
        Assert.Same(deep, VexaBehavior.GetChild("Twin", root.Object));

        var late = root.Object.AddChild(new SceneObject("Late"));
        var failure = Assert.Throws<KeyNotFoundException>(() => root.GetChild<Label>("Late"));
        Assert.Equal("No child with name 'Late'", failure.Message);

        // The index does not notice children added later; only a refresh makes Late visible to it.
        root.children.Refresh();
        Assert.Same(late, root.GetVexaChild("Late")!.Object);
    }

    [Fact]
    public void ANamespaceIsMatchedWhole()
    {
        Assert.Equal(
            [typeof(MetricTempCars), typeof(MetricPlayerCars)],
            Utils.GetTypesInNamespace("Forecourt.Game.Data.MetricsTypes")[..2]);
        // This name is a mere prefix of the namespace above, so a StartsWith match would wrongly
        // return types.
        Assert.Empty(Utils.GetTypesInNamespace("Forecourt.Game.Data.Metrics"));
    }

    /// <summary>
    /// Size -1 groups by one digit and 0 does not group. int.MinValue has no positive int
    /// counterpart, so negating it would overflow.
    /// </summary>
    [Theory]
    [InlineData(1234567, 3, "1 234 567")]
    [InlineData(-123456, 3, "-123 456")]
    [InlineData(123, -1, "1 2 3")]
    [InlineData(int.MinValue, 0, "-2147483648")]
    public void DigitsAreGroupedFromTheRight(int value, int groupSize, string text) =>
        Assert.Equal(text, Utils.FormatNumber(value, groupSize, " "));

    /// <summary>
    /// Hours do not wrap at a day: 360059 is 100 × 3600 + 59. Negative time counts as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00")]
    [InlineData(3725, "01:02:05")]
    [InlineData(360_059, "100:00:59")]
    public void SecondsSplitIntoHoursMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, string.Join(':', Utils.TimeToString(seconds)));

    [Fact]
    public void JsonCollectionsReadWhatTheyCanAndWriteItBack()
    {
        Assert.Equal("""{"a":1,"b":2}""", new Utils.JSONDict.Int("""{ "a": 1, "b": "2" }""").ToJSON());
        // A vector of two numbers is filled up with 0 to three, and its parts are written as
        // strings.
        Assert.Equal("""[["1.5","2","0"]]""", new Utils.JSONList.Vector("[[1.5, 2]]").ToJSON());
        Assert.Empty(new Utils.JSONDict.String("{ broken"));
    }
}
