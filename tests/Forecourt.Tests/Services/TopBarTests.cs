/*
 * Measures the drawn money and energy figures against the plus badges beside them, in two
 * languages and with figures of up to eight digits.
 */
namespace Forecourt.Tests.Services;

public sealed class TopBarTests
{
    /// <summary>However large a figure grows, it shrinks before it comes near the button beside it.</summary>
    [Theory]
    [InlineData(SystemLanguage.English, 1_234_567, 100)]
    [InlineData(SystemLanguage.Russian, 1_234_567, 100)]
    [InlineData(SystemLanguage.English, 99_999_999, 99_999)]
    [InlineData(SystemLanguage.Russian, 99_999_999, 99_999)]
    public void AFigureKeepsClearOfItsButton(SystemLanguage language, int money, int energy)
    {
        using var game = new HeadlessGame(new() { Language = language });
        Arrange.Money(money);
        // The method takes a change, not a total, so the current energy is subtracted to land on
        // the wanted figure.
        G.O.PlayerData.changeEnery(energy - G.O.PlayerData.energy);
        game.Wait(0.5);

        foreach (var (counter, figure) in
                 new[] { ("MoneyStoreButton", "MoneyValue"), ("EnergyStoreButton", "EnergyValue") })
        {
            // The bounds of the text itself are used, since the label's own box would say nothing
            // about how far the digits reach.
            var text = game.Find($"{counter}/{figure}").Get<Label>()!.TextBounds;
            var plus = game.Find(counter).FindDescendant("Badge")!.CanvasBounds;
            Assert.True(plus.Left - text.Right >= Sizes.Gap, $"{game.TextOf(figure)}: {plus.Left - text.Right}");
        }
    }
}
