namespace Forecourt.Game.Services;

/// <summary>
/// A file beside the save that is written whole, as the notification schedule and the cloud record are. The save holds
/// every step without it, so a write that the folder refuses takes nothing back: its owner writes the file again at
/// the next chance, and the player is told only when the refusals go on.
/// </summary>
public sealed class SideFile(string textKey)
{
    /// <summary>Refusals in a row before the player is told, once until the file is written again.</summary>
    public const int RefusalsBeforeTelling = 3;

    private int refusals;

    /// <summary>The last write was refused, so the file does not hold what its owner holds.</summary>
    public bool IsUnsaved => refusals > 0;

    /// <summary>Replaces the file whole. False when the folder refused it; the old file is left.</summary>
    public bool TryWrite(string path, byte[] bytes) => TryWrite(path, () => bytes);

    /// <summary>
    /// Replaces the file whole with what <paramref name="make"/> gives; it may read the old one. What
    /// <paramref name="hold"/> gives, if anything, is held from before the read until the file is replaced.
    /// </summary>
    public bool TryWrite(string path, Func<byte[]> make, Func<IDisposable>? hold = null)
    {
        var isWritten = TryFor(path, () =>
        {
            using (hold?.Invoke())
                AtomicFile.Write(path, make());
        });
        if (isWritten && refusals > 0)
            Log.Info($"[Storage] {Path.GetFileName(path)} is written again");
        refusals = isWritten ? 0 : refusals;
        return isWritten;
    }

    /// <summary>Does what the file's next write needs, as making its folder. A refusal counts as the write's.</summary>
    public bool TryFor(string path, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            refusals++;
            var cause = refusal is StorageException { Cause: var known } ? known : StorageFaults.OfFile(refusal);
            Log.Warning($"[Storage] {Path.GetFileName(path)} could not be written ({cause}), and is written " +
                $"again at the next chance; the save itself holds every step: {refusal.Message}");
            if (refusals == RefusalsBeforeTelling)
                StorageErrors.TellOfSideFile(textKey);
            return false;
        }
    }
}
