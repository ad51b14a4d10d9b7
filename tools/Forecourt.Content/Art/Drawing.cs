using System.Xml.Linq;

namespace Forecourt.Content.Art;

/// <summary>The source of a sprite such as "Icons/coin", with the shared parts it uses copied in.</summary>
internal sealed record Drawing(string Name, Place Place, float Width, float Height, XElement Svg)
{
    public string Folder => Name[..Math.Max(0, Name.LastIndexOf('/'))];

    public string ShortName => Path.GetFileName(Name);
}
