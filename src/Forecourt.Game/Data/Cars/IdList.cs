namespace Forecourt.Game.Data;

/// <summary>Ids joined by commas, as the breakdown, skill and engine columns hold them.</summary>
public static class IdList
{
    /// <summary>The positive ids in their order, repeats included. What does not parse is skipped.</summary>
    public static List<int> Read(string? text) =>
        [.. (text ?? "").Split(',').Select(piece => int.TryParse(piece, out var id) ? id : 0).Where(id => id > 0)];

    public static string Write(IEnumerable<int> ids) => string.Join(',', ids);

    public static bool Holds(string? text, int id) => Read(text).Contains(id);

    /// <summary>The list with the id at its end, unless it holds it already.</summary>
    public static string With(string? text, int id) => Write(Read(text).Append(id).Distinct());

    /// <summary>The list without the id's first occurrence.</summary>
    public static string? Without(string? text, int id) => Read(text) is var ids && ids.Remove(id) ? Write(ids) : text;
}
