/*
 * Shows the papers and the history device for a series of candidates, each built with just the
 * breakdowns that a picture needs. Open makes the car, names its seller and opens the papers
 * popup, so each call starts afresh. ShowForgeries repeats that until each kind of forgery has
 * come up, while ShowHistory goes through the device's pages with Turn.
 */
using static Forecourt.Game.Data.KnownBreakdown;

namespace Forecourt.Playtest;

/// <summary>The car's papers with every clue in them, and the history device locked and unlocked.</summary>
internal sealed class PapersChapter : Chapter
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        Open(game);
        tour.Shot("in-order");
        game.Tap("OwnerField");
        tour.Shot("owner-matches");

        Open(game, MissingKey, NoFirstAidKit, TireClue, DollClue, ForeignPlate, DishonestSeller, Stolen, Pledged);
        // Adds these two by hand, as no clue button in the loop below stands for them. The cast
        // holds because Open has just tapped the papers open.
        foreach (var admitted in new[] { Stolen, Pledged })
            ((DocsAndPdaPopup)game.Popup!).AddFoundedBreakdownIfMissing(admitted);
        foreach (var clue in new[] { "Seller", "Plate", "Doll", "Tyres", "AidKit", "Keys" })
            game.Tap(clue + "Button");
        tour.Shot("clues-found", settle: 1.6);

        Open(game, NoDocuments);
        tour.Shot("no-documents", settle: 1.6);
        ShowForgeries(game, tour);
        ShowHistory(game, tour);
    }

    private static void ShowForgeries(HeadlessGame game, Tour tour)
    {
        // Maps each place where a forgery can appear to the control that reveals it. An entry
        // leaves the map once its picture is due.
        var unseen = new Dictionary<MismatchPlace, string>
        {
            [MismatchPlace.DriverName] = "OwnerField",
            [MismatchPlace.ModelName] = "ModelField",
            [MismatchPlace.Year] = "YearField",
            [MismatchPlace.Stamp] = "StampButton",
            [MismatchPlace.PlateNumber] = "PlateField",
        };
        // The generator picks the place, so cars are opened until all five have turned up. If Year
        // comes first, YearField is tapped and four entries remain; a second Year removes nothing,
        // and the loop opens another car.
        while (unseen.Count > 0)
        {
            Open(game, DocumentsMismatch);
            if (!unseen.Remove(game.Popup!.Object.Get<CarDocsGenerator>()!.CarDocProblemPlace, out var field))
                continue;
            game.Tap(field);
            tour.Shot("forged-" + field, settle: 1.6);
        }
    }

    private static void ShowHistory(HeadlessGame game, Tour tour)
    {
        Open(game, Stolen, CustomsUnpaid, Pledged, ManyOwners, Accidents, MileageRollback, BodyWork);
        game.Tap("HistoryTab");
        tour.Shot("device-booting", settle: 0.3);
        // The settling times add up: this picture is taken about 4.9 seconds after the tab was
        // tapped.
        tour.Shot("device-loading", settle: 4.6);
        game.WaitUntil(() => game.CanTap("UnlockButton"));
        tour.Shot("page-locked");
        game.Tap("UnlockButton");
        game.SitThroughAdvert();
        game.Tap("TheftRecord");
        tour.Shot("police", settle: 1.6);

        Turn(game, "Btn2", "OwnersRecord");
        tour.Shot("archive");
        Turn(game, "Btn3", "MileageColumn");
        tour.Shot("service-mileage");
        game.Tap("WorkColumn");
        tour.Shot("service-bodywork");

        // A car without breakdowns, whose customs record is awaited without tapping the unlock
        // button.
        Open(game);
        game.Tap("HistoryTab");
        game.WaitUntil(() => game.CanTap("CustomsRecord"));
        tour.Shot("police-clean");
    }

    private static void Turn(HeadlessGame game, string button, string record)
    {
        game.Tap(button);
        game.WaitUntil(() => game.CanTap(record));
        game.Tap(record);
    }

    private static void Open(HeadlessGame game, params int[] breakdowns)
    {
        var car = Arrange.Candidate(IdList.Write(breakdowns));
        // The name is generated from the candidate's portrait, so the car must exist first, and it
        // is set before the scene loads.
        G.O.PlayerData.sellerFullNameString = NamesGenerator.GenerateName(car.sellerPic!).FullName;
        game.LoadScene(SceneNames.CarBuy);
        game.Tap("DocumentsBlock");
    }
}
