namespace Forecourt.Game.Services;

internal static class StorageErrorLayout
{
    public static StorageErrorController Build()
    {
        var cause = Labels.Body("Cause");
        var popup = new StorageErrorController { CauseText = cause };
        return PopupFrame.Build("StorageErrorPopup",
                PopupFrame.Header("storage_error_title"),
                Pictures.Banner("full-box"),
                cause,
                Buttons.Primary("StorageErrorOkButton", textKey: "storage_error_ok").OnClick(popup.Hide))
            .Add(popup);
    }
}
