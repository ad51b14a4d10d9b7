/*
 * Gives each test a headless game of its own, which xUnit disposes of afterwards; Player and Save
 * are looked up through G.O at each use.
 */
namespace Forecourt.Tests;

/// <summary>A new game, standing at its hub.</summary>
public abstract class GameTest : IDisposable
{
    protected HeadlessGame Game { get; } = new();

    protected static PlayerData Player => G.O.PlayerData;

    protected static DataManager Save => G.O.Metrics;

    public void Dispose() => Game.Dispose();

    protected static void AssertFails<T>(string message, Action action) where T : Exception =>
        Assert.Equal(message, Assert.Throws<T>(action).Message);
}
