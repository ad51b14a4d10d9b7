/*
 * Checks how named variables are stored: number and text side by side, names taken literally, and
 * a postfix that keeps one set apart from another.
 */
namespace Forecourt.Tests.Data;

public sealed class VariableTests : GameTest
{
    [Fact]
    public void ANumberAndATextAreWrittenApartAndHandedOutAsACopy()
    {
        Save.SetVariable("username", "{ Не JSON");
        // A bool is stored as the number 1 and leaves the text as it was.
        Save.SetVariable("username", true);
        Save.GetVariable("username").number = 9;

        var variable = Save.GetVariable("username");

        Assert.Equal((1, "{ Не JSON", null), (variable.number, variable.text, variable.node));
        AssertFails<DataManagerException>("Unknown variable type 'Char'", () => Save.SetVariable("username", 'x'));
    }

    [Fact]
    public void ANameIsNeverReadAsSql()
    {
        // Pasted into a query, this name would also match the money row, so the 5 would replace
        // the 2000.
        const string name = "x' OR name = 'money' OR '?' = '";
        Assert.Throws<DataManagerException>(() => Save.GetVariable(name));

        Save.SetVariable(name, 5);
        Assert.Equal(5, Save.GetVariable(name).number);

        Game.Restart();
        Assert.Equal(2000, Player.money);
    }

    [Fact]
    public void ThePostfixGoesOnEveryNameButTheFactoryIdAndDirectCalls()
    {
        G.O.gamePostfix = "_2";
        AssertFails<DataManagerException>(
            "Variable with name 'money_2' is not exists", () => Save.GetVariable("money"));

        Save.SetVariable("money", 5);
        Save.SetVariable("factory_id", 8);

        // A direct call takes the name as it stands, which shows that the plain money kept its
        // 2000 beside money_2.
        Assert.Equal([2000, 5, 8], ((string[])["money", "money_2", "factory_id"])
            .Select(name => Save.GetVariable(name, isDirectCall: true).number));
    }
}
