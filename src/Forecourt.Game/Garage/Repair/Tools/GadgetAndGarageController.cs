/*
 * Fills the two shares that make up the odds for one breakdown and one skill. The tool's name and
 * card come from the skill id, the garage's picture and name from the player's level, and both
 * percentages from a single GetSuccessChance call. None of it is stored, so the method has to be
 * called again after the skill or the level changes.
 */
namespace Forecourt.Game.Garage;

/// <summary>Shows what the tool and the garage each add to the odds of a repair by hand.</summary>
public sealed class GadgetAndGarageController : Component
{
    public required Label GadgetBlockText { get; init; }
    public required Label GadgetProbabilityVal { get; init; }
    public required Label GarageProbabilityVal { get; init; }
    public required SkillBlockController skillBlockController { get; init; }
    public required Image garageImage { get; init; }
    public required Label garageNameText { get; init; }

    public void CreateGadgetAndGarage(int weaknessId, int skillId)
    {
        Log.Info($"[GadgetAndGarageController] ▶ CreateGadgetAndGarage(weaknessId={weaknessId}, skillId={skillId})");
        GadgetBlockText.Text = Texts.SkillName(skillId);
        skillBlockController.BlockGenerator(skillId);

        var level = G.O.PlayerData.level;
        // A level without a picture leaves the sprite as it was and is logged, and the odds are
        // still filled in.
        if (PlayerDataGenerator.GetGaragePic(level) is { } picture)
            garageImage.Sprite = picture;
        else
            Log.Warning("[GarageBlockController] Спрайт гаража не найден для уровня " + level);
        garageNameText.Text = PlayerDataGenerator.GetGarageName(level) ?? "";

        // The total is only logged; the labels show the two shares.
        RepairHelper.GetSuccessChance(weaknessId, skillId, out var total, out var lucky, out var skillPercent);
        GarageProbabilityVal.Text = $"{lucky}%";
        GadgetProbabilityVal.Text = $"{skillPercent}%";
        Log.Info($"[GadgetAndGarageController] 📊 Вероятности → Удача (Гараж): {lucky}% | "
            + $"Навык (Гаджет): {skillPercent}% | Итого: {total}%");
    }
}
