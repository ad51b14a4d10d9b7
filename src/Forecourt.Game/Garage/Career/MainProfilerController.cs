/*
 * Fills the career card from the player's record: rank, karma still needed, sales figures and the
 * share of tool groups owned. UpdateProfile runs on start and passes through DataUpdate, which can
 * open the level-up popup and then the purchase report, before ShowToolsShare works out the
 * percentage. OnCreate puts this controller on PlayerData, through which other code can reach it.
 * The portrait and rank name are drawn from currentLevel, a copy of the player's level, so it has
 * to be refreshed before ShowPortraitAndName runs.
 */
namespace Forecourt.Game.Garage;

/// <summary>The personal file on the hub. It opens the level-up popup and the purchase report when due.</summary>
public sealed class MainProfilerController : Component
{
    public const string MaxKarma = "<sprite=0>MAX";

    public required Image ProfilerMainPic { get; init; }
    public required Label LevelNameTxt { get; init; }
    public required Label KarmaForNextLevelTxt { get; init; }
    public required Label HeaderTxt { get; init; }
    public required Label successfully_soldTxt { get; init; }
    public required Label total_soldTxt { get; init; }
    public required Label total_money_earnedTxt { get; init; }
    public required Label SkillsPercentage { get; init; }
    public int currentLevel { get; private set; }

    private static PlayerData Player => G.O.PlayerData;

    public void UpdateProfile()
    {
        DataUpdate();
        ShowToolsShare();
    }

    public void ShowToolsShare()
    {
        // Groups counts distinct positive group numbers, so several levels of one tool count once.
        // With 8 groups in the dictionary and 3 owned, 3 / 8f is 0.375, and 37.5 rounds away from
        // zero to 38%. An empty dictionary gives 0% instead of a division by zero.
        var all = Groups(G.O.Dictionary.GetTableData<Skills>().Select(skill => skill.skill_group));
        var owned = Groups(G.O.Metrics.GetTableData<MetricSkills>().Select(skill => skill.skill_group));
        var share = all == 0 ? 0 : owned / (float)all;
        SkillsPercentage.Text = $"{MathF.Round(share * 100, MidpointRounding.AwayFromZero)}%";

        static int Groups(IEnumerable<int> groups) => groups.Where(group => group > 0).Distinct().Count();
    }

    public void DataUpdate()
    {
        Trace("Start");
        // The assignment inside this trace text is what refreshes currentLevel. Without the line,
        // the portrait and rank name below would be drawn from the old level.
        Trace($"currentLevel = {currentLevel = Player.level}");
        successfully_soldTxt.Text = Texts.Figure(Player.successfully_sold);
        total_soldTxt.Text = Texts.Figure(Player.total_sold);
        total_money_earnedTxt.Text = $"<sprite=0> {Texts.Figure(Player.total_money_earned)}";
        Trace("OtherStatsGenerator done");
        KarmaForNextLevel();
        Trace("KarmaForNextLevel done");
        ShowPortraitAndName();
        Trace("LevelNameGenerator done");
        HeaderTxt.Text = $"{Texts.Get("personal_file")}: {Player.username}";
        Trace($"username = {Player.username}");
        ReportPurchase();
        Trace("End");
    }

    /// <summary>
    /// Shows the level as it now stands, and opens nothing: a level-up popup calls it as it raises the level.
    /// </summary>
    public void ShowLevel()
    {
        currentLevel = Player.level;
        ShowPortraitAndName();
        // A need of 0 is the case in which KarmaForNextLevel opens the popup. Here it leaves the
        // karma label as it stands.
        if (PlayerDataGenerator.GetCarmaForNextLevel() is var needed and not 0)
            KarmaForNextLevelTxt.Text = needed == PlayerDataGenerator.NoNextLevel ? MaxKarma : $"<sprite=0>{Texts.Figure(needed)}";
    }

    public void OnCareerButtonClick() => CallAfter(0.25f, () => G.O.SceneLoader.Load(SceneNames.Career));

    protected override void OnCreate() => (Player.mainProfilerController, Player.unLockedPDAForReward) = (this, false);

    protected override void OnStart() => UpdateProfile();

    private void ShowPortraitAndName()
    {
        ProfilerMainPic.Sprite = PlayerDataGenerator.GetProfilePic(currentLevel);
        LevelNameTxt.Text = Texts.LevelName(currentLevel);
    }

    private static void Trace(string step) => Log.Info("[DataUpdate] " + step);

    private static void ReportPurchase()
    {
        Trace($"needToShowCarSoldPopupForID = {Player.needToShowCarSoldPopupForID}");
        // An id of 0 means that no report is waiting. The report itself sets the id back to 0 once
        // it has been drawn.
        if (Player.needToShowCarSoldPopupForID == 0)
        {
            Trace("Popup condition NOT met");
            return;
        }

        Trace("Trying to show CarWasPurchased popup");
        Trace("popupGUI OK, calling ShowCarWasPurchased()");
        G.O.popupGUI.ShowCarWasPurchased();
        Trace("ShowCarWasPurchased() called");
    }

    private void KarmaForNextLevel()
    {
        var needed = PlayerDataGenerator.GetCarmaForNextLevel();
        // At 0 the next level is due: the popup opens and the karma label keeps its text.
        if (needed == 0)
        {
            G.O.popupGUI.ShowLevelUpPopup();
            return;
        }

        var isAtTop = needed == PlayerDataGenerator.NoNextLevel;
        KarmaForNextLevelTxt.Text = isAtTop ? MaxKarma : $"<sprite=0>{Texts.Figure(needed)}";
        // Below the top level the label is enough. At the top, the popup opens while
        // last_level_popup_shown is still 0, and the showing is noted straight after.
        if (!isAtTop || Player.last_level_popup_shown != 0)
            return;
        G.O.popupGUI.ShowLevelUpPopup();
        Player.NoteLastLevelPopupShown();
    }
}
