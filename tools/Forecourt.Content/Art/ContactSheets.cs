/*
 * Draws one contact sheet for each folder of drawings whose names start with the given text, and
 * prints the path of each page. Tiles compiles the drawings of a folder. The folder "Cars" goes
 * through CarTiles, which adds a hue and a garage to each of those tiles.
 */
using Forecourt.Content.Tables;
using Forecourt.Engine.Drawing;

namespace Forecourt.Content.Art;

/// <summary>Labelled pages of every folder of pictures, for judging the art side by side.</summary>
internal static class ContactSheets
{
    /// <summary>
    /// Successive cars get the hues 0, 0.382, 0.764 and 0.146, so neighbours on the sheet differ
    /// clearly.
    /// </summary>
    private const float HueStep = 0.382f;

    public static void Draw(ArtLibrary art, string outputFolder, string onlyFolder, Faults faults)
    {
        Directory.CreateDirectory(outputFolder);
        // Numbered names sort by number: without their digits "car2" and "car10" are equal, and
        // then the shorter name comes first.
        var folders = art.Drawings
            .Where(drawing => drawing.Name.StartsWith(onlyFolder, StringComparison.OrdinalIgnoreCase))
            .OrderBy(drawing => drawing.Name.TrimEnd("0123456789".ToCharArray()), StringComparer.Ordinal)
            .ThenBy(drawing => drawing.Name.Length)
            .GroupBy(drawing => drawing.Folder);
        foreach (var folder in folders)
        {
            var tiles = folder.Key == "Cars" ? CarTiles(art, folder, faults) : Tiles(folder, faults);
            var sheet = new ContactSheet(tiles);
            foreach (var page in sheet.Save(Path.Combine(outputFolder, folder.Key.Replace('/', '-'))))
                Console.WriteLine(page);
        }
    }

    private static List<Tile> Tiles(IEnumerable<Drawing> drawings, Faults faults) =>
    [
        .. drawings.AsParallel().AsOrdered().Select(drawing =>
        {
            // This picture without layers stays in place if compiling fails, so the tile keeps its
            // size and label on the sheet.
            var picture = new PictureFile(drawing.Width, drawing.Height, []);
            faults.Try(drawing.Place, () => picture = PictureCompiler.Compile(drawing));
            return new Tile(drawing.ShortName, picture);
        }),
    ];

    /// <summary>
    /// Garages are dealt out in turn, so with 3 of them the car at index 4 gets the garage at index
    /// 1. The column "image" must equal a drawing's short name for no_color to take effect.
    /// </summary>
    private static List<Tile> CarTiles(ArtLibrary art, IEnumerable<Drawing> cars, Faults faults)
    {
        var garages = Tiles(art.Drawings.Where(drawing => drawing.Folder == "Garages"), faults);
        var untinted = TableSet.Load(Path.Combine(art.ContentFolder, "catalogue"), Schemas.Catalogue, faults)["Cars"]
            .Where(car => car.Int("no_color") == 1)
            .Select(car => car["image"])
            .ToHashSet();
        return
        [
            .. Tiles(cars, faults).Select((car, i) => car with
            {
                Hue = untinted.Contains(car.Label) ? 0 : i * HueStep % 1,
                Backdrop = garages.Count > 0 ? garages[i % garages.Count].Picture : null,
            }),
        ];
    }
}
