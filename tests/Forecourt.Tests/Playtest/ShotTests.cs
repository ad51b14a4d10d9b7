namespace Forecourt.Tests.Playtest;

public sealed class ShotTests
{
    /// <summary>A picture that cannot be saved ends a script with a line that names it, not with a crash.</summary>
    [Fact]
    public void APictureThatCannotBeSavedIsAPlaytestFailureThatNamesThePath()
    {
        using var game = new HeadlessGame();
        var path = Path.Combine(game.PathOf("metrics.bytes"), "hub.png");

        var failure = Assert.Throws<PlaytestException>(() => game.Shot(path));

        Assert.Contains($"\"{path}\"", failure.Message);
    }
}
