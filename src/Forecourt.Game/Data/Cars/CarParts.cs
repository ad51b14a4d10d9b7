namespace Forecourt.Game.Data;

public static class CarParts
{
    public static IReadOnlyList<PartType> All { get; } = Enum.GetValues<PartType>();

    /// <summary>The row says that the model's part has no breakdowns.</summary>
    public static bool Exempts(this CarBlocksExceptions row, PartType part) => 1 == part switch
    {
        PartType.Engine => row.engine,
        PartType.Transmission => row.transmission,
        PartType.WheelDrive => row.suspension,
        PartType.Electrics => row.electrics,
        PartType.Body => row.body,
        _ => 0,
    };

    /// <summary>An electric car has no engine or gearbox to look at, and some models lack other parts.</summary>
    public static bool CanBeInspected(ICarRow car, PartType part)
    {
        var isElectric = car.engineID == 0 || G.O.Dictionary.Row<Engines>(car.engineID)?.is_electro == 1;
        return !(isElectric && part is PartType.Engine or PartType.Transmission)
            && G.O.Dictionary.Find<CarBlocksExceptions>(row => row.carID == car.carDictId && row.Exempts(part)) is null;
    }

    /// <summary>A service check costs a tenth of the catalogue price.</summary>
    public static int ServiceCheckPrice(int carId, bool isMyCar) =>
        Math.Max(1, CarDataGenerator.GetCarBasePrice(carId, isMyCar) / 10);
}
