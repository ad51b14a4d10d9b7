using Concentus.Structs;

namespace Forecourt.Engine.Audio;

/// <summary>
/// Decodes an Ogg Opus stream packet by packet into interleaved frames, dropping the pre-skip and what the last
/// page's granule position trims from the end. It ends quietly where the stream is damaged or cut off.
/// </summary>
internal sealed class OpusDecoding : IDisposable
{
    private readonly Stream stream;
    private readonly short[] decoded = new short[OpusFile.Channels * OpusFile.MaxPacketFrames];
    // The factory would take a system libopus where one is installed; this decoder is the same everywhere.
#pragma warning disable CS0618
    private readonly OpusDecoder decoder = new(Mixer.SampleRate, OpusFile.Channels);
#pragma warning restore CS0618
    private OggReader reader = null!;
    private int preSkip;
    private int toSkip;
    private long produced;

    public OpusDecoding(Stream stream)
    {
        this.stream = stream;
        Begin();
    }

    public bool IsEnded { get; private set; }

    /// <summary>Starts again from the first frame, for a loop. The stream must be seekable.</summary>
    public void Rewind()
    {
        stream.Position = 0;
        decoder.ResetState();
        Begin();
    }

    /// <summary>
    /// Fills the start of the buffer, which holds at least one packet's worth of frames, with the next packet's frames,
    /// and gives their number; 0 only at the end.
    /// </summary>
    public int Read(Span<short> frames)
    {
        while (!IsEnded)
        {
            if (!reader.TryRead(out var packet))
                break;
            int count;
            try
            {
                count = decoder.Decode(packet, decoded, OpusFile.MaxPacketFrames, false);
            }
            // Concentus throws for a packet it cannot read, whatever the fault; the clip then ends where it breaks.
            catch (Exception)
            {
                break;
            }

            var skipped = Math.Min(toSkip, count);
            toSkip -= skipped;
            var kept = count - skipped;
            var allowed = reader.Granule - preSkip - produced;
            if (allowed < kept)
                (kept, IsEnded) = ((int)Math.Max(0, allowed), true);
            produced += kept;
            decoded.AsSpan(OpusFile.Channels * skipped, OpusFile.Channels * kept).CopyTo(frames);
            if (kept > 0)
                return kept;
        }

        IsEnded = true;
        return 0;
    }

    public void Dispose() => stream.Dispose();

    private void Begin()
    {
        reader = new OggReader(stream);
        produced = 0;
        var head = reader.TryRead(out var packet) ? OpusFile.ReadHead(packet) : null;
        IsEnded = head is null || !reader.TryRead(out _);
        preSkip = toSkip = head ?? 0;
    }
}
