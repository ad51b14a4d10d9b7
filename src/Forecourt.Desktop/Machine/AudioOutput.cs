using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Forecourt.Desktop;

/// <summary>
/// Feeds the system's default output from the mixer. Without one at the start the game runs silent. While nothing
/// sounds, as with both switches off, the output is closed: a paused one still wakes its thread, and the sound
/// server's, every buffer to play silence. Opening and closing can take a tenth of a second or more, so a thread of
/// its own does both, and the game never waits for either.
/// <para>
/// An output may go away while the game runs: a headset is pulled out, the sound server restarts. The game then plays
/// on unheard, as without an output, says so once in the log, and starts the system's sound anew every second until
/// it opens the default output again.
/// </para>
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    /// <summary>Often enough that an output that comes back is heard within two seconds.</summary>
    private static readonly TimeSpan RestartEvery = TimeSpan.FromSeconds(1);

    private readonly Mixer mixer;
    private readonly ISoundSystem system;
    private readonly AutoResetEvent changed = new(false);
    private readonly Thread? keeper;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    private volatile bool wantsOutput = true;
    private volatile bool isEnding;
    private volatile bool isLost;

    /// <summary>
    /// Set by the keeper once it has let go of the system's sound, which it touches no more until the game's thread,
    /// the only one that may start and stop it, has started it anew.
    /// </summary>
    private volatile bool needsRestart;

    // The game thread's own.
    private TimeSpan nextRestart;

    // The keeper's own, once it runs.
    private bool isOpen;
    private bool isUnheard;

    public AudioOutput(Mixer mixer)
        : this(mixer, new SdlSound(mixer))
    {
    }

    internal AudioOutput(Mixer mixer, ISoundSystem system)
    {
        (this.mixer, this.system) = (mixer, system);
        isOpen = system.Start() && system.Open();
        mixer.HasOutput = isOpen;
        Log.Info(isOpen ? $"Sound through {system.Driver}" : $"No sound: {system.Error}");
        if (!isOpen)
            return;
        system.Lost += OnLost;
        keeper = new Thread(Keep) { IsBackground = true, Name = "Sound device" };
        keeper.Start();
    }

    /// <summary>
    /// On the game's thread, after each frame: asks for the output to be closed or opened, as the mixer rests, and
    /// starts the system's sound anew when the keeper has let go of it.
    /// </summary>
    public void Update()
    {
        if (keeper is null)
            return;
        if (wantsOutput == mixer.IsResting)
        {
            wantsOutput = !mixer.IsResting;
            changed.Set();
        }

        if (!needsRestart || clock.Elapsed < nextRestart)
            return;
        nextRestart = clock.Elapsed + RestartEvery;
        system.Stop();
        if (!system.Start())
            return;
        needsRestart = false;
        changed.Set();
    }

    public void Dispose()
    {
        isEnding = true;
        changed.Set();
        keeper?.Join();
        system.Lost -= OnLost;
        if (isOpen)
            system.Close();
        system.Dispose();
        changed.Dispose();
    }

    /// <summary>May come on any thread.</summary>
    private void OnLost()
    {
        isLost = true;
        changed.Set();
    }

    /// <summary>Opens or closes the output whenever the game asks for a change, or it goes away, until the game ends.</summary>
    private void Keep()
    {
        while (true)
        {
            changed.WaitOne();
            if (isEnding)
                return;
            if (isLost)
            {
                isLost = false;
                // Another output went, or the default one went and the system moved the stream on to the next: the
                // game's sound plays on as it did.
                if (!needsRestart && system.OutputRemains)
                    continue;
                if (isOpen)
                    system.Close();
                isOpen = false;
                GoUnheard("its output went away");
                continue;
            }

            if (needsRestart)
                continue;
            // Started anew: what begins to play waits for the output again, as at the start.
            if (isUnheard)
                mixer.HasOutput = true;
            if (wantsOutput == isOpen)
                continue;
            if (isOpen)
            {
                system.Close();
                isOpen = false;
                continue;
            }

            isOpen = system.Open();
            if (!isOpen)
            {
                GoUnheard(system.Error);
                continue;
            }

            if (!isUnheard)
                continue;
            isUnheard = false;
            mixer.HasOutput = true;
            Log.Info($"Sound through {system.Driver} again");
        }
    }

    /// <summary>What waits to be heard must not wait for ever: until an output is back, clips run their course unheard.</summary>
    private void GoUnheard(string reason)
    {
        mixer.OutputMayReturn = true;
        mixer.HasOutput = false;
        if (!isUnheard)
            Log.Warning($"No sound for now: {reason}");
        isUnheard = true;
        needsRestart = true;
    }
}

/// <summary>The system's sound, as the output uses it.</summary>
internal interface ISoundSystem : IDisposable
{
    /// <summary>Raised, on any thread, when an output has gone away, maybe the one that is open.</summary>
    event Action? Lost;

    /// <summary>
    /// Asked once an output has gone away, while started: whether the open output, or the default one that the next
    /// opening would take, is still there.
    /// </summary>
    bool OutputRemains { get; }

    /// <summary>What it plays through, once started.</summary>
    string Driver { get; }

    /// <summary>Why the last step failed.</summary>
    string Error { get; }

    /// <summary>On the game's thread: true once it can open an output.</summary>
    bool Start();

    /// <summary>On the game's thread, only while no output is open: lets go of everything, so that it may start anew.</summary>
    void Stop();

    /// <summary>Opens the default output, which pulls from the mixer from then on; false if there is none.</summary>
    bool Open();

    void Close();
}

/// <summary>The sound of SDL.</summary>
internal sealed unsafe class SdlSound : ISoundSystem
{
    private const int Channels = 2;
    private const int DeviceFrames = 2048;
    private const int ChunkSamples = 1024 * Channels;

    private GCHandle<Mixer> source;
    private GCHandle<SdlSound> self;
    private SDL_AudioStream* stream;

    /// <summary>The device that the open stream plays on, and whether the system has said that it went away.</summary>
    private volatile uint device;
    private volatile bool isDeviceGone;

    public SdlSound(Mixer mixer)
    {
        HushAlsa();
        source = new GCHandle<Mixer>(mixer);
        self = new GCHandle<SdlSound>(this);
        // The device's thread wakes once a buffer: one of 43 ms, not the usual 21, takes it about half as much of the
        // processor, for a sound that starts at most 21 ms later.
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames.ToString(CultureInfo.InvariantCulture));
        SDL_AddEventWatch(&Watch, GCHandle<SdlSound>.ToIntPtr(self));
    }

    public event Action? Lost;

    public bool OutputRemains
    {
        get
        {
            var count = 0;
            SDL_free(SDL_GetAudioPlaybackDevices(&count));
            return !isDeviceGone && count > 0;
        }
    }

    public string Driver => SDL_GetCurrentAudioDriver() ?? "";

    public string Error => SDL_GetError() ?? "";

    public bool Start() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

    /// <summary>
    /// A driver whose server has gone cannot reach the one that comes after it, and the default output that it knew
    /// would take every new stream and play it to nowhere: only a new start of the driver finds the new server.
    /// </summary>
    public void Stop() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

    public bool Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        isDeviceGone = false;
        stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, GCHandle<Mixer>.ToIntPtr(source));
        device = stream is null ? 0 : (uint)SDL_GetAudioStreamDevice(stream);
        if (stream is null || SDL_ResumeAudioStreamDevice(stream))
            return stream is not null;
        Close();
        return false;
    }

    public void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
        device = 0;
    }

    public void Dispose()
    {
        SDL_RemoveEventWatch(&Watch, GCHandle<SdlSound>.ToIntPtr(self));
        self.Dispose();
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

    /// <summary>
    /// On the game's thread, as it takes its events. A default output that goes away with no other to take its place,
    /// as when the sound server goes, keeps its streams and plays them to nowhere: only an event tells of it. The event
    /// names the output that went; where the system cannot move a stream on to another, one more names its device.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Watch(nint self, SDL_Event* happened)
    {
        if (happened->type != (uint)SDL_EventType.SDL_EVENT_AUDIO_DEVICE_REMOVED || happened->adevice.recording)
            return true;
        var sound = GCHandle<SdlSound>.FromIntPtr(self).Target;
        if ((uint)happened->adevice.which == sound.device)
            sound.isDeviceGone = true;
        sound.Lost?.Invoke();
        return true;
    }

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
