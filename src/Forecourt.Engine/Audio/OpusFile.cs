using System.Buffers.Binary;

namespace Forecourt.Engine.Audio;

/// <summary>
/// A clip as it is shipped: a standard Ogg Opus file of two channels at the mixer's rate, which any player opens.
/// The decoder drops the first <c>pre-skip</c> frames, and the last page's granule position, less the pre-skip, is
/// the clip's exact length.
/// </summary>
public static class OpusFile
{
    public const string Extension = ".opus";

    /// <summary>Left and right, interleaved in decoded frames.</summary>
    public const int Channels = 2;

    /// <summary>The most frames that one packet may hold: 120 ms.</summary>
    internal const int MaxPacketFrames = 5760;

    private const int HeadBytes = 19;

    private static ReadOnlySpan<byte> HeadMagic => "OpusHead"u8;

    private static ReadOnlySpan<byte> TagsMagic => "OpusTags"u8;

    /// <summary>Writes the identification and comment headers, each on a page of its own.</summary>
    public static void WriteHeaders(OggWriter writer, int preSkip)
    {
        Span<byte> head = stackalloc byte[HeadBytes];
        HeadMagic.CopyTo(head);
        head[8] = 1;
        head[9] = Channels;
        BinaryPrimitives.WriteUInt16LittleEndian(head[10..], checked((ushort)preSkip));
        BinaryPrimitives.WriteUInt32LittleEndian(head[12..], Mixer.SampleRate);
        writer.Write(head, 0, alone: true);

        var vendor = "Forecourt"u8;
        var tags = new byte[TagsMagic.Length + 4 + vendor.Length + 4];
        TagsMagic.CopyTo(tags);
        BinaryPrimitives.WriteInt32LittleEndian(tags.AsSpan(8), vendor.Length);
        vendor.CopyTo(tags.AsSpan(12));
        writer.Write(tags, 0, alone: true);
    }

    /// <summary>Decodes a whole file into its two channels, as much of it as is intact.</summary>
    public static short[][] Read(Stream stream)
    {
        var frames = Decode(stream);
        short[][] channels = [new short[frames.Length / 2], new short[frames.Length / 2]];
        for (var frame = 0; frame < channels[0].Length; frame++)
            (channels[0][frame], channels[1][frame]) = (frames[2 * frame], frames[2 * frame + 1]);
        return channels;
    }

    /// <summary>Interleaved frames of as much of the file as is intact.</summary>
    internal static short[] Decode(Stream stream)
    {
        using var decoding = new OpusDecoding(stream);
        var frames = new List<short>();
        var buffer = new short[Channels * MaxPacketFrames];
        for (int count; (count = decoding.Read(buffer)) > 0;)
            frames.AddRange(buffer.AsSpan(0, Channels * count));
        return [.. frames];
    }

    /// <summary>The pre-skip of the stream whose first packet this is; null unless it is a stereo Opus head.</summary>
    internal static int? ReadHead(ReadOnlySpan<byte> packet) =>
        packet.Length >= HeadBytes && packet.StartsWith(HeadMagic) && (packet[8] & 0xF0) == 0
        && packet[9] == Channels && packet[18] == 0
            ? BinaryPrimitives.ReadUInt16LittleEndian(packet[10..])
            : null;
}
