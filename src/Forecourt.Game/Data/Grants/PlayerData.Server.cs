/*
 * Sends one request to the gateway and applies the answer to the player. UpdateServerData
 * registers while id is 0 and otherwise sends the profile; netListener then branches on the action
 * named in the answer, not on what was asked. A new id is stored, and a profile goes to
 * ApplyProfile. There, the contents of "delivery" are applied inside one transaction, while the
 * slots and gadgets beside it can only raise what the player has.
 */
using System.Text.Json.Nodes;

namespace Forecourt.Game.Data;

// One exchange with the game server at every start: the first registers the player, later ones fetch his goods.
public sealed partial class PlayerData
{
    private const string RegisterAction = "registerUser";
    private const string ProfileAction = "getUserData";

    public void UpdateServerData() =>
        G.O.HTTPClient.SendRequest("gateway", id == 0 ? Registration() : Profile(), netListener);

    public void netListener(HTTPClient.ResponseData response)
    {
        Log.Info("jsonData: " + response.data);
        // A failed or empty response changes nothing, so a player whose id is still 0 registers
        // again at the next call.
        if (response.status != HTTPClient.RequestStatus.OK || string.IsNullOrEmpty(response.data))
            return;

        var answer = Json.TryParse(response.data);
        switch (answer.Member("action").AsText())
        {
            // An id that is missing, unreadable or below 1 fails this guard and falls to the
            // default case, which leaves the stored id alone.
            case RegisterAction when Number(answer, "id") is > 0 and var newId:
                id = Store("id", newId);
                break;
            case ProfileAction:
                ApplyProfile(answer);
                break;
            default:
                Log.Warning("[Server] The answer was not understood");
                break;
        }
    }

    private static HTTPClient.RequestData Registration() => new()
    {
        ["action"] = RegisterAction,
        ["init_version"] = IDevice.Current.ApplicationVersion,
    };

    /// <summary>0 for a member that is missing or is no 32-bit integer.</summary>
    private static int Number(JsonNode? parent, string name)
    {
        var member = parent.Member(name);
        // A missing member gives 0 silently; one that is present but unreadable gives 0 with a
        // warning.
        if (member is not null && member.AsInt() is null)
            Log.Warning($"[Server] \"{name}\" is not a usable number and was left out");
        return member.AsInt() ?? 0;
    }

    private HTTPClient.RequestData Profile() => new()
    {
        ["action"] = ProfileAction,
        ["id"] = $"{id}",
        ["money"] = $"{money}",
        ["level"] = $"{level}",
        ["gadgets"] = Global.MakeJsonList(PlayerDataGenerator.GetPlayerSkillIds()),
        ["extra_slots"] = $"{extra_slots}",
        ["tutorial_last"] = $"{tutorial_stage}",
        ["game_version"] = G.O.Settings.appVersion,
        ["username"] = username,
        ["platform"] = IDevice.Current.Platform switch
        {
            RuntimePlatform.IOS => "iOS",
            RuntimePlatform.Android => "Android",
            _ => "Orvix Player",
        },
        ["lang"] = $"{IDevice.Current.Language}",
        ["version"] = IDevice.Current.ApplicationVersion,
    };

    private void ApplyProfile(JsonNode? answer)
    {
        // Taken before the delivery, which may itself grant a skill; taken after it, that skill
        // would not show as a change and the tools would not be refreshed.
        var toolsBefore = PlayerDataGenerator.GetPlayerSkillIds();
        if (answer.Member("delivery") is JsonObject delivery)
        {
            G.O.Metrics.InTransaction(() => ApplyDelivery(delivery));
            // The cloud record cannot be rolled back, so it is updated only once the transaction
            // has returned.
            UpdateCloudDataFromPlayer();
            RefreshProfileAfterGrant();
            RefreshGarage();
        }

        // This figure is a total, unlike the one in the delivery, which is added: with 4 slots
        // owned, a 3 here changes nothing, while a 3 there makes 7.
        var slots = Number(answer, "extra_slots");
        Log.Info("extraSlotsServer: " + slots);
        MigrationHelper.RaiseSlotsTo(slots);
        if (answer.Member("gadgets").AsText() is { Length: > 0 } gadgets)
            MigrationHelper.SkillsUpdater(Global.ParseJsonList(gadgets));
        if (!PlayerDataGenerator.GetPlayerSkillIds().SequenceEqual(toolsBefore))
            RefreshTools();
    }

    private void ApplyDelivery(JsonObject delivery)
    {
        var (givenMoney, givenLevel) = (Given("money"), Given("level"));
        Log.Info("moneyValue: " + givenMoney);
        Log.Info("levelValue: " + givenLevel);

        // The increment goes before the absolute level, which then replaces its result: from level
        // 5, an increment of 2 and a level of 10 lead to 7 and then 10, with karma added at both
        // steps.
        if (Given("level_increment") is > 0 and var increment)
            MigrationHelper.GrantLevel(level.Plus(increment));
        if (givenLevel > 0)
            MigrationHelper.GrantLevel(givenLevel);
        if (givenMoney > 0)
            changeMoney(givenMoney);
        if (Given("energy") is > 0 and var givenEnergy)
            changeEnery(givenEnergy);
        if (Given("skill") is > 0 and var skill)
            MigrationHelper.SkillsUpdater([skill]);
        // A negative figure takes slots away: 10 owned and -3 given leave 7. The sum is kept
        // within 0 and MostExtraSlots, so 48 and 5 give 50.
        if (Given("extra_slots") is not 0 and var slots)
            SetExtraSlots(MigrationHelper.CapSlots(extra_slots.Plus(slots)));
        if (delivery["car_image"].AsText() is { Length: > 0 } image)
        {
            MigrationHelper.CarModelUpdater(
                image, Given("car_year"), Given("car_mileage"), Given("car_buy_price"), Given("car_hue"));
        }

        int Given(string name) => Number(delivery, name);
    }
}
