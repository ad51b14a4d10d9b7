namespace Forecourt.Content.Sound;

internal static class WavFile
{
    private const short Pcm = 1;
    private const short Channels = 2;
    private const short SampleBits = 16;
    private const short FrameBytes = Channels * SampleBits / 8;
    private const int FormatBytes = 16;
    private const int HeaderBytesAfterSize = 36;

    public static void Write(Stereo sound, Stream stream)
    {
        var dataBytes = sound.Frames * FrameBytes;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Stereo.Rate);
        writer.Write(Stereo.Rate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write(SampleBits);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var i = 0; i < sound.Frames; i++)
        {
            writer.Write(Quantise(sound.Left[i]));
            writer.Write(Quantise(sound.Right[i]));
        }

        file.WriteTo(stream);
    }

    private static short Quantise(float sample) => (short)MathF.Round(sample * short.MaxValue);
}
