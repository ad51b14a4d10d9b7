using Microsoft.Data.Sqlite;

namespace Forecourt.Game.Data;

/// <summary>Why the data folder refused a write. Faults of the game's own making are none of these.</summary>
public enum StorageFault
{
    None,
    DiskFull,
    Unwritable,
}

/// <summary>A file of the data folder that could not be written. No part of the new content was kept.</summary>
public sealed class StorageException(StorageFault cause, Exception inner) : IOException(inner.Message, inner)
{
    public StorageFault Cause { get; } = cause;
}

public static class StorageFaults
{
    private const int SqliteFull = 13;

    // SQLite's primary codes for a file that cannot be written: permission, busy, locked, read-only, I/O, open.
    private static readonly int[] SqliteUnwritable = [3, 5, 6, 8, 10, 14];

    // ENOSPC, EDQUOT on Linux and on macOS, and the two Windows codes of a full disk.
    private static readonly int[] NoSpace = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    /// <summary>The storage's part in the exception or in one of its causes.</summary>
    public static StorageFault Of(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            switch (exception)
            {
                case StorageException file:
                    return file.Cause;
                case SqliteException { SqliteErrorCode: SqliteFull }:
                    return StorageFault.DiskFull;
                case SqliteException database when SqliteUnwritable.Contains(database.SqliteErrorCode):
                    return StorageFault.Unwritable;
            }
        }

        return StorageFault.None;
    }

    /// <summary>The cause of a failed file write.</summary>
    public static StorageFault OfFile(Exception exception) =>
        NoSpace.Contains(exception.HResult) ? StorageFault.DiskFull : StorageFault.Unwritable;
}
