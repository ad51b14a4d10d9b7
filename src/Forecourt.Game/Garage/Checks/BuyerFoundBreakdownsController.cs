/*
 * Keeps the car's stored list of found breakdowns and the row of icons in step. A new find is
 * added to the car, stored, and followed by a rebuild of the icons; a known one makes its icon
 * pulse. The caller has to set carID first, since the methods that read or store finds look the
 * car up by it.
 */
namespace Forecourt.Game.Garage;

/// <summary>Records what a check finds, and shows an icon for each known breakdown of the car.</summary>
public sealed class BuyerFoundBreakdownsController : Component
{
    public const string FoundBlock = "CheckRes1";

    private const string Tag = "[BuyerFoundBreakdownsController] ";

    public required Func<WeaknessIconHolder> IconTemplate { get; init; }
    public required SceneObject weaknessParent { get; init; }
    public int carID { get; set; }

    /// <summary>
    /// Looked up through the parents at each use, so the icon shelf must already stand inside a
    /// SmoothAutoSizer when the block is shown.
    /// </summary>
    private SmoothAutoSizer smoothAutoSizer => weaknessParent.GetInParents<SmoothAutoSizer>()!;

    public void AddFoundBreakdown(int weaknessId, bool isMyCar)
    {
        Log.Info($"{Tag}▶ AddFoundBreakdown | carID={carID}, weaknessId={weaknessId}, isMyCar={isMyCar}");
        if (CarDataGenerator.GetCar(carID, isMyCar) is not { } car)
        {
            Log.Warning($"{Tag}❌ Не найден {(isMyCar ? nameof(MetricPlayerCars) : nameof(MetricTempCars))} id={carID}");
        }
        else if (IdList.Holds(car.breakdownsFound, weaknessId))
        {
            Log.Info($"{Tag}Поломка {weaknessId} уже существует → ShakeWeaknessIcon()");
            ShakeWeaknessIcon(weaknessId);
        }
        else
        {
            // The new list has to be stored before UpdateWeaknessBlock, which reads the finds back
            // through CarDataGenerator.
            car.breakdownsFound = IdList.With(car.breakdownsFound, weaknessId);
            CarDataGenerator.Store(car);
            G.O.Metrics.LogAfterCommit($"{Tag}✓ Добавлена поломка {weaknessId} → "
                + $"breakdownsFound=\"{car.breakdownsFound}\"");
            UpdateWeaknessBlock(isMyCar);
        }
    }

    public void UpdateWeaknessBlock(bool isMyCar)
    {
        // The old icons go first, as the loop adds one for each stored find and would otherwise
        // double them.
        weaknessParent.DestroyChildren();
        foreach (var id in CarDataGenerator.GetBreakdownsFound(carID, isMyCar))
        {
            AddWeaknessIcon(id);
            ShakeWeaknessIcon(id);
        }

        if (weaknessParent.Children.Count > 0)
            StartRoutine(ShowWeaknessBlockDelayed());
    }

    public void AddWeaknessIcon(int weaknessId) => WeaknessIconHolder.Add(IconTemplate, weaknessParent, weaknessId);

    public void ShakeWeaknessIcon(int weaknessId)
    {
        // A known find may have no icon on the shelf yet; then there is neither pulse nor sound.
        if (WeaknessIconHolder.Find(weaknessParent, weaknessId) is not { } icon)
            return;
        icon.Pulse();
        Sounds.Play(Sounds.DefectFound);
    }

    private IEnumerator<Wait> ShowWeaknessBlockDelayed()
    {
        yield return Wait.Seconds(1);
        smoothAutoSizer.SetVisible(FoundBlock, true);
    }
}
