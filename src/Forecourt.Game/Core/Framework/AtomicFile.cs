namespace Forecourt.Game.Core;

public static class AtomicFile
{
    /// <summary>Leaves either the old file or the whole new one, whenever the process is killed.</summary>
    /// <exception cref="StorageException">The file could not be written. The old one is left, and no draft.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            TryDelete(draft);
            throw new StorageException(StorageFaults.OfFile(failure), failure);
        }
    }

    private static void TryDelete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[AtomicFile] {draft} is left behind: {failure.Message}");
        }
    }
}
