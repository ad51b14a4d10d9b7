namespace Forecourt.Game.Core;

public enum SceneIndex
{
    Scene0, Scene1, Scene2, Scene3, Scene4, Scene5, Scene6, Scene7, Scene8, Scene9, Scene10, Scene11, Scene12, Scene13,
}

/// <summary>Asks for the first game scene once the services stand. Index 0 asks for none.</summary>
public sealed class onGlobalsLoaded : Component
{
    public SceneIndex nextSceneIndex { get; init; }
    public required IReadOnlyList<string> scenesIndexes { get; init; }

    protected override void OnStart()
    {
        if (nextSceneIndex > 0)
            G.O.SceneLoader.Load(scenesIndexes[(int)nextSceneIndex]);
    }
}

/// <summary>Lets its object survive every scene change.</summary>
public sealed class DoNotDestroy : Component
{
    protected override void OnCreate() => SceneManager.Current.Keep(Object);
}
