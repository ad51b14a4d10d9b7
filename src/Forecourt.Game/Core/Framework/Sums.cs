namespace Forecourt.Game.Core;

public static class Sums
{
    /// <summary>A sum that stops at the limits of an integer instead of wrapping round.</summary>
    public static int Plus(this int value, int amount) => int.CreateSaturating((long)value + amount);

    /// <summary>A whole percent of an amount: the whole product, divided in single precision, ties to even.</summary>
    public static int Percent(this int amount, int percent) => Maths.RoundToInt((long)amount * percent / 100f);

    /// <summary>A whole percent of an amount, exactly, taken to the nearest whole number, ties to even.</summary>
    public static int ExactPercent(this int amount, int percent) =>
        (int)Math.Round((long)amount * percent / 100m, MidpointRounding.ToEven);

    /// <summary>A single-precision product taken to the nearest whole number, ties to even.</summary>
    public static int Times(this int amount, float factor) => Maths.RoundToInt(amount * factor);
}
