/*
 * Visits each place where a tool is sold and compares the button's text with its caption and the
 * price from the game data. The single theory passes a place name to Open, which sets up the
 * player and scene and returns the button, caption key and expected price.
 */
namespace Forecourt.Tests.Garage;

/// <summary>Every price on a button reads as the game's other money does: "Buy 520$", and no coin beside it.</summary>
public sealed class PriceButtonTests : WorkshopTest
{
    /// <summary>
    /// The first two are skill groups, used to find shop cards; Stethoscope is the id of a single
    /// skill.
    /// </summary>
    private const int Spanners = 7, GearTools = 8, Stethoscope = 5;

    [Theory]
    [InlineData("missing tool")]
    [InlineData("next tool")]
    [InlineData("shop, new tool")]
    [InlineData("shop, next level")]
    [InlineData("diagnosis")]
    public void APriceOnAButtonIsMoneyAfterItsCaption(string where)
    {
        var (button, captionKey, price) = Open(where);

        Assert.Equal($"{Texts.Get(captionKey)} {Texts.Money(price)}", Game.TextOf(button));
        // An image without a sprite yields null and passes, because only a comparison with true
        // counts as a coin.
        Assert.DoesNotContain(Game.Find(button).AllInChildren<Image>(),
            image => image.Sprite?.Name.Contains("coin", StringComparison.Ordinal) == true);
    }

    /// <summary>
    /// Leaves the game on the screen that shows the button. The price is worked out after the
    /// setup, since it can depend on the tools owned.
    /// </summary>
    private (string Button, string CaptionKey, int Price) Open(string where)
    {
        switch (where)
        {
            case "missing tool":
                OpenEngine(Injectors);
                // This total covers the levels up to the one that fits, not just that last level.
                return ("BuyToolButton", "buy", RepairHelper.HowICanFixIt(Injectors)!.totalPrice);
            case "next tool":
                // Two below the top, so the next level is LastSpanner - 1 and its price is the one
                // expected. The upgrade button is read after the repair by hand has been started.
                Arrange.Skills(LastSpanner - 2);
                OpenEngine(HeadGasket);
                Game.Tap("Btn_Repair1");
                return ("UpgradeToolButton", "repair_upgrade_tool", RepairHelper.GetSkillUpgradePrice(LastSpanner - 1));
            case "shop, new tool" or "shop, next level":
                Arrange.OwnedCar();
                Game.LoadScene(SceneNames.Profile);
                Game.Tap("ToolsButton");
                Game.Wait(1);
                // The shop takes its prices from the skill's money field, whereas the workshop
                // cases ask GetSkillUpgradePrice.
                return where == "shop, new tool"
                    ? (Shop(GearTools, "BuyToolButton"), "buy", SkillTree.AtLevel(GearTools, 1)!.money)
                    : (Shop(Spanners, "UpgradeToolButton"), "upgrade", SkillTree.AtLevel(Spanners, 2)!.money);
            // Takes "diagnosis", and would take any misspelt place name as well.
            default:
                Arrange.Candidate(modelId: Arrange.ModelFrom(5000));
                Game.LoadScene(SceneNames.CarBuy);
                Game.Tap($"{PartType.Engine}Block");
                Game.Wait(1);
                Game.Tap($"LockedAction_{Stethoscope}");
                return ("BuyToolButton", "buy", RepairHelper.GetSkillUpgradePrice(Stethoscope));
        }
    }

    private static string Shop(int group, string button) => $"Repair_SkillGroup_{group}/Bottom/{button}";
}
