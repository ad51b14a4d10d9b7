using System.Text.RegularExpressions;
using Microsoft.Win32.SafeHandles;

namespace Forecourt.Engine.Audio;

/// <summary>A <see cref="SoundFile"/>. It is read a block at a time as it plays, so music costs no memory.</summary>
public sealed partial class AudioClip
{
    private readonly SafeFileHandle file;

    internal AudioClip(string path)
    {
        // Clip names may differ by case alone, which file names cannot: "_b" in a file name stands for "B".
        Name = EscapedCapital()
            .Replace(Path.GetFileNameWithoutExtension(path), match => match.Value[1..].ToUpperInvariant());
        file = File.OpenHandle(path, share: FileShare.ReadWrite | FileShare.Delete);
        Span<byte> header = stackalloc byte[SoundFile.HeaderBytes];
        RandomAccess.Read(file, header, 0);
        // A damaged file may claim more frames than it holds whole blocks for, or fewer than none. It plays only what
        // it holds, so that a voice never counts on past the largest number nor loops a clip of no frames.
        var blocks = (RandomAccess.GetLength(file) - SoundFile.HeaderBytes) / SoundFile.BlockBytes;
        Frames = (int)Math.Clamp(SoundFile.ReadHeader(header), 0, Math.Max(0, blocks * SoundFile.BlockFrames));
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)Mixer.SampleRate;

    internal int Frames { get; }

    /// <summary>Fills the samples with the interleaved stereo frames of one block.</summary>
    internal void ReadBlock(int block, Span<short> samples)
    {
        Span<byte> coded = stackalloc byte[SoundFile.BlockBytes];
        RandomAccess.Read(file, coded, SoundFile.HeaderBytes + (long)block * SoundFile.BlockBytes);
        SoundFile.Decode(coded, samples);
    }

    [GeneratedRegex("_[a-z]")]
    private static partial Regex EscapedCapital();
}
