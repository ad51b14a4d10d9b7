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

    /// <summary>Opens, reads and saves whose result has not come yet.</summary>
    private int callsUnder;

    /// <summary>A step was stored while the record was refused, so the end of the frame tries it again.</summary>
    private bool isRetryDue;

    /// <summary>
    /// The last opening, read or save of the record was refused where it is kept, so the record may not hold what
    /// this game does: at the next change or step, and at the end of the run, it is tried again from where it
    /// stopped, and once read, saved even unraised.
    /// </summary>
    public bool isRecordUnsaved { get; private set; }

    public void RequestCloudSave()
    {
        if (openedSnapshot is null && isRecordUnsaved)
        {
            // The record is read first, then saved, as at the start.
            if (callsUnder == 0)
                SyncCloudData();
            return;
        }

        if (openedSnapshot is null)
        {
            Log.Warning("[Cloud] Save requested, but snapshot not opened yet");
            return;
        }

        callsUnder++;
        Service.Commit(openedSnapshot, RaisedRecord, status =>
        {
            callsUnder--;
            Log.Info("[Cloud] Save result: " + status);
            isRecordUnsaved = status == SavedGameStatus.StorageError;
        });
    }

    protected override void OnCreate() => Service.Activate(debugLog: true);

    protected override void OnStart()
    {
        G.O.Metrics.Committed += NoteStep;
        Service.Authenticate(OnSignedIn);
    }

    protected override void OnLateUpdate()
    {
        if (!isRetryDue || callsUnder > 0)
            return;
        isRetryDue = false;
        if (isRecordUnsaved)
            RequestCloudSave();
    }

    protected override void OnDestroy()
    {
        if (G.O is { Metrics: var metrics })
            metrics.Committed -= NoteStep;
        if (isRecordUnsaved && openedSnapshot is not null)
            RequestCloudSave();
    }

    /// <summary>
    /// The record as it is kept now, raised to the one in memory: the higher level and slot count and in each skill
    /// group the higher skill of either, so that a game that runs beside another one never lowers what that one saved.
    /// </summary>
    private static byte[] RaisedRecord(byte[] held)
    {
        var record = G.O.PlayerData.cloudData;
        var kept = TryParse(held);
        record.level = Math.Max(record.level, kept?.level ?? 0);
        record.garageSlots = Math.Max(record.garageSlots, kept?.garageSlots ?? 0);
        record.skillIds = BestOfEachGroup([.. record.skillIds, .. kept?.skillIds ?? []]);

        var json = JsonSerializer.Serialize(record, CloudJson.Default.CloudPlayerData);
        Log.Info("[Cloud] Saving JSON:\n" + json);
        return Encoding.UTF8.GetBytes(json);
    }

    /// <summary>
    /// The one skill of each group that stands highest among the ids, in the order in which the groups first come;
    /// an id that is no skill is dropped.
    /// </summary>
    private static List<int> BestOfEachGroup(IEnumerable<int> ids) =>
    [
        .. ids.Select(G.O.Dictionary.Row<Skills>).OfType<Skills>()
            .GroupBy(skill => skill.skill_group)
            .Select(group => group.MaxBy(skill => skill.level)!.id),
    ];

    private static CloudPlayerData? TryParse(byte[] bytes)
    {
        try
        {
            return bytes.Length == 0 ? null : JsonSerializer.Deserialize(bytes, CloudJson.Default.CloudPlayerData);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether the local level or slots stand above the record, as when an earlier run could not save it. A record
    /// without a level stands for a new player's first. Skills are left to the next save: a record written by hand
    /// may lack the tools that every player starts with.
    /// </summary>
    private static bool IsBelowProgress(CloudPlayerData record) =>
        Math.Max(record.level, 1) < G.O.PlayerData.level || record.garageSlots < G.O.PlayerData.extra_slots;

    /// <summary>A step that saved the record itself needs no second save.</summary>
    private void NoteStep() => isRetryDue |= isRecordUnsaved && callsUnder == 0;

    private void OnSignedIn(bool isSignedIn)
    {
        Log.Info("[Auth] Result: " + isSignedIn);
        if (!isSignedIn)
            return;

        try
        {
            ApplyUserName();
        }
        finally
        {
            // A name that the save refused is told of as any step, and leaves the record to be read all the same.
            SyncCloudData();
        }
    }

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
        callsUnder++;
        Service.Open(SAVE_NAME, OnOpened);
    }

    private void OnOpened(SavedGameStatus status, SavedGame? snapshot)
    {
        if (snapshot is null)
        {
            callsUnder--;
            NoteFailure("Open", status);
            return;
        }

        Log.Info("[Cloud] Snapshot opened");
        Service.Read(snapshot, (outcome, bytes) => OnRead(snapshot, outcome, bytes));
    }

    /// <summary>
    /// A folder or a record that the storage refused is a refused write, told of and tried again as one, until the
    /// record has been read: a save before that could lower it.
    /// </summary>
    private void NoteFailure(string what, SavedGameStatus status)
    {
        if (status == SavedGameStatus.StorageError)
        {
            isRecordUnsaved = true;
            Log.Warning($"[Cloud] {what} failed: {status}; it is tried again at the next step");
        }
        else
            Log.Error($"[Cloud] {what} failed: {status}");
    }

    private void OnRead(SavedGame snapshot, SavedGameStatus status, byte[] bytes)
    {
        callsUnder--;
        if (status != SavedGameStatus.Success)
        {
            NoteFailure("Read", status);
            return;
        }

        Log.Info("[Cloud] Snapshot read success");
        var record = Parse(bytes);
        try
        {
            if (record is not null)
                Merge(record);
        }
        catch (Exception refusal) when (StorageFaults.Of(refusal) != StorageFault.None)
        {
            // The save took none of the record, so it is read again at the next step, and saved only after that.
            isRecordUnsaved = true;
            Log.Warning("[Cloud] The save refused what the record holds; it is read again at the next step");
            throw;
        }

        openedSnapshot = snapshot;

        // A record that an earlier run or an earlier opening could not raise, or make, is raised now.
        if (isRecordUnsaved || IsBelowProgress(record ?? new CloudPlayerData()))
            G.O.PlayerData.UpdateCloudDataFromPlayer();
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
