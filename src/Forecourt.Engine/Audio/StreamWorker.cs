namespace Forecourt.Engine.Audio;

/// <summary>
/// The one thread that decodes every streamed clip ahead of the mixer. It works in bursts of a second, which cost
/// less than many small ones as its code and tables are then warm, and sleeps between them. It takes its lock only to
/// pick up and drop streams, never while it decodes, and the audio thread never takes it at all.
/// </summary>
internal static class StreamWorker
{
    private const int TopUpMilliseconds = 1000;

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
        var started = new Thread(Run)
        {
            IsBackground = true,
            Name = "Sound decoder",
            Priority = ThreadPriority.AboveNormal,
        };
        started.Start();
        return started;
    }

    private static void Run()
    {
        List<ClipStream> busy = [];
        List<ClipStream> gone = [];
        while (true)
        {
            lock (Gate)
            {
                busy.Clear();
                busy.AddRange(Streams);
            }

            foreach (var stream in busy)
                stream.Fill();

            // Each stream leaves the list once, so it is closed once.
            gone.Clear();
            lock (Gate)
            {
                for (var index = Streams.Count - 1; index >= 0; index--)
                {
                    if (Streams[index].IsAbandoned)
                    {
                        gone.Add(Streams[index]);
                        Streams.RemoveAt(index);
                    }
                }
            }

            gone.ForEach(static stream => stream.Close());
            Wake.WaitOne(busy.Count > gone.Count ? TopUpMilliseconds : Timeout.Infinite);
        }
    }
}
