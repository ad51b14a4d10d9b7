namespace Forecourt.Content.Building;

/// <summary>A file to ship.</summary>
/// <param name="Name">Its path within the assets folder.</param>
/// <param name="Source">Where a failure to write it is reported.</param>
/// <param name="Input">All that it is made from: it is made again only when this changes.</param>
/// <param name="Write">Makes it at the given path.</param>
internal sealed record Asset(string Name, Place Source, string Input, Action<string> Write);
