/*
 * Compiles a drawing into a picture file made of layers. Runs splits the top-level elements, in
 * order, by the kind that KindOf reads from their class. CompileLayer then renders each run with
 * the rest of the drawing moved into definitions. A wheel's layer is bounded by the square that
 * SquareAround measures, and other layers by the whole drawing.
 */
using System.Xml.Linq;
using Forecourt.Engine.Drawing;
using SkiaSharp;
using Svg.Skia;

namespace Forecourt.Content.Art;

/// <summary>Turns a drawing into layers: one for each wheel and for each run of paint or of plain elements.</summary>
internal static class PictureCompiler
{
    /// <summary>
    /// Wheels are measured on a grid of quarter units.
    /// </summary>
    private const int SamplesPerUnit = 4;

    /// <summary>
    /// These draw nothing where they stand, so they must neither start a layer nor split a run.
    /// CompileLayer still passes them on as definitions.
    /// </summary>
    private static readonly string[] Invisible =
        ["defs", "linearGradient", "radialGradient", "clipPath", "mask", "pattern", "symbol", "style", "title", "desc"];

    public static PictureFile Compile(Drawing drawing) =>
        new(drawing.Width, drawing.Height, [.. Runs(drawing.Svg).Select(run => CompileLayer(drawing, run))]);

    /// <summary>
    /// The whole attribute must match, so an element with a second class beside "paint" is plain.
    /// </summary>
    public static LayerKind KindOf(XElement element) => element.Attribute("class")?.Value switch
    {
        "paint" => LayerKind.Paint,
        "wheel" => LayerKind.Rotor,
        _ => LayerKind.Plain,
    };

    private static List<List<XElement>> Runs(XElement svg)
    {
        var runs = new List<List<XElement>>();
        foreach (var element in svg.Elements().Where(element => !Invisible.Contains(element.Name.LocalName)))
        {
            var kind = KindOf(element);
            // A wheel never joins a run, not even after another wheel. The sequence paint, paint,
            // wheel, wheel, plain gives four layers, stacked in the order of the drawing.
            if (kind != LayerKind.Rotor && runs is [.., var run] && KindOf(run[0]) == kind)
                run.Add(element);
            else
                runs.Add([element]);
        }

        return runs;
    }

    private static PictureLayer CompileLayer(Drawing drawing, List<XElement> run)
    {
        // The other layers stay as definitions, since this one may refer to their shapes.
        var others = new XElement(SvgFile.Namespace + "defs", drawing.Svg.Elements().Except(run));
        // LINQ to XML copies nodes that already have a parent, so the drawing stays unchanged for
        // its next run.
        var picture = Render(new XElement(drawing.Svg.Name, drawing.Svg.Attributes(), others, run));
        var whole = SKRect.Create(drawing.Width, drawing.Height);
        var kind = KindOf(run[0]);
        return new PictureLayer(kind, kind == LayerKind.Rotor ? SquareAround(picture, whole.Size) : whole, picture);
    }

    private static SKPicture Render(XElement svg)
    {
        using var renderer = new SKSvg();
        var picture = renderer.FromSvg(svg.ToString()) ?? throw new FormatException("The picture cannot be drawn.");
        // The picture belongs to the renderer, which is disposed on return. The round trip through
        // data gives a copy that outlives it.
        using var data = picture.Serialize();
        return SKPicture.Deserialize(data);
    }

    /// <summary>Measured on pixels, because recorded bounds are loose around strokes and rotated shapes.</summary>
    private static SKRect SquareAround(SKPicture picture, SKSize area)
    {
        var (width, height) = ((int)area.Width * SamplesPerUnit, (int)area.Height * SamplesPerUnit);
        // One byte of alpha for each pixel, so any value but 0 means that something was drawn
        // there.
        using var coverage = new SKBitmap(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(coverage);
        canvas.Clear();
        canvas.Scale(SamplesPerUnit);
        canvas.DrawPicture(picture);

        SKRectI? covered = null;
        for (var y = 0; y < height; y++)
        {
            // A row in memory may be longer than the picture is wide, so the slice leaves out any
            // padding.
            var row = coverage.GetPixelSpan().Slice(y * coverage.RowBytes, width);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var left)
            {
                // The right and bottom edges are exclusive, hence the + 1.
                var line = new SKRectI(left, y, row.LastIndexOfAnyExcept((byte)0) + 1, y + 1);
                covered = SKRectI.Union(covered ?? line, line);
            }
        }

        SKRect box = covered ?? throw new FormatException("A wheel draws nothing.");
        var side = Math.Max(box.Width, box.Height);
        // Widens the shorter side equally at both ends, so the centre stays. A box of 40 by 32
        // samples grows by 4 above and below, and the square of 40 then becomes 10 units.
        box.Inflate((side - box.Width) / 2, (side - box.Height) / 2);
        return SKMatrix.CreateScale(1f / SamplesPerUnit, 1f / SamplesPerUnit).MapRect(box);
    }
}
