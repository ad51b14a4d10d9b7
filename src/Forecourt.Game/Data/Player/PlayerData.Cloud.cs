using System.Text.Json.Serialization;

namespace Forecourt.Game.Data;

/// <summary>The progress that is kept in the cloud.</summary>
public sealed class CloudPlayerData
{
    public int garageSlots { get; set; }
    public int level { get; set; }
    public List<int> skillIds { get; set; } = [];
}

/// <summary>Reads and writes the cloud record with code made at build time, which trimming cannot break.</summary>
[JsonSerializable(typeof(CloudPlayerData))]
internal sealed partial class CloudJson : JsonSerializerContext;

public sealed partial class PlayerData
{
    public CloudPlayerData cloudData { get; } = new();

    /// <summary>Raises the cloud record to the local progress, and asks for a save when anything rose.</summary>
    public void UpdateCloudDataFromPlayer()
    {
        Log.Info("[CloudData Sync] CloudData started");
        if (G.O.globalLogin.isApplyingCloudData)
        {
            Log.Info("[CloudData Sync] isApplyingCloudData in progress");
            return;
        }

        Log.Info("[CloudData Sync] Cloud BEFORE update:\n"
            + $" level={cloudData.level}\n garageSlots={cloudData.garageSlots}\n"
            + $" skillsCount={cloudData.skillIds.Count}");
        var changed = cloudData.garageSlots < extra_slots || cloudData.level < level
            || G.O.globalLogin.isRecordUnsaved;
        cloudData.garageSlots = Math.Max(cloudData.garageSlots, extra_slots);
        cloudData.level = Math.Max(cloudData.level, level);

        var skills = PlayerDataGenerator.GetPlayerSkillIds();
        if (PlayerDataGenerator.HasHigherLevelSkills(skills, cloudData.skillIds))
        {
            (cloudData.skillIds, changed) = (skills, true);
            Log.Info("[CloudData Sync] Skills updated in cloud");
        }

        Log.Info(changed ? "[CloudData Sync] Changes detected" : "[CloudData Sync] No changes — cloud save not needed");
        if (changed)
        {
            Log.Info("[CloudData Sync] Cloud save requested");
            G.O.globalLogin.RequestCloudSave();
        }

        Log.Info($"[CloudData Sync] changed={changed}, slots={cloudData.garageSlots}, "
            + $"level={cloudData.level}, skills={cloudData.skillIds.Count}");
    }
}
