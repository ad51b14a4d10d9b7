namespace Forecourt.Game.Garage;

/// <summary>The labels that tell what a level brings.</summary>
public sealed class LevelPerks
{
    public required Label playerLevelText { get; init; }
    public required Image playerPicImage { get; init; }
    public required Label repairSpeedText { get; init; }
    public required Label repairSuccess { get; init; }
    public required Label maxCarPriceText { get; init; }
    public required Label maxCarYearText { get; init; }
    public required Label repairPriceText { get; init; }

    public void Show(int levelId)
    {
        var level = G.O.Dictionary.Row<Levels>(levelId);
        playerLevelText.Text = Texts.LevelName(levelId);
        if (PlayerDataGenerator.GetProfilePic(levelId) is { } avatar)
            playerPicImage.Sprite = avatar;
        else
            Log.Warning($"[LevelUpPopup] Не найден аватар для level {levelId}");
        repairSpeedText.Text = level is null ? "-" : $"+{level.repair_speed}%";
        repairSuccess.Text = level is null ? "-" : $"+{level.lucky}%";
        maxCarPriceText.Text = level is null ? "-" : Texts.Money(level.price_limit);
        maxCarYearText.Text = level is null ? "-" : $"{level.min_year}";

        // The level's number is the discount on the player's own repairs.
        repairPriceText.Text = $"-{levelId}%";
    }
}

/// <summary>The career screen's card of the player's level, or of the next one.</summary>
public sealed class CurrentAndNextLevel : Component
{
    public required LevelPerks Perks { get; init; }
    public required Label expToNextLevelText { get; init; }
    public bool isNextLevelBlock { get; init; }

    protected override void OnStart()
    {
        Perks.Show(G.O.PlayerData.level + (isNextLevelBlock ? 1 : 0));
        expToNextLevelText.Text = Texts.Figure(PlayerDataGenerator.GetCarmaForNextLevel());
    }
}

/// <summary>Raises the level as it opens, and shows what the new one brings.</summary>
public sealed class LevelUpPopupController : PopupController
{
    public required LevelPerks Perks { get; init; }

    public void OnClose()
    {
        G.O.PlayerData.RefreshHub();
        Hide();
    }

    public override void Dismiss() => OnClose();

    protected override void OnStart()
    {
        Settle(() => PlayerDataGenerator.LevelUp());
        Perks.Show(G.O.PlayerData.level);
        if (G.O.PlayerData.mainProfilerController is { IsAlive: true } profile)
            profile.ShowLevel();
    }
}
