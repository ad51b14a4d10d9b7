using System.Buffers.Binary;

namespace Forecourt.Engine.Audio;

/// <summary>
/// The Ogg container of a single logical stream: packets laced into pages of up to 255 segments, each page with its
/// granule position, its sequence number and a checksum of the whole page.
/// </summary>
internal static class OggPage
{
    public const int HeaderBytes = 27;
    public const int MaxSegments = 255;
    public const int MaxBytes = HeaderBytes + MaxSegments + MaxSegments * 255;

    public const byte Continued = 1;
    public const byte First = 2;
    public const byte Last = 4;

    private static readonly uint[] CrcTable = MakeCrcTable();

    public static ReadOnlySpan<byte> Capture => "OggS"u8;

    /// <summary>The CRC of polynomial 0x04C11DB7, unreflected, from 0, over a page with its CRC zeroed.</summary>
    public static uint Checksum(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            var value = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = crc << 8 ^ CrcTable[(byte)(crc >> 24) ^ value];
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var index = 0u; index < 256; index++)
        {
            var crc = index << 24;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 0x8000_0000) != 0 ? crc << 1 ^ 0x04C1_1DB7 : crc << 1;
            table[index] = crc;
        }

        return table;
    }
}

/// <summary>Writes packets into pages, never splitting a packet, so a page ends where its last packet ends.</summary>
public sealed class OggWriter(Stream stream, uint serial)
{
    private const int PageBodyBytes = 4096;

    private readonly List<byte> segments = [];
    private readonly MemoryStream body = new();
    private uint sequence;
    private long granule;
    private bool isFirst = true;

    /// <summary>Adds a packet that ends at the given granule position; one marked alone gets its own page.</summary>
    public void Write(ReadOnlySpan<byte> packet, long endGranule, bool alone = false)
    {
        var laces = packet.Length / 255 + 1;
        if (segments.Count + laces > OggPage.MaxSegments || body.Length + packet.Length > PageBodyBytes)
            Flush(isLast: false);
        for (var left = packet.Length; left >= 0; left -= 255)
            segments.Add((byte)Math.Min(left, 255));
        body.Write(packet);
        granule = endGranule;
        if (alone)
            Flush(isLast: false);
    }

    /// <summary>Writes what is left as the stream's last page.</summary>
    public void Finish() => Flush(isLast: true);

    private void Flush(bool isLast)
    {
        if (segments.Count == 0 && !isLast)
            return;
        var page = new byte[OggPage.HeaderBytes + segments.Count + body.Length];
        OggPage.Capture.CopyTo(page);
        page[5] = (byte)((isFirst ? OggPage.First : 0) | (isLast ? OggPage.Last : 0));
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), serial);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence++);
        page[26] = (byte)segments.Count;
        segments.CopyTo(page, OggPage.HeaderBytes);
        body.ToArray().CopyTo(page, OggPage.HeaderBytes + segments.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), OggPage.Checksum(page));
        stream.Write(page);
        (isFirst, body.Position) = (false, 0);
        body.SetLength(0);
        segments.Clear();
    }
}

/// <summary>
/// Reads the packets of one stream in order. It stops at the first page that is cut off, cannot be read, fails its
/// checksum, belongs to another stream or comes out of sequence, so a damaged file yields the packets before the damage.
/// </summary>
internal sealed class OggReader(Stream stream)
{
    private readonly byte[] page = new byte[OggPage.MaxBytes];
    private byte[] packet = new byte[4096];
    private int packetBytes;
    private int segmentCount;
    private int nextSegment;
    private int bodyOffset;
    private uint serial;
    private uint sequence;
    private bool isEnded;
    private bool hasPage;

    /// <summary>The granule position of the page on which the last packet read ended.</summary>
    public long Granule { get; private set; }

    /// <summary>The next whole packet, or false at the end of what the stream holds intact.</summary>
    public bool TryRead(out ReadOnlySpan<byte> next)
    {
        packetBytes = 0;
        while (!isEnded)
        {
            if (nextSegment == segmentCount && !TryNextPage())
                break;
            var lace = page[OggPage.HeaderBytes + nextSegment++];
            if (packetBytes + lace > packet.Length)
                Array.Resize(ref packet, 2 * packet.Length);
            page.AsSpan(bodyOffset, lace).CopyTo(packet.AsSpan(packetBytes));
            (bodyOffset, packetBytes) = (bodyOffset + lace, packetBytes + lace);
            if (lace < 255)
            {
                Granule = BinaryPrimitives.ReadInt64LittleEndian(page.AsSpan(6));
                next = packet.AsSpan(0, packetBytes);
                return true;
            }
        }

        next = default;
        isEnded = true;
        return false;
    }

    /// <summary>A page that the disk fails to give, as from a bad sector, ends the stream as a cut would.</summary>
    private bool TryNextPage()
    {
        try
        {
            return NextPage();
        }
        catch (IOException)
        {
            return false;
        }
    }

    private bool NextPage()
    {
        var header = page.AsSpan(0, OggPage.HeaderBytes);
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header[..4].SequenceEqual(OggPage.Capture) || header[4] != 0)
            return false;
        var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(header[14..]);
        var pageSequence = BinaryPrimitives.ReadUInt32LittleEndian(header[18..]);
        var isContinued = (header[5] & OggPage.Continued) != 0;
        if (hasPage ? pageSerial != serial || pageSequence != sequence + 1 || isContinued != (packetBytes > 0)
                : isContinued)
            return false;
        segmentCount = header[26];
        var table = page.AsSpan(OggPage.HeaderBytes, segmentCount);
        if (stream.ReadAtLeast(table, table.Length, throwOnEndOfStream: false) < table.Length)
            return false;
        var bodyBytes = 0;
        foreach (var lace in table)
            bodyBytes += lace;
        var body = page.AsSpan(OggPage.HeaderBytes + segmentCount, bodyBytes);
        if (stream.ReadAtLeast(body, body.Length, throwOnEndOfStream: false) < body.Length)
            return false;
        var whole = page.AsSpan(0, OggPage.HeaderBytes + segmentCount + bodyBytes);
        if (OggPage.Checksum(whole) != BinaryPrimitives.ReadUInt32LittleEndian(header[22..]))
            return false;
        (serial, sequence, hasPage) = (pageSerial, pageSequence, true);
        (nextSegment, bodyOffset) = (0, OggPage.HeaderBytes + segmentCount);
        return true;
    }
}
