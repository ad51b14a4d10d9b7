namespace Forecourt.Game.Services;

/// <summary>Tells the player that his last step could not be saved, and why.</summary>
public sealed class StorageErrorController : PopupController
{
    public required Label TitleText { get; init; }

    public required Label CauseText { get; init; }

    /// <summary>None while the popup tells only of a file beside the save.</summary>
    public StorageFault Cause { get; private set; }

    public void ShowCause(StorageFault cause)
    {
        Cause = cause;
        TitleText.Text = Texts.Get("storage_error_title");
        CauseText.Text = Texts.Get(cause == StorageFault.DiskFull ? "storage_disk_full" : "storage_unwritable");
    }

    /// <summary>The step was saved, and only the file beside the save that the key names was not.</summary>
    public void ShowSideFile(string textKey)
    {
        TitleText.Text = Texts.Get($"{textKey}_title");
        CauseText.Text = Texts.Get(textKey);
    }
}
