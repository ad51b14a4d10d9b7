/*
 * Loads the SVG files under the art folder as named drawings and copies into each one the shared
 * parts it refers to. Load first gathers the files under art/parts, whose elements AddParts
 * indexes by id, and then passes the other files to AddDrawing, which looks parts up in that
 * index. Problems go to the shared Faults, and a file that cannot be parsed or has no size is left
 * out.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Forecourt.Content.Art;

/// <summary>All the drawings of content/art.</summary>
internal sealed class ArtLibrary
{
    /// <summary>
    /// Holds elements at any depth of a part file by id. The first definition of an id is kept, and
    /// a later one is only reported.
    /// </summary>
    private readonly Dictionary<string, XElement> _parts = [];
    private readonly OrderedDictionary<string, Drawing> _drawings = [];
    private readonly List<XElement> _files = [];
    private readonly Faults _faults;

    private ArtLibrary(string contentFolder, Faults faults) =>
        (ContentFolder, _faults) = (contentFolder, faults);

    public string ContentFolder { get; }

    public IEnumerable<Drawing> Drawings => _drawings.Values;

    /// <summary>The root of every file as it was written, parts included.</summary>
    public IEnumerable<XElement> Files => _files;

    public static ArtLibrary Load(string contentFolder, Faults faults)
    {
        var library = new ArtLibrary(contentFolder, faults);
        var folder = Path.Combine(contentFolder, "art");
        var partFiles = SourceFiles.Under(Path.Combine(folder, "parts"), "*.svg").ToList();
        // All parts must be known before the first drawing is added, since PartsUsedBy resolves
        // references at once.
        partFiles.ForEach(library.AddParts);
        foreach (var file in SourceFiles.Under(folder, "*.svg").Except(partFiles))
            library.AddDrawing(Path.ChangeExtension(SourceFiles.NameWithin(folder, file), null), file);
        return library;
    }

    public Drawing? Find(string name) => _drawings.GetValueOrDefault(name);

    private void AddParts(string file)
    {
        if (SvgFile.Read(file, _faults) is not { } svg)
            return;

        _files.Add(svg);
        Define(svg, _parts);
    }

    private void Define(XElement svg, Dictionary<string, XElement> known)
    {
        // TryAdd runs inside the lazy filter, so ids are registered as the loop advances and only
        // duplicates reach the body. By then known holds the earlier element.
        foreach (var id in SvgFile.Ids(svg).Where(id => !known.TryAdd(id.Value, id.Parent!)))
            _faults.Add(SvgFile.PlaceOf(id), $"'{id.Value}' is already defined at {SvgFile.PlaceOf(known[id.Value])}.");
    }

    private void AddDrawing(string name, string file)
    {
        if (SvgFile.Read(file, _faults) is not { } svg)
            return;

        var (width, height) = (Length(svg, "width"), Length(svg, "height"));
        // Length gives 0 for a missing or unreadable value such as "64px", so this one test covers
        // those too.
        if (width <= 0 || height <= 0)
        {
            _faults.Add(SvgFile.PlaceOf(svg), "The root needs a width and a height, as plain numbers.");
            return;
        }

        _files.Add(svg);
        // A fresh dictionary makes ids unique within one drawing only. Two drawings may share an
        // id, and a drawing may redefine the id of a part.
        Define(svg, known: []);
        // The parts go into a copy, so that _files keeps the root as written and still in its
        // document, which PlaceOf needs.
        var whole = new XElement(svg);
        whole.AddFirst(new XElement(SvgFile.Namespace + "defs", PartsUsedBy(svg)));
        _drawings.Add(name, new Drawing(name, new Place(file), width, height, whole));
    }

    /// <summary>The drawing's own ids win, so it can supply a gradient or a shape that a part refers to.</summary>
    private List<XElement> PartsUsedBy(XElement svg)
    {
        var used = new List<XElement>();
        var defined = SvgFile.Ids(svg).Select(id => id.Value).ToHashSet();
        var wanted = new Queue<(string Id, XAttribute From)>(SvgFile.References(svg));
        // Follows references breadth first: if the drawing uses a and a uses b, copying a queues
        // b. A reference from b back to a is then skipped, so cycles end.
        while (wanted.TryDequeue(out var reference))
        {
            // Skips ids that the drawing defines or that were met before, so a missing part is
            // reported once for each drawing.
            if (!defined.Add(reference.Id))
                continue;

            if (!_parts.TryGetValue(reference.Id, out var part))
            {
                _faults.Add(SvgFile.PlaceOf(reference.From), $"No part is called '{reference.Id}'.");
                continue;
            }

            // An element nested in the part is copied again under its own id if anything refers to it.
            var copy = new XElement(part);
            copy.Descendants().Attributes("id").Remove();
            used.Add(copy);
            // Reads the part and not the copy, because a fault is placed through the attribute's
            // document and the copy has none.
            foreach (var further in SvgFile.References(part))
                wanted.Enqueue(further);
        }

        return used;
    }

    private static float Length(XElement svg, string name) =>
        float.TryParse(svg.Attribute(name)?.Value, CultureInfo.InvariantCulture, out var length) ? length : 0;
}
