/*
 * Offers a skill that the player lacks and completes its purchase. ShowBuyGadget stores the id in
 * selectedSkillId, and both BuySkillAction, which takes money, and SkillBuySuccess, which takes
 * none, raise that skill by a level. BackButtonAction then clears the id and returns to the
 * actions.
 */
namespace Forecourt.Game.Market;

// The page that offers the first tool of a skill group.
public sealed partial class TroubleshootingPopup
{
    public required SkillBlockController gadgetNeedBlockImage { get; init; }
    public required Label gadgetNeedBlockName { get; init; }
    public required Label gadgetNeedDescription { get; init; }
    public required Label gadgetNeedBlockPrice { get; init; }
    public required SceneObject buySkillCoinsButton { get; init; }

    /// <summary>The skill on offer, or 0 while another page is shown.</summary>
    public int selectedSkillId { get; private set; }

    public void ShowBuyGadget(int skillId)
    {
        selectedSkillId = skillId;
        if (SkillTree.Find(skillId) is { } skill)
            Present(skill, gadgetNeedBlockImage, gadgetNeedBlockName, gadgetNeedDescription);

        var price = RepairHelper.GetSkillUpgradePrice(skillId);
        gadgetNeedBlockPrice.ShowPrice(price);
        // With a price of 0 or less there is no button to pay with coins.
        buySkillCoinsButton.SetActive(price > 0);

        smoothAutoSizer.Hide(DiagnosisBlock.Part, DiagnosisBlock.Faults, DiagnosisBlock.Clean, DiagnosisBlock.Actions);
        smoothAutoSizer.Show(DiagnosisBlock.NeededTool);
        TurnTo(Page.Tool);
    }

    public void BuySkillAction()
    {
        var price = RepairHelper.GetSkillUpgradePrice(selectedSkillId);
        if (selectedSkillId <= 0 || price == 0)
            return;

        // A negative price is refused like a lack of money. Money equal to the price is enough:
        // 500 buys at 500.
        if (price < 0 || G.O.PlayerData.money < price)
        {
            G.O.popupGUI.ShowNotEnoughMoneyPopup();
            return;
        }

        // The page turns only once the purchase is stored.
        G.O.Metrics.InTransaction(() =>
        {
            G.O.PlayerData.changeMoney(-price);
            RepairHelper.BuyOrUpgradeSkillToNextLevel(selectedSkillId);
        });
        BackButtonAction();
    }

    public void SkillBuySuccess()
    {
        // BackButtonAction sets the id to 0, so a repeated call ends here without another level.
        if (selectedSkillId <= 0)
            return;
        RepairHelper.BuyOrUpgradeSkillToNextLevel(selectedSkillId);
        BackButtonAction();
    }
}
