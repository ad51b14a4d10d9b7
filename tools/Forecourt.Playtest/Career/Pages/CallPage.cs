namespace Forecourt.Playtest;

internal sealed class CallPage(HeadlessGame game) : Page(game)
{
    /// <summary>The last gets no answer, but brings a discount for what the seller has admitted.</summary>
    private const int Questions = 4;

    public void AskEverything()
    {
        for (var asked = 0; asked < Questions; asked++)
            Press("Question1");
    }

    /// <summary>False when the seller does not turn up.</summary>
    public bool TryMeetSeller()
    {
        Press("MeetButton");
        if (Await("DocumentsBlock", "BackToAdvertsButton") == "BackToAdvertsButton")
        {
            Press("BackToAdvertsButton");
            return false;
        }

        Arrive(SceneNames.CarBuy);
        return true;
    }
}
