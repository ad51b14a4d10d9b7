using System.Diagnostics;
using System.Globalization;

namespace Forecourt.Game.Services;

/// <summary>A desktop's games service: the player is the system's user, and a saved game is a file.</summary>
public sealed class FolderGamesService : Component, IGamesService
{
    private const int LargestSavedGame = 1 << 20;
    private const int LockPollMilliseconds = 10;

    /// <summary>Far longer than a write takes, and short enough for the game to go on at once if refused.</summary>
    private static readonly TimeSpan LongestWaitForLock = TimeSpan.FromSeconds(1);

    private readonly SideFile record = new("storage_cloud");
    private bool logsFailures;

    /// <summary>The last try found the record's lock held by another game for longer than a write waits.</summary>
    private bool isLockHeldTooLong;

    public required string Folder { get; init; }
    public required string UserName { get; init; }
    public string UserId => $"{UserName}@{IDevice.Current.Identifier}";
    public bool IsAuthenticated { get; private set; }

    public void Activate(bool debugLog) => logsFailures = debugLog;

    public void Authenticate(Action<bool> done) => CallAfter(0, () => done(IsAuthenticated = UserName.Length > 0));

    /// <summary>
    /// A folder that cannot be made counts as a refused write of the record, so it is told of alike. Drafts that a
    /// killed write of the record left are removed.
    /// </summary>
    public void Open(string name, Action<SavedGameStatus, SavedGame?> done)
    {
        var game = new SavedGame(name);
        var path = PathOf(game);
        var status = !IsAuthenticated ? SavedGameStatus.AuthenticationError
            : record.TryFor(path, MakeFolder) ? SavedGameStatus.Success
            : SavedGameStatus.StorageError;
        CallAfter(0, () => done(status, status == SavedGameStatus.Success ? game : null));

        void MakeFolder()
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.RemoveDrafts(path);
        }
    }

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]> done)
    {
        byte[] bytes = [];
        Attempt(() => bytes = ReadIfPresent(PathOf(game)), status => done(status, bytes));
    }

    /// <summary>
    /// Reads and replaces the file in one go, which no other game that shares the folder can enter. A record that
    /// cannot be written is no step undone: the caller saves it again, and the player is told only when the folder goes
    /// on refusing it.
    /// </summary>
    public void Commit(SavedGame game, Func<byte[], byte[]> update, Action<SavedGameStatus> done)
    {
        var path = PathOf(game);
        var status = !IsAuthenticated ? SavedGameStatus.AuthenticationError
            : record.TryWrite(path, () => update(ReadIfPresent(path)), () => Lock(path)) ? SavedGameStatus.Success
            : SavedGameStatus.StorageError;
        CallAfter(0, () => done(status));
    }

    /// <summary>
    /// Keeps every other game out of the record, waiting a while for one that is writing it. The lock is the
    /// system's on an open file, so it ends with the process that holds it, however that ends. Nothing is written to
    /// the file, so one that may only be read, as another user's, locks as well. Once a game has held it too long,
    /// as one that was stopped, the steps after do not wait for it again until it has been got: each would freeze.
    /// </summary>
    private FileStream Lock(string path)
    {
        var lockPath = path + ".lock";
        var longestWait = isLockHeldTooLong ? TimeSpan.Zero : LongestWaitForLock;
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                var held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
                isLockHeldTooLong = false;
                return held;
            }
            catch (IOException inUse) when (IsInUse(inUse) && waited.Elapsed < longestWait)
            {
                Thread.Sleep(LockPollMilliseconds);
            }
            catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
            {
                var seconds = waited.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture);
                var why = !IsInUse(refusal) ? "it was refused"
                    : isLockHeldTooLong ? "another game still holds it"
                    : $"another game held it for {seconds} s";
                isLockHeldTooLong = IsInUse(refusal);
                Log.Warning($"[Cloud] The record was left as it is, for \"{lockPath}\" could not be locked ({why}); " +
                    "it is written again at the next chance");
                throw;
            }
        }

        // A file held by another is the one fault that passes; a folder or a right that is missing does not.
        static bool IsInUse(Exception refusal) => refusal is IOException
                and not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
            && StorageFaults.OfFile(refusal) != StorageFault.DiskFull;
    }

    private static byte[] ReadIfPresent(string path)
    {
        if (!Path.Exists(path))
            return [];
        return new FileInfo(path).Length <= LargestSavedGame
            ? File.ReadAllBytes(path)
            : throw new IOException($"\"{path}\" is too large to be a saved game.");
    }

    private string PathOf(SavedGame game) => Path.Combine(Folder, game.Name);

    private void Attempt(Action work, Action<SavedGameStatus> done)
    {
        var status = IsAuthenticated ? Run(work) : SavedGameStatus.AuthenticationError;
        CallAfter(0, () => done(status));
    }

    private SavedGameStatus Run(Action work)
    {
        try
        {
            work();
            return SavedGameStatus.Success;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            if (!StorageErrors.Report(failure) && logsFailures)
                Log.Warning("[Games] " + failure.Message);
            return SavedGameStatus.StorageError;
        }
    }
}
