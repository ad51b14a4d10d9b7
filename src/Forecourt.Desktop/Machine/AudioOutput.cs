using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Forecourt.Desktop;

/// <summary>
/// Feeds the default audio device from the mixer. Without a device the game runs silent. While nothing sounds, as with
/// both switches off, the device is closed: a paused one still wakes its thread, and the sound server's, every buffer
/// to play silence. Closing it can take a tenth of a second or more, so a thread of its own opens and closes it, and
/// the game never waits for either.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int DeviceFrames = 2048;
    private const int ChunkSamples = 1024 * Channels;

    private readonly Mixer mixer;
    private readonly AutoResetEvent changed = new(false);
    private readonly Thread? keeper;
    private GCHandle<Mixer> source;

    // The keeper's own, once it runs.
    private SDL_AudioStream* stream;
    private volatile bool wantsDevice = true;
    private volatile bool isEnding;

    public AudioOutput(Mixer mixer)
    {
        this.mixer = mixer;
        HushAlsa();
        source = new GCHandle<Mixer>(mixer);
        // The device's thread wakes once a buffer: one of 43 ms, not the usual 21, takes it about half as much of the
        // processor, for a sound that starts at most 21 ms later.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames.ToString(CultureInfo.InvariantCulture));
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = Open();

        mixer.HasOutput = stream is not null;
        Log.Info(mixer.HasOutput ? $"Sound through {SDL_GetCurrentAudioDriver()}" : $"No sound: {SDL_GetError()}");
        if (mixer.HasOutput)
        {
            keeper = new Thread(Keep) { IsBackground = true, Name = "Sound device" };
            keeper.Start();
        }
    }

    /// <summary>On the game's thread, after each frame: asks for the device to be closed or opened, as the mixer rests.</summary>
    public void Update()
    {
        if (keeper is null || wantsDevice != mixer.IsResting)
            return;
        wantsDevice = !mixer.IsResting;
        changed.Set();
    }

    public void Dispose()
    {
        isEnding = true;
        changed.Set();
        keeper?.Join();
        SDL_DestroyAudioStream(stream);
        source.Dispose();
        changed.Dispose();
    }

    /// <summary>Opens or closes the device whenever the game asks for a change, until the game ends.</summary>
    private void Keep()
    {
        while (true)
        {
            changed.WaitOne();
            if (isEnding)
                return;
            if (wantsDevice == (stream is not null))
                continue;
            if (stream is not null)
            {
                SDL_DestroyAudioStream(stream);
                stream = null;
                continue;
            }

            stream = Open();
            if (stream is not null)
                continue;

            // What waits to be heard must not wait for ever: from now on, clips run their course unheard.
            Log.Warning($"No sound any more: {SDL_GetError()}");
            mixer.HasOutput = false;
            return;
        }
    }

    private SDL_AudioStream* Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        var opened = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, GCHandle<Mixer>.ToIntPtr(source));
        if (opened is null || SDL_ResumeAudioStreamDevice(opened))
            return opened;
        SDL_DestroyAudioStream(opened);
        return null;
    }

    /// <summary>On a machine with no sound card, ALSA would otherwise fill the console with complaints.</summary>
    private static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    private static void Ignore() { }

    /// <summary>Runs on the audio thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint source, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(source).Target;
        var samples = stackalloc float[ChunkSamples];
        for (var frames = wantedBytes / (sizeof(float) * Channels); frames > 0; frames -= ChunkSamples / Channels)
        {
            var count = Math.Min(ChunkSamples, frames * Channels);
            mixer.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
