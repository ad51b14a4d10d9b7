/*
 * Reads an SVG file and finds the ids and references in it. Read attaches the file's Place to the
 * document, and PlaceOf joins that to a node's own line. PlaceOf therefore works only on nodes
 * that are still in a document from Read, not on detached copies.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Forecourt.Content.Art;

/// <summary>Reads SVG as XML whose nodes remember where they were written.</summary>
internal static partial class SvgFile
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    public static XElement? Read(string path, Faults faults)
    {
        try
        {
            // PlaceOf depends on the line info, which the parser drops unless asked.
            var document = XDocument.Parse(File.ReadAllText(path), LoadOptions.SetLineInfo);
            document.AddAnnotation(new Place(path));
            if (document.Root!.Name == Namespace + "svg")
                return document.Root;

            faults.Add(new Place(path), $"The root must be <svg xmlns=\"{Namespace}\">.");
        }
        catch (XmlException fault)
        {
            faults.Add(new Place(path, Math.Max(1, fault.LineNumber)), fault.Message);
        }

        return null;
    }

    public static Place PlaceOf(XObject node) =>
        (Place)node.Document!.Annotation(typeof(Place))! with { Line = ((IXmlLineInfo)node).LineNumber };

    public static IEnumerable<XAttribute> Ids(XElement tree) => tree.DescendantsAndSelf().Attributes("id");

    /// <summary>
    /// Looks at attributes only. An href of "#a" gives a, with or without a prefix such as xlink,
    /// and another attribute may give several ids, as "url(#a) url(#b)" does.
    /// </summary>
    public static IEnumerable<(string Id, XAttribute From)> References(XElement tree) =>
        from attribute in tree.DescendantsAndSelf().Attributes()
        from id in attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value)
        select (id, attribute);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
