namespace Forecourt.Game.Services;

/// <summary>Counts returns to the hub from an inspection or a repair, and asks for a rating when due.</summary>
public sealed class RateGameShowController : Component
{
    /// <summary>A stored build number below this means that none has been recorded.</summary>
    private const int LowestBuild = 2;

    /// <summary>The count at which the popup opens within one build.</summary>
    public int firstRateWin { get; init; } = 3;

    /// <summary>The count at which the popup opens after an update.</summary>
    public int updateRateWin { get; init; } = 2;

    public IReadOnlyList<string> allowedPrevScenes { get; init; } = [SceneNames.CarBuy, SceneNames.Repair];

    /// <summary>"1.4.2" as 10402. Each part counts by its leading digits, and a missing one as 0.</summary>
    public static int BuildNumber(string version) =>
        version.Split('.').Zip([10000, 100, 1], (part, weight) => LeadingNumber(part) * weight).Sum();

    protected override void OnStart()
    {
        if (!allowedPrevScenes.Contains(SceneTracker.PreviousScene))
            return;

        var player = G.O.PlayerData;
        var build = BuildNumber(IDevice.Current.ApplicationVersion);
        if (player.game_ver_last < LowestBuild)
            player.SetGameVerLast(build);
        else if (build == player.game_ver_last)
            CountTowards(firstRateWin);
        else if (build > player.game_ver_last)
            CountAfterUpdate(build);
    }

    private static int LeadingNumber(string text) =>
        text.TakeWhile(char.IsAsciiDigit).Aggregate(0, (number, digit) => number * 10 + (digit - '0'));

    /// <summary>True when this return was the one that opened the popup.</summary>
    private static bool CountTowards(int target)
    {
        var count = G.O.PlayerData.rate_count;
        if (count == target)
            G.O.popupGUI.ShowRateGamePopup();
        if (count <= target)
            G.O.PlayerData.changeRate_count(1);
        return count == target;
    }

    private void CountAfterUpdate(int build)
    {
        if (G.O.PlayerData.rate_count > updateRateWin)
            G.O.PlayerData.resetRate_count();
        if (CountTowards(updateRateWin))
            G.O.PlayerData.SetGameVerLast(build);
    }
}
