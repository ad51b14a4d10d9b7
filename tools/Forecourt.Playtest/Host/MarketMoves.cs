namespace Forecourt.Playtest;

/// <summary>Moves on the search screen.</summary>
public static class MarketMoves
{
    extension(HeadlessGame game)
    {
        public void Choose(string filter, int option)
        {
            game.Tap(filter + "Selector");
            game.Tap($"Option{option}");
            game.WaitUntil(() => !game.IsShown("Options"));
        }

        /// <summary>Searches, with the draw for an interstitial lost.</summary>
        public void Search()
        {
            game.Random.Land(1);
            game.Tap("SearchButton");
            game.Wait(0.6);
        }
    }
}
