using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Forecourt.Desktop;

/// <summary>Feeds the default audio device from the mixer. Without a device the game runs silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int DeviceFrames = 2048;
    private const int ChunkSamples = 1024 * Channels;

    private readonly SDL_AudioStream* stream;
    private readonly Mixer mixer;
    private GCHandle<Mixer> source;
    private bool isPaused;

    public AudioOutput(Mixer mixer)
    {
        this.mixer = mixer;
        HushAlsa();
        source = new GCHandle<Mixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        // The device's thread wakes once a buffer: one of 43 ms, not the usual 21, takes it about half as much of the
        // processor, for a sound that starts at most 21 ms later.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames.ToString(CultureInfo.InvariantCulture));
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, GCHandle<Mixer>.ToIntPtr(source));
        }

        mixer.HasOutput = stream is not null && SDL_ResumeAudioStreamDevice(stream);
        Log.Info(mixer.HasOutput ? $"Sound through {SDL_GetCurrentAudioDriver()}" : $"No sound: {SDL_GetError()}");
    }

    /// <summary>
    /// On the game's thread, after each frame: the device rests while nothing sounds, as with both switches off, since
    /// even silence costs its thread and the sound server a wake-up every buffer; it wakes as soon as a clip starts.
    /// </summary>
    public void Update()
    {
        if (!mixer.HasOutput || mixer.IsResting == isPaused)
            return;
        isPaused = mixer.IsResting;
        var done = isPaused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        if (!done)
            Log.Warning($"The sound device did not {(isPaused ? "pause" : "resume")}: {SDL_GetError()}");
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        source.Dispose();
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
