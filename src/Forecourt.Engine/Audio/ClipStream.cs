using System.Buffers;

namespace Forecourt.Engine.Audio;

/// <summary>
/// The frames of one playing streamed clip. <see cref="StreamWorker"/> decodes them into a ring of two seconds, which
/// it tops up every second, so it stays a second or more ahead; the mixer reads the ring without the worker's lock,
/// each side moving only its own count.
/// </summary>
internal sealed class ClipStream(AudioClip clip, bool loops)
{
    public const int RingFrames = 2 * Mixer.SampleRate;

    // Rings are lent out, so that a new track makes no garbage for the game's thread to collect.
    private readonly short[] ring = ArrayPool<short>.Shared.Rent(OpusFile.Channels * RingFrames);
    private long written;
    private long read;
    private volatile bool isDecoded;
    private volatile bool isAbandoned;

    // The worker's own.
    private OpusDecoding? decoding;
    private short[]? packet;
    private int packetFrames;
    private int packetOffset;
    private long framesThisPass;

    /// <summary>Frames decoded and not yet mixed.</summary>
    public int BufferedFrames => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Frames decoded since the clip began.</summary>
    public long DecodedFrames => Volatile.Read(ref written);

    /// <summary>True once everything decoded has been mixed; asked on the game's thread too.</summary>
    public bool IsDrained => isDecoded && Volatile.Read(ref written) == Volatile.Read(ref read);

    /// <summary>True once the voice is gone, so that the worker may let go of it.</summary>
    public bool IsAbandoned => isAbandoned;

    /// <summary>Tells the worker that the voice is gone.</summary>
    public void Abandon() => isAbandoned = true;

    /// <summary>On the audio thread: up to so many frames that follow in the ring, as one piece.</summary>
    public ReadOnlySpan<short> Peek(int frames)
    {
        var start = (int)(read % RingFrames);
        var count = Math.Min(Math.Min((int)(Volatile.Read(ref written) - read), frames), RingFrames - start);
        return ring.AsSpan(OpusFile.Channels * start, OpusFile.Channels * count);
    }

    /// <summary>Under the mixer's lock: frees the frames that have been mixed, or passed unheard.</summary>
    public void Consume(int frames) => Volatile.Write(ref read, read + frames);

    /// <summary>On the worker: decodes until the ring is full or the clip ends.</summary>
    public void Fill()
    {
        if (isDecoded || (decoding is null && !Open()))
            return;
        while (!isAbandoned)
        {
            if (packetOffset == packetFrames && !NextPacket())
                return;
            var free = RingFrames - (int)(written - Volatile.Read(ref read));
            var start = (int)(written % RingFrames);
            var count = Math.Min(Math.Min(free, packetFrames - packetOffset), RingFrames - start);
            if (count == 0)
                return;
            packet.AsSpan(OpusFile.Channels * packetOffset, OpusFile.Channels * count)
                .CopyTo(ring.AsSpan(OpusFile.Channels * start));
            packetOffset += count;
            Volatile.Write(ref written, written + count);
        }
    }

    /// <summary>On the worker, once, when it lets go, which the audio thread has done already.</summary>
    public void Close()
    {
        decoding?.Dispose();
        ArrayPool<short>.Shared.Return(ring);
    }

    private bool Open()
    {
        try
        {
            decoding = new OpusDecoding(File.OpenRead(clip.FilePath));
            packet = new short[OpusFile.Channels * OpusFile.MaxPacketFrames];
            return true;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            isDecoded = true;
            return false;
        }
    }

    private bool NextPacket()
    {
        (packetFrames, packetOffset) = (decoding!.Read(packet), 0);
        // A loop starts again from its first frame, unless a whole pass gave nothing, as from a damaged file.
        if (packetFrames == 0 && loops && framesThisPass > 0)
        {
            framesThisPass = 0;
            decoding.Rewind();
            (packetFrames, packetOffset) = (decoding.Read(packet), 0);
        }

        framesThisPass += packetFrames;
        isDecoded = packetFrames == 0;
        if (isDecoded)
            decoding.Dispose();
        return !isDecoded;
    }
}
