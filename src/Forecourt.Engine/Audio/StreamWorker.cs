namespace Forecourt.Engine.Audio;

/// <summary>
/// The one thread that decodes every streamed clip ahead of the mixer. It works in bursts of half a second, which
/// costs less than many small ones, and sleeps between them. It takes its lock only to pick up and drop streams, never
/// while it decodes, and the audio thread never takes it at all.
/// </summary>
internal static class StreamWorker
{
    private const int TopUpMilliseconds = 500;

    private static readonly List<ClipStream> Streams = [];
    private static readonly Lock Gate = new();
    private static readonly AutoResetEvent Wake = new(false);
    private static Thread? thread;

    public static void Add(ClipStream stream)
    {
        lock (Gate)
        {
            Streams.Add(stream);
            thread ??= StartThread();
        }

        Wake.Set();
    }

    private static Thread StartThread()
    {
        var started = new Thread(Run) { IsBackground = true, Name = "Sound decoder", Priority = ThreadPriority.AboveNormal };
        started.Start();
        return started;
    }

    private static void Run()
    {
        List<ClipStream> busy = [];
        while (true)
        {
            lock (Gate)
            {
                busy.Clear();
                busy.AddRange(Streams);
            }

            foreach (var stream in busy)
                stream.Fill();
            lock (Gate)
                Streams.RemoveAll(static stream => stream.IsFinished);
            foreach (var stream in busy)
            {
                if (stream.IsFinished)
                    stream.Close();
            }

            Wake.WaitOne(busy.Count > 0 ? TopUpMilliseconds : Timeout.Infinite);
        }
    }
}
