/*
 * Gives a test a real temporary folder to load and build from, deleted with all its contents on
 * disposal. Loads and builds that are given Faults add to one list, which the test then inspects.
 */
using Forecourt.Content;

namespace Forecourt.Tests.Content;

/// <summary>A throwaway content folder that holds only what a test writes into it.</summary>
internal sealed class ContentFixture : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("forecourt-content-");

    public string Folder => _folder.FullName;

    public Faults Faults { get; } = new();

    public static string Svg(string body) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='200' height='100' viewBox='0 0 200 100'>\n{body}\n</svg>";

    public string PathOf(string name) => Path.GetFullPath(Path.Combine(Folder, name));

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllText(PathOf(name), text);
    }

    public ContentSources Load() => ContentSources.Load(Folder, Faults);

    public void Dispose() => _folder.Delete(recursive: true);
}
