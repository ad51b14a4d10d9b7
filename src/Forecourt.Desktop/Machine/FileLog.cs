using System.Text;

namespace Forecourt.Desktop;

/// <summary>
/// Keeps the log in the data folder and repeats errors on the console. A full log replaces the previous full one,
/// save that a start which fills the log again keeps its own first lines there; a start that finds the log more than
/// half full begins a new one, so that its first lines are not split from the rest. Each message is one line,
/// whatever it holds, for a message may quote what the server, the save or the settings say.
/// </summary>
internal sealed class FileLog(string folder, TextWriter console) : ILogSink, IDisposable
{
    public const int SizeLimit = 512 * 1024;

    /// <summary>The most characters of a message that its line keeps, so that no line fills the log alone.</summary>
    public const int MessageLimit = 8 * 1024;

    private readonly string path = Path.Combine(folder, "forecourt.log");
    private readonly string previous = Path.Combine(folder, "forecourt.old.log");
    private readonly Lock gate = new();
    private FileStream? file;

    // A line cut short by a full disk; the next one starts on a line of its own.
    private bool isTorn;

    // Once this start has turned the log over, the previous log holds its first lines, which a later turn keeps.
    private bool hasTurnedOver;
    private bool hasBegun;
    private int linesSinceTurn;
    private int linesLeftOut;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            var line = OneLine(message);
            if (level == LogLevel.Error)
                console.WriteLine(line);
            Keep(level, line);
        }
    }

    /// <summary>Keeps the line in the log alone, for a message that the player is shown in another way.</summary>
    public void WriteToFile(LogLevel level, string message)
    {
        lock (gate)
            Keep(level, OneLine(message));
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    /// <summary>
    /// The message as one line: line breaks and other control characters are written escaped, and of a message
    /// longer than <see cref="MessageLimit"/> the head is kept, with how many characters followed it.
    /// </summary>
    internal static string OneLine(string message)
    {
        var line = new StringBuilder(Math.Min(message.Length, MessageLimit) + 40);
        var taken = 0;
        for (; taken < message.Length && line.Length < MessageLimit; taken++)
        {
            _ = message[taken] switch
            {
                '\n' => line.Append("\\n"),
                '\r' => line.Append("\\r"),
                '\t' => line.Append("\\t"),
                var other when char.IsControl(other) || other is '\u2028' or '\u2029' =>
                    line.Append($"\\u{(int)other:x4}"),
                var other => line.Append(other),
            };
        }

        if (taken < message.Length && char.IsLowSurrogate(message[taken]))
            line.Append(message[taken++]);
        if (taken < message.Length)
            line.Append($"… [{message.Length - taken:N0} more characters]");
        return line.ToString();
    }

    private void Keep(LogLevel level, string line)
    {
        try
        {
            Append(Encoding.UTF8.GetBytes((isTorn ? "\n" : "") + Stamped(level, line)));
            isTorn = false;
            linesSinceTurn++;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A full disk must not end the game, and there is nowhere left to tell of it.
            Close();
            isTorn = true;
        }
    }

    private static string Stamped(LogLevel level, string line) =>
        $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {line}\n";

    private void Append(byte[] line)
    {
        if (!hasBegun)
            Begin();
        file ??= Open(FileMode.Append);
        if (file.Position + line.Length > SizeLimit)
            TurnOver();

        file.Write(line);
    }

    /// <summary>
    /// A log that earlier starts have nearly filled would turn over among this start's first lines, and a later turn
    /// would lose those that came after it; so such a log is set aside before this start writes in it.
    /// </summary>
    private void Begin()
    {
        hasBegun = true;
        if (new FileInfo(path) is { Exists: true, Length: > SizeLimit / 2 })
            File.Move(path, previous, overwrite: true);
    }

    private void TurnOver()
    {
        Close();
        if (!hasTurnedOver)
        {
            File.Move(path, previous, overwrite: true);
            file = Open(FileMode.Append);
            hasTurnedOver = true;
        }
        else
        {
            linesLeftOut += linesSinceTurn;
            file = Open(FileMode.Create);
            file.Write(Encoding.UTF8.GetBytes(Stamped(LogLevel.Warning,
                $"{linesLeftOut:N0} lines were left out here; the previous log holds the first ones of this start")));
        }

        linesSinceTurn = 0;
    }

    /// <summary>Unbuffered, so that a crash loses no line.</summary>
    private FileStream Open(FileMode mode) => new(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
