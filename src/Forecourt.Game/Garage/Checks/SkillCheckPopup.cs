/*
 * Runs a skill check as a timed animation. GenerateBuyerSkills draws one card per skill and
 * remembers the ids; AnimateProgressWithSkills then walks through them as the bar fills, rolls
 * each skill's finds and passes them to IFoundBreakdown, which stores them. A derived popup must
 * set carID and IsMyCar and generate the cards before it starts the animation.
 */
namespace Forecourt.Game.Garage;

/// <summary>The pieces that the service's check and the buyer's check have in common.</summary>
public sealed record SkillCheckView
{
    public required Label carInfo { get; init; }
    public required SimpleProgressBar progressBar { get; init; }
    public required BuyerSkillsGenerator buyerSkillsGenerator { get; init; }
    public required SceneObject skillsContainer { get; init; }
    public required Func<SkillBlockController> CardTemplate { get; init; }
    public required BuyerFoundBreakdownsController foundBreakdownsController { get; init; }
}

/// <summary>A popup whose skill cards light up in turn along a progress bar, each looking for breakdowns.</summary>
public abstract class SkillCheckPopup : PopupController
{
    public const string CleanBlock = "CheckRes2";

    protected const float CheckSeconds = 5;

    private const float ActiveCardScale = 1.15f;

    /// <summary>
    /// The two lists run in parallel: index i is one card and its skill id. They are cleared and
    /// filled together, and the animation relies on that.
    /// </summary>
    private readonly List<SkillBlockController> spawnedSkillBlocks = [];
    private readonly List<int> spawnedSkillIds = [];

    public required SkillCheckView View { get; init; }
    public required SmoothAutoSizer sizer { get; init; }
    public int carID { get; set; }
    public bool hasFoundWeakness { get; protected set; }

    protected bool IsMyCar { get; set; } = true;

    public void IFoundBreakdown(int weaknessId)
    {
        Log.Info($"[{GetType().Name}] ✅ Найдена поломка! ID = {weaknessId}");
        // AddFoundBreakdown looks the car up by the controller's own carID, so it is set before
        // each call.
        View.foundBreakdownsController.carID = carID;
        try
        {
            View.foundBreakdownsController.AddFoundBreakdown(weaknessId, IsMyCar);
        }
        catch
        {
            // Gives the derived popup a chance to open its exit before the exception goes on. The
            // service check shows its close button here.
            CheckIsCutShort();
            throw;
        }

        // Reached whenever the call above returns, so a breakdown that was already known counts as
        // found too and keeps the all-clear notice away.
        hasFoundWeakness = true;
    }

    /// <summary>A find that cannot be stored ends the check where it stands. The popup keeps a way out.</summary>
    protected virtual void CheckIsCutShort()
    {
    }

    protected void GenerateCarInfo() => View.carInfo.Text = $"{Texts.CarTitle(carID, IsMyCar, "Автомобиль")}, "
        + $"{Texts.Get("mileage")}: {Texts.Measure(CarDataGenerator.GetCarMileage(carID, IsMyCar), "km")}";

    protected void GenerateBuyerSkills(List<Skills> skills)
    {
        spawnedSkillBlocks.Clear();
        spawnedSkillIds.Clear();
        View.skillsContainer.DestroyChildren();
        Log.Info($"[{GetType().Name}] Сгенерировано скиллов: {skills.Count}");
        foreach (var skill in skills)
        {
            var card = View.skillsContainer.AddChild(View.CardTemplate());
            card.BlockGenerator(skill.id);
            card.Edge.Enabled = false;
            spawnedSkillBlocks.Add(card);
            spawnedSkillIds.Add(skill.id);
        }
    }

    /// <summary>Each card's skill runs when its share of the bar begins. With no card the bar fills alone.</summary>
    protected IEnumerator<Wait> AnimateProgressWithSkills(SimpleProgressBar bar, float duration)
    {
        var (active, count) = (-1, spawnedSkillIds.Count);
        yield return AnimateProgress(bar, duration, progress =>
        {
            // With 5 cards, progress 0.45 gives index 2, and 1.0 gives 5, capped at 4. The loop
            // runs each skill once and catches up if a slow frame jumps over a share. With no
            // cards the limit is -1, so nothing runs.
            while (active < Math.Min((int)(progress * count), count - 1))
                BuyerSkillsGenerator.WeaknessCheck(spawnedSkillIds[++active], carID, IsMyCar).ForEach(IFoundBreakdown);
            // The easing grows with frame time: at 60 frames a second it is 0.1, so a card covers
            // a tenth of its remaining way to the target size in a frame.
            LightUp(active, 6 * Clock.Delta);
        });
        // Index -1 matches no card and easing 1 skips the glide, so all cards return to normal
        // size with their edges off.
        LightUp(-1, 1);
    }

    private static Wait AnimateProgress(SimpleProgressBar bar, float duration, Action<float> step)
    {
        bar.Object.SetActive(true);
        return Wait.Over(duration, progress =>
        {
            // The bar counts from 0 to 100, while the step works with the raw share from 0 to 1.
            bar.percent = progress * 100;
            step(progress);
        });
    }

    private void LightUp(int active, float easing)
    {
        for (var i = 0; i < spawnedSkillBlocks.Count; i++)
        {
            var card = spawnedSkillBlocks[i];
            card.Object.Scale = new Vector2(Maths.Lerp(card.Object.Scale.X, i == active ? ActiveCardScale : 1, easing));
            card.Edge.Enabled = i == active;
            card.Edge.Color = Palette.Action;
        }
    }
}
