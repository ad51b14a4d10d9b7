/*
 * Checks the player's figures and the rules of levels, skills and the cloud record. Tests change
 * Player through its methods and read the result at once or, where storage matters, after
 * Game.Restart. A new player starts at level 1 with 2000 money and 100 energy, and the expected
 * numbers build on that. Thresholds and skills are looked up in the dictionary, so the tests hold
 * when its figures change.
 */
namespace Forecourt.Tests.Data;

public sealed class PlayerDataTests : GameTest
{
    /// <summary>
    /// Karma 4 - 10 and energy 100 - 101 are held at 0, but money may become a debt: 2000 - 2400 =
    /// -400.
    /// </summary>
    [Fact]
    public void EnergyAndKarmaStopAtNothingButMoneyDoesNot()
    {
        Player.changeKarma(4);

        Player.changeKarma(-10);
        Player.changeEnery(-101);
        Player.changeMoney(-2400);

        Assert.Equal((0, 0, -400), (Player.karma, Player.energy, Player.money));
    }

    [Fact]
    public void EveryFigureComesBackExactlyAfterARestart()
    {
        // 16,777,217 is the first whole number that a float cannot hold, and the time lies past
        // the 32-bit range, so a narrower type anywhere on the way to the file would change them.
        const int beyondSinglePrecision = (1 << 24) + 1;
        const long beyond2038 = int.MaxValue + 12_346L;
        Arrange.Money(beyondSinglePrecision);
        Player.SetFreeEnergyTime(beyond2038);
        Action<int>[] changes =
        [
            Player.changeKarma, Player.changeEnery, Player.changeExtraSlots, Player.changeTotalSold,
            Player.changeSuccessfullySold, Player.changeTotalMoneyEarned, Player.changeIsDevilCarCount,
            Player.changeTutorialStage, Player.SwitchOffTutorial,
        ];
        // Each method is called with 1 and then with its position plus one, so mixed-up columns
        // show. Most figures add up, as energy does: 100 + 1 + 2 = 103. The tutorial stage is set,
        // not added to, and ends at 8.
        foreach (var (index, change) in changes.Index())
        {
            change(1);
            change(index + 1);
        }

        Game.Restart();

        Assert.Equal((beyondSinglePrecision, beyond2038), (Player.money, Player.free_energy_time));
        Assert.Equal([2, 103, 4, 5, 6, 7, 8, 8, 11],
        [
            Player.karma, Player.energy, Player.extra_slots, Player.total_sold,
            Player.successfully_sold, Player.total_money_earned, Player.isDevilCarCount,
            Player.tutorial_stage, Player.no_tutorial,
        ]);
    }

    /// <summary>
    /// One karma short of the threshold, nothing rises and 1 is still lacking. With 30 too many the
    /// level rises, but karma is cut back to the threshold, so the surplus does not count towards
    /// level 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, false)]
    [InlineData(0, 0, true)]
    [InlineData(30, 0, true)]
    public void ALevelUpNeedsTheThresholdAndDropsTheSurplus(int surplus, int lacking, bool rises)
    {
        var threshold = PlayerDataGenerator.GetCarmaForDelivery(2);
        Player.changeKarma(threshold + surplus);

        Assert.Equal(lacking, PlayerDataGenerator.GetCarmaForNextLevel());
        Assert.Equal(rises, PlayerDataGenerator.LevelUp());

        Game.Restart();
        Assert.Equal((rises ? 2 : 1, threshold - lacking), (Player.level, Player.karma));
    }

    /// <summary>
    /// Past the last level the functions answer with NoNextLevel, 0 or null instead of failing, so
    /// callers must expect these values.
    /// </summary>
    [Fact]
    public void NothingLiesBeyondTheHighestLevel()
    {
        var highest = G.O.Dictionary.GetLastID<Levels>();
        Arrange.Level(highest);
        Player.changeKarma(1_000_000);

        Assert.False(PlayerDataGenerator.LevelUp());
        Assert.Equal(PlayerDataGenerator.NoNextLevel, PlayerDataGenerator.GetCarmaForNextLevel());
        Assert.Equal(0, PlayerDataGenerator.GetCarmaForDelivery(highest + 1));
        Assert.Null(PlayerDataGenerator.GetProfilePic(highest + 1));
        Assert.Null(PlayerDataGenerator.GetGaragePic(highest + 1));
        Assert.Null(PlayerDataGenerator.GetGarageName(highest + 1));
    }

    [Fact]
    public void SkillsAreBetterWhenSomeGroupIsNewOrHigher()
    {
        var (low, high, other) = (Skill(SkillGroup.Lift, 1), Skill(SkillGroup.Lift, 2), Skill(SkillGroup.Scanner, 1));
        (int[] Local, int[] Cloud, bool IsBetter)[] cases =
        [
            ([], [], false), ([low], [], true), ([high], [low, other], true), ([low, other], [high], true),
            ([high], [low, high], false), ([low, 9999], [high], false),
        ];

        // The question is whether the local skills offer something the cloud lacks. A new group is
        // enough even if another is lower, as with low and other against high. The unknown id 9999
        // counts for nothing.
        Assert.All(cases, it =>
            Assert.Equal(it.IsBetter, PlayerDataGenerator.HasHigherLevelSkills(it.Local, it.Cloud)));

        static int Skill(int group, int level) =>
            G.O.Dictionary.Find<Skills>(skill => skill.skill_group == group && skill.level == level)!.id;
    }

    /// <summary>
    /// The record keeps the highest value reached: slots go to 2 and back to 1, but the record
    /// stays at 2, and its level 9 is not pulled down to the player's own.
    /// </summary>
    [Fact]
    public void TheCloudRecordOnlyRises()
    {
        Player.cloudData.level = 9;

        Player.changeExtraSlots(2);
        Player.changeExtraSlots(-1);

        Assert.Equal((9, 2), (Player.cloudData.level, Player.cloudData.garageSlots));
    }
}
