/*
 * Tests the car's papers popup, where the player taps clues and fields that disagree with the car.
 * A test opens the popup with chosen breakdowns, taps items by name and compares the recorded
 * finds, sounds, messages and shelf icons. Since the forged field is drawn at random, the mismatch
 * test reopens the popup until the wanted field comes up, with Disagreeing comparing document and
 * car the way a player would.
 */
using static Forecourt.Game.Data.KnownBreakdown;

namespace Forecourt.Tests.Market;

public sealed class DocumentsTests : PapersTest
{
    /// <summary>
    /// The order must match the comparisons in Disagreeing, which pairs the two lists by index.
    /// </summary>
    private static readonly string[] Fields = ["OwnerField", "ModelField", "YearField", "StampButton", "PlateField"];

    private CarDocsGenerator Document => Popup.Object.Get<CarDocsGenerator>()!;

    [Fact]
    public void EveryBreakdownOfThePapersHasAnItemThatRecordsIt()
    {
        Open();
        // Several items may record the same breakdown, so the item ids are made distinct before
        // both sides are sorted and compared.
        Assert.Equal(
            G.O.Dictionary.FindAll<Weakness>(row => row.type == (int)PartType.Documents).Select(row => row.id).Order(),
            Popup.Object.Get<MatchingLinesController>()!.items.Select(item => item.breakdownId).Distinct().Order());
    }

    [Theory]
    [InlineData("KeysButton", MissingKey)]
    [InlineData("DollButton", DollClue)]
    [InlineData("TyresButton", TireClue)]
    [InlineData("AidKitButton", NoFirstAidKit)]
    [InlineData("PlateButton", ForeignPlate)]
    [InlineData("SellerButton", DishonestSeller)]
    public void AClueIsRecordedOnceAndOnlyWhenTheCarHasIt(string clue, int breakdown)
    {
        // A car without the fault comes first: the tap must bring approval and a positive message
        // but record nothing.
        Open();
        Game.Tap(clue);
        Assert.Empty(Found);
        Assert.Contains(Sounds.Approval, Game.Sounds);
        Assert.True(Game.IsShown("MatchingTextPos"));

        Open(breakdown);
        // The second tap must not record the breakdown again. Its negative message is still up
        // after 1.9 seconds and gone by 2.1, when the icon must have reached full size.
        Game.DoubleTap(clue, framesApart: 20);
        Assert.Equal([breakdown], Found);
        Assert.Contains(Sounds.DefectFound, Game.Sounds);
        Game.Wait(1.9);
        Assert.True(Game.IsShown("MatchingTextNeg"));
        Game.Wait(0.2);
        Assert.False(Game.IsShown("MatchingTextNeg"));
        Assert.Equal(Vector2.One, Game.Find($"Breakdown{breakdown}").Scale);
    }

    [Theory]
    [InlineData(MismatchPlace.DriverName, "OwnerField")]
    [InlineData(MismatchPlace.ModelName, "ModelField")]
    [InlineData(MismatchPlace.Year, "YearField")]
    [InlineData(MismatchPlace.Stamp, "StampButton")]
    [InlineData(MismatchPlace.PlateNumber, "PlateField")]
    public void AMismatchShowsInOneFieldAndIsFoundOnlyThere(MismatchPlace place, string field)
    {
        Open(DocumentsMismatch);
        // Draws again while another place is chosen or while the chosen one happens to show no
        // difference. After 100 failed tries the next assertion fails, so the loop cannot hang.
        for (var tries = 0; tries < 100 && (Document.CarDocProblemPlace != place || Disagreeing() is []); tries++)
            Reopen();
        Assert.Equal([field], Disagreeing());

        // The four agreeing fields are tapped first, so that a find recorded by any of them is
        // caught before the right one is tapped.
        foreach (var other in Fields.Except([field]))
            Game.Tap(other);
        Assert.Empty(Found);
        Game.Tap(field);
        Assert.Equal([DocumentsMismatch], Found);
    }

    [Fact]
    public void AFindShowsAsWearOnTheInspectionScreen()
    {
        Game.Frame();
        Arrange.Candidate($"{TireClue}");
        Game.LoadScene(SceneNames.CarBuy);
        Game.Tap("DocumentsBlock");
        Game.Tap("TyresButton");
        Game.Tap("CloseButton");

        Assert.Null(Game.Popup);
        Assert.EndsWith($": {G.O.Dictionary.GetRowData<Weakness>(TireClue).iznos}%", Game.TextOf("DocumentsBlock"));
    }

    [Fact]
    public void AForeignPlateIsNeverTheForgedField()
    {
        // Holds each draw at 1, where a car that also has a foreign plate must end up with a
        // forged stamp instead of a forged plate.
        Game.Random.Always = 1;
        Open(DocumentsMismatch, ForeignPlate);
        Assert.Equal(MismatchPlace.Stamp, Document.CarDocProblemPlace);
    }

    /// <summary>
    /// There are two plate shapes, such as AB-123-CD and A123BC77. A foreign car takes the shape
    /// that is not the player's own, and its papers must still agree with the plate.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, false, @"^[A-Z]{2}-\d{3}-[A-Z]{2}$")]
    [InlineData(SystemLanguage.English, true, @"^\w\d{3}\w\w\d{2,3}$")]
    [InlineData(SystemLanguage.Russian, false, @"^\w\d{3}\w\w\d{2,3}$")]
    [InlineData(SystemLanguage.Russian, true, @"^[A-Z]{2}-\d{3}-[A-Z]{2}$")]
    public void ThePlateIsOfThePlayersKindUnlessTheCarIsForeign(SystemLanguage language, bool isForeign, string form)
    {
        Language = language;
        Open(isForeign ? [ForeignPlate] : []);
        Assert.Matches(form, Document.DocsCarNumberFull.Text);
        Assert.Empty(Disagreeing());
    }

    /// <summary>
    /// The lowest draw leaves no keys and no tyres, the highest one key of two and three tyres of
    /// four, so a short count never reaches the full 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(1, "1", "3")]
    public void MissingKeysAndTyresNeverMakeAFullSetAndLookAlike(float draw, string keys, string tyres)
    {
        Game.Random.Always = draw;
        Open(MissingKey, TireClue);
        Assert.Equal((keys, tyres), (Game.TextOf("KeyCount"), Game.TextOf("TyreCount")));
        // The disc's effect is off for a short count and on for a full one, while the figure keeps
        // the same colour in both.
        Assert.Equal([(false, Palette.Text), (false, Palette.Text)], Counts());
        Open();
        Assert.Equal(("2", "4"), (Game.TextOf("KeyCount"), Game.TextOf("TyreCount")));
        Assert.Equal([(true, Palette.Text), (true, Palette.Text)], Counts());

        // Whether each count's disc is greyed, and the colour of its figure.
        List<(bool, Color)> Counts() => [.. ((string[])["KeysButton", "TyresButton"]).Select(tile =>
            (Game.Find($"{tile}/Number/Disc").Get<UiEffect>()!.Enabled,
                Game.Find($"{tile}/Number").GetInChildren<Label>()!.Color))];
    }

    [Fact]
    public void MissingDocumentsAreFoundOnOpeningAndOtherPartsStayOffTheShelf()
    {
        const int engineFault = 1;
        Open();
        Arrange.Candidate($"{engineFault},{NoDocuments}", found: $"{engineFault}");
        Reopen();
        // A second reopening shows that the missing documents are not recorded twice.
        Reopen();
        Game.Wait(1.5);

        Assert.Equal([engineFault, NoDocuments], Found);
        Assert.False(Game.IsShown("Certificate"));
        Assert.Equal([$"Breakdown{NoDocuments}"], Game.Find("FoundIcons").Children.Select(icon => icon.Name));
    }

    private string[] Disagreeing()
    {
        // The region is a label of its own on the Russian plate, whereas the document holds the
        // number as one text, so the two are joined before comparing.
        var plate = Game.TextOf("PlateNumber") + (Game.IsShown("RussianPlate") ? Game.TextOf("PlateRegion") : "");
        bool[] agrees =
        [
            Game.TextOf("DocsDriverName") == Game.TextOf("SellerName"),
            Game.TextOf("DocsCarName") == Game.TextOf("CarName"),
            Game.TextOf("DocsCarYear") == Game.TextOf("CarYear"),
            Document.Stamp.Sprite != Document.FakeStamp,
            Game.TextOf("DocsCarNumber") == plate,
        ];
        return [.. Fields.Where((_, index) => !agrees[index])];
    }
}
