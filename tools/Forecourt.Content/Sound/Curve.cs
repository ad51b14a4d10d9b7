/*
 * Holds points in time and joins them with straight lines. Parse reads them from a recipe and
 * enforces rising times, which At relies on.
 */
namespace Forecourt.Content.Sound;

/// <summary>A value that sweeps during a note: "200,900@0.5" starts at 200 and reaches 900 after 0.5 s.</summary>
internal sealed class Curve((double Time, double Value)[] points)
{
    public static Curve Constant(double value) => new([(0, value)]);

    public static Curve Parse(string text, RecipeLine line)
    {
        var points = text.Split(',')
            .Select(point => point.Split('@', 2))
            .Select(parts => (Time: parts.Length > 1 ? line.Number(parts[1]) : 0, Value: line.Number(parts[0])))
            .ToArray();
        // A point without "@" has time 0, so "200" is a constant but "200,900" is rejected.
        // Strictly rising times also keep At from dividing by zero.
        if (points[0].Time != 0 || points.Zip(points.Skip(1)).Any(pair => pair.Second.Time <= pair.First.Time))
            throw line.Fault($"The times in '{text}' must rise from 0.");
        return new Curve(points);
    }

    public double At(double time)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (time < to.Time)
                return double.Lerp(from.Value, to.Value, (time - from.Time) / (to.Time - from.Time));
        }

        return points[^1].Value;
    }
}
