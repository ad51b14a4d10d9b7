namespace Forecourt.Game.Services;

/// <summary>Tells the player that his last step could not be saved, and why.</summary>
public sealed class StorageErrorController : PopupController
{
    public required Label CauseText { get; init; }

    public StorageFault Cause { get; private set; }

    public void ShowCause(StorageFault cause)
    {
        Cause = cause;
        CauseText.Text = Texts.Get(cause == StorageFault.DiskFull ? "storage_disk_full" : "storage_unwritable");
    }
}
