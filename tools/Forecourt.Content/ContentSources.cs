/*
 * Loads the catalogue, the texts and the art, passing the same Faults to each loader. Both table
 * sets must be loaded before the Russian names are copied, because the copy reads the texts and
 * writes into the catalogue.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Tables;

namespace Forecourt.Content;

/// <summary>The content folder, read.</summary>
internal sealed record ContentSources(string Folder, TableSet Catalogue, TableSet Texts, ArtLibrary Art)
{
    public static ContentSources Load(string folder, Faults faults)
    {
        var catalogue = TableSet.Load(Path.Combine(folder, "catalogue"), Schemas.Catalogue, faults);
        var texts = TableSet.Load(Path.Combine(folder, "texts"), Schemas.Texts, faults);
        CopyRussianNames(texts["Cars"], catalogue["Cars"]);
        CopyRussianNames(texts["WeaknessNames"], catalogue["Weakness"]);
        return new ContentSources(folder, catalogue, texts, ArtLibrary.Load(folder, faults));
    }

    /// <summary>
    /// Rows are paired by id, and a row without a matching text gets an empty name_ru instead of
    /// stopping the load.
    /// </summary>
    private static void CopyRussianNames(Table names, Table target)
    {
        foreach (var row in target)
            row["name_ru"] = names.Find(row.Id)?["Russian"] ?? "";
    }
}
