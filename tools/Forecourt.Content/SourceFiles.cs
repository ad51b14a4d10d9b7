namespace Forecourt.Content;

internal static class SourceFiles
{
    /// <summary>The matching files at any depth, in the same order on every system.</summary>
    public static IEnumerable<string> Under(string folder, string pattern) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        : [];

    /// <summary>A file's path below a folder, with forward slashes.</summary>
    public static string NameWithin(string folder, string file) =>
        Path.GetRelativePath(folder, file).Replace('\\', '/');
}
