/*
 * Builds the popup for a meeting without a seller; the controller is made first, because the
 * button needs its ClosePopup, and is then attached to the frame.
 */
namespace Forecourt.Game.Market;

internal static class NoSellerLayout
{
    public static NoSellerPopupController Build()
    {
        var popup = new NoSellerPopupController();
        return PopupFrame.Build("NoSellerPopup",
                PopupFrame.Header("no_seller_title"),
                Pictures.Banner("empty-kerb"),
                Labels.Body(textKey: "no_seller_text"),
                Buttons.Primary("BackToAdvertsButton", textKey: "no_seller_back").OnClick(popup.ClosePopup))
            .Add(popup);
    }
}
