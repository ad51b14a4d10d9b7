namespace Forecourt.Playtest;

internal sealed class BuyerPage(HeadlessGame game) : Page(game)
{
    /// <summary>Lets the buyer check the car. Gives the income from his offer, or none when he refuses.</summary>
    public int? ShowCar()
    {
        Press("AnswerButton");
        Press("MeetBuyerButton");
        Press("AllowCheckButton");
        if (Await("SellCarButton", "LeaveButton") == "SellCarButton")
            return Number("Income");
        Press("LeaveButton");
        return null;
    }

    public void Sell()
    {
        Press("SellCarButton");
        Press("ContinueButton");
    }
}
