/*
 * Plays one save upwards in three stages, a beginner's shop, a middle level and the top level, and
 * takes shots on the way. Arrange and the player data set each stage directly, and the taps that
 * follow bring up the screens that show it, so the order of the steps matters.
 */
namespace Forecourt.Playtest;

/// <summary>The tool shop, the level-up and the career screen, from the first level to the last.</summary>
internal sealed class CareerChapter : Chapter
{
    public override void Play(HeadlessGame game, Tour tour)
    {
        game.Tap("ToolsButton");
        tour.Shot("repair-tools");
        game.Tap("DiagnosticTab");
        game.Tap("BuyToolButton");
        tour.Shot("diagnostic-tools");
        Arrange.Skills(G.O.Dictionary.GetTableData<Skills>().Where(skill => skill.level == 5).Select(skill => skill.id));
        game.Tap("RepairTab");
        tour.Shot("dearest-repair-tools");
        game.Tap("DiagnosticTab");
        tour.Shot("dearest-diagnostic-tools");

        Arrange.Level(11);
        G.O.PlayerData.changeKarma(2000);
        // The remainder spreads the tools over unequal levels: group 5 gets levels up to 6, group
        // 6 only up to 1.
        Arrange.Skills(G.O.Dictionary.GetTableData<Skills>()
            .Where(skill => skill.level <= 1 + skill.skill_group % 6).Select(skill => skill.id));
        game.Tap("BackToGarageButton");
        tour.Shot("level-up");
        game.Tap("ContinueButton");
        // The popup has to be out of the way before the garage takes taps again.
        game.WaitUntil(() => game.CanTap("OwnedTools"));
        tour.Shot("own-tools");
        game.Tap("CareerButton");
        tour.Shot("career", settle: 1);

        // The highest id in the level table serves as the top level.
        Arrange.Level(G.O.Dictionary.GetLastID<Levels>());
        G.O.PlayerData.changeTotalMoneyEarned(12345678);
        G.O.PlayerData.changeTotalSold(214);
        G.O.PlayerData.changeSuccessfullySold(188);
        Arrange.Money(1234567);
        game.Tap("MenuButton");
        tour.Shot("top-level", settle: 1);
        game.Tap("ContinueButton");
        tour.Shot("rich-hub");
        game.Tap("CareerButton");
        tour.Shot("career-at-top", settle: 1);
    }
}
