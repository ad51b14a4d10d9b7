/*
 * Checks the artwork in three passes started by Run. The first compares a drawing's viewBox and
 * size with what its folder demands, the second looks at each element below the SVG roots, and the
 * third starts from the rows of the Cars table and counts the layers of their drawings. The last
 * two sort elements with PictureCompiler.KindOf, so these rules depend on how the compiler tells
 * wheels and paint from plain shapes.
 */
using System.Xml.Linq;
using Forecourt.Content.Art;
using Forecourt.Engine.Drawing;

namespace Forecourt.Content.Checks;

/// <summary>Each picture has the size and the layers that the screens expect, and is plain vector work.</summary>
internal sealed class DrawingChecks(ContentSources sources, Faults faults) : ContentCheck(sources, faults)
{
    /// <summary>
    /// The keys are compared with Drawing.Folder. A folder without an entry has no fixed size, and
    /// CheckSize then tests only its viewBox.
    /// </summary>
    private static readonly Dictionary<string, (int Width, int Height)> Sizes = new()
    {
        ["Cars"] = (960, 370),
        ["Garages"] = (1080, 540),
        ["Avatars/Men"] = (200, 200),
        ["Avatars/Women"] = (200, 200),
        ["Avatars/Levels"] = (200, 200),
        ["Icons"] = (48, 48),
        ["Problems"] = (48, 48),
        ["Gadgets/Repair"] = (96, 96),
        ["Gadgets/Diagnostic"] = (96, 96),
    };

    /// <summary>Text would depend on the building machine's fonts, and the rest do not scale cheaply.</summary>
    private static readonly string[] Banned = ["text", "image", "filter", "foreignObject"];

    protected override void Run()
    {
        foreach (var drawing in Art.Drawings)
            CheckSize(drawing);
        foreach (var element in Art.Files.SelectMany(svg => svg.Descendants()))
            CheckElement(element);

        foreach (var car in Catalogue["Cars"])
        {
            // A car without a drawing is passed over here, because PictureChecks reports the
            // missing picture.
            if (Art.Find($"Cars/{car["image"]}") is { } drawing)
                CheckCarLayers(drawing, isTinted: car.Int("no_color") == 0);
        }
    }

    private void CheckSize(Drawing drawing)
    {
        // The comparison is textual: a 960 by 370 drawing needs exactly "0 0 960 370", so commas
        // or doubled spaces fail.
        var viewBox = $"0 0 {drawing.Width} {drawing.Height}";
        Require(drawing.Svg.Attribute("viewBox")?.Value == viewBox, drawing.Place, $"viewBox must be \"{viewBox}\".");
        if (Sizes.TryGetValue(drawing.Folder, out var size))
        {
            var message = $"A picture in {drawing.Folder} is {size.Width} by {size.Height}.";
            Require((drawing.Width, drawing.Height) == size, drawing.Place, message);
        }
    }

    private void CheckElement(XElement element)
    {
        var place = SvgFile.PlaceOf(element);
        Require(!Banned.Contains(element.Name.LocalName), place, $"<{element.Name.LocalName}> is not allowed.");
        // CheckCarLayers looks only at direct children of the root, so a wheel or paint nested in
        // a group would go uncounted.
        Require(
            PictureCompiler.KindOf(element) == LayerKind.Plain || element.Parent == element.Document!.Root,
            place,
            "Only a top-level element can be paint or a wheel.");
    }

    private void CheckCarLayers(Drawing car, bool isTinted)
    {
        var kinds = car.Svg.Elements().Select(PictureCompiler.KindOf).ToList();
        Require(kinds.Count(kind => kind == LayerKind.Rotor) >= 2, car.Place, "A car needs two or more wheels.");
        Require(!isTinted || kinds.Contains(LayerKind.Paint), car.Place, "A car needs paint, unless it has no_color.");
    }
}
