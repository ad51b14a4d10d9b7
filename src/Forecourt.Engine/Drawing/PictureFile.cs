using SkiaSharp;

namespace Forecourt.Engine.Drawing;

public enum LayerKind : byte
{
    Plain,

    /// <summary>The only kind that a hue tint turns.</summary>
    Paint,

    /// <summary>A piece that can be taken out of the picture and spun about the centre of its bounds.</summary>
    Rotor,
}

/// <summary>One sheet of a picture. Both the drawing and its bounds are in the whole picture's coordinates.</summary>
public sealed record PictureLayer(LayerKind Kind, SKRect Bounds, SKPicture Drawing);

/// <summary>A vector picture as it is shipped: its size and its layers, bottom first.</summary>
public sealed record PictureFile(float Width, float Height, IReadOnlyList<PictureLayer> Layers)
{
    public const string Extension = ".pic";

    public static PictureFile Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var (width, height) = (reader.ReadSingle(), reader.ReadSingle());
        var layers = new PictureLayer[reader.ReadInt32()];
        for (var i = 0; i < layers.Length; i++)
        {
            var kind = (LayerKind)reader.ReadByte();
            var bounds = new SKRect(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            var drawing = SKPicture.Deserialize(reader.ReadBytes(reader.ReadInt32()))
                ?? throw new InvalidDataException($"The picture '{path}' is damaged.");
            layers[i] = new PictureLayer(kind, bounds, drawing);
        }

        return new PictureFile(width, height, layers);
    }

    public void Write(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Layers.Count);
        foreach (var (kind, bounds, drawing) in Layers)
        {
            using var data = drawing.Serialize();
            writer.Write((byte)kind);
            writer.Write(bounds.Left);
            writer.Write(bounds.Top);
            writer.Write(bounds.Right);
            writer.Write(bounds.Bottom);
            writer.Write((int)data.Size);
            writer.Write(data.AsSpan());
        }
    }
}
