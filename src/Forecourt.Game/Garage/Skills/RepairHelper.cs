using System.Diagnostics.CodeAnalysis;

namespace Forecourt.Game.Garage;

/// <summary>The rules of repairing a breakdown, and of owning the skills for it.</summary>
public static partial class RepairHelper
{
    private const string IconPrefix = "problem-icon-";

    /// <summary>The price and the seconds of a repair at the good service.</summary>
    public sealed record HighQualityRepairStats(int price, int time);

    public static bool TryGetRepairContext(
        int weaknessId,
        int skillId,
        [NotNullWhen(true)] out Weakness? weakness,
        [NotNullWhen(true)] out Skills? skill,
        [NotNullWhen(true)] out Levels? playerLevelRow)
    {
        weakness = FindWeakness(weaknessId);
        skill = weakness is null ? null : SkillTree.Find(skillId);
        playerLevelRow = skill is null ? null : G.O.Dictionary.Row<Levels>(G.O.PlayerData.level);
        return weakness is not null && skill is not null && playerLevelRow is not null;
    }

    /// <summary>The price of a repair by hand, or -1 when a row is missing. Each player level takes 1% off.</summary>
    public static int SelfRepairPrice(int weaknessId, int carMetricId, int skillId)
    {
        if (CarDataGenerator.GetModel(carMetricId, isMyCar: true) is not { } model
            || !TryGetRepairContext(weaknessId, skillId, out var weakness, out var skill, out var level))
        {
            return -1;
        }

        var discount = Math.Clamp(level.id + skill.repare_price_percent, 0, 100);
        return AtLeastOne(FullPrice(weakness, model.price) * (1 - discount / 100f));
    }

    /// <summary>The seconds of a repair by hand, or -1 when a row is missing.</summary>
    public static int SelfRepairTime(int weaknessId, int skillId) =>
        TryGetRepairContext(weaknessId, skillId, out var weakness, out var skill, out var level)
            ? Math.Max(1, weakness.repair_time.ExactPercent(100 - skill.repare_time_percent - level.repair_speed))
            : -1;

    /// <summary>The odds of a repair by hand in percent, with the shares of luck and of the skill.</summary>
    public static void GetSuccessChance(int weaknessId, int skillId, out int total, out int lucky, out int skillPercent)
    {
        (lucky, skillPercent) = TryGetRepairContext(weaknessId, skillId, out _, out var skill, out var level)
            ? (level.lucky, skill.repare_chance_percent)
            : (0, 0);
        total = Math.Clamp(skillPercent + lucky, 0, 100);
    }

    public static HighQualityRepairStats? GetHighQualityRepairStats(int weaknessId, int carMetricId) =>
        CarDataGenerator.GetModel(carMetricId, isMyCar: true) is { } model && FindWeakness(weaknessId) is { } weakness
            ? new(
                Math.Max(1, model.price.ExactPercent(weakness.repair_price_percent)),
                Math.Max(1, weakness.repair_time))
            : null;

    public static Sprite? GetWeaknessIcon(int weaknessId) => FindWeakness(weaknessId)?.image is { Length: > 0 } image
        ? Sprite.Load("Problems/" + (image.StartsWith(IconPrefix, StringComparison.Ordinal) ? "" : IconPrefix) + image)
        : null;

    public static string GetWeaknessName(int weaknessId)
    {
        if (FindWeakness(weaknessId) is not { } weakness)
        {
            Log.Warning($"[RepairHelper] Weakness id={weaknessId} не найден в Dictionary.");
            return "—";
        }

        var fallback = string.IsNullOrEmpty(weakness.name_ru) ? "Без названия" : weakness.name_ru;
        return G.O.L10n.GetTextOr<Data.L10nTypes.WeaknessNames>(weaknessId, fallback);
    }

    private static Weakness? FindWeakness(int weaknessId) => G.O.Dictionary.Row<Weakness>(weaknessId);

    private static float FullPrice(Weakness weakness, int carPrice) => weakness.repair_price_percent / 100f * carPrice;

    private static int AtLeastOne(float amount) => Math.Max(1, Maths.RoundToInt(amount));
}
