namespace Forecourt.Game.Ui.Theme;

/// <summary>A bolt and a figure in one colour, for the end of a button that costs energy.</summary>
public static class EnergyCost
{
    public static SceneObject Build(Label price) =>
        Stacks.Row("EnergyCost", Pictures.Icon("bolt-solid", 40, price.Color), price).Spaced(2);
}
