/*
 * Runs the families of content checks in turn and gives them their shared rules. RunAll builds
 * each family on the same sources and the same Faults and calls its Run. The rules come down to
 * Require, which records a broken rule and lets the check go on, so one run can report many
 * faults.
 */
using Forecourt.Content.Art;
using Forecourt.Content.Tables;

namespace Forecourt.Content.Checks;

/// <summary>A family of rules that the game relies on. It must run to its end on any broken source.</summary>
internal abstract class ContentCheck(ContentSources sources, Faults faults)
{
    protected TableSet Catalogue => sources.Catalogue;

    protected TableSet Texts => sources.Texts;

    protected ArtLibrary Art => sources.Art;

    protected string ContentFolder => sources.Folder;

    public static void RunAll(ContentSources sources, Faults faults)
    {
        // A new family has no effect until it is listed here.
        ContentCheck[] checks =
        [
            new CarChecks(sources, faults),
            new LevelChecks(sources, faults),
            new BreakdownChecks(sources, faults),
            new SkillChecks(sources, faults),
            new PeopleChecks(sources, faults),
            new TextChecks(sources, faults),
            new DrawingChecks(sources, faults),
            new PictureChecks(sources, faults),
        ];
        foreach (var check in checks)
            check.Run();
    }

    /// <summary>
    /// An earlier broken rule does not stop the run, so an implementation must cope with rows that
    /// already failed, such as a reference for which Find gives null.
    /// </summary>
    protected abstract void Run();

    /// <summary>
    /// The message is built before the call even when the rule holds, so building it must work for
    /// sound rows as well.
    /// </summary>
    protected void Require(bool holds, Place place, string message) => faults.Require(holds, place, message);

    /// <summary>
    /// Both ends are allowed. Equal ends demand one exact value, and the message then names just
    /// that value.
    /// </summary>
    protected void RequireRange(Row row, string column, int min, int max) => Require(
        row.Int(column) >= min && row.Int(column) <= max,
        row.Place,
        $"{column} is {row.Int(column)}, but must be {(min == max ? $"{min}" : $"from {min} to {max}")}.");

    protected void RequirePositive(Row row, params string[] columns)
    {
        foreach (var column in columns)
            Require(row.Int(column) > 0, row.Place, $"{column} must be above 0.");
    }

    protected void RequireFlags(Row row, params string[] columns)
    {
        foreach (var column in columns)
            RequireRange(row, column, 0, 1);
    }

    /// <summary>The column holds an id, or a list of ids, of the target table.</summary>
    protected void RequireReferences(Row row, string column, Table target)
    {
        // Without this an empty list would pass, as the loop below would have nothing to test.
        Require(row.Ints(column).Length > 0, row.Place, $"{column} is empty.");
        foreach (var id in row.Ints(column))
            Require(target.Find(id) != null, row.Place, $"{column} names {id}, which {target.Schema.Name} lacks.");
    }

    protected void RequireUnique(Table table, string column)
    {
        // Numbers the rows within each group of equal values and reports those after the first.
        // For the values a, b, a only the third row is at fault.
        foreach (var (index, row) in table.GroupBy(row => row[column]).SelectMany(alike => alike.Index()))
            Require(index == 0, row.Place, $"Another row already has the {column} '{row[column]}'.");
    }

    /// <summary>
    /// The fault is placed at the table, since no single row is to blame for a shortage.
    /// </summary>
    protected void RequireAtLeast(int wanted, int count, Table table, string what) =>
        Require(count >= wanted, table.Place, $"There must be {wanted} or more {what}, not {count}.");

    /// <summary>
    /// Puts all the missing ids into one fault. RequireIdsFromOne tests up to the row count if that
    /// is above its limit: with a limit of 3, five rows with the ids 1, 2, 3, 4 and 9 lack 5.
    /// </summary>
    protected void RequireIds(Table table, IEnumerable<int> ids)
    {
        var missing = ids.Where(id => table.Find(id) == null).ToList();
        Require(missing.Count == 0, table.Place, $"{table.Schema.Name} lacks the ids {string.Join(", ", missing)}.");
    }

    /// <summary>The ids run from 1 without a gap, at least as far as <paramref name="last"/>.</summary>
    protected void RequireIdsFromOne(Table table, int last) =>
        RequireIds(table, Enumerable.Range(1, Math.Max(last, table.Count)));

    /// <summary>Each of the text tables has a row for each row of the table, and no other.</summary>
    protected void RequireTexts(Table table, params string[] textTables)
    {
        foreach (var texts in textTables.Select(name => Texts[name]))
        {
            // A missing text is reported at the row that needs it, as there is no text row to
            // point to.
            foreach (var row in table)
                Require(texts.Find(row.Id) != null, row.Place, $"texts/{texts.Schema.Name} has no row {row.Id}.");
            // The other direction: a text whose id the table lacks is left over, and is reported
            // at the text itself.
            foreach (var text in texts)
                RequireReferences(text, "id", table);
        }
    }
}
