namespace Forecourt.Game.Market;

/// <summary>One way of checking a part: a tool to use, a tool to buy, or one already used on this car.</summary>
public sealed class TroubleshootActionButton : Component
{
    public required Label name { get; init; }
    public required Label groupName { get; init; }
    public required SkillBlockController skillIcon { get; init; }

    /// <summary>The energy that a use costs. Only a tool that can be used shows it.</summary>
    public Label? price { get; init; }

    public int skillID { get; private set; }
    public TroubleshootingPopup? parent { get; private set; }

    public void Offer(Skills skill, TroubleshootingPopup popup)
    {
        (skillID, parent) = (skill.id, popup);
        Object.Name += $"_{skill.id}";
        name.Text = Texts.SkillName(skill.id);
        groupName.Text = Texts.SkillGroupName(skill.skill_group);
        skillIcon.BlockGenerator(skill.id);
        price?.Text = $"-{skill.energy}";
        if (price is not null)
            Object.UnusableWithoutEnergy(() => skill.energy);
    }

    public void OnClickAction()
    {
        if (parent is { IsAlive: true })
            parent.OnActionButtonClick(skillID);
    }
}
