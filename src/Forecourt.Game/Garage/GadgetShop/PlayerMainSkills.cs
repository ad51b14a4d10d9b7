/*
 * Registers itself with the player data on creation, then draws the tools the player owns on two
 * shelves, one for diagnostics and one for repair. A player without any skill first gets rows for
 * the starting ones. Drawing reads the stored rows back, so they must be written before
 * GenerateSkillBlock is called.
 */
namespace Forecourt.Game.Garage;

/// <summary>Shows the player's own tools, and gives a new player his first ones.</summary>
public sealed class PlayerMainSkills : Component
{
    public required Func<SkillBlockController> SkillBlock { get; init; }
    public required SceneObject DiagnostikSkillsLocation { get; init; }
    public required SceneObject RepaerSkillsLocation { get; init; }
    public IReadOnlyList<int> startSkillIDs { get; init; } = [1, 2, 3];

    public static void GoToGadgetScene()
    {
        Log.Info("[PlayerMainSkills] Переход в сцену GadgetScene...");
        G.O.SceneLoader.Load(SceneNames.Gadgets);
    }

    public void GenerateStartSkills()
    {
        G.O.Metrics.CreateTable<MetricSkills>();
        // OfType drops ids that the tree does not know: if 2 were missing from 1, 2, 3, two rows
        // would be stored.
        var skills = startSkillIDs.Select(SkillTree.Find).OfType<Skills>();
        G.O.Metrics.AddTableData(
            [.. skills.Select(skill => new MetricSkills { skillID = skill.id, skill_group = skill.skill_group })]);
        GenerateSkillBlock();
    }

    /// <summary>
    /// Empties both shelves before filling them, so it can be called again without doubling the
    /// blocks.
    /// </summary>
    public void GenerateSkillBlock()
    {
        DiagnostikSkillsLocation.DestroyChildren();
        RepaerSkillsLocation.DestroyChildren();
        var owned = G.O.Metrics.GetTableData<MetricSkills>();
        foreach (var skill in owned.Select(row => SkillTree.Find(row.skillID)).OfType<Skills>())
        {
            var shelf = (SkillType)skill.type switch
            {
                SkillType.Diagnostic => DiagnostikSkillsLocation,
                SkillType.Repair => RepaerSkillsLocation,
                _ => null,
            };
            // For another type the shelf is null, and the rest of the chain is skipped, so not
            // even a block is created.
            shelf?.AddChild(SkillBlock().Named($"SkillBlock_{skill.id}")).BlockGenerator(skill.id);
        }
    }

    /// <summary>Before any first frame, so that the profile panel already counts a new player's tools.</summary>
    protected override void OnCreate()
    {
        G.O.PlayerData.playerMainSkills = this;
        if (PlayerDataGenerator.GetPlayerSkillIds().Count > 0)
            GenerateSkillBlock();
        else
            GenerateStartSkills();
    }
}
