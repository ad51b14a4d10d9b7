namespace Forecourt.Game.Core;

/// <summary>The game cannot start. The message is meant for the player.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>Holds the data folder for this copy of the game, for as long as it lives.</summary>
public sealed class DataFolder : Component
{
    public const string SaveName = "metrics.bytes";

    private const string LockName = "forecourt.lock";

    private readonly FileStream claim;
    private readonly string directory;

    private DataFolder(FileStream claim, string directory) => (this.claim, this.directory) = (claim, directory);

    public static string PathOf(string name) => Path.Combine(IDevice.Current.DataDirectory, name);

    /// <summary>Makes sure that the folder is writable, is not in use and holds no damaged save.</summary>
    public static DataFolder Claim(string directory)
    {
        var claim = Lock(directory);
        var save = Path.Combine(directory, SaveName);

        // Writability comes first: SQLite would leave its side files beside a save that it may only read.
        var refusal = !Path.Exists(save) ? null
            : !IsWritable(save) ? $"The save \"{save}\" cannot be written to. Give your user the right to write to "
                + "it, and start again. It was left as it is; or move it away to start a new game."
            : !SqliteDatabase.IsSound(save) ? $"The save \"{save}\" is damaged. It was left as it is; move it away "
                + "to start a new game."
            : null;
        if (refusal is null)
            return new DataFolder(claim, directory);

        claim.Dispose();
        throw new StartupException(refusal);
    }

    /// <summary>Deletes a probe of the folder that a kill left, once the log can tell of it.</summary>
    protected override void OnCreate() => AtomicFile.RemoveDrafts(Path.Combine(directory, LockName));

    protected override void OnDestroy() => claim.Dispose();

    private static FileStream Lock(string directory)
    {
        var path = Path.Combine(directory, LockName);
        try
        {
            // The probe is named as a draft of the lock, so that the next start deletes one that a kill left.
            Directory.CreateDirectory(directory);
            File.Create(AtomicFile.DraftOf(path), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder \"{directory}\" cannot be written to: {exception.Message}",
                exception);
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Another copy of {ForecourtGame.Title} is already using \"{directory}\".",
                exception);
        }
    }

    private static bool IsWritable(string path)
    {
        try
        {
            File.OpenHandle(path, access: FileAccess.ReadWrite, share: FileShare.ReadWrite).Dispose();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
