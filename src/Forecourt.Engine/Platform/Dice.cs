namespace Forecourt.Engine.Platform;

/// <summary>The game's one source of chance. Every draw is one <c>Next(min, max)</c> of the host's source.</summary>
public static class Dice
{
    private const int Steps = 1 << 24;

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value => Range(0, Steps + 1) / (float)Steps;

    /// <summary>Uniform in [min, max), or min when that is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Stage.Current.Host.Random.Next(min, max);

    /// <summary>Uniform in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
