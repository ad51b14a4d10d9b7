using SkiaSharp;

namespace Forecourt.Engine.Drawing;

/// <summary>The parts of the window that must be painted again: a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostAreas = 8;

    public List<SKRectI> Areas { get; } = [];

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        for (var i = Areas.Count - 1; i >= 0; i--)
        {
            if (!Areas[i].IntersectsWith(area) && Areas.Count < MostAreas)
                continue;

            // The grown rectangle may now reach others, so the search begins again.
            area = SKRectI.Union(Areas[i], area);
            Areas.RemoveAt(i);
            i = Areas.Count;
        }

        Areas.Add(area);
    }
}
