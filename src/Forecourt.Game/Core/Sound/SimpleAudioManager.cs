namespace Forecourt.Game.Core;

/// <summary>Plays effects and keyed loops by clip name, and a playlist of music.</summary>
public sealed class SimpleAudioManager : Component
{
    private const string TestLoop = "assault-rifle-loop";

    private readonly Dictionary<string, AudioSource> loopSounds = [];
    private readonly AudioSource audioSource = new();
    private readonly HashSet<AudioClip> silentTracks = [];
    private Dictionary<string, AudioClip> clipLinks = [];
    private Routine? nextTrack;

    public bool audioEnabled { get; private set; } = true;
    public bool musicEnabled { get; private set; } = true;
    public float musicVolume { get; init; } = 0.5f;

    /// <summary>Lets the playlist run while the sound switch is off.</summary>
    public bool musicIndependent { get; init; }

    public required IReadOnlyList<AudioClip> audioClips { get; init; }
    public required IReadOnlyList<AudioClip> musicTracks { get; init; }

    internal AudioSource musicChannel { get; } = new();

    public void PlayOneShot(string clipName)
    {
        if (audioEnabled && FindClip(clipName) is { } clip)
            audioSource.PlayOneShot(clip);
    }

    /// <summary>
    /// Does nothing while a sound is registered under the same prefix and name, even one that has ended.
    /// </summary>
    public void PlayLoopSound(string clipName, bool playOnce, string keyPrefix)
    {
        if (!audioEnabled || FindClip(clipName) is not { } clip || loopSounds.ContainsKey(keyPrefix + clipName))
            return;
        var source = loopSounds[keyPrefix + clipName] = Object.Add(new AudioSource { Clip = clip, Loop = !playOnce });
        source.Play();
    }

    public void StopLoopSound(string clipName, string keyPrefix)
    {
        if (loopSounds.Remove(keyPrefix + clipName, out var source))
            source.Remove();
    }

    /// <summary>Leaves the music channel alone.</summary>
    public void SetAudioOnOff(bool on)
    {
        audioEnabled = on;
        if (on)
            return;
        foreach (var key in loopSounds.Keys.ToArray())
            StopLoopSound(key, "");
    }

    public void SetMusicOnOff(bool on)
    {
        musicEnabled = on;
        if (!on)
            StopMusic();
    }

    public void StartMusic()
    {
        nextTrack?.Stop();
        nextTrack = StartRoutine(Playlist());
    }

    public void StopMusic()
    {
        musicChannel.Stop();
        nextTrack?.Stop();
    }

    public void TestPlayLoop() => PlayLoopSound(TestLoop, false, "");

    public void TestStopLoop() => StopLoopSound(TestLoop, "");

    protected override void OnCreate()
    {
        Object.Add(audioSource);
        Object.Add(musicChannel).Volume = musicVolume;
        clipLinks = audioClips.ToDictionary(clip => clip.Name);
    }

    protected override void OnStart()
    {
        StartMusic();
        var storedSound = (int)G.O.Metrics.GetVariable("sound").number;
        var storedMusic = (int)G.O.Metrics.GetVariable("music").number;
        if (storedSound is 0 or 1 && storedMusic is 0 or 1)
        {
            SetMusicOnOff(storedMusic == 1);
            SetAudioOnOff(storedSound == 1);
        }
    }

    private AudioClip? FindClip(string name)
    {
        if (!clipLinks.TryGetValue(name, out var clip))
            Log.Warning("No such sound: " + name);
        return clip;
    }

    /// <summary>
    /// Plays tracks one after another. A track is waited for until its last frame has been heard, so however late the
    /// sound device starts to take it, none is cut short. A track that holds nothing to hear is logged and left out
    /// from then on; once none is left, the playlist rests.
    /// </summary>
    private IEnumerator<Wait> Playlist()
    {
        while (audioEnabled || musicIndependent)
        {
            var playable = musicTracks.Where(track => !silentTracks.Contains(track)).ToList();
            if (playable.Count == 0)
                yield break;
            var track = musicChannel.Clip = Dice.Pick(playable);
            musicChannel.Play();
            while (musicChannel.IsPlaying)
                yield return Wait.NextFrame;
            if (musicChannel.PlayedNothing && silentTracks.Add(track))
                Log.Warning($"Music track \"{track.Name}\" holds nothing to play, and is left out");
        }
    }
}
