/*
 * Lays out the Russian and the European number plate as pictures with text labels pinned on them,
 * both through Plate, which returns the picture together with its number and region labels so that
 * the popup can write a generated number into them.
 */
namespace Forecourt.Game.Market;

internal sealed record NumberPlate(SceneObject Object, Label Number, Label Region) : INode;

internal static class NumberPlateLayout
{
    public static NumberPlate Russian() =>
        Plate("RussianPlate", "Papers/plate-russian",
                Characters("PlateNumber", 78).Sized(460, 136).Pinned(Anchor.Left, 44, 2),
                Characters("PlateRegion", 68).Sized(140, 84).Pinned(Anchor.TopRight, -38, -12))
            .Holding(Characters("Country", 34).Saying("RUS").Sized(84, 44).Pinned(Anchor.BottomRight, -88, 15));

    public static NumberPlate European() =>
        Plate("EuropeanPlate", "Papers/plate-european",
            Characters("PlateNumber", 82).Sized(484, 136).Pinned(Anchor.Left, 156, 2),
            Characters("PlateRegion", 40).Tinted(Color.White).Sized(88, 52).Pinned(Anchor.BottomLeft, 13, 16));

    /// <summary>
    /// The labels returned are the ones held by the picture, so setting their text changes the
    /// plate.
    /// </summary>
    private static NumberPlate Plate(string name, string picture, Label number, Label region) =>
        new(Pictures.Picture(name, picture).Holding(number, region).Object, number, region);

    private static Label Characters(string name, float size) =>
        Labels.Figure(name).OfSize(size).Tinted(Palette.Ink).Centred();
}
