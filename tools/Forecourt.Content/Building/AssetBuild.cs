/*
 * Loads and checks the content, then lists each file to ship with the text it is made from and a
 * way to write it. AssetFolder decides from that text which files to write, so the work inside a
 * Write delegate is done only for those.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Checks;
using Forecourt.Content.Sound;
using Forecourt.Content.Tables;
using Forecourt.Engine.Drawing;

namespace Forecourt.Content.Building;

/// <summary>Says which assets the sources make.</summary>
internal static class AssetBuild
{
    public static void Run(string contentFolder, string buildFolder, Faults faults)
    {
        var sources = ContentSources.Load(contentFolder, faults);
        var sounds = SoundLibrary.Load(contentFolder, faults);
        ContentCheck.RunAll(sources, faults);
        // Faults from loading count as well, and stopping here leaves the assets of the last build
        // untouched.
        if (faults.Any)
            return;

        Asset[] assets =
        [
            .. sounds,
            Database("catalogue.db", sources.Catalogue),
            Database("texts.db", sources.Texts),
            Font(InterFont.Medium),
            Font(InterFont.Bold),
            .. sources.Art.Drawings.Select(Picture),
        ];
        new AssetFolder(buildFolder).Update(assets, faults);
    }

    private static Asset Database(string name, TableSet tables)
    {
        // Lists each table's name and then its cells in schema order, so a changed cell changes
        // the input. The separator keeps "ab", "c" apart from "a", "bc".
        var cells = tables.All.SelectMany(table => table
            .SelectMany(row => table.Schema.Columns.Select(column => row[column.Name]))
            .Prepend(table.Schema.Name));
        return new Asset(name, new Place(name), string.Join('\0', cells), path => DatabaseFile.Write(tables, path));
    }

    private static Asset Font(string name) =>
        new($"fonts/{name}", new Place(name), name, path => File.WriteAllBytes(path, InterFont.Read(name)));

    /// <summary>
    /// The SVG already contains the shared parts, so editing a part remakes the drawings that use
    /// it.
    /// </summary>
    private static Asset Picture(Drawing drawing) => new(
        $"pictures/{drawing.Name}{PictureFile.Extension}",
        drawing.Place,
        drawing.Svg.ToString(),
        path => PictureCompiler.Compile(drawing).Write(path));
}
