using System.Diagnostics;
using System.Globalization;

namespace Forecourt.Game.Services;

/// <summary>A desktop's games service: the player is the system's user, and a saved game is a file.</summary>
public sealed class FolderGamesService : Component, IGamesService
{
    private const int LockPollMilliseconds = 10;

    /// <summary>Far longer than a write takes, and short enough for the game to go on at once if refused.</summary>
    private static readonly TimeSpan LongestWaitForLock = TimeSpan.FromSeconds(1);

    /// <summary>
    /// A lock that another holds: EWOULDBLOCK on Linux and on macOS, and the sharing and lock violations of Windows.
    /// </summary>
    private static readonly int[] HeldByAnother = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly SideFile record = new("storage_cloud");

    /// <summary>The last try found the record's lock held by another game for longer than a write waits.</summary>
    private bool isLockHeldTooLong;

    public required string Folder { get; init; }
    public required string UserName { get; init; }
    public string UserId => $"{UserName}@{IDevice.Current.Identifier}";
    public bool IsAuthenticated { get; private set; }

    /// <summary>Refusals are logged whatever the debug log; it adds where the saved games are kept.</summary>
    public void Activate(bool debugLog)
    {
        if (debugLog)
            Log.Info($"[Games] Saved games are kept in \"{Folder}\"");
    }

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

    /// <summary>A record that cannot be read, as a folder in its place, is refused, and told of as a write.</summary>
    public void Read(SavedGame game, Action<SavedGameStatus, byte[]> done)
    {
        var bytes = IsAuthenticated ? record.TryRead(PathOf(game)) : [];
        var status = !IsAuthenticated ? SavedGameStatus.AuthenticationError
            : bytes is null ? SavedGameStatus.StorageError
            : SavedGameStatus.Success;
        CallAfter(0, () => done(status, bytes ?? []));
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
            : record.TryWrite(path, update, () => Lock(path)) ? SavedGameStatus.Success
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

        // A file that another holds is the one refusal that passes; a folder, a right or a disk that takes no writes
        // does not, and nothing waits for it.
        static bool IsInUse(Exception refusal) => refusal is IOException && HeldByAnother.Contains(refusal.HResult);
    }

    private string PathOf(SavedGame game) => Path.Combine(Folder, game.Name);
}
