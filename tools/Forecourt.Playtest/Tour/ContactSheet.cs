using SkiaSharp;

namespace Forecourt.Playtest;

/// <summary>Sets shots side by side, for a quick look at a whole chapter.</summary>
internal static class ContactSheet
{
    private const int PerSheet = 4;
    private const int Gutter = 10;

    public static void Write(IReadOnlyList<string> shots, string stem)
    {
        foreach (var (index, page) in shots.Chunk(PerSheet).Index())
        {
            var pictures = page.Select(path => SKImage.FromEncodedData(path)).ToList();
            var step = pictures[0].Width + Gutter;
            using var sheet = SKSurface.Create(new SKImageInfo(pictures.Count * step - Gutter, pictures[0].Height));
            sheet.Canvas.Clear(SKColors.DimGray);
            foreach (var (place, picture) in pictures.Index())
            {
                sheet.Canvas.DrawImage(picture, place * step, 0, SKSamplingOptions.Default);
                picture.Dispose();
            }

            using var whole = sheet.Snapshot();
            whole.SaveAsPng($"{stem}-{index + 1}.png");
        }
    }
}
