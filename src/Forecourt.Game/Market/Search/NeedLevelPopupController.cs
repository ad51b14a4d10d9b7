/*
 * Fills the popup from needLevelID and runs the video offer. OnStart writes the level line, the
 * level's name and the portrait once, so needLevelID has to be set before then. A finished video
 * leaves a pass in PlayerData, which StartCarSearching spends on a later search.
 */
namespace Forecourt.Game.Market;

/// <summary>Names the level that opens the cars searched for, and offers to lift the limit once for a video.</summary>
public sealed class NeedLevelPopupController : PopupController
{
    public int needLevelID { get; set; }
    public required Label NeedLevel { get; init; }
    public required Label LevelNameTxt { get; init; }
    public required Image ProfilerMainPic { get; init; }

    public static Levels? GetLevelRow(int levelId) => G.O.Dictionary.Row<Levels>(levelId);

    public void CanFindAnyCarButtonPressed() => G.O.AppodealAgent.RequestReward(this, OnAdsCallback);

    protected override void OnStart()
    {
        NeedLevelTxt();
        LevelNameGenerator();
        ProfilePicGenerator();
    }

    private void NeedLevelTxt()
    {
        Log.Warning($"[NeedLevelPopupController] NeedLevel = {needLevelID}");
        NeedLevel.Text = $"<color=#FBAC18>{Texts.Get("level")}</color><space=1em>"
            + $"{Texts.Get("current")}: <sprite=2><color=#FE602F>{G.O.PlayerData.level}</color><space=1em>"
            + $"{Texts.Get("required")}:<color=#C8FF69> {needLevelID}</color>";
    }

    private void LevelNameGenerator() => LevelNameTxt.Text = Texts.LevelName(needLevelID);

    private void ProfilePicGenerator() => ProfilerMainPic.Sprite = PlayerDataGenerator.GetProfilePic(needLevelID);

    /// <summary>
    /// With any status but a finished video there is no pass and the popup stays open.
    /// </summary>
    private void OnAdsCallback(AppodealAgent.AdsStatus status)
    {
        if (status != AppodealAgent.AdsStatus.RewardVideoFinished)
            return;
        // The pass is set, not added up, so a second video before the next search gains nothing.
        G.O.PlayerData.canFindAnyCar = 1;
        Hide();
    }
}
