using System.Diagnostics;
using Forecourt.Desktop;
using Forecourt.Tests.Engine;

namespace Forecourt.Tests.Desktop;

public sealed class AudioOutputTests : EngineTest
{
    private readonly StandInSound sound;
    private readonly AudioSource effect;
    private TimeSpan slowestFrame;

    public AudioOutputTests()
    {
        sound = new StandInSound(Stage.Mixer);
        var click = AssetStore.Current.LoadClips("").MinBy(candidate => candidate.Length)!;
        click.Ready.Wait();
        effect = Place(new SceneObject("Speaker")).Add(new AudioSource { Clip = click });
        // As the game's loop does before it opens the output.
        Stage.Mixer.HasOutput = true;
    }

    /// <summary>
    /// A sound server that is killed and started again: the stream that the game had plays to nowhere, and the
    /// server's old driver knows no other. The game must notice, play on unheard, and be heard again soon.
    /// </summary>
    [Fact]
    public void An_output_that_goes_away_is_noticed_and_the_next_one_is_heard_while_the_game_plays_on()
    {
        var music = Place(new SceneObject("Music")).Add(new AudioSource
        {
            Clip = AssetStore.Current.LoadClips("music")[0],
            Loop = true,
        });
        music.Play();
        using (var output = new AudioOutput(Stage.Mixer, sound))
        {
            Assert.True(PlayUntil(output, () => sound.Heard > 0, seconds: 5));
            sound.GoAway();
            Assert.True(PlayUntil(output, () => !Stage.Mixer.HasOutput, seconds: 1));
            Assert.True(Stage.Mixer.OutputMayReturn);

            // Unheard, a clip runs its course in game time, as without an output.
            effect.Play();
            Assert.True(PlayUntil(output, () => !effect.IsPlaying, seconds: 1));
            PlayUntil(output, () => false, seconds: 2.5f);
            Assert.True(music.IsPlaying);

            sound.ComeBack();
            var heardBefore = sound.Heard;
            var back = Stopwatch.StartNew();
            Assert.True(PlayUntil(output, () => sound.Heard > heardBefore, seconds: 2.5f));
            Assert.InRange(back.Elapsed.TotalSeconds, 0, 2);

            music.Stop();
            Assert.True(PlayUntil(output, () => !music.IsPlaying, seconds: 1));
            PlayUntil(output, () => false, seconds: 0.2f);
            heardBefore = sound.Heard;
            effect.Play();
            Assert.True(PlayUntil(output, () => sound.Heard > heardBefore, seconds: 1));
        }

        Assert.False(sound.StoppedWhileOpen);
        Assert.InRange(slowestFrame.TotalSeconds, 0, 0.25);
        Assert.Equal(
            ["Info: Sound through stand-in", "Warning: No sound for now: its output went away",
                "Info: Sound through stand-in again"],
            Logged);
    }

    /// <summary>Another output that goes, as a second card's or a screen's, is no loss of the game's own.</summary>
    [Fact]
    public void An_output_that_goes_away_beside_the_one_that_plays_changes_nothing()
    {
        effect.Loop = true;
        effect.Play();
        using (var output = new AudioOutput(Stage.Mixer, sound))
        {
            Assert.True(PlayUntil(output, () => sound.Heard > 0, seconds: 5));
            sound.RemoveAnother();
            PlayUntil(output, () => false, seconds: 1.5f);
            var heardBefore = sound.Heard;
            Assert.True(PlayUntil(output, () => sound.Heard > heardBefore, seconds: 0.5f));
            Assert.True(Stage.Mixer.HasOutput);
            effect.Stop();
        }

        Assert.Equal((1, 1), (sound.Starts, sound.Opens));
        Assert.Equal(["Info: Sound through stand-in"], Logged);
    }

    [Fact]
    public void Without_an_output_at_the_start_the_game_plays_silent_and_looks_for_none()
    {
        sound.GoAway();
        using (var output = new AudioOutput(Stage.Mixer, sound))
        {
            sound.ComeBack();
            effect.Play();
            Assert.True(PlayUntil(output, () => !effect.IsPlaying, seconds: 1));
            PlayUntil(output, () => false, seconds: 1.5f);
        }

        Assert.Equal(1, sound.Starts);
        Assert.False(Stage.Mixer.OutputMayReturn);
        Assert.Equal(["Info: No sound: Connection refused"], Logged);
    }

    /// <summary>Plays frames at the pace of the wall clock until the condition holds, and keeps the slowest.</summary>
    private bool PlayUntil(AudioOutput output, Func<bool> condition, float seconds)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                return false;
            var frame = Stopwatch.StartNew();
            Tick();
            output.Update();
            slowestFrame = frame.Elapsed > slowestFrame ? frame.Elapsed : slowestFrame;
            Thread.Sleep(TimeSpan.FromSeconds(Frame));
        }

        return true;
    }

    /// <summary>
    /// A sound server in the small: its device pulls from the mixer on a thread of its own, at the pace of real
    /// sound. Once the server goes, a stream that it had, or one opened through the driver that knew it, still
    /// pulls but is heard nowhere, until the driver is started anew and finds the next server. Without a server it
    /// still starts, as where a second driver is at hand that opens nothing. Closing a device takes long, as it can
    /// for real.
    /// </summary>
    private sealed class StandInSound(Mixer mixer) : ISoundSystem
    {
        private volatile int server = 1;
        private volatile bool hasServer = true;
        private int serverOfStart;
        private int heard;
        private Thread? device;
        private volatile bool isPulling;

        public event Action? Lost;

        public string Driver => "stand-in";

        public string Error => hasServer ? "" : "Connection refused";

        public int Heard => Volatile.Read(ref heard);

        public int Starts { get; private set; }

        public int Opens { get; private set; }

        public bool OutputRemains => hasServer;

        public bool StoppedWhileOpen { get; private set; }

        public bool Start()
        {
            Starts++;
            serverOfStart = hasServer ? server : 0;
            return true;
        }

        public void Stop()
        {
            StoppedWhileOpen |= device is not null;
            serverOfStart = 0;
        }

        public bool Open()
        {
            if (serverOfStart == 0)
                return false;
            Opens++;
            var heardOn = serverOfStart;
            isPulling = true;
            device = new Thread(() => Pull(heardOn)) { IsBackground = true };
            device.Start();
            return true;
        }

        public void Close()
        {
            Thread.Sleep(400);
            isPulling = false;
            device?.Join();
            device = null;
        }

        public void Dispose() => Assert.Null(device);

        public void GoAway()
        {
            hasServer = false;
            Lost?.Invoke();
        }

        public void RemoveAnother() => Lost?.Invoke();

        public void ComeBack()
        {
            server++;
            hasServer = true;
        }

        private void Pull(int heardOn)
        {
            var buffer = new float[2 * Mixer.SampleRate / 100];
            while (isPulling)
            {
                mixer.Mix(buffer);
                if (hasServer && heardOn == server && buffer.Any(sample => sample != 0))
                    Interlocked.Increment(ref heard);
                Thread.Sleep(10);
            }
        }
    }
}
