namespace Forecourt.Game.Core;

/// <summary>The game cannot start. The message is meant for the player; the log keeps it in English.</summary>
public sealed class StartupException(StartupText text, Exception? cause = null) : Exception(text.ToString(), cause)
{
    /// <summary>A message that is never put in the player's language, as one for the command line.</summary>
    public StartupException(string message, Exception? cause = null) : this(StartupText.AsItIs(message), cause)
    {
    }

    public StartupText Text => text;
}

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
            : !IsWritable(save) ? new StartupText("refusal_save_read_only", "The save \"{0}\" cannot be written to. "
                + "Give your user the right to write to it, and start again. It was left as it is; or move it away to "
                + "start a new game.", save)
            : !SqliteDatabase.IsSound(save) ? new StartupText("refusal_save_damaged", "The save \"{0}\" is damaged. It "
                + "was left as it is; move it away to start a new game.", save)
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
            throw new StartupException(new StartupText("refusal_folder_not_writable",
                "The data folder \"{0}\" cannot be written to: {1}", directory, exception.Message), exception);
        }

        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(new StartupText("refusal_folder_in_use",
                "Another copy of {0} is already using \"{1}\".", ForecourtGame.Title, directory), exception);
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
