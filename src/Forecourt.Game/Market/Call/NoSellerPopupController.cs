namespace Forecourt.Game.Market;

/// <summary>Tells the player that nobody came to the meeting.</summary>
public sealed class NoSellerPopupController : PopupController
{
    /// <summary>Takes away both dimmers: the one that the call left, and the popup's own.</summary>
    public void ClosePopup()
    {
        if (SceneManager.Current.FindObject(CallLayout.DimmerName) is { } background)
        {
            background.SetActive(false);
            Log.Info("[NoSellerPopupController] Background скрыт");
        }
        else
        {
            Log.Warning("[NoSellerPopupController] Объект 'Background' не найден");
        }

        Log.Info("[NoSellerPopupController] Уничтожаем окно отсутствия продавца");
        HideTutorialNew();
    }

    public override void Dismiss() => ClosePopup();
}
