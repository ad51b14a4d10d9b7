/*
 * Shows one skill group as a shop card and sells its next step. SetGadgetData picks the skill to
 * show, sets the flags for new and top level, and fills the texts, price and buttons from them.
 * BuySimpleUpgrade charges the price, grants the offered skill and calls SetGadgetData again, so
 * the card moves on to the next offer. The flags and UpgradePrice must therefore come from the
 * same refresh as the skill on show.
 */
namespace Forecourt.Game.Garage;

/// <summary>A shop card, which offers the next step in one skill group.</summary>
public sealed class GadgetBlockController : Component
{
    public required Label gadgetNameText { get; init; }
    public required Label gadgetLevelText { get; init; }
    public required Label gadgetDescriptionText { get; init; }
    public required Label gadgetEffectText { get; init; }
    public required SkillBlockController skillBlockController { get; init; }
    public required SceneObject LevelUpBtn { get; init; }
    public required SceneObject BuyBtn { get; init; }
    public required Label UpdatePriceText { get; init; }
    public required Label BuyPriceText { get; init; }

    /// <summary>
    /// The price of the current offer, for a first purchase as well as an upgrade. It keeps its
    /// last value when there is no offer.
    /// </summary>
    public int UpgradePrice { get; private set; }
    public int currentSkillID { get; private set; }
    public int currentSkillGroupId { get; private set; }

    /// <summary>The player owns nothing of the group.</summary>
    public bool isNewSkill { get; private set; }

    /// <summary>The player owns the group's top level.</summary>
    public bool isLastSkill { get; private set; }

    /// <summary>The skill that the card's button would buy.</summary>
    private Skills? Offer => SkillTree.Find(currentSkillID) is not { } shown ? null
        : isNewSkill ? shown
        : SkillTree.AtLevel(shown.skill_group, shown.level + 1);

    public void SetGadgetData(int skillGroupId)
    {
        (currentSkillID, currentSkillGroupId) = (DetermineSkillID(skillGroupId), skillGroupId);
        GenerateGadgetName(currentSkillID);
        GenerateGadgetDescription(currentSkillID);
        GenerateGadgetEffect(currentSkillID);
        // Without a skill to show, the three texts above get their fallbacks, while the level,
        // skill card and buttons are left as they were.
        if (currentSkillID <= 0)
            return;
        SetGadgetLevelText(currentSkillID);
        GenerateSkillBlock(currentSkillID);
        ActionButtonsController();
    }

    /// <summary>The owned skill, or else the one with which the shop starts the group.</summary>
    public int DetermineSkillID(int skillGroupId)
    {
        var owned = SkillTree.Find(SkillTree.OwnedRow(skillGroupId)?.skillID ?? 0);
        var group = SkillTree.Group(skillGroupId);
        // The two record groups start at their highest level, the others at their lowest. With
        // levels 1 to 3, a record group offers 3 at once and is complete after one purchase, while
        // another group offers 1, then 2, then 3. An empty group gives null and so id 0.
        var first = skillGroupId is SkillGroup.PoliceRecords or SkillGroup.OwnerRecords
            ? group.MaxBy(skill => skill.level)
            : group.MinBy(skill => skill.level);
        isNewSkill = owned is null && first is not null;
        // The top is recognised by the absence of a next level, so a gap in the group's levels
        // would also end its upgrades.
        isLastSkill = owned is not null && SkillTree.AtLevel(skillGroupId, owned.level + 1) is null;
        return (owned ?? first)?.id ?? 0;
    }

    public void GenerateGadgetName(int skillId) =>
        gadgetNameText.Text = $"<color=#ffc90a>{Texts.SkillName(skillId)}</color>";

    public void GenerateGadgetDescription(int skillId) =>
        gadgetDescriptionText.Text = $"<color=#d6d6d6>{G.O.L10n.GetTextOr<L10nTypes.SkillsDesc>(skillId, "—")}</color>";

    /// <summary>
    /// A diagnostic skill shows its chance of a find; a repair skill shows chance, price cut and
    /// speed gain. Another type or an unknown id clears the text.
    /// </summary>
    public void GenerateGadgetEffect(int skillId) => gadgetEffectText.Text = SkillTree.Find(skillId) switch
    {
        { type: (int)SkillType.Diagnostic } skill =>
            $"{Texts.Get("probability_find")}: <color=#FDBF0C>{skill.repare_chance_percent}%</color>",
        { type: (int)SkillType.Repair } skill =>
            $"{Texts.Get("probability")}:<color=#C8FF69> {skill.repare_chance_percent}%</color><space=1em>"
            + $"{Texts.Get("price").ToLowerInvariant()}:"
            + $"<color=#C8FF69> -{skill.repare_price_percent}%</color><space=1em>"
            + $"{Texts.Get("speed")}:<color=#C8FF69> +{skill.repare_time_percent}%</color>",
        _ => "",
    };

    public void SetGadgetLevelText(int skillId) => gadgetLevelText.Text = $"{SkillTree.Find(skillId)?.level}";

    public void GenerateSkillBlock(int skillId) => skillBlockController.BlockGenerator(skillId);

    public void ActionButtonsController()
    {
        // A new skill shows the buy button, an owned one below the top shows the upgrade button,
        // and an owned top level shows neither.
        BuyBtn.SetActive(isNewSkill);
        LevelUpBtn.SetActive(!isNewSkill && !isLastSkill);
        // The price is stored as it is shown, so the amount on the button is the amount that
        // BuySimpleUpgrade charges.
        if (Offer is { } offer)
            (isNewSkill ? BuyPriceText : UpdatePriceText).ShowPrice(UpgradePrice = offer.money);
    }

    public void BuySimpleUpgrade()
    {
        if (Offer is not { } offer)
            return;

        var player = G.O.PlayerData;
        Log.Info($"[BuySimpleUpgrade] Проверка денег: у игрока {player.money}$, требуется {UpgradePrice}$");
        if (!G.O.popupGUI.CanAfford(UpgradePrice))
        {
            Log.Warning("[BuySimpleUpgrade] Недостаточно средств для покупки или апгрейда!");
            return;
        }

        // Declared outside the transaction because the lambda fills it and the log line below
        // reads it.
        var row = default(MetricSkills);
        // The charge and the grant share one transaction, so that they are stored together.
        G.O.Metrics.InTransaction(() =>
        {
            player.changeMoney(-UpgradePrice);
            row = SkillTree.Grant(offer);
        });
        Log.Info($"[BuySimpleUpgrade] Списано {UpgradePrice}$, новый баланс: {player.money}$");
        // The flag still describes the state before the purchase. It changes in SetGadgetData
        // below, so this check has to come first.
        if (isNewSkill)
        {
            Log.Info("[GadgetBlockController] Добавлен новый скилл "
                + $"id={row!.id}, group={row.skill_group}, skillID={row.skillID}");
        }
        SetGadgetData(currentSkillGroupId);
        // After a first purchase the upgrade button can appear at once in the same row. The pause
        // keeps the second click of a double click from buying the next level as well.
        DoubleClickGuard.Pause(LevelUpBtn);
    }
}
