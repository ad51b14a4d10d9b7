/*
 * Builds the heading of a part block from localized words and the car's data. GenerateHeader picks
 * a builder by part: documents and electrics have fixed texts, while the others look up the car's
 * model or engine through CarDataGenerator. When the car or its row is missing, a builder falls
 * back to the part's general heading.
 */
namespace Forecourt.Game.Data;

/// <summary>The heading of a part block, which tells what kind of that part the car has.</summary>
public static class BlocksHeaderGenerator
{
    public static string GenerateHeader(PartType part, int carId, bool isMyCar)
    {
        // An undefined value is logged and then falls to the last arm below, which gives an empty
        // heading.
        if (!Enum.IsDefined(part))
            Log.Warning($"[BlocksHeaderGenerator] Неизвестный headerId={(int)part}");

        return part switch
        {
            PartType.Documents => Texts.Get("documents"),
            PartType.Engine => GenerateEngineHeader(carId, isMyCar),
            PartType.Transmission => GenerateTransmissionHeader(carId, isMyCar),
            PartType.WheelDrive => GenerateWheelDriveHeader(carId, isMyCar),
            PartType.Electrics => Texts.Get("electrics"),
            PartType.Body => GenerateBodyHeader(carId, isMyCar),
            _ => "",
        };
    }

    /// <summary>
    /// Both ids are 0 when the result is false.
    /// </summary>
    public static bool TryGetCarMeta(int carId, bool isMyCar, out int modelId, out int engineId)
    {
        var car = CarDataGenerator.GetCar(carId, isMyCar);
        (modelId, engineId) = (car?.carDictId ?? 0, car?.engineID ?? 0);
        return car is not null;
    }

    public static string GenerateEngineHeader(int carId, bool isMyCar)
    {
        var header = Texts.Get("engine");
        if (!TryGetCarMeta(carId, isMyCar, out _, out var engineId)
            || G.O.Dictionary.Row<Engines>(engineId) is not { } engine)
            return header;

        // An electric engine gets its own word, and its volume and turbo are ignored. Otherwise a
        // turbo engine with a volume reads as engine, litres, turbo, and a volume of 0 is left
        // out.
        header += engine.is_electro == 1
            ? " " + Texts.Get("electrical")
            : (engine.volume > 0 ? " " + Texts.Litres(engine.volume) : "")
                + (engine.is_turbo == 1 ? " " + Texts.Get("turbo") : "");
        return engine.hp > 0 ? $"{header} {Texts.Measure(engine.hp, "hp")}" : header;
    }

    /// <summary>
    /// Codes 2 and 3 share the automatic text. A missing car gives null, which takes the last arm.
    /// </summary>
    public static string GenerateTransmissionHeader(int carId, bool isMyCar) =>
        Texts.Get(CarDataGenerator.GetModel(carId, isMyCar)?.transmission switch
        {
            1 => "transmission_m",
            2 or 3 => "transmission_a",
            _ => "transmission_short",
        });

    public static string GenerateWheelDriveHeader(int carId, bool isMyCar)
    {
        // The column may hold a list, and its first entry decides: "[3,1]" becomes "3,1", then
        // "3", and gives the full drive text. A missing or unreadable value counts as 0 and gives
        // the general heading.
        var first = CarDataGenerator.GetModel(carId, isMyCar)?.wheel_drive?.Replace("[", "").Replace("]", "")
            .Split(',')[0];
        return Texts.Get((int.TryParse(first, out var drive) ? drive : 0) switch
        {
            1 => "wheel_drive_front",
            2 => "wheel_drive_rear",
            3 => "wheel_drive_full",
            _ => "wheel_drive",
        });
    }

    /// <summary>The body and its kind, written as the chassis and its drive are: "Body, roadster".</summary>
    public static string GenerateBodyHeader(int carId, bool isMyCar) =>
        CarDataGenerator.GetModel(carId, isMyCar) is { } model
            ? $"{Texts.Get("body")}, {G.O.L10n.GetText<L10nTypes.Car_Bodies>(model.body, out _) ?? "—"}"
            : Texts.Get("body");
}
