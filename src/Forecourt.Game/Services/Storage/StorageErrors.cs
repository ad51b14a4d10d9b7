namespace Forecourt.Game.Services;

/// <summary>
/// The one answer to a write that the data folder refused. The deal's own transaction has taken back what it wrote;
/// this tells the player, once however often it happens, and leaves the game running.
/// </summary>
public static class StorageErrors
{
    /// <summary>
    /// True when the fault was the storage's, once the game has started: the player is told of it, unless the game is
    /// ending. Before the start there is no game to go on with.
    /// </summary>
    public static bool Report(Exception exception)
    {
        var cause = StorageFaults.Of(exception);
        if (cause == StorageFault.None || G.O is null)
            return false;

        Log.Warning($"[Storage] A write failed, and what it changed was taken back ({cause}): {exception.Message}");

        // On the next frame, so that the popup opens over the screen that follows the failed step, if any, and the
        // room that the save's journal takes is given back before the same step is tried again.
        if (G.O.IsAlive)
        {
            Stage.Current.Post(() =>
            {
                if (cause == StorageFault.DiskFull && G.O is { IsAlive: true })
                    G.O.Metrics.MakeRoom();
                Tell(cause);
            });
        }

        return true;
    }

    /// <summary>Tells the player that a file beside the save is still refused, in the words of its text key.</summary>
    public static void TellOfSideFile(string textKey)
    {
        if (G.O is { IsAlive: true })
            Stage.Current.Post(() => Tell(popups => popups.ShowSideFileErrorPopup(textKey)));
    }

    /// <summary>A step that was not saved outweighs a file beside the save: words that call every step saved give way.</summary>
    private static void Tell(StorageFault cause)
    {
        if (Shown() is { Cause: StorageFault.None } sideFile)
            sideFile.ShowCause(cause);
        else
            Tell(popups => popups.ShowStorageErrorPopup(cause));
    }

    private static void Tell(Action<PopupGUI> show)
    {
        if (G.O is { IsAlive: true, popupGUI: { IsAlive: true } popups } && Shown() is null)
            show(popups);
    }

    /// <summary>The storage popup that is open and not on its way out, if any.</summary>
    private static StorageErrorController? Shown() =>
        G.O is { IsAlive: true, popupGUI: { IsAlive: true } popups }
            ? popups.container.Children.Select(popup => popup.Get<StorageErrorController>())
                .FirstOrDefault(popup => popup is { IsHiding: false })
            : null;
}
