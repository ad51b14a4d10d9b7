using Concentus.Enums;
using Concentus.Structs;
using Forecourt.Engine.Audio;

namespace Forecourt.Content.Sound;

/// <summary>
/// Codes two channels as a standard Ogg Opus file at 128 kbit/s. A loop is coded as if it had been playing already:
/// the encoder first hears its last 80 ms, which the pre-skip drops again, and after its end its start, so the decoder
/// has settled on both sides of the seam.
/// </summary>
internal static class OpusCoder
{
    private const int BitsPerSecond = 128_000;

    private const int PacketFrames = Mixer.SampleRate / 50;
    private const int LoopPreRollFrames = Mixer.SampleRate * 80 / 1000;
    private const int MaxPacketBytes = 1275;

    /// <summary>The serial number of the one logical stream; any fixed number keeps the build repeatable.</summary>
    private const uint Serial = 0x466F_7263;

    public static void Write(Stream stream, short[] left, short[] right, bool loops, bool isTrack)
    {
        // The factory would take a system libopus where one is installed, so that what ships would depend on the
        // libraries of the machine that builds it.
#pragma warning disable CS0618
        var encoder = new OpusEncoder(Mixer.SampleRate, OpusFile.Channels, OpusApplication.OPUS_APPLICATION_AUDIO)
        {
            Bitrate = BitsPerSecond,
            Complexity = 10,
            SignalType = OpusSignal.OPUS_SIGNAL_MUSIC,
            // A music track is decoded all the while it plays. Coded without prediction from one frame to the next, it
            // has no pitch pre-filter, so its decoder skips the comb filter, a tenth of that work; each frame's band
            // energies are coded afresh too. The tracks come out as close to their renders as with prediction. An
            // effect is decoded once, and keeps it for its steady tones.
            PredictionDisabled = isTrack,
        };
#pragma warning restore CS0618
        var frames = left.Length;
        var preRoll = loops ? LoopPreRollFrames : 0;
        var preSkip = encoder.Lookahead + preRoll;
        var end = (long)preSkip + frames;
        var packets = (int)((end + PacketFrames - 1) / PacketFrames);

        var writer = new OggWriter(stream, Serial);
        OpusFile.WriteHeaders(writer, preSkip);
        var input = new short[OpusFile.Channels * PacketFrames];
        var packet = new byte[MaxPacketBytes];
        for (var index = 0; index < packets; index++)
        {
            for (var frame = 0; frame < PacketFrames; frame++)
            {
                var at = (long)index * PacketFrames + frame - preRoll;
                var source = loops && frames > 0 ? (int)((at % frames + frames) % frames) : (int)at;
                var isInside = source >= 0 && source < frames;
                input[2 * frame] = isInside ? left[source] : (short)0;
                input[2 * frame + 1] = isInside ? right[source] : (short)0;
            }

            var bytes = encoder.Encode(input, PacketFrames, packet, packet.Length);
            writer.Write(packet.AsSpan(0, bytes), Math.Min(end, (long)(index + 1) * PacketFrames));
        }

        writer.Finish();
    }
}
