namespace Forecourt.Game.Garage;

/// <summary>The hub's list: the owned cars, newest first, and then the empty slots.</summary>
public sealed class GarageController : Component
{
    public required Func<BaseCarBlockController> CarTemplate { get; init; }
    public required Func<CarSlotController> SlotTemplate { get; init; }
    public required SceneObject slotsParent { get; init; }

    public void UpdateCarSlots() => GenerateCarsByLevel();

    public void GenerateCarsByLevel()
    {
        slotsParent.DestroyChildren();
        if (G.O.Dictionary.Row<Levels>(G.O.PlayerData.level) is not { } level)
            return;

        var cars = G.O.Metrics.GetTableData<MetricPlayerCars>();
        foreach (var car in Enumerable.Reverse(cars))
            slotsParent.AddChild(CarTemplate().Named($"CarInGarage_{car.id}")).CarId = car.id;

        // However many slots a grant from outside may claim, a screenful of empty ones is all a player can use.
        const int mostEmptySlots = 12;
        var extraSlots = (int)G.O.Metrics.GetVariable("extra_slots").number;
        var total = Math.Min(level.capacity.Plus(extraSlots), cars.Count + mostEmptySlots);
        for (var number = cars.Count + 1; number <= total; number++)
            slotsParent.AddChild(SlotTemplate().Named($"BuyCar_{number}"));
    }

    public void UpdateCarBlocks()
    {
        foreach (var block in slotsParent.AllInChildren<BaseCarBlockController>().ToList())
            block.ActionStageSelector();
    }

    protected override void OnCreate() => G.O.PlayerData.garageController = this;

    protected override void OnStart() => UpdateCarSlots();
}

public sealed class CarSlotController : Component
{
    public void GoToCarSearch() => G.O.SceneLoader.Load(SceneNames.CarSearch);
}

/// <summary>Opens in place of the sale popup while the car has known breakdowns.</summary>
public sealed class CarWithBreakdownsPopupContrloller : PopupController
{
    public int carID { get; set; }

    public void RepairButton() => BaseCarBlockController.GoToRepair(carID);
}
