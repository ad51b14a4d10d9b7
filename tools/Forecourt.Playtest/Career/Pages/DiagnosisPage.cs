namespace Forecourt.Playtest;

internal sealed class DiagnosisPage(HeadlessGame game) : Page(game)
{
    /// <summary>Runs each check that the trader has a tool for and has not yet run on this car.</summary>
    public void UseEveryTool()
    {
        while (NextCheck() is { } check)
        {
            Press(check.Name);
            Game.Wait(0.5);
            Press("BackButton");
        }

        Press("CloseButton");
    }

    /// <summary>Only a check that can be run shows a price.</summary>
    private SceneObject? NextCheck()
    {
        Game.Wait(0.8);
        return ItemsOf("Actions").Find(check => Under(check, "Price") is not null);
    }
}
