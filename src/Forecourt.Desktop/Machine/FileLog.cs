using System.Text;

namespace Forecourt.Desktop;

/// <summary>
/// Keeps the log in the data folder and repeats errors on the console. A full log replaces the previous full one.
/// </summary>
internal sealed class FileLog(string folder, TextWriter console) : ILogSink, IDisposable
{
    public const int SizeLimit = 512 * 1024;

    private readonly string path = Path.Combine(folder, "forecourt.log");
    private readonly Lock gate = new();
    private FileStream? file;

    // A line cut short by a full disk; the next one starts on a line of its own.
    private bool isTorn;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
                console.WriteLine(message);
            Keep(level, message);
        }
    }

    /// <summary>Keeps the line in the log alone, for a message that the player is shown in another way.</summary>
    public void WriteToFile(LogLevel level, string message)
    {
        lock (gate)
            Keep(level, message);
    }

    public void Dispose()
    {
        lock (gate)
            Close();
    }

    private void Keep(LogLevel level, string message)
    {
        try
        {
            var line = $"{(isTorn ? "\n" : "")}{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {message}\n";
            Append(Encoding.UTF8.GetBytes(line));
            isTorn = false;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A full disk must not end the game, and there is nowhere left to tell of it.
            Close();
            isTorn = true;
        }
    }

    private void Append(byte[] line)
    {
        file ??= Open();
        if (file.Position + line.Length > SizeLimit)
        {
            Close();
            File.Move(path, Path.ChangeExtension(path, "old.log"), overwrite: true);
            file = Open();
        }

        file.Write(line);
    }

    /// <summary>Unbuffered, so that a crash loses no line.</summary>
    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
