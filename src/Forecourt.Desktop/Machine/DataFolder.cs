/*
 * Claim makes the folder, proves that it can be written to, then opens a lock file that it shares
 * with nobody. The instance owns that open handle, and Dispose gives the folder up by closing it.
 */
namespace Forecourt.Desktop;

/// <summary>The folder of the save, held for one running copy of the game. The system frees it even after a kill.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FileStream claim;

    private DataFolder(string path, FileStream claim) => (Path, this.claim) = (path, claim);

    public string Path { get; }

    public static string Default() => SDL_GetPrefPath("", ForecourtGame.Title)
        ?? throw new StartupException($"Your user has no data folder ({SDL_GetError()}). Name one with --data-dir.");

    public static DataFolder Claim(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(path);
            // A throwaway file comes before the lock, because Lock takes an IOException for a
            // second copy of the game: a folder that refuses new files must fail here to get the
            // right message.
            File.Create(System.IO.Path.Combine(path, $"{Guid.NewGuid():N}.tmp"), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(path, Lock(path));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder '{path}' cannot be written to. Name another with --data-dir.");
        }
    }

    public void Dispose() => claim.Dispose();

    private static FileStream Lock(string path)
    {
        try
        {
            var file = System.IO.Path.Combine(path, "forecourt.lock");
            // The open handle is the claim, not the file: one left by an earlier run is simply
            // opened again.
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"{ForecourtGame.Title} is already running with the data folder '{path}'.");
        }
    }
}
