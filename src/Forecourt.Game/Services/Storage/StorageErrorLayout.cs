/*
 * Builds the popup that tells of a refused write. The title and cause labels get no words here:
 * they are shared with the controller, whose ShowCause or ShowSideFile must fill them in.
 */
namespace Forecourt.Game.Services;

internal static class StorageErrorLayout
{
    public static StorageErrorController Build()
    {
        var title = Labels.Title();
        var cause = Labels.Body("Cause");
        var popup = new StorageErrorController { TitleText = title, CauseText = cause };
        return PopupFrame.Build("StorageErrorPopup",
                PopupFrame.Header(title.Flexible()),
                Pictures.Banner("full-box"),
                cause,
                Buttons.Primary("StorageErrorOkButton", textKey: "storage_error_ok").OnClick(popup.Hide))
            .Add(popup);
    }
}
