using System.Runtime.InteropServices;

namespace Forecourt.Engine.Audio;

/// <summary>
/// Sums everything that sounds into one stereo stream, which the host may pull from any thread. <see cref="Mix"/> only
/// adds frames that are decoded already: it reads no file, decodes nothing and allocates nothing.
/// <para>
/// Its lock guards the list of voices and where each voice is: its position, its envelope and how far it has read its
/// stream, which the audio thread moves as it mixes, and the game's thread as it moves the voices on without an
/// output. It is held elsewhere only to add or drop a voice. The game's thread asks whether a voice has ended without
/// the lock, so a voice reads its position and envelope with <see cref="Volatile"/> there; what else the two threads
/// share is volatile.
/// </para>
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    private const float Knee = 0.75f;

    /// <summary>So long without a voice before the device may rest, so that a burst of presses does not wake it each.</summary>
    private const float RestAfterSeconds = 1;

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();
    private volatile int voiceCount;
    private volatile bool hasOutput;
    private volatile bool outputMayReturn;
    private float quietSeconds;

    /// <summary>Raised on the game's thread whenever a clip begins.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>
    /// Set by a host that pulls <see cref="Mix"/>, or will: until it does, what plays waits for it. Without one, clips
    /// run their course unheard.
    /// </summary>
    public bool HasOutput
    {
        get => hasOutput;
        set => hasOutput = value;
    }

    /// <summary>
    /// Set by a host whose output has gone for now: what plays unheard then keeps its streamed frames in step, so that
    /// it goes on from where it has got to once it is heard again. Without an output for good, a stream decodes no
    /// more than its ring holds.
    /// </summary>
    public bool OutputMayReturn
    {
        get => outputMayReturn;
        set => outputMayReturn = value;
    }

    /// <summary>
    /// True once nothing has sounded, nor waited to, for a second of game time, until a clip starts: the host may then
    /// let its device rest, and must wake it again as soon as this turns false.
    /// </summary>
    public bool IsResting => quietSeconds >= RestAfterSeconds;

    /// <summary>Fills the buffer with interleaved left and right samples in -1..1.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(stereo);
            voices.RemoveAll(static voice => voice.Retire());
            voiceCount = voices.Count;
        }

        if (!ReachesKnee(stereo))
            return;
        foreach (ref var sample in stereo)
            sample = Limit(sample);
    }

    internal Voice Start(AudioClip clip, float volume, bool loops)
    {
        var voice = new Voice(clip, volume, loops);
        lock (gate)
        {
            voices.Add(voice);
            voiceCount = voices.Count;
        }

        quietSeconds = 0;
        Started?.Invoke(clip);
        return voice;
    }

    /// <summary>On the game's thread, once a frame: without an output, the voices move on by the frame's time.</summary>
    internal void Advance(float seconds)
    {
        quietSeconds = voiceCount == 0 ? Math.Min(quietSeconds + seconds, RestAfterSeconds) : 0;
        if (HasOutput)
            return;

        lock (gate)
        {
            foreach (var voice in voices)
                voice.Skip((int)(seconds * SampleRate), OutputMayReturn);
            voices.RemoveAll(static voice => voice.Retire());
            voiceCount = voices.Count;
        }
    }

    internal void StopAll()
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Abandon();
            voices.Clear();
            voiceCount = 0;
        }
    }

    /// <summary>Most of the time nothing is that loud, and looking costs less than the limiter.</summary>
    private static bool ReachesKnee(ReadOnlySpan<float> samples)
    {
        var vectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        foreach (var vector in vectors)
        {
            if (Vector.GreaterThanAny(Vector.Abs(vector), new Vector<float>(Knee)))
                return true;
        }

        foreach (var sample in samples[(vectors.Length * Vector<float>.Count)..])
        {
            if (Math.Abs(sample) > Knee)
                return true;
        }

        return false;
    }

    /// <summary>Leaves ordinary levels alone and rounds off the peaks of clips that pile up.</summary>
    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
    }
}
