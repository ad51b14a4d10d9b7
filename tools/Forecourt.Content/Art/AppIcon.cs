/*
 * Draws one picture from the art library at every size an icon needs and packs the results into a
 * single .icns file. Write looks up and compiles the drawing once, has Draw render a PNG for each
 * entry, and passes them to Container, which lays them out behind headers from PutHeader. A
 * missing drawing is added to the faults and nothing is written.
 */
using System.Buffers.Binary;
using System.Text;
using Forecourt.Engine.Drawing;
using SkiaSharp;

namespace Forecourt.Content.Art;

/// <summary>The game's icon as macOS wants it: an .icns file of PNG pictures, from 16 to 1024 pixels square.</summary>
internal static class AppIcon
{
    private const string Sprite = "Icons/app";

    /// <summary>Each entry's four-letter type names the side in pixels that macOS looks for under it.</summary>
    private static readonly (string Type, int Side)[] Entries =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128),
        ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>
    /// Four bytes of type and four of length, for the file as well as for each entry.
    /// </summary>
    private const int HeaderSize = 8;

    public static void Write(ArtLibrary art, string path, Faults faults)
    {
        if (art.Find(Sprite) is not { } drawing)
        {
            faults.Add(new Place(Path.Combine(art.ContentFolder, "art")), $"The icon \"{Sprite}\" is missing.");
            return;
        }

        faults.Try(drawing.Place, () =>
        {
            var picture = PictureCompiler.Compile(drawing);
            // All pictures are finished before the disk is touched, so a failure in drawing leaves
            // an existing icon as it was.
            var entries = Entries.Select(entry => (entry.Type, Png: Draw(picture, entry.Side))).ToList();
            // The full path is taken first because a bare file name has no folder part to create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, Container(entries));
        });
    }

    /// <summary>
    /// "icns" and the whole length, then each entry: its type, its length with these eight bytes, and its data.
    /// </summary>
    private static byte[] Container(IReadOnlyList<(string Type, byte[] Data)> entries)
    {
        // Entries of 100 and 200 bytes give 8 + 108 + 208 = 324.
        var file = new byte[HeaderSize + entries.Sum(entry => HeaderSize + entry.Data.Length)];
        var at = PutHeader(file, 0, "icns", file.Length);
        foreach (var (type, data) in entries)
        {
            at = PutHeader(file, at, type, HeaderSize + data.Length);
            data.CopyTo(file, at);
            at += data.Length;
        }

        return file;
    }

    /// <summary>
    /// Writes the type and the big-endian length at the given position and returns where the data
    /// begins. The type must fit in four ASCII bytes, and the caller must already have counted the
    /// header in the length.
    /// </summary>
    private static int PutHeader(byte[] file, int at, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4, 4), length);
        return at + HeaderSize;
    }

    private static byte[] Draw(PictureFile picture, int side)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Each axis is scaled on its own, so the picture fills the square whatever its
            // proportions.
            canvas.Scale(side / picture.Width, side / picture.Height);
            foreach (var layer in picture.Layers)
            {
                // Clips only ever narrow, so each layer's clip is undone before the next layer is
                // drawn.
                canvas.Save();
                canvas.ClipRect(layer.Bounds);
                canvas.DrawPicture(layer.Drawing);
                canvas.Restore();
            }
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
