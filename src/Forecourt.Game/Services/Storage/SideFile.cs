namespace Forecourt.Game.Services;

/// <summary>
/// A file beside the save that is read and written whole, as the notification schedule and the cloud record are. The
/// save holds every step without it, so each such file follows one rule, kept here:
/// <list type="bullet">
/// <item>a read or a write that is refused takes nothing back, and its owner tries it again at the next step that
/// needs it;</item>
/// <item>the player is told, in the words of the file's text key, once the refusals go on;</item>
/// <item>the file is written only when what it holds changes;</item>
/// <item>what could not be read is never replaced or deleted: a folder, or a file larger than the game writes, may
/// be none of the game's.</item>
/// </list>
/// </summary>
public sealed class SideFile(string textKey)
{
    /// <summary>Refusals in a row before the player is told, once until the file is written again.</summary>
    public const int RefusalsBeforeTelling = 3;

    /// <summary>Far more than the game writes into any such file; a larger one is not of its making.</summary>
    public const int LargestFile = 1 << 20;

    private int refusals;

    /// <summary>What the file held when it was last read or written here, or null before that.</summary>
    private byte[]? held;

    /// <summary>The last read or write was refused, so the file may not hold what its owner holds.</summary>
    public bool IsRefused => refusals > 0;

    /// <summary>The file's bytes, and none when it is missing; null when the read was refused.</summary>
    public byte[]? TryRead(string path)
    {
        byte[]? bytes = null;
        return TryFor(path, "read", () => bytes = Read(path)) ? held = bytes : null;
    }

    /// <summary>
    /// Replaces the file whole with the bytes, unless it holds them already. A file that has not been read here is
    /// read first, so that one which cannot be is left as it is.
    /// </summary>
    public bool TryWrite(string path, byte[] bytes) =>
        TryWrite(path, _ => bytes, hold: null, readsAgain: false);

    /// <summary>
    /// Replaces the file whole with what <paramref name="update"/> makes of what it holds, read just before, unless
    /// that is what it holds. What <paramref name="hold"/> gives, if anything, is held from before the read until the
    /// file is replaced.
    /// </summary>
    public bool TryWrite(string path, Func<byte[], byte[]> update, Func<IDisposable>? hold) =>
        TryWrite(path, update, hold, readsAgain: true);

    /// <summary>Does what the file's next read or write needs, as making its folder. A refusal counts as one.</summary>
    public bool TryFor(string path, Action work) => TryFor(path, "written", work);

    private bool TryWrite(string path, Func<byte[], byte[]> update, Func<IDisposable>? hold, bool readsAgain)
    {
        var isWritten = TryFor(path, "written", () =>
        {
            using (hold?.Invoke())
            {
                var current = readsAgain || held is null ? Read(path) : held;
                var bytes = update(current);
                if (!bytes.AsSpan().SequenceEqual(current))
                    AtomicFile.Write(path, bytes);
                held = bytes;
            }
        });
        if (isWritten && refusals > 0)
            Log.Info($"[Storage] {Path.GetFileName(path)} holds what the game holds again");
        refusals = isWritten ? 0 : refusals;
        return isWritten;
    }

    private bool TryFor(string path, string done, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            refusals++;
            // A read that is refused says why in the system's words alone: the causes are those of a write.
            var why = refusal is ForeignFileException || done == "read" ? refusal.Message
                : $"{(refusal is StorageException { Cause: var known } ? known : StorageFaults.OfFile(refusal))}: "
                    + refusal.Message;
            Log.Warning($"[Storage] {Path.GetFileName(path)} could not be {done} ({why}); it is tried again at the " +
                "next step, and the save itself holds every step");
            if (refusals == RefusalsBeforeTelling)
                StorageErrors.TellOfSideFile(textKey);
            return false;
        }
    }

    /// <summary>The file's bytes, or none when it is missing.</summary>
    /// <exception cref="ForeignFileException">A folder, or a file larger than the game writes, is there.</exception>
    private static byte[] Read(string path)
    {
        if (Directory.Exists(path))
            throw new ForeignFileException($"\"{path}\" is a folder, which the game leaves as it is");
        if (!File.Exists(path))
            return [];

        // Read through one handle, so that the length checked is that of the file read.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.Length > LargestFile)
            throw new ForeignFileException($"\"{path}\" holds {file.Length} bytes, more than the game ever writes " +
                "there, and is left as it is");
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>What stands at the file's place is not the game's to read or to replace.</summary>
    private sealed class ForeignFileException(string message) : IOException(message);
}
