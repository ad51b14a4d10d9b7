/*
 * Lays tiles out in a grid of equal cells and writes it as numbered PNG pages. The constructor
 * derives one scale, one cell size and the number of columns from the largest tile. Save cuts the
 * tiles into pages, and SavePage draws each tile with its label in the strip at the foot of its
 * cell.
 */
using SkiaSharp;

namespace Forecourt.Content.Art;

/// <summary>A grid of tiles, cut into pages that fit a screen.</summary>
internal sealed class ContactSheet
{
    private const int PageWidth = 1900;
    private const int PageHeight = 1500;
    private const int Gap = 16;
    private const int LabelHeight = 22;
    private const int LabelSize = 15;
    private const int NarrowestTile = 120;
    private const int WidestTile = 612;

    private static readonly SKColor Ground = new(0x12, 0x15, 0x1B);
    private static readonly SKColor Muted = new(0x9A, 0xA5, 0xB5);

    private readonly IReadOnlyList<Tile> _tiles;
    private readonly float _scale;
    private readonly SKSizeI _cell;
    private readonly int _columns;

    /// <summary>
    /// Needs at least one tile, since Max throws on an empty list.
    /// </summary>
    public ContactSheet(IReadOnlyList<Tile> tiles)
    {
        var (width, height) = (tiles.Max(tile => tile.Size.Width), tiles.Max(tile => tile.Size.Height));
        _tiles = tiles;
        // One scale for all tiles keeps their relative sizes. A widest tile of 60 is doubled to
        // 120, one of 300 stays, and one of 1224 is halved to 612.
        _scale = Math.Clamp(width, NarrowestTile, WidestTile) / width;
        _cell = new SKSizeI((int)(width * _scale) + Gap, (int)(height * _scale) + LabelHeight + Gap);
        // The upper limit on tile width keeps this above zero: 612 + 16 = 628, and 1884 / 628 = 3
        // columns.
        _columns = (PageWidth - Gap) / _cell.Width;
    }

    /// <summary>Writes the pages as "stem-1.png" and so on, and gives their paths.</summary>
    public List<string> Save(string stem)
    {
        // The height has no limit, so a cell may be taller than a page. One row is the least, as
        // Chunk rejects a size of 0.
        var rows = Math.Max(1, (PageHeight - Gap) / _cell.Height);
        return [.. _tiles.Chunk(rows * _columns).Select((page, i) => SavePage(page, $"{stem}-{i + 1}.png"))];
    }

    private string SavePage(Tile[] tiles, string path)
    {
        // Rounds up, so 7 tiles in 3 columns take 3 rows. A last page with fewer tiles comes out
        // shorter.
        var rows = (tiles.Length + _columns - 1) / _columns;
        using var page = new SKBitmap(Gap + _columns * _cell.Width, Gap + rows * _cell.Height);
        using var canvas = new SKCanvas(page);
        canvas.Clear(Ground);
        foreach (var (i, tile) in tiles.Index())
        {
            var corner = new SKPoint(Gap + i % _columns * _cell.Width, Gap + i / _columns * _cell.Height);
            tile.Draw(canvas, corner, _scale);
            DrawLabel(canvas, tile.Label, corner);
        }

        using var file = File.Create(path);
        page.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }

    private void DrawLabel(SKCanvas canvas, string label, SKPoint corner)
    {
        using var paint = new SKPaint { Color = Muted, IsAntialias = true };
        using var font = new SKFont(InterFont.Typeface, LabelSize) { Subpixel = true };
        var width = _cell.Width - Gap;
        // Only shrinks: a label twice as wide as the tile is drawn at half size.
        font.Size *= Math.Min(1, width / font.MeasureText(label));
        var baseline = corner.Y + _cell.Height - Gap - font.Metrics.Descent;
        canvas.DrawText(label, corner.X + width / 2f, baseline, SKTextAlign.Center, font, paint);
    }
}
