/*
 * Writes a RIFF header and then the samples, interleaved frame by frame, through a buffer in
 * memory. The sizes are worked out from the first channel before anything is written, so the other
 * channels must have the same length.
 */
using Forecourt.Engine.Audio;

namespace Forecourt.Content.Sound;

/// <summary>16-bit samples as a file that any player opens.</summary>
internal static class WavFile
{
    private const short Pcm = 1;
    private const short SampleBits = 16;
    private const int FormatBytes = 16;
    /// <summary>
    /// WAVE takes 4 bytes, the format chunk 8 + 16 and the data chunk's header 8, which makes 36.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;

    public static void Write(IReadOnlyList<short[]> channels, Stream stream)
    {
        var frameBytes = (short)(channels.Count * SampleBits / 8);
        var dataBytes = channels[0].Length * frameBytes;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        // The u8 literals write bare bytes; a string would get its length in front.
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)channels.Count);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * frameBytes);
        writer.Write(frameBytes);
        writer.Write(SampleBits);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var i = 0; i < channels[0].Length; i++)
        {
            foreach (var channel in channels)
                writer.Write(channel[i]);
        }

        file.WriteTo(stream);
    }
}
