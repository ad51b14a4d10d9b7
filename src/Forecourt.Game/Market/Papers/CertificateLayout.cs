/*
 * Builds the two things that can fill the document's place on the papers sheet: the certificate
 * and the dashed panel shown when there is none. Build creates the value labels first, inside a
 * CarDocsGenerator, and then lays those same instances out in captioned rows, so text written
 * through the generator appears on the sheet. The sheet, generator and emblem go back together,
 * because DocsAndPdaLayout wires up taps and comparisons from them.
 */
namespace Forecourt.Game.Market;

/// <summary>The registration document. Each of its first four values lies directly on its tappable field.</summary>
internal sealed record Certificate(SceneObject Object, CarDocsGenerator Fields, Image Emblem) : INode;

internal static class CertificateLayout
{
    /// <summary>
    /// Shared by the certificate and the panel from Missing, so whichever of the two is active
    /// takes the same room on the sheet.
    /// </summary>
    private const float Height = 680;

    private static readonly Color Print = Color.Hex("#6F5430");
    private static readonly Color Rule = Color.Hex("#C4A877");
    private static readonly Color Typing = Color.Hex("#1E2A52");

    public static Certificate Build()
    {
        // Only the labels are made here, without text of their own. The popup starts this
        // generator when the car has documents.
        var fields = new CarDocsGenerator
        {
            DocsDriverName = Value("DocsDriverName"),
            DocsCarName = Value("DocsCarName"),
            DocsCarNumberFull = Value("DocsCarNumber"),
            DocsCarYear = Value("DocsCarYear"),
            DocsVinNumber = Value("DocsVin"),
            DocsDocsNumber = Value("DocsNumber").Tinted(Color.Hex("#A8322A")),
            Stamp = Pictures.Picture("StampButton", "Papers/stamp").Sized(184),
            FakeStamp = Sprite.Require("Papers/stamp-fake"),
        };
        var emblem = Pictures.Picture("Emblem", "Papers/emblem").Sized(96, 80);
        var title = Labels.Strong("Title", "papers_certificate").Tinted(Print).OneLine().Flexible();
        // DocsAndPdaLayout takes the Parent of a value label as its tap target, so the label has
        // to stay a direct child of its Field row. Wrapping it in another container would shrink
        // the tappable area and the frame to that container.
        var sheet = Stacks.Column("Certificate",
                Stacks.Row("Heading", title, emblem).Padded(16, 0).High(92),
                Field("OwnerField", "papers_owner", fields.DocsDriverName),
                Field("ModelField", "papers_model", fields.DocsCarName),
                Field("PlateField", "papers_plate", fields.DocsCarNumberFull),
                Field("YearField", "papers_year", fields.DocsCarYear),
                Stacks.Row("Foot",
                    Stacks.Lines("Numbers",
                        Field("VinField", "papers_vin", fields.DocsVinNumber),
                        Field("NumberField", "papers_number", fields.DocsDocsNumber, isRuled: false)).Flexible(),
                    fields.Stamp).Spaced(Sizes.SmallGap))
            .Spaced(0).Padded(38, 24).High(Height)
            .With(new Image { Sprite = Sprite.Require("Papers/certificate"), Fit = ImageFit.Stretch });
        return new Certificate(sheet, fields, emblem);
    }

    /// <summary>What lies in the document's place when the seller has none.</summary>
    public static SceneObject Missing() =>
        Stacks.Column("NoDocuments",
                Pictures.Picture("Folder", "Papers/empty-folder").Sized(490, 350),
                Labels.Title(textKey: "papers_missing").Tinted(Palette.Loss).Centred(),
                Labels.Body(textKey: "papers_missing_text").Tinted(Palette.Muted).Centred())
            .Spaced(16).Padded(60, 0).AlignedAlong(Align.Centre).High(Height)
            .With(new Box
            {
                Color = Palette.Ground,
                Radius = 22,
                BorderColor = Palette.Line,
                BorderWidth = 4,
                Dash = 18,
            });

    private static Label Value(string name) => Labels.Strong(name).Tinted(Typing).OneLine();

    /// <summary>
    /// With isRuled false the hairline is still added, only in a clear colour, so the row keeps the
    /// same structure as the ruled ones.
    /// </summary>
    private static SceneObject Field(string name, string captionKey, Label value, bool isRuled = true) =>
        Stacks.Row(name,
                Labels.Caption(textKey: captionKey).Tinted(Print).OneLine().Wide(250),
                value.Flexible(),
                new SceneObject("Rule").On(isRuled ? Rule : Color.Clear, 0)
                    .High(Sizes.Hairline).Docked(Anchor.Bottom, 16))
            .Padded(16, 0).High(Sizes.TapTarget);
}
