/*
 * Finds the skill that a breakdown calls for, shows it with its price and sells it. CreateGadget
 * must run first, because it stores the breakdown, skill and price that UpgradeButtonPushed uses.
 * A successful purchase sends the popup back to the ways of repairing the same breakdown.
 */
namespace Forecourt.Game.Garage;

/// <summary>Offers the tool that the player lacks for a breakdown.</summary>
public sealed class NeedGadgetController : Component
{
    public int totalPrice { get; private set; }
    public int myWeaknessId { get; private set; }
    public int skillId { get; private set; }
    public required Label gadgetNameText { get; init; }
    public required Label gadgetPriceText { get; init; }
    public required SkillBlockController skillBlockController { get; init; }
    public required ButtonAdvancedNoAnimator BuyButton { get; init; }
    public RepairPopupNewController? repairPopup { get; set; }

    public void CreateGadget(int weaknessId)
    {
        myWeaknessId = weaknessId;
        // Without an offer both values become 0, so no skill or price from an earlier breakdown is
        // left behind.
        var offer = RepairHelper.HowICanFixIt(weaknessId);
        (skillId, totalPrice) = (offer?.skillId ?? 0, offer?.totalPrice ?? 0);
        // Set on every call and in both directions, so a breakdown with an offer brings back the
        // button and card that one without had switched off.
        BuyButton.Enabled = offer is not null;
        skillBlockController.Object.SetActive(offer is not null);
        if (offer is null)
        {
            Log.Warning($"[NeedGadgetController] Не удалось определить способ ремонта для поломки id={weaknessId}");
            gadgetNameText.Text = gadgetPriceText.Text = "—";
            return;
        }

        Log.Info($"[NeedGadgetController] Для поломки {weaknessId} нужен скилл {skillId}, цена {totalPrice}");
        gadgetNameText.Text = $"<color=#ffc90a>{Texts.SkillName(skillId)}</color>";
        skillBlockController.BlockGenerator(skillId);
        gadgetPriceText.ShowPrice(totalPrice);
    }

    /// <summary>The price covers every level up to the needed one, so that level is the one granted.</summary>
    public void UpgradeButtonPushed()
    {
        // The money is checked before PayAndGrantSkill is tried, which gives a lack of money its
        // own log line, apart from a purchase that fails for another reason.
        if (!G.O.popupGUI.CanAfford(totalPrice))
        {
            Log.Warning("[NeedGadgetController] Недостаточно средств для покупки гаджета!");
        }
        else if (RepairHelper.PayAndGrantSkill(skillId, totalPrice))
        {
            Log.Info($"[NeedGadgetController] Списано {totalPrice}$, новый баланс: {G.O.PlayerData.money}$");
            // Runs only once the skill is granted. With no popup set the purchase still stands,
            // but the view does not change.
            repairPopup?.SellectHowToRepair(myWeaknessId);
        }
        else
        {
            Log.Warning("[NeedGadgetController] Не удалось купить/улучшить скилл.");
        }
    }
}
