namespace Forecourt.Playtest;

public sealed class PlaytestException(string message) : Exception(message);

/// <summary>Keeps the latest log lines, and every error until somebody answers for it.</summary>
public sealed class RecordedLog : ILogSink
{
    private const int Capacity = 2000;

    private readonly Queue<string> lines = new();
    private readonly List<string> errors = [];
    private readonly List<string> expected = [];
    private readonly Lock gate = new();

    /// <summary>How many unexpected errors have been thrown.</summary>
    public int Failures { get; private set; }

    public bool Contains(string text)
    {
        lock (gate)
            return lines.Any(line => line.Contains(text));
    }

    /// <summary>How many of the latest lines contain the text.</summary>
    public int Count(string text)
    {
        lock (gate)
            return lines.Count(line => line.Contains(text));
    }

    /// <summary>Errors that contain the text are from now on no failures.</summary>
    public void Expect(string text) => expected.Add(text);

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            lines.Enqueue(message);
            if (lines.Count > Capacity)
                lines.Dequeue();
            if (level == LogLevel.Error || message.StartsWith("No such sound", StringComparison.Ordinal))
                errors.Add(message);
        }
    }

    public void ThrowOnErrors()
    {
        if (errors.Count == 0)
            return;

        lock (gate)
        {
            var unexpected = errors.FindAll(error => !expected.Exists(error.Contains));
            errors.Clear();
            Failures += unexpected.Count;
            if (unexpected.Count > 0)
                throw new PlaytestException(string.Join('\n', unexpected));
        }
    }
}
