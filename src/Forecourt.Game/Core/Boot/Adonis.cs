namespace Forecourt.Game.Core;

/// <summary>A developer's reset of every player variable. It stands in no shipped scene.</summary>
public sealed class Adonis : Component
{
    protected override void OnStart() => CallAfter(2, ResetProgress);

    private static void ReturnToGame() => G.O.SceneLoader.Load(SceneNames.Profile);

    private void ResetProgress()
    {
        foreach (var (name, number, text) in G.O.Metrics.dataVariablesDeclaration)
        {
            G.O.Metrics.SetVariable(name, number);
            G.O.Metrics.SetVariable(name, text);
        }

        G.O.PlayerData.UpdateVariables();
        CallAfter(1, ReturnToGame);
    }
}
