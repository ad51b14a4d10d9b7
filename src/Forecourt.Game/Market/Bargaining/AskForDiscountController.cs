namespace Forecourt.Game.Market;

/// <summary>Picks the discount to ask for: once on the inspection screen, and again inside the bargain popup.</summary>
public sealed class AskForDiscountController : Component
{
    public const int EnergyPrice = 1;

    public SceneObject discountSelector { get; set; } = null!;
    public int CurrentValue { get; private set; } = 5;
    public required Label discountText { get; init; }
    public required SceneObject discountBlock { get; init; }
    public required SceneObject discountLockedBlock { get; init; }

    /// <summary>Set only on the picker inside the popup.</summary>
    public BargainPopupController? bargainPopupController { get; set; }

    /// <summary>
    /// Whether the player has the energy for one request, or else tells him. The seller's answer takes it, in the
    /// transaction that stores the price he gives.
    /// </summary>
    public static bool CanPayForRequest(string logWhenShort)
    {
        if (G.O.popupGUI.HasEnergy(EnergyPrice))
            return true;

        Log.Info(logWhenShort);
        return false;
    }

    public void UpdateDiscountText()
    {
        discountText.Text = $"{CurrentValue}%";
        PercentPicker.ShowChosen(discountSelector, CurrentValue);
    }

    /// <summary>The options open over the picker itself, where the second half of a double click must pick none.</summary>
    public void ActivateDiscountSelector()
    {
        discountSelector.SetActive(true);
        DoubleClickGuard.Pause(discountSelector);
    }

    public void SelectDiscount(SceneObject button)
    {
        if (button.Get<DiscountValue>() is not { } value)
            return;
        CurrentValue = value.GetDiscount();
        UpdateDiscountText();
        discountSelector.SetActive(false);
    }

    public void LockDiscountBlock()
    {
        discountLockedBlock.SetActive(true);
        discountSelector.SetActive(false);
        discountBlock.Alpha = 0;
    }

    /// <summary>Offers the request again, after one whose answer could not be stored.</summary>
    public void UnlockDiscountBlock()
    {
        discountLockedBlock.SetActive(false);
        discountBlock.Alpha = 1;
    }

    public void UpdateBargainPopupController()
    {
        if (bargainPopupController is null)
        {
            Log.Warning("[AskForDiscountController] BargainPopupController не назначен в инспекторе");
            return;
        }

        if (!CanPayForRequest("[AskForDiscountController] Недостаточно энергии для отправки значения скидки (нужно 1)"))
            return;
        DoubleClickGuard.Pause(Object.Parent!);
        bargainPopupController.discountValue = CurrentValue;
        bargainPopupController.PayAndAnswer();
        Log.Info($"[AskForDiscountController] Передано значение скидки {CurrentValue}% в BargainPopupController");
    }

    protected override void OnStart() => UpdateDiscountText();
}
