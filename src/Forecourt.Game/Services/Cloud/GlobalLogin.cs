using System.Text;
using System.Text.Json;

namespace Forecourt.Game.Services;

/// <summary>Signs the player in, merges his cloud record once, and from then on saves it on request.</summary>
public sealed class GlobalLogin : Component
{
    public const string SAVE_NAME = "player_cloud_data_v2";

    /// <summary>Kept only once its record has been read: an earlier save could overwrite better progress.</summary>
    private SavedGame? openedSnapshot;

    public required IGamesService Service { get; init; }

    /// <summary>A record is being merged, so the changes that it makes need no save.</summary>
    public bool isApplyingCloudData { get; private set; }

    /// <summary>The last record could not be written where it is kept, so the next change saves it even unraised.</summary>
    public bool isRecordUnsaved { get; private set; }

    public void RequestCloudSave()
    {
        if (openedSnapshot is null)
        {
            Log.Warning("[Cloud] Save requested, but snapshot not opened yet");
            return;
        }

        var json = JsonSerializer.Serialize(G.O.PlayerData.cloudData, CloudJson.Default.CloudPlayerData);
        Log.Info("[Cloud] Saving JSON:\n" + json);
        var bytes = Encoding.UTF8.GetBytes(json);
        Service.Commit(openedSnapshot, bytes, status =>
        {
            Log.Info("[Cloud] Save result: " + status);
            isRecordUnsaved = status == SavedGameStatus.StorageError;
        });
    }

    protected override void OnCreate() => Service.Activate(debugLog: true);

    protected override void OnStart() => Service.Authenticate(isSignedIn =>
    {
        Log.Info("[Auth] Result: " + isSignedIn);
        if (!isSignedIn)
            return;

        ApplyUserName();
        SyncCloudData();
    });

    private static CloudPlayerData? Parse(byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            Log.Info("[Cloud] Snapshot is EMPTY (first launch?)");
            return null;
        }

        var json = Encoding.UTF8.GetString(bytes);
        Log.Info("[Cloud] Snapshot byte length: " + bytes.Length);
        Log.Info("[Cloud] Snapshot JSON:\n" + json);
        try
        {
            return JsonSerializer.Deserialize(json, CloudJson.Default.CloudPlayerData);
        }
        catch (JsonException fault)
        {
            Log.Error("[Cloud] JSON parse error: " + fault);
            return null;
        }
    }

    private static void RaiseProgressTo(CloudPlayerData record)
    {
        var player = G.O.PlayerData;
        MigrationHelper.RaiseLevelTo(record.level);

        var slots = MigrationHelper.CapSlots(record.garageSlots);
        if (slots > player.extra_slots)
            player.changeExtraSlots(slots - player.extra_slots);
        if (record.skillIds is { Count: > 0 } skills)
            MigrationHelper.SkillsUpdater(skills);
    }

    private void ApplyUserName()
    {
        Log.Info("[Auth] UserName: " + Service.UserName);
        Log.Info("[Auth] UserID: " + Service.UserId);
        var isNew = G.O.PlayerData.username != Service.UserName;
        G.O.PlayerData.updateUserName(Service.UserName);
        if (isNew)
            G.O.PlayerData.RefreshProfileAfterGrant();
    }

    private void SyncCloudData()
    {
        if (!Service.IsAuthenticated)
        {
            Log.Warning("[Cloud] Not authenticated");
            return;
        }

        Log.Info("[Cloud] SyncCloudData → Open snapshot");
        Service.Open(SAVE_NAME, OnOpened);
    }

    private void OnOpened(SavedGameStatus status, SavedGame? snapshot)
    {
        if (snapshot is null)
        {
            Log.Error("[Cloud] Open failed: " + status);
            return;
        }

        Log.Info("[Cloud] Snapshot opened");
        Service.Read(snapshot, (outcome, bytes) => OnRead(snapshot, outcome, bytes));
    }

    private void OnRead(SavedGame snapshot, SavedGameStatus status, byte[] bytes)
    {
        if (status != SavedGameStatus.Success)
        {
            Log.Error("[Cloud] Read failed: " + status);
            return;
        }

        Log.Info("[Cloud] Snapshot read success");
        if (Parse(bytes) is { } record)
            Merge(record);
        openedSnapshot = snapshot;
    }

    private void Merge(CloudPlayerData record)
    {
        Log.Info("[Cloud] Parsed CloudPlayerData OK");
        Log.Info("[Cloud] Cloud data started");
        var (levelBefore, toolsBefore) = (G.O.PlayerData.level, PlayerDataGenerator.GetPlayerSkillIds());
        isApplyingCloudData = true;
        try
        {
            G.O.Metrics.InTransaction(() => RaiseProgressTo(record));
        }
        finally
        {
            isApplyingCloudData = false;
        }

        if (G.O.PlayerData.level != levelBefore)
            G.O.PlayerData.RefreshProfileAfterGrant();
        G.O.PlayerData.RefreshGarage();
        if (!PlayerDataGenerator.GetPlayerSkillIds().SequenceEqual(toolsBefore))
            G.O.PlayerData.RefreshTools();
        Log.Info("[Cloud] Cloud data applied");
    }
}
