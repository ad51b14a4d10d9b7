using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Forecourt.Engine.Audio;

/// <summary>
/// An <see cref="OpusFile"/>. A short clip is decoded whole into memory once, off the audio thread, by
/// <see cref="Decode"/>; a long one, such as music, is decoded ahead of the mixer while it plays.
/// </summary>
public sealed partial class AudioClip
{
    /// <summary>
    /// Files larger than this, about 10 seconds, stream; everything shorter lives in memory as 16-bit frames. The size
    /// decides, as it is known before the file is read and cannot be claimed wrongly.
    /// </summary>
    internal const int StreamedAboveBytes = 160_000;

    /// <summary>How far from the end the last page is looked for; a page is at most 64 KB long.</summary>
    private const int TailBytes = 2 * OggPage.MaxBytes;

    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly int claimedFrames;
    private volatile short[]? samples;

    internal AudioClip(string path)
    {
        // Clip names may differ by case alone, which file names cannot: "_b" in a file name stands for "B".
        Name = EscapedCapital()
            .Replace(Path.GetFileNameWithoutExtension(path), match => match.Value[1..].ToUpperInvariant());
        FilePath = path;
        claimedFrames = ClaimedFrames(path, out var bytes);
        IsStreamed = bytes > StreamedAboveBytes;
        if (IsStreamed)
            ready.SetResult();
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length => Frames / (float)Mixer.SampleRate;

    /// <summary>Done once the clip can sound: at once for a streamed clip, else when it has been decoded.</summary>
    public Task Ready => ready.Task;

    /// <summary>What the file's last intact page claims, until the clip is decoded; then what it holds.</summary>
    internal int Frames => samples is { } decoded ? decoded.Length / OpusFile.Channels : claimedFrames;

    internal bool IsStreamed { get; }

    internal string FilePath { get; }

    /// <summary>The interleaved frames of a clip in memory; null while it is being decoded, or if it streams.</summary>
    internal short[]? Samples => samples;

    /// <summary>Decodes a clip that does not stream. It takes a core for about 1 % of the clip's length.</summary>
    internal void Decode()
    {
        if (IsStreamed || samples is not null)
            return;
        try
        {
            using var file = File.OpenRead(FilePath);
            samples = OpusFile.Decode(file);
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            samples = [];
        }
        finally
        {
            ready.TrySetResult();
        }
    }

    /// <summary>
    /// The granule position of the last page that is whole and has one, less the pre-skip, read from the file's two
    /// ends so that no more than the last two pages are read.
    /// </summary>
    private static int ClaimedFrames(string path, out long bytes)
    {
        bytes = 0;
        try
        {
            using var file = File.OpenRead(path);
            bytes = file.Length;
            var preSkip = new OggReader(file).TryRead(out var head) ? OpusFile.ReadHead(head) : null;
            if (preSkip is null)
                return 0;
            var tail = new byte[(int)Math.Min(file.Length, TailBytes)];
            file.Position = file.Length - tail.Length;
            file.ReadExactly(tail);
            for (var at = tail.Length - OggPage.HeaderBytes; at >= 0; at--)
            {
                // A page on which no packet ends, or whose position is damaged, tells nothing of the length.
                var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(at + 6));
                if (granule >= 0 && IsWholePage(tail.AsSpan(at)))
                    return (int)Math.Clamp(granule - preSkip.Value, 0, int.MaxValue / OpusFile.Channels);
            }
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
        }

        return 0;
    }

    private static bool IsWholePage(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(OggPage.Capture) || bytes.Length < OggPage.HeaderBytes + bytes[26])
            return false;
        var length = OggPage.HeaderBytes + bytes[26];
        foreach (var lace in bytes.Slice(OggPage.HeaderBytes, bytes[26]))
            length += lace;
        return length <= bytes.Length
            && OggPage.Checksum(bytes[..length]) == BinaryPrimitives.ReadUInt32LittleEndian(bytes[22..]);
    }

    [GeneratedRegex("_[a-z]")]
    private static partial Regex EscapedCapital();
}
