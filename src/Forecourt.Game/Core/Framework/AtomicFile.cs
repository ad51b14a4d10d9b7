using System.Diagnostics;
using System.Globalization;

namespace Forecourt.Game.Core;

public static class AtomicFile
{
    private const string DraftEnd = ".tmp";

    /// <summary>Leaves either the old file or the whole new one, whenever the process is killed.</summary>
    /// <exception cref="StorageException">The file could not be written. The old one is left, and no draft.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var draft = DraftOf(path);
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

    /// <summary>
    /// Deletes the drafts of <paramref name="path"/> that a killed process left, and no other file. A draft whose
    /// process still runs, as another game's that shares the folder, is its own.
    /// </summary>
    public static void RemoveDrafts(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = Path.GetFileName(path) + ".";
        try
        {
            foreach (var draft in Directory.EnumerateFiles(folder, prefix + "*" + DraftEnd))
            {
                var id = Path.GetFileName(draft)[prefix.Length..^DraftEnd.Length];
                if (id.Length > 0 && id.All(char.IsAsciiDigit)
                    && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var processId)
                    && !IsWriting(processId, File.GetLastWriteTimeUtc(draft)))
                {
                    Log.Info($"[AtomicFile] {draft} was left by a write that did not end, and is deleted");
                    TryDelete(draft);
                }
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that is missing or cannot be read holds no draft that this game could delete.
        }
    }

    /// <summary>The name of this process's draft of <paramref name="path"/>.</summary>
    public static string DraftOf(string path) => DraftOf(path, Environment.ProcessId);

    private static string DraftOf(string path, int processId) => $"{path}.{processId}{DraftEnd}";

    /// <summary>Whether the process of that id began before the draft was last written, and still runs.</summary>
    private static bool IsWriting(int processId, DateTime lastWritten)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return process.StartTime.ToUniversalTime() <= lastWritten;
        }
        catch (Exception gone) when (gone is ArgumentException or InvalidOperationException
            or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            return false;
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
