/*
 * Goes through a car's papers: first the clues on the opening page, then the three history pages.
 */
namespace Forecourt.Playtest;

internal sealed class PapersPage(HeadlessGame game) : Page(game)
{
    private static readonly string[] Clues =
    [
        "SellerButton", "PlateButton", "KeysButton", "DollButton", "TyresButton", "AidKitButton",
        "OwnerField", "ModelField", "PlateField", "YearField", "StampButton",
    ];

    private static readonly (string Button, string[] Records)[] History =
    [
        ("HistoryTab", ["TheftRecord", "CustomsRecord"]),
        ("Btn2", ["AccidentsRecord", "OwnersRecord", "PledgeRecord"]),
        ("Btn3", ["MileageColumn", "WorkColumn"]),
    ];

    /// <summary>Taps every clue, and every record of the history pages that the trader's tools open.</summary>
    public void CheckEverything()
    {
        // Without this wait the filter below could run before the page is up and skip clues.
        Await(Clues[0]);
        // The filter is lazy, so each clue is checked just before its own tap.
        foreach (var clue in Clues.Where(Game.IsShown))
            Press(clue);

        foreach (var (button, records) in History)
        {
            Press(button);
            // A locked page offers UnlockButton instead of its records and is passed over.
            if (Await(records[0], "UnlockButton") == records[0])
                Array.ForEach(records, Press);
        }

        Press("CloseButton");
    }
}
