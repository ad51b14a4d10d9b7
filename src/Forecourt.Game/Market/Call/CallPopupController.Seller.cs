/*
 * Settles the facts behind a call when it opens: the player's greeting, the seller and his
 * honesty, the car's dependabilityFactor, its engine, and whether it is a lucky car. ShowAll runs
 * these steps once it has stored the car's id, which some of them read through CarId. The results
 * go partly to the labels and partly to the car's row and the player's data, where the questions
 * and WeaknessGenerator pick them up.
 */
using System.Diagnostics.CodeAnalysis;

namespace Forecourt.Game.Market;

// What the opening of a call settles: who is speaking, and what the car is really like.
public sealed partial class CallPopupController
{
    private const string DishonestSellerPortrait = "women_37";

    /// <summary>The current seller is the dishonest one.</summary>
    public bool isChiter { get; private set; }

    /// <summary>
    /// Chooses the set of greetings, so SellerGenerator has to run before
    /// GenerateSellerGreetingText.
    /// </summary>
    public bool isSellerMale { get; private set; } = true;

    /// <summary>
    /// False means that the car has no model; the year and body are then not to be used.
    /// </summary>
    private static bool TryGetCarInfoFromMetric(
        int id, [NotNullWhen(true)] out Cars? model, out int year, out string body)
    {
        model = CarDataGenerator.GetModel(id, isMyCar: false);
        year = CarDataGenerator.GetCarYear(id, isMyCar: false);
        body = G.O.L10n.GetTextOr<L10nTypes.Car_Bodies>(model?.body ?? 0, "");
        return model is not null;
    }

    private static void BaseDependabilityFactorGenerator()
    {
        if (G.O.Metrics.Row<MetricTempCars>(CarId) is not { } car)
        {
            Log.Warning("[BaseDependabilityFactorGenerator] row not found");
        }
        else if (G.O.Dictionary.Row<Cars>(car.carDictId) is not { } model)
        {
            Log.Warning("[BaseDependabilityFactorGenerator] car not found in dict");
        }
        else if (car.dependabilityFactor == 0)
        {
            car.dependabilityFactor = CallRules.DependabilityFactor(model.dependability, model.country, car.mileage);
            G.O.Metrics.UpdateRowData(car);
        }
    }

    private static void EngineGenerator(int id)
    {
        if (G.O.Metrics.Row<MetricTempCars>(id) is not { } car
            || G.O.Dictionary.Row<Cars>(car.carDictId) is not { } model)
            return;
        // The pattern asks for at least one engine, so the pick below never meets an empty list.
        // Otherwise the row keeps the engineID it had.
        if (IdList.Read(model.engines) is not [_, ..] engines)
        {
            Log.Warning($"[EngineGenerator] У машины carDictId={model.id} " + (
                string.IsNullOrEmpty(model.engines) ? "нет списка engines"
                : model.engines.Trim(',') == "" ? "пустой список engines"
                : "не удалось распарсить engines: " + model.engines));
            return;
        }

        car.engineID = Dice.Pick(engines);
        G.O.Metrics.UpdateRowData(car);
        Log.Info($"[EngineGenerator] Для carId={id} выбран двигатель {car.engineID}");
    }

    private static void IsLuckyCarGenerator()
    {
        var player = G.O.PlayerData;
        // The chance drops sharply at 500: a player with 499 has 80%, one with 500 has 1%.
        var chance = CallRules.LuckyCarChance(player.money);

        // A lucky car has no faults, and the tutorial cannot go on without its missing key.
        player.isLuckyCar = Dice.Value < chance && !Helper.AwaitsFirstMeeting;
        Log.Info($"[IsLuckyCarGenerator] {(player.isLuckyCar ? "Игроку повезло!" : "Без удачи")} "
            + $"(money={player.money}, chance={100 * chance:0}%)");
    }

    private void GenerateGreetingText(int id)
    {
        if (!TryGetCarInfoFromMetric(id, out var model, out var year, out var body))
        {
            messageText.Text = Texts.Get("hello_im_interested_in_a_car");
            return;
        }

        playerImage.Sprite = PlayerDataGenerator.GetProfilePic(G.O.PlayerData.level);
        // Without a body name the text would end in a space, hence the trim.
        var car = $"{CarDataGenerator.GetModelName(model)} {body}".TrimEnd();
        messageText.Text = Texts.Get("hello_im_interested_in_a_car_why_selling",
            $"<color=#FECD08>{car} {Texts.ModelYear(year)}</color>");
    }

    private void SellerGenerator(int id)
    {
        // Cleared before the lookup, so that a call without a portrait does not inherit the
        // dishonesty of the previous seller.
        isChiter = false;
        if (BotAvatarAndName.AvatarGenerator(id, false) is not { avatar: { } portrait } seller)
            return;

        sellerImage.Sprite = portrait;
        // Honesty hangs on the portrait alone: the seller is dishonest exactly when this one
        // picture is drawn. MeetSeller later passes the flag on to WeaknessGenerator.
        isChiter = portrait.Name == DishonestSellerPortrait;
        isSellerMale = seller.isMale;
        sellerNameText.Text = G.O.PlayerData.sellerFullNameString = seller.fullName;

        var car = G.O.Metrics.GetRowData<MetricTempCars>(id);
        car.sellerPic = portrait.Name;
        G.O.Metrics.UpdateRowData(car);
    }

    /// <summary>
    /// The plain hello is the fallback in case no greeting is found.
    /// </summary>
    private void GenerateSellerGreetingText() => sellerGreetingText.Text = isSellerMale
        ? G.O.L10n.GetRandomText<L10nTypes.SellerGreetingText>(Texts.Get("hello"))
        : G.O.L10n.GetRandomText<L10nTypes.SellerGreetingText_Female>(Texts.Get("hello"));
}
