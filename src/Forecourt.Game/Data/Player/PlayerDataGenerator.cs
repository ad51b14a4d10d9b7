/*
 * Answers questions about levels and skills from the dictionary tables and the player's saved
 * state, and carries out the level-up. It keeps no state of its own: each call reads G.O afresh,
 * so the player data and both stores must be loaded first. Only LevelUp changes anything, through
 * the setters of PlayerData. The cloud update calls GetPlayerSkillIds and passes the result to
 * HasHigherLevelSkills to decide whether the cloud list is replaced.
 */
namespace Forecourt.Game.Data;

/// <summary>The rules of the levels.</summary>
public static class PlayerDataGenerator
{
    /// <summary>The karma still needed at the highest level, which has no next one.</summary>
    public const int NoNextLevel = -1;

    /// <summary>
    /// With 70 karma and a threshold of 100 the result is 30. Karma past the threshold gives 0,
    /// which means ready and must not be confused with NoNextLevel.
    /// </summary>
    public static int GetCarmaForNextLevel() => Level(G.O.PlayerData.level + 1) is { } next
        ? Math.Max(0, next.reputation - G.O.PlayerData.karma)
        : NoNextLevel;

    /// <summary>Raises the level by one when the karma suffices. Karma beyond the threshold is dropped.</summary>
    public static bool LevelUp()
    {
        var player = G.O.PlayerData;
        if (Level(player.level + 1) is not { } next)
        {
            Log.Info("[PlayerDataGenerator.LevelUp] Следующего уровня не существует, максимум достигнут");
            return false;
        }

        if (player.karma < next.reputation)
        {
            Log.Info($"[PlayerDataGenerator.LevelUp] Недостаточно кармы: {player.karma}/{next.reputation}");
            return false;
        }

        // Karma and level are stored as one unit, so a failure cannot leave one without the other.
        // With 130 karma and a threshold of 100, karma becomes 100. These setters do not update
        // the cloud record, unlike changeKarma.
        G.O.Metrics.InTransaction(() =>
        {
            player.SetKarma(next.reputation);
            player.SetLevel(next.id);
        });
        Log.Info($"[PlayerDataGenerator.LevelUp] Уровень повышен до {player.level}, карма = {player.karma}");
        return true;
    }

    /// <summary>The karma that comes with a level granted from outside the game.</summary>
    public static int GetCarmaForDelivery(int levelId)
    {
        if (Level(levelId) is null)
            Log.Warning($"[GetCarmaForDelivery] Уровень {levelId} не найден");
        return Math.Max(0, Level(levelId)?.reputation ?? 0);
    }

    public static Sprite? GetProfilePic(int levelId)
    {
        // An unknown level and an empty picture name both give null without a warning; only a
        // named avatar that cannot be found is logged.
        if (Level(levelId)?.picture is not { Length: > 0 } picture)
            return null;

        var avatar = Sprite.LoadAll("Avatars").FirstOrDefault(sprite => sprite.Name == picture);
        if (avatar is null)
            Log.Warning("[PlayerDataGenerator] Не найден аватар: Avatars/" + picture);
        return avatar;
    }

    public static Sprite? GetGaragePic(int levelId) =>
        G.O.Dictionary.Row<GarageLevels>(Level(levelId)?.garage_level ?? 0)?.pic is { Length: > 0 } picture
            ? Sprite.Load("Garages/" + picture)
            : null;

    public static string? GetGarageName(int levelId)
    {
        var garageId = Level(levelId)?.garage_level;
        if (garageId is null)
            Log.Warning($"[PlayerDataGenerator] Уровень {levelId} не найден");
        // Also true for null, so garageId.Value below always has a value.
        if (garageId is not > 0)
            return null;
        if (G.O.Dictionary.Row<GarageLevels>(garageId.Value) is { } garage)
            return G.O.L10n.GetTextOr<L10nTypes.GarageNameTxt>(garage.id, $"Garage {garage.id}");

        Log.Warning($"[PlayerDataGenerator] GarageLevels id={garageId} не найден");
        return null;
    }

    /// <summary>
    /// The ids go into a new list, which the cloud update then keeps as its own record.
    /// </summary>
    public static List<int> GetPlayerSkillIds() => G.O.Metrics.TableExists(nameof(MetricSkills))
        ? [.. G.O.Metrics.GetTableData<MetricSkills>().Select(owned => owned.skillID).Where(id => id > 0).Distinct()]
        : [];

    /// <summary>The local skills are better than the cloud's in some group.</summary>
    public static bool HasHigherLevelSkills(IReadOnlyList<int>? local, IReadOnlyList<int>? cloud)
    {
        if (local is not { Count: > 0 })
            return false;
        if (cloud is not { Count: > 0 })
            return true;

        var theirs = Rows(cloud).ToList();
        // A group counts as better when the cloud lacks it or holds only lower levels of it: local
        // level 2 against cloud level 1 gives true, equal levels give false.
        return Rows(local)
            .Any(mine => !theirs.Exists(other => other.skill_group == mine.skill_group && other.level >= mine.level));

        // OfType drops the nulls left by ids that have no row in the dictionary.
        static IEnumerable<Skills> Rows(IEnumerable<int> ids) =>
            ids.Select(G.O.Dictionary.Row<Skills>).OfType<Skills>();
    }

    private static Levels? Level(int id) => G.O.Dictionary.Row<Levels>(id);
}
