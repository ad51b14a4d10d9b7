/*
 * Holds the game's labels to one way of writing figures and keeps English words off Russian
 * screens. The first theories give FigureStyle and RussianText single texts with the exact
 * complaints expected. The last one visits every chapter of the tour in both languages, so a label
 * misprinted anywhere along the way is caught.
 */
using static Forecourt.Engine.Platform.SystemLanguage;

namespace Forecourt.Tests.Playtest;

public sealed class TourTests
{
    /// <summary>
    /// A row that lists no faults must pass clean. English groups thousands with a comma and
    /// Russian with a no-break space, so each one's style is a fault in the other. A year goes
    /// ungrouped only beside its word, as in "1984 model"; the bare 1999 is reported.
    /// </summary>
    [Theory]
    [InlineData(English, "Price 10,135$, mileage: 187,400 km, +1,035$ -1,250$, 1984 model, 30.04.2017, 65%, 100")]
    [InlineData(English, "Engine 1.6 L 105 hp; ~3–10 sec.; ~5 min – 16 min 40 sec.; (-5%)")]
    [InlineData(Russian, "Цена 10\u00A0135$, пробег: 187\u00A0400 км, +1\u00A0035$ -1\u00A0250$, 1984 г., 1,6 л")]
    [InlineData(Russian, "Лараби Мунбим, 1962\u00A0г.")]
    [InlineData(English, "10135", "\"10135\" is not grouped")]
    [InlineData(English, "Kolos Dachnik, 1984 model, mileage: 187400km", "\"187400\" is not grouped")]
    [InlineData(English, "2000$ in 1999", "\"2000\" is not grouped", "\"1999\" is not grouped")]
    [InlineData(English, "4.166$ above 4166$", "\"4.166\" is grouped another way", "\"4166\" is not grouped")]
    [InlineData(Russian, "187.400 км, 5.525$, 4,166$", "\"187.400\" is grouped another way",
        "\"5.525\" is grouped another way", "\"4,166\" is grouped another way")]
    [InlineData(Russian, "10 135$", "\"10 135\" is grouped another way")]
    [InlineData(English, "12\u00A0345", "\"12\u00A0345\" is grouped another way")]
    [InlineData(English, "- 12% and \u22121", "\"- 1\" has its sign apart, or a sign other than \"-\"",
        "\"\u22121\" has its sign apart, or a sign other than \"-\"")]
    [InlineData(English, "~3-10 sec.", "\"3-1\" is a range without an en dash")]
    public void AFigureWrittenOtherwiseThanTheOneWayIsFound(SystemLanguage language, string text, params string[] faults) =>
        Assert.Equal(faults, FigureStyle.Faults(text, "Text", language, language == Russian ? "г." : "model"));

    [Theory]
    [InlineData("DocsVin", "TE-189396")]
    [InlineData("DocsNumber", "86 YO 610010")]
    [InlineData("PlateNumber", "A386HM")]
    [InlineData("Version", "ver. 1.0.0 / English; user ID: 123456")]
    [InlineData("CarYear", "1984")]
    public void NumbersThatAreNeverGroupedPassInTheirOwnLabels(string label, string text)
    {
        Assert.Empty(FigureStyle.Faults(text, label, English, "model"));
        // The exemption belongs to the label: an ungrouped number under "Text" is reported.
        Assert.NotEmpty(FigureStyle.Faults(text + " 123456", "Text", English, "model"));
    }

    /// <summary>
    /// Addresses, VIN, ID and MAX may stay in Latin letters, and so may Alex, the name handed in as
    /// the last argument. Plates and document numbers pass under their own labels, while a seller's
    /// name is reported word by word.
    /// </summary>
    [Theory]
    [InlineData("Text", "Двигатель 1.6 L, 187 400 KM; ver. 1.0.0", "\"L\"", "\"KM\"", "\"ver\"")]
    [InlineData("SellerName", "Viktor Lanskoy", "\"Viktor\"", "\"Lanskoy\"")]
    [InlineData("Caption", "games.example/car-wash help@forecourt.example VIN ID MAX Alex")]
    [InlineData("PlateNumber", "A386HM")]
    [InlineData("DocsNumber", "86 YO 610010")]
    public void EnglishOnARussianScreenIsFound(string label, string text, params string[] words) => Assert.Equal(
        words.Select(word => $"{word} is English on a Russian screen"), RussianText.English(text, label, "Alex"));

    [Theory]
    [InlineData(English)]
    [InlineData(Russian)]
    public void EveryLabelOfTheTourWritesItsFiguresTheOneWayAndARussianOneNoEnglish(SystemLanguage language)
    {
        var folder = Directory.CreateTempSubdirectory("tour").FullName;
        try
        {
            var tour = new Tour(folder);
            foreach (var chapter in Chapter.All)
                tour.Visit(chapter, new GameOptions { Language = language });

            Assert.Equal(0, tour.Errors);
            // A tour that ended early would have few labels to check, and its empty list of
            // misprints would prove nothing.
            Assert.True(tour.Shots.Count > 100, "The tour stopped short.");
            Assert.Empty(tour.Misprints);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
