/*
 * Builds a three-page Ogg stream byte by byte, damages it in one chosen way and checks which
 * packets OggReader still hands out and at which granule position. One counter runs through the
 * bodies of all three pages, so the joined packets must count up without a gap. A damaged second
 * page leaves nothing to read, since the first holds only the start of a packet, while a damaged
 * last page costs only its own 7 bytes.
 */
using System.Buffers.Binary;

namespace Forecourt.Tests.Engine;

/// <summary>
/// Pages as any coder may lay them out: a packet of 600 bytes runs from the first page onto the second, which ends
/// another of 10, and the last page holds one of 7. The bodies count up, so a packet put together wrongly shows.
/// </summary>
public sealed class OggReaderTests
{
    [Theory]
    [InlineData("none", new[] { 600, 10, 7 }, 2920)]
    [InlineData("second's checksum", new int[0], 0)]
    [InlineData("second not continued", new int[0], 0)]
    [InlineData("second out of sequence", new int[0], 0)]
    [InlineData("second cut off", new int[0], 0)]
    [InlineData("last cut off", new[] { 600, 10 }, 1960)]
    [InlineData("last unreadable", new[] { 600, 10 }, 1960)]
    public void A_packet_runs_across_pages_and_the_stream_ends_before_the_damaged_page(
        string damage, int[] packets, long granule)
    {
        var count = 0;
        // A lace of 255 means the packet goes on and a smaller one ends it: 255 + 255 here and 90
        // on the next page make 600. No packet ends on this page, hence granule -1.
        var first = Page(0, 0, -1, [255, 255], ref count);
        var second = Page(damage == "second not continued" ? (byte)0 : OggPage.Continued,
            damage == "second out of sequence" ? 2u : 1u, 1960, [90, 10], ref count);
        var last = Page(OggPage.Last, 2, 2920, [7], ref count);
        // Flipped after Page has stored the checksum, so the two no longer agree.
        if (damage == "second's checksum")
            second[^1] ^= 1;
        byte[] file = damage switch
        {
            "second cut off" => [.. first, .. second[..^5], .. last],
            "last cut off" => [.. first, .. second, .. last[..^1]],
            _ => [.. first, .. second, .. last],
        };

        var reader = new OggReader(damage == "last unreadable"
            ? new UnreadableAfter(file, first.Length + second.Length)
            : new MemoryStream(file));
        List<byte> bytes = [];
        List<int> read = [];
        long lastGranule = 0;
        while (reader.TryRead(out var packet))
        {
            bytes.AddRange(packet);
            read.Add(packet.Length);
            lastGranule = reader.Granule;
        }

        Assert.Equal(packets, read);
        Assert.Equal(granule, lastGranule);
        Assert.Equal(Enumerable.Range(0, bytes.Count).Select(at => (byte)at), bytes);
    }

    /// <summary>A disk that gives so many bytes and then fails, as at a bad sector.</summary>
    private sealed class UnreadableAfter(byte[] file, int readable) : MemoryStream(file)
    {
        /// <summary>
        /// A request that crosses the limit fails whole instead of coming back short, so the reader
        /// must ask for nothing beyond the second page while it reads that page.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) =>
            Position + count > readable ? throw new IOException("bad sector") : base.Read(buffer, offset, count);

        public override int Read(Span<byte> buffer) =>
            Position + buffer.Length > readable ? throw new IOException("bad sector") : base.Read(buffer);
    }

    private static byte[] Page(byte flags, uint sequence, long granule, byte[] laces, ref int count)
    {
        var bodyBytes = laces.Sum(lace => lace);
        var page = new byte[OggPage.HeaderBytes + laces.Length + bodyBytes];
        OggPage.Capture.CopyTo(page);
        page[5] = flags;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), 7);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = (byte)laces.Length;
        laces.CopyTo(page, OggPage.HeaderBytes);
        for (var at = OggPage.HeaderBytes + laces.Length; at < page.Length; at++)
            page[at] = (byte)count++;
        // The checksum is taken over the finished page with its own field still zero, so it has to
        // be written last.
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(22), OggPage.Checksum(page));
        return page;
    }
}
