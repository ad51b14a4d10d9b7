/*
 * Walks one arranged car through the checks of its parts, then a second car for a clean verdict
 * and for a lack of energy. Check runs a diagnosis from the open list of a part, and Turn leaves
 * that list for another part's, so the two alternate.
 */
namespace Forecourt.Playtest;

/// <summary>Each part's diagnosis: the list of checks, buying a tool, the four animations and both verdicts.</summary>
internal sealed class DiagnosisChapter : Chapter
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        // With no money the first tap on BuyToolButton cannot buy, which brings up the popup that
        // LaterButton closes; the 5000 below lets the second tap succeed.
        Arrange.Money(0);
        Arrange.Candidate("1,2,3,4,27,30,49,50,74,98,99", modelId: Arrange.ModelFrom(5000));
        game.LoadScene(SceneNames.CarBuy);
        game.Tap("EngineBlock");
        tour.Shot("checks", settle: 1.2);
        game.Tap("LockedAction_" + SkillOf(SkillGroup.Engine));
        tour.Shot("tool-needed");
        game.Tap("BuyToolButton");
        game.Tap("LaterButton");
        Arrange.Money(5000);
        game.Tap("BuyToolButton");

        Check(game, tour, SkillGroup.Engine, "engine");
        tour.Shot("engine-faults", settle: 4);
        game.Tap("BackButton");
        tour.Shot("tool-used", settle: 1.2);

        // Granted outright, so that the remaining checks start without a visit to the shop.
        Arrange.Skills(SkillOf(SkillGroup.Scanner), SkillOf(SkillGroup.TestDrive), SkillOf(SkillGroup.Lift));
        Turn(game, PartType.Electrics);
        Check(game, tour, SkillGroup.Scanner, "scanner");
        Turn(game, PartType.Transmission);
        Check(game, tour, SkillGroup.TestDrive, "test-drive");
        tour.Shot("test-drive-faults", settle: 4);
        Turn(game, PartType.WheelDrive);
        Check(game, tour, SkillGroup.Lift, "lift");
        Turn(game, PartType.Body);
        Check(game, tour, SkillGroup.GoodLook, "good-look");

        // No faults are passed for this car, unlike the first, so its check ends in the clean
        // verdict.
        Arrange.Candidate(modelId: G.O.Dictionary.Find<Cars>(model => model.image == "larabee-moonbeam")!.id);
        game.LoadScene(SceneNames.CarBuy);
        game.Tap("WheelDriveBlock");
        Check(game, tour, SkillGroup.TestDrive, "skirted-wheels-clean", settle: 6);
        // Set only after the last check, which itself needs energy to run.
        Arrange.Energy(1);
        game.Tap("BackButton");
        tour.Shot("short-of-energy", settle: 1.2);
    }

    /// <summary>
    /// The skill's id is also the tail of the control names, as in "Action_" and "LockedAction_".
    /// </summary>
    private static int SkillOf(int group) => DiagnosticHelper.FindSkillBySkillGroupe(group);

    private static void Check(HeadlessGame game, Tour tour, int group, string shot, double settle = 2.2)
    {
        // Lets the list finish opening before the tap; at the default frame length 1.2 s is 60
        // frames.
        game.Wait(1.2);
        game.Tap("Action_" + SkillOf(group));
        tour.Shot(shot, settle);
    }

    /// <summary>
    /// The open list must close first, and the part's enum name must match its block's name in the
    /// scene.
    /// </summary>
    private static void Turn(HeadlessGame game, PartType part)
    {
        game.Tap("CloseButton");
        game.Tap($"{part}Block");
    }
}
