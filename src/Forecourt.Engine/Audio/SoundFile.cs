using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Forecourt.Engine.Audio;

/// <summary>
/// A clip as it is shipped: 16-bit stereo at the mixer's rate, each sample coded in four bits as the error of a
/// prediction from the two before. Each block of <see cref="BlockFrames"/> frames starts afresh, so a clip can be read
/// from any block while it plays, and decoding one costs a few additions a sample.
/// </summary>
/// <remarks>
/// The file is "FSND", the channel count (2) and the frame count as 32-bit numbers, then the blocks. A block holds, for
/// each channel: the two prediction weights in 256ths, the first step size and the first two samples, all 16-bit,
/// followed by one code a nibble for every other frame, low nibble first.
/// </remarks>
public static class SoundFile
{
    public const string Extension = ".snd";
    public const int BlockFrames = 1024;

    /// <summary>Left and right, interleaved in decoded frames.</summary>
    public const int Channels = 2;

    internal const int HeaderBytes = 12;

    private const int ChannelHeaderBytes = 10;
    private const int ChannelBlockBytes = ChannelHeaderBytes + (BlockFrames - 2) / 2;

    internal const int BlockBytes = Channels * ChannelBlockBytes;
    private const int SmallestStep = 16;
    private const int LargestStep = 1 << 20;
    private const int WeightOne = 256;
    private const int LargestWeight = 8 * WeightOne - 1;
    private static readonly int[] StartingSteps = [16, 64, 256, 1024, 4096];

    /// <summary>How each code changes the step, in 256ths: a small code shrinks it, a large one grows it.</summary>
    private static ReadOnlySpan<int> Adaptation =>
        [230, 230, 230, 230, 307, 409, 512, 614, 768, 614, 512, 409, 307, 230, 230, 230];

    private static ReadOnlySpan<byte> Magic => "FSND"u8;

    /// <summary>The frame count of the file whose header this is.</summary>
    internal static int ReadHeader(ReadOnlySpan<byte> header) =>
        header[..4].SequenceEqual(Magic) && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == Channels
            ? BinaryPrimitives.ReadInt32LittleEndian(header[8..])
            : throw new InvalidDataException("Not a sound file.");

    /// <summary>Writes two channels of equal length.</summary>
    public static void Write(Stream stream, short[] left, short[] right)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], left.Length);
        stream.Write(header);

        var block = new byte[ChannelBlockBytes];
        var samples = new short[BlockFrames];
        for (var first = 0; first < left.Length; first += BlockFrames)
        {
            foreach (var channel in (short[][])[left, right])
            {
                Array.Clear(samples);
                channel.AsSpan(first, Math.Min(BlockFrames, left.Length - first)).CopyTo(samples);
                Encode(samples, block);
                stream.Write(block);
            }
        }
    }

    /// <summary>Decodes a whole file into its two channels, to hear or to check what the game will play.</summary>
    public static short[][] Read(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var bytes = copy.ToArray();
        var frames = ReadHeader(bytes);
        short[][] decoded = [new short[frames], new short[frames]];
        var block = new short[BlockFrames * Channels];
        for (var first = 0; first < frames; first += BlockFrames)
        {
            Decode(bytes.AsSpan(HeaderBytes + first / BlockFrames * BlockBytes), block);
            for (var frame = 0; frame < Math.Min(BlockFrames, frames - first); frame++)
                (decoded[0][first + frame], decoded[1][first + frame]) = (block[2 * frame], block[2 * frame + 1]);
        }

        return decoded;
    }

    /// <summary>Decodes one block into interleaved frames.</summary>
    /// <remarks>The two channels are decoded side by side, which lets the processor work on both at once.</remarks>
    internal static void Decode(ReadOnlySpan<byte> block, Span<short> frames)
    {
        var left = block[..ChannelBlockBytes];
        var right = block.Slice(ChannelBlockBytes, ChannelBlockBytes);
        var (leftOlderWeight, leftNewerWeight, leftStep) = (Read16(left, 0), Read16(left, 1), Read16(left, 2));
        var (rightOlderWeight, rightNewerWeight, rightStep) = (Read16(right, 0), Read16(right, 1), Read16(right, 2));
        var (leftOlder, leftNewer) = (Read16(left, 3), Read16(left, 4));
        var (rightOlder, rightNewer) = (Read16(right, 3), Read16(right, 4));
        (frames[0], frames[1], frames[2], frames[3]) =
            ((short)leftOlder, (short)rightOlder, (short)leftNewer, (short)rightNewer);
        var leftCodes = left[ChannelHeaderBytes..];
        var rightCodes = right[ChannelHeaderBytes..];
        frames = frames[4..(2 * BlockFrames)];
        for (var i = 0; i < leftCodes.Length && i < rightCodes.Length; i++)
        {
            var (leftPair, rightPair) = (leftCodes[i], rightCodes[i]);
            var leftSample = Next(leftOlder, leftNewer, leftStep, leftOlderWeight, leftNewerWeight, leftPair & 0xF);
            var rightSample =
                Next(rightOlder, rightNewer, rightStep, rightOlderWeight, rightNewerWeight, rightPair & 0xF);
            (leftStep, rightStep) = (NextStep(leftStep, leftPair & 0xF), NextStep(rightStep, rightPair & 0xF));
            var nextLeft = Next(leftNewer, leftSample, leftStep, leftOlderWeight, leftNewerWeight, leftPair >> 4);
            var nextRight =
                Next(rightNewer, rightSample, rightStep, rightOlderWeight, rightNewerWeight, rightPair >> 4);
            (leftStep, rightStep) = (NextStep(leftStep, leftPair >> 4), NextStep(rightStep, rightPair >> 4));
            (leftOlder, leftNewer, rightOlder, rightNewer) = (leftSample, nextLeft, rightSample, nextRight);
            var at = 4 * i;
            (frames[at], frames[at + 1]) = ((short)leftSample, (short)rightSample);
            (frames[at + 2], frames[at + 3]) = ((short)nextLeft, (short)nextRight);
        }
    }

    /// <summary>The sample that a code makes after the two before. The encoder runs this too, so both agree.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Next(int older, int newer, int step, int olderWeight, int newerWeight, int nibble) =>
        Math.Clamp(((older * olderWeight + newer * newerWeight) >> 8) + ((nibble ^ 8) - 8) * step,
            short.MinValue, short.MaxValue);

    /// <summary>The step that follows a code.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int NextStep(int step, int nibble) =>
        Math.Clamp(Adaptation[nibble] * step >> 8, SmallestStep, LargestStep);

    private static int Read16(ReadOnlySpan<byte> header, int index) =>
        BinaryPrimitives.ReadInt16LittleEndian(header[(2 * index)..]);

    /// <summary>Tries a few starting steps and keeps the one that strays least from the samples.</summary>
    private static void Encode(short[] samples, Span<byte> block)
    {
        var (olderWeight, newerWeight) = Weights(samples);
        var best = long.MaxValue;
        Span<byte> trial = stackalloc byte[ChannelBlockBytes];
        foreach (var step in StartingSteps)
        {
            trial.Clear();
            foreach (var (index, value) in (ReadOnlySpan<(int, int)>)
                [(0, olderWeight), (1, newerWeight), (2, step), (3, samples[0]), (4, samples[1])])
            {
                BinaryPrimitives.WriteInt16LittleEndian(trial[(2 * index)..], (short)value);
            }

            var error = EncodeWith(samples, olderWeight, newerWeight, step, trial[ChannelHeaderBytes..]);
            if (error >= best)
                continue;
            best = error;
            trial.CopyTo(block);
        }
    }

    private static long EncodeWith(short[] samples, int olderWeight, int newerWeight, int step, Span<byte> codes)
    {
        var (older, newer) = ((int)samples[0], (int)samples[1]);
        var error = 0L;
        for (var i = 2; i < BlockFrames; i++)
        {
            var prediction = (older * olderWeight + newer * newerWeight) >> 8;
            var code = Math.Clamp((int)Math.Round((samples[i] - prediction) / (double)step), -8, 7);
            var sample = Next(older, newer, step, olderWeight, newerWeight, code & 0xF);
            (older, newer, step) = (newer, sample, NextStep(step, code & 0xF));
            var miss = sample - samples[i];
            error += (long)miss * miss;
            codes[(i - 2) / 2] |= (byte)((code & 0xF) << ((i & 1) * 4));
        }

        return error;
    }

    /// <summary>The least-squares weights of the two samples before, in 256ths.</summary>
    private static (int Older, int Newer) Weights(short[] samples)
    {
        double newerSquared = 0, both = 0, olderSquared = 0, byNewer = 0, byOlder = 0;
        for (var i = 2; i < samples.Length; i++)
        {
            double older = samples[i - 2], newer = samples[i - 1], sample = samples[i];
            newerSquared += newer * newer;
            both += newer * older;
            olderSquared += older * older;
            byNewer += sample * newer;
            byOlder += sample * older;
        }

        var determinant = newerSquared * olderSquared - both * both;
        if (determinant < 1e-6 * (newerSquared * olderSquared + 1))
            return (-WeightOne, 2 * WeightOne);
        return (Weight((byOlder * newerSquared - byNewer * both) / determinant),
            Weight((byNewer * olderSquared - byOlder * both) / determinant));
    }

    private static int Weight(double value) =>
        (int)Math.Clamp(Math.Round(value * WeightOne), -LargestWeight - 1, LargestWeight);
}
