/*
 * Gives tests a candidate with chosen breakdowns, its documents popup, and the breakdowns found in
 * it so far. The game is built at the first use of Game, so Language must be set before that.
 */
namespace Forecourt.Tests.Market;

/// <summary>A game in which the documents popup of a chosen candidate can be opened.</summary>
public abstract class PapersTest : IDisposable
{
    private HeadlessGame? game;

    protected SystemLanguage Language { get; set; } = SystemLanguage.English;
    protected HeadlessGame Game => game ??= new HeadlessGame(new GameOptions { Language = Language });
    protected DocsAndPdaPopup Popup => (DocsAndPdaPopup)Game.Popup!;
    protected int[] Found => CarDataGenerator.GetBreakdownsFound(Popup.carId, isMyCar: false);

    public void Dispose()
    {
        game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Open(params int[] breakdowns)
    {
        // Using Game builds it, which has to happen before Arrange stores a candidate.
        Game.Frame();
        Arrange.Candidate(IdList.Write(breakdowns));
        Reopen();
    }

    protected void Reopen()
    {
        // Clears the old popup so that only the new one is left in the container.
        G.O.popupGUI.container.DestroyChildren();
        G.O.popupGUI.ShowDocsAndPdaPopup();
        Game.Frame();
    }
}
