namespace Forecourt.Game.Data;

/// <summary>The player's state. Every change is stored before the operation returns.</summary>
public sealed partial class PlayerData : Component
{
    public const int FreeEnergyCooldown = 3600;

    private const string EnergyReadyId = "energy_ready";

    /// <summary>The player's id on the game server; 0 until he is registered.</summary>
    public int id { get; private set; }

    public int level { get; private set; } = 1;
    public int money { get; private set; }
    public int karma { get; private set; }
    public int energy { get; private set; }
    public string username { get; private set; } = "";
    public int successfully_sold { get; private set; }
    public int total_sold { get; private set; }
    public int total_money_earned { get; private set; }
    public int extra_slots { get; private set; }

    /// <summary>When the next free energy is ready, in UTC unix seconds.</summary>
    public long free_energy_time { get; private set; }

    public int tutorial_stage { get; private set; }
    public int no_tutorial { get; private set; }
    public int game_ver_last { get; private set; }
    public int rate_count { get; private set; }
    public int last_level_popup_shown { get; private set; }

    /// <summary>Sales at a profit since the last devil car.</summary>
    public int isDevilCarCount { get; private set; }

    public void UpdateVariables()
    {
        id = Load("id");
        level = Load("level");
        money = Load("money");
        karma = Load("karma");
        energy = Load("energy");
        successfully_sold = Load("successfully_sold");
        total_sold = Load("total_sold");
        total_money_earned = Load("total_money_earned");
        free_energy_time = (long)G.O.Metrics.GetVariable("free_energy_time").number;
        extra_slots = Load("extra_slots");
        tutorial_stage = Load("tutorial_stage");
        username = G.O.Metrics.GetVariable("username").text ?? "";
        no_tutorial = Load("no_tutorial");
        game_ver_last = Load("game_ver_last");
        rate_count = Load("rate_count");
        last_level_popup_shown = Load("last_level_popup_shown");
        isDevilCarCount = Load("isDevilCarCount");
    }

    /// <summary>Has no floor: callers check the balance first.</summary>
    public void changeMoney(int amount)
    {
        money = Store("money", money.Plus(amount));
        RefreshTopBar();
    }

    public void changeEnery(int amount)
    {
        energy = Store("energy", Math.Max(0, energy.Plus(amount)));
        RefreshTopBar();
    }

    /// <summary>The cloud record follows once the change is stored: it cannot be taken back.</summary>
    public void changeKarma(int amount)
    {
        SetKarma(karma.Plus(amount));
        G.O.Metrics.AfterCommit(UpdateCloudDataFromPlayer);
    }

    public void changeExtraSlots(int amount)
    {
        SetExtraSlots(extra_slots.Plus(amount));
        G.O.Metrics.AfterCommit(UpdateCloudDataFromPlayer);
    }

    /// <summary>Sets the stage; unlike its neighbours it does not add.</summary>
    public void changeTutorialStage(int stage) => tutorial_stage = Store("tutorial_stage", stage);

    public void SwitchOffTutorial(int amount) => no_tutorial = Store("no_tutorial", no_tutorial.Plus(amount));

    public void changeTotalMoneyEarned(int amount) =>
        total_money_earned = Store("total_money_earned", total_money_earned.Plus(amount));

    public void changeTotalSold(int amount) => total_sold = Store("total_sold", total_sold.Plus(amount));

    public void changeSuccessfullySold(int amount) =>
        successfully_sold = Store("successfully_sold", successfully_sold.Plus(amount));

    public void changeIsDevilCarCount(int amount) =>
        isDevilCarCount = Store("isDevilCarCount", isDevilCarCount.Plus(amount));

    public void resetIsDevilCarCount() => isDevilCarCount = Store("isDevilCarCount", 0);

    public void changeRate_count(int amount) => rate_count = Store("rate_count", rate_count.Plus(amount));

    public void resetRate_count() => rate_count = Store("rate_count", 0);

    public void updateUserName(string name) => username = Store("username", name);

    public void SetGameVerLast(int build) => game_ver_last = Store("game_ver_last", build);

    public void SetFreeEnergyTime(long timestamp)
    {
        free_energy_time = Store("free_energy_time", timestamp);

        // A bonus bought early with a video leaves the announcement of the old deadline behind.
        G.O.Metrics.AfterCommit(() =>
        {
            var notifications = G.O.GlobalNotifications;
            notifications.RemoveScheduledByPrefix(EnergyReadyId);
            notifications.CreateLocalizedNotification(EnergyReadyId, FreeEnergyCooldown,
                Texts.Get("push_energy_text"));
        });
    }

    internal void SetLevel(int value) => level = Store("level", value);

    internal void SetExtraSlots(int value) => extra_slots = Store("extra_slots", value);

    internal void NoteLastLevelPopupShown() => last_level_popup_shown = Store("last_level_popup_shown", 1);

    internal void SetKarma(int value)
    {
        karma = Store("karma", Math.Max(0, value));
        RefreshTopBar();
    }

    protected override void OnStart()
    {
        UpdateVariables();
        G.O.Metrics.RolledBack += ShowWhatIsSaved;
        CallAfter(ImportDelay, CheckImportStatus);
        UpdateServerData();
    }

    /// <summary>
    /// After a failed deal, every screen that may have shown a part of it shows the save again. The garage and the
    /// notifications change only after a commit, and a garage built anew here would start again the timers whose
    /// writes may be the ones that fail.
    /// </summary>
    private void ShowWhatIsSaved()
    {
        UpdateVariables();
        RefreshTopBar();
        if (G.O.Metrics.Row<MetricPlayerCars>(needToShowCarSoldPopupForID) is null)
            needToShowCarSoldPopupForID = 0;
        RepariScaneController.UpdateIfShown();
        BuyScreen.RedrawIfShown();
    }

    private static int Load(string name) => (int)G.O.Metrics.GetVariable(name).number;

    private static T Store<T>(string name, T value)
    {
        G.O.Metrics.SetVariable(name, value);
        return value;
    }

    private static void RefreshTopBar()
    {
        if (G.O.topBar is { IsAlive: true } bar)
            bar.UpdateTopBar();
    }
}
