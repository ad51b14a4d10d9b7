using System.Buffers.Binary;

namespace Forecourt.Engine.Audio;

/// <summary>
/// A clip as it is shipped: 16-bit samples at the mixer's rate, coded in four bits each as the error of a prediction
/// from the two before. Each block of <see cref="BlockFrames"/> frames starts afresh, so a clip can be read from any
/// block while it plays, and decoding one costs a few additions a sample.
/// </summary>
/// <remarks>
/// The file is "FSND", the channel count and the frame count as 32-bit numbers, then the blocks. A block holds, for each
/// channel: the two prediction weights in 256ths, the first step size and the first two samples, all 16-bit, followed
/// by one code a nibble for every other frame, low nibble first.
/// </remarks>
public static class SoundFile
{
    public const string Extension = ".snd";
    public const int BlockFrames = 1024;

    internal const int HeaderBytes = 12;

    private const int ChannelHeaderBytes = 10;
    private const int ChannelBlockBytes = ChannelHeaderBytes + (BlockFrames - 2) / 2;
    private const int SmallestStep = 16;
    private const int LargestStep = 1 << 20;
    private const int WeightOne = 256;
    private const int LargestWeight = 8 * WeightOne - 1;
    private static readonly int[] StartingSteps = [16, 64, 256, 1024, 4096];

    /// <summary>How each code grows or shrinks the step, in 256ths: a small code shrinks it, a large one grows it.</summary>
    private static ReadOnlySpan<int> Adaptation =>
        [230, 230, 230, 230, 307, 409, 512, 614, 768, 614, 512, 409, 307, 230, 230, 230];

    private static ReadOnlySpan<byte> Magic => "FSND"u8;

    internal static int BlockBytes(int channels) => channels * ChannelBlockBytes;

    /// <summary>The channels of the file at the start of the stream, and its frame count.</summary>
    internal static (int Channels, int Frames) ReadHeader(ReadOnlySpan<byte> header) =>
        header[..4].SequenceEqual(Magic) && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) is > 0 and var channels
            ? (channels, BinaryPrimitives.ReadInt32LittleEndian(header[8..]))
            : throw new InvalidDataException("Not a sound file.");

    /// <summary>Writes channels of equal length.</summary>
    public static void Write(Stream stream, IReadOnlyList<short[]> channels)
    {
        var frames = channels[0].Length;
        Span<byte> header = stackalloc byte[HeaderBytes];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], channels.Count);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], frames);
        stream.Write(header);

        var block = new byte[ChannelBlockBytes];
        var samples = new short[BlockFrames];
        for (var first = 0; first < frames; first += BlockFrames)
        {
            foreach (var channel in channels)
            {
                Array.Clear(samples);
                channel.AsSpan(first, Math.Min(BlockFrames, frames - first)).CopyTo(samples);
                Encode(samples, block);
                stream.Write(block);
            }
        }
    }

    /// <summary>Decodes a whole file into its channels, to hear or to check what the game will play.</summary>
    public static short[][] Read(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        var bytes = copy.ToArray();
        var (channels, frames) = ReadHeader(bytes);
        var decoded = Enumerable.Range(0, channels).Select(_ => new short[frames]).ToArray();
        var block = new short[BlockFrames * channels];
        for (var first = 0; first < frames; first += BlockFrames)
        {
            Decode(bytes.AsSpan(HeaderBytes + first / BlockFrames * BlockBytes(channels)), channels, block);
            for (var frame = 0; frame < Math.Min(BlockFrames, frames - first); frame++)
            {
                for (var channel = 0; channel < channels; channel++)
                    decoded[channel][first + frame] = block[frame * channels + channel];
            }
        }

        return decoded;
    }

    /// <summary>Decodes one block into interleaved frames.</summary>
    internal static void Decode(ReadOnlySpan<byte> block, int channels, Span<short> frames)
    {
        for (var channel = 0; channel < channels; channel++)
        {
            var coded = block.Slice(channel * ChannelBlockBytes, ChannelBlockBytes);
            var state = State.Read(coded);
            frames[channel] = (short)state.Older;
            frames[channels + channel] = (short)state.Newer;
            for (var i = 2; i < BlockFrames; i++)
            {
                var nibble = coded[ChannelHeaderBytes + (i - 2) / 2] >> ((i & 1) * 4) & 0xF;
                frames[i * channels + channel] = (short)state.Next((nibble ^ 8) - 8);
            }
        }
    }

    /// <summary>Tries a few starting steps and keeps the one that strays least from the samples.</summary>
    private static void Encode(short[] samples, Span<byte> block)
    {
        var (older, newer) = Weights(samples);
        var best = long.MaxValue;
        Span<byte> trial = stackalloc byte[ChannelBlockBytes];
        foreach (var step in StartingSteps)
        {
            var error = EncodeWith(samples, new State(older, newer, step, samples[0], samples[1]), trial);
            if (error >= best)
                continue;
            best = error;
            trial.CopyTo(block);
        }
    }

    private static long EncodeWith(short[] samples, State state, Span<byte> block)
    {
        block.Clear();
        state.Write(block);
        var error = 0L;
        for (var i = 2; i < BlockFrames; i++)
        {
            var code = Math.Clamp((int)Math.Round((samples[i] - state.Prediction) / (double)state.Step), -8, 7);
            var miss = state.Next(code) - samples[i];
            error += (long)miss * miss;
            block[ChannelHeaderBytes + (i - 2) / 2] |= (byte)((code & 0xF) << ((i & 1) * 4));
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

    /// <summary>The decoder's state, which the encoder runs too, so that both make the same samples.</summary>
    private struct State(int olderWeight, int newerWeight, int step, int older, int newer)
    {
        public int Older { get; private set; } = older;
        public int Newer { get; private set; } = newer;
        public int Step { get; private set; } = step;

        public readonly int Prediction => (Older * olderWeight + Newer * newerWeight) >> 8;

        public static State Read(ReadOnlySpan<byte> header) => new(
            BinaryPrimitives.ReadInt16LittleEndian(header),
            BinaryPrimitives.ReadInt16LittleEndian(header[2..]),
            BinaryPrimitives.ReadInt16LittleEndian(header[4..]),
            BinaryPrimitives.ReadInt16LittleEndian(header[6..]),
            BinaryPrimitives.ReadInt16LittleEndian(header[8..]));

        public readonly void Write(Span<byte> header)
        {
            BinaryPrimitives.WriteInt16LittleEndian(header, (short)olderWeight);
            BinaryPrimitives.WriteInt16LittleEndian(header[2..], (short)newerWeight);
            BinaryPrimitives.WriteInt16LittleEndian(header[4..], (short)Step);
            BinaryPrimitives.WriteInt16LittleEndian(header[6..], (short)Older);
            BinaryPrimitives.WriteInt16LittleEndian(header[8..], (short)Newer);
        }

        /// <summary>The sample that a code makes, which becomes the newest.</summary>
        public int Next(int code)
        {
            var sample = Math.Clamp(Prediction + code * Step, short.MinValue, short.MaxValue);
            (Older, Newer) = (Newer, sample);
            Step = Math.Clamp(Adaptation[code & 0xF] * Step >> 8, SmallestStep, LargestStep);
            return sample;
        }
    }
}
