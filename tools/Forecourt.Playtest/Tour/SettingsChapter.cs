/*
 * Goes through the settings twice: first with the configuration as it stands, where the rating is
 * declined and a comment sent, then with EveryLink written to the configuration file, where the
 * rating is accepted. The restart between them is needed for the new file to take effect, and it
 * closes the screen, so the settings are opened again.
 */
namespace Forecourt.Playtest;

/// <summary>The settings, plain and with every link, and each state of the rating popup.</summary>
internal sealed class SettingsChapter : Chapter
{
    private const string EveryLink = """
        {
          "privacyPolicyUrl": "https://forecourt.example/index.php/privacy-policy/",
          "storeUrl": "https://games.example/forecourt",
          "supportEmail": "help@forecourt.example",
          "otherGames": ["https://games.example/tow-truck", "https://games.example/car-wash"],
          "showDeleteButton": true
        }
        """;

    public override void Play(HeadlessGame game, Tour tour)
    {
        game.Tap("SettingsButton");
        tour.Shot("plain");

        game.Tap("RateButton");
        tour.Shot("rate");
        game.Tap("NoButton");
        tour.Shot("rate-options");
        game.Tap($"Option{RateGameController.FreeTextOption}");
        tour.Shot("rate-own-words");
        game.Tap("FeedbackInput");
        // The text follows the game's language, because the tour reports Latin words on a Russian
        // screen as misprints.
        game.Type(game.Options.Language == SystemLanguage.Russian
            ? "Хочу больше кабриолетов, а ещё мойку, чтобы продавать их чистыми."
            : "I would like more convertibles, and a car wash to sell them clean.");
        tour.Shot("rate-typed");
        game.Tap("SendButton");
        tour.Shot("rate-thanks");
        game.Tap("OkButton");

        File.WriteAllText(DataFolder.PathOf(GameConfiguration.FileName), EveryLink);
        game.Restart();
        game.Tap("SettingsButton");
        game.Tap("MusicSwitch");
        game.Tap("DeleteButton");
        tour.Shot("every-link");
        game.Tap("RateButton");
        game.Tap("YesButton");
        tour.Shot("rate-pleased");
    }
}
