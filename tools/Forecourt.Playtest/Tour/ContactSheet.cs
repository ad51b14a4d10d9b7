using SkiaSharp;

namespace Forecourt.Playtest;

/// <summary>Sets shots side by side, for a quick look at a whole chapter, or as phones for the README.</summary>
internal static class ContactSheet
{
    /// <summary>How many phones stand side by side in a picture of the README.</summary>
    public const int Phones = 4;

    private const int PerSheet = 4;
    private const int Gutter = 10;

    public static void Write(IReadOnlyList<string> shots, string stem)
    {
        foreach (var (index, page) in shots.Chunk(PerSheet).Index())
            Draw(page, $"{stem}-{index + 1}.png", SKColors.DimGray, margin: 0, Gutter, corner: 0);
    }

    /// <summary>The shots as phones with rounded corners, on a ground darker than the game's cards.</summary>
    public static void WritePhones(IReadOnlyList<string> shots, string path) =>
        Draw(shots, path, SKColor.Parse("#2A313D"), margin: 6, gutter: 12, corner: 14);

    private static void Draw(IReadOnlyList<string> shots, string path, SKColor ground, int margin, int gutter,
        float corner)
    {
        var pictures = shots.Select(shot => SKImage.FromEncodedData(shot)).ToList();
        var step = pictures[0].Width + gutter;
        using var sheet = SKSurface.Create(new SKImageInfo(
            2 * margin + pictures.Count * step - gutter, 2 * margin + pictures[0].Height));
        sheet.Canvas.Clear(ground);
        foreach (var (place, picture) in pictures.Index())
        {
            var frame = SKRect.Create(margin + place * step, margin, picture.Width, picture.Height);
            sheet.Canvas.Save();
            if (corner > 0)
                sheet.Canvas.ClipRoundRect(new SKRoundRect(frame, corner), antialias: true);
            sheet.Canvas.DrawImage(picture, frame.Left, frame.Top, SKSamplingOptions.Default);
            sheet.Canvas.Restore();
            picture.Dispose();
        }

        using var whole = sheet.Snapshot();
        whole.SaveAsPng(path);
    }
}
