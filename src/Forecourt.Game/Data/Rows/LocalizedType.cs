/*
 * Supplies the language columns shared by the text tables, whose classes derive from it. Property
 * names serve as column names, so renaming one here changes the column expected in each of those
 * tables.
 */
namespace Forecourt.Game.Data;

/// <summary>A text with one column for each language.</summary>
public abstract class LocalizedType : DataType
{
    /// <summary>
    /// Each column is nullable, so a row may lack a translation, and code that reads one must cope
    /// with null.
    /// </summary>
    public string? Afrikaans { get; set; }
    public string? Arabic { get; set; }
    public string? Basque { get; set; }
    public string? Belarusian { get; set; }
    public string? Bulgarian { get; set; }
    public string? Catalan { get; set; }
    /// <summary>
    /// Separate from ChineseSimplified and ChineseTraditional further down; a text set in one of
    /// the three does not appear in the others.
    /// </summary>
    public string? Chinese { get; set; }
    public string? Czech { get; set; }
    public string? Danish { get; set; }
    public string? Dutch { get; set; }
    public string? English { get; set; }
    public string? Estonian { get; set; }
    public string? Faroese { get; set; }
    public string? Finnish { get; set; }
    public string? French { get; set; }
    public string? German { get; set; }
    public string? Greek { get; set; }
    public string? Hebrew { get; set; }
    public string? Hungarian { get; set; }
    public string? Icelandic { get; set; }
    public string? Indonesian { get; set; }
    public string? Italian { get; set; }
    public string? Japanese { get; set; }
    public string? Korean { get; set; }
    public string? Latvian { get; set; }
    public string? Lithuanian { get; set; }
    public string? Norwegian { get; set; }
    public string? Polish { get; set; }
    public string? Portuguese { get; set; }
    public string? Romanian { get; set; }
    public string? Russian { get; set; }
    public string? SerboCroatian { get; set; }
    public string? Slovak { get; set; }
    public string? Slovenian { get; set; }
    public string? Spanish { get; set; }
    public string? Swedish { get; set; }
    public string? Thai { get; set; }
    public string? Turkish { get; set; }
    public string? Ukrainian { get; set; }
    public string? Vietnamese { get; set; }
    public string? ChineseSimplified { get; set; }
    public string? ChineseTraditional { get; set; }
    /// <summary>
    /// A column like the rest, though it names no language; it holds its own text and is not filled
    /// from another column here.
    /// </summary>
    public string? Unknown { get; set; }
}
