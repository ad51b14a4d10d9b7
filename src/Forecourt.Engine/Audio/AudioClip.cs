using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;

namespace Forecourt.Engine.Audio;

/// <summary>A 16-bit WAV file at the mixer's rate. It is read as it plays, so music costs no memory.</summary>
public sealed partial class AudioClip
{
    private const int HeaderSize = 44;
    private const int ChannelsOffset = 22;

    private readonly SafeFileHandle file;

    internal AudioClip(string path)
    {
        // Clip names may differ by case alone, which file names cannot: "_b" in a file name stands for "B".
        Name = EscapedCapital()
            .Replace(Path.GetFileNameWithoutExtension(path), match => match.Value[1..].ToUpperInvariant());
        file = File.OpenHandle(path, share: FileShare.ReadWrite | FileShare.Delete);
        Span<byte> header = stackalloc byte[HeaderSize];
        RandomAccess.Read(file, header, 0);
        Channels = BinaryPrimitives.ReadInt16LittleEndian(header[ChannelsOffset..]);
        Frames = (int)((RandomAccess.GetLength(file) - HeaderSize) / (sizeof(short) * Channels));
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)Mixer.SampleRate;

    internal int Channels { get; }
    internal int Frames { get; }

    internal void Read(int firstFrame, Span<short> samples) =>
        RandomAccess.Read(
            file, MemoryMarshal.AsBytes(samples), HeaderSize + (long)firstFrame * Channels * sizeof(short));

    [GeneratedRegex("_[a-z]")]
    private static partial Regex EscapedCapital();
}
