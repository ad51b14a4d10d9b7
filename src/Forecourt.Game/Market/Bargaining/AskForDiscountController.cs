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

    /// <summary>Takes the energy for one request, or tells the player that he has none.</summary>
    public static bool PayForRequest(string logWhenShort)
    {
        if (!G.O.popupGUI.HasEnergy(EnergyPrice))
        {
            Log.Info(logWhenShort);
            return false;
        }

        G.O.PlayerData.changeEnery(-EnergyPrice);
        return true;
    }

    public void UpdateDiscountText() => discountText.Text = $"{CurrentValue}%";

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

    public void UpdateBargainPopupController()
    {
        if (bargainPopupController is null)
        {
            Log.Warning("[AskForDiscountController] BargainPopupController не назначен в инспекторе");
            return;
        }

        if (!PayForRequest("[AskForDiscountController] Недостаточно энергии для отправки значения скидки (нужно 1)"))
            return;
        DoubleClickGuard.Pause(Object.Parent!);
        bargainPopupController.discountValue = CurrentValue;
        bargainPopupController.AnswerGenerator();
        Log.Info($"[AskForDiscountController] Передано значение скидки {CurrentValue}% в BargainPopupController");
    }

    protected override void OnStart() => UpdateDiscountText();
}
