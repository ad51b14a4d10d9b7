namespace Forecourt.Game.Services;

/// <summary>A desktop's games service: the player is the system's user, and a saved game is a file.</summary>
public sealed class FolderGamesService : Component, IGamesService
{
    private const int LargestSavedGame = 1 << 20;

    private readonly SideFile record = new("storage_cloud");
    private bool logsFailures;

    public required string Folder { get; init; }
    public required string UserName { get; init; }
    public string UserId => $"{UserName}@{IDevice.Current.Identifier}";
    public bool IsAuthenticated { get; private set; }

    public void Activate(bool debugLog) => logsFailures = debugLog;

    public void Authenticate(Action<bool> done) => CallAfter(0, () => done(IsAuthenticated = UserName.Length > 0));

    public void Open(string name, Action<SavedGameStatus, SavedGame?> done) => Attempt(
        () => AtomicFile.RemoveDrafts(Path.Combine(Directory.CreateDirectory(Folder).FullName, name)),
        status => done(status, status == SavedGameStatus.Success ? new SavedGame(name) : null));

    public void Read(SavedGame game, Action<SavedGameStatus, byte[]> done)
    {
        byte[] bytes = [];
        Attempt(() => bytes = ReadIfPresent(PathOf(game)), status => done(status, bytes));
    }

    /// <summary>
    /// Reads and replaces the file in one go. A record that cannot be written is no step undone: the caller saves it
    /// again, and the player is told only when the folder goes on refusing it.
    /// </summary>
    public void Commit(SavedGame game, Func<byte[], byte[]> update, Action<SavedGameStatus> done)
    {
        var path = PathOf(game);
        var status = !IsAuthenticated ? SavedGameStatus.AuthenticationError
            : record.TryWrite(path, () => update(ReadIfPresent(path))) ? SavedGameStatus.Success
            : SavedGameStatus.StorageError;
        CallAfter(0, () => done(status));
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
