/*
 * Fills the garage card from the player's current level when the card starts, or whenever
 * UpdateGarage is called. The level row gives the number of lifts and the garage level, and from
 * the latter ShowQuality gets the icon and verdict on the work. The picture, name and karma are
 * set even if that row is missing; the lifts and quality then stay as they were.
 */
namespace Forecourt.Game.Garage;

/// <summary>The card of the player's garage: its picture, its name, the quality of its work and its lifts.</summary>
public sealed class GarageBlockController : Component
{
    public required IReadOnlyList<Image> lift { get; init; }
    public required Image garageImage { get; init; }
    public required Label garageNameText { get; init; }
    public required Label garageQualityText { get; init; }
    public required Label KarmaForNextLevelTxt { get; init; }
    public bool isGadgetScene { get; init; }

    /// <summary>
    /// Covers 0 to 8 in three bands of three; other numbers come out white.
    /// </summary>
    public static string QualityColor(int quality) => quality switch
    {
        >= 0 and <= 2 => "#FF670B",
        >= 3 and <= 5 => "#FFA60A",
        >= 6 and <= 8 => "#C8FF69",
        _ => "#FFFFFF",
    };

    public void UpdateGarage()
    {
        var levelId = G.O.PlayerData.level;
        if (G.O.Dictionary.Row<Levels>(levelId) is { } level)
        {
            ShowLifts(level.capacity);
            if (level.garage_level > 0)
                ShowQuality(level.garage_level);
        }

        garageImage.Sprite = PlayerDataGenerator.GetGaragePic(levelId);
        if (garageImage.Sprite is null)
            Log.Warning("[GarageBlockController] Спрайт гаража не найден для уровня " + levelId);
        var (name, color) = (PlayerDataGenerator.GetGarageName(levelId), isGadgetScene ? "#ffc90a" : "#B14314");
        garageNameText.Text = $"{Texts.Get("Garage")}: <color={color}>{name}</color>";
        var needed = PlayerDataGenerator.GetCarmaForNextLevel();
        KarmaForNextLevelTxt.Text = needed > 0 ? $"<sprite=0>{Texts.Figure(needed)}" : MainProfilerController.MaxKarma;
    }

    protected override void OnStart() => UpdateGarage();

    private void ShowLifts(int capacity)
    {
        foreach (var (index, image) in lift.Index())
        {
            // Indexes start at 0, so a capacity of 3 lights images 0, 1 and 2. Those also lose the
            // grey effect they were built with, while the rest are tinted grey.
            image.Color = index < capacity ? Color.White : Color.Hex("#9B9B9B");
            if (index < capacity)
                image.Object.Get<UiEffect>()?.Enabled = false;
        }
    }

    private void ShowQuality(int garageId)
    {
        var garage = G.O.Dictionary.Row<GarageLevels>(garageId);
        if (garage?.work_quality_icon is not { Length: > 0 } icon)
        {
            Log.Warning(garage is null
                ? $"[GarageBlockController] Нет записи GarageLevels id={garageId}"
                : $"[GarageBlockController] Для GarageLevels id={garageId} нет work_quality_icon");
            return;
        }

        // The icon text does double duty: "4" is both the sprite index and the quality, here
        // coloured #FFA60A. Text that is not a number counts as quality 0.
        var color = QualityColor(int.TryParse(icon, out var quality) ? quality : 0);
        var verdict = G.O.L10n.GetTextOr<L10nTypes.GarageQualityTxt>(garageId, "-");
        garageQualityText.Text = $"<sprite={icon}> <color={color}>{verdict}</color>";
    }
}
