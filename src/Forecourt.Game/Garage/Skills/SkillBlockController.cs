/*
 * Fills the card of one skill. BlockGenerator picks the ground by level, then the tool picture and
 * the chance by the skill's type, and lastly an edge colour that matches the ground. Each lookup
 * tolerates an unknown id by leaving that part of the card as it was.
 */
namespace Forecourt.Game.Garage;

/// <summary>The card of one skill: its tool on a ground that tells the level, and its chance.</summary>
public sealed class SkillBlockController : Component
{
    public required Sprite bg1 { get; init; }
    public required Sprite bg2 { get; init; }
    public required Sprite bg3 { get; init; }
    public required Image blockBG { get; init; }
    public required Image blockIcon { get; init; }
    public required Label ProcentTXT { get; init; }
    public required UiEffect Edge { get; init; }

    public static Skills? GetSkillRow(int skillId) => G.O.Dictionary.GetRowData<Skills>(skillId, out _);

    public void BlockGenerator(int skillId)
    {
        BGSelector(skillId);
        IconSelector(skillId);
        ProcentSelector(skillId);
        // Has to come last, because it reads the ground that BGSelector has just chosen.
        UpdateEdgeColor();
    }

    /// <summary>
    /// A missing row or a level below 1 assigns the present sprite to itself, which changes
    /// nothing.
    /// </summary>
    private void BGSelector(int skillId) => blockBG.Sprite = GetSkillRow(skillId)?.level switch
    {
        1 or 2 => bg1,
        3 or 4 => bg2,
        > 4 => bg3,
        _ => blockBG.Sprite,
    };

    private void IconSelector(int skillId)
    {
        if (GetSkillRow(skillId) is not { } skill)
            return;

        var icon = skill.image is null or "" or "0" ? null : (SkillType)skill.type switch
        {
            SkillType.Repair => Sprite.Load("Gadgets/Repair/" + skill.image),
            SkillType.Diagnostic => Sprite.Load("Gadgets/Diagnostic/" + skill.image),
            _ => null,
        };
        blockIcon.Sprite = icon;
        // Set both ways, so a card filled again shows its icon once more after a skill without a
        // picture.
        blockIcon.Enabled = icon is not null;
    }

    private void ProcentSelector(int skillId)
    {
        if (GetSkillRow(skillId) is not { } skill)
            return;

        // A repair skill gets a plus sign because RepairHelper.GetSuccessChance adds its
        // percentage to the player's luck.
        ProcentTXT.Text = (SkillType)skill.type switch
        {
            SkillType.Repair => $"+{skill.repare_chance_percent}%",
            SkillType.Diagnostic => $"{skill.repare_chance_percent}%",
            _ => "",
        };
    }

    private void UpdateEdgeColor()
    {
        if (blockBG.Sprite is { } ground)
            Edge.Color = Color.Hex(
                ground == bg1 ? "#2F2F2F" : ground == bg2 ? "#FF0C00" : ground == bg3 ? "#FF0016" : "#FFFFFF");
    }
}
