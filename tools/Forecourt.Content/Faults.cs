using System.Collections.Concurrent;

namespace Forecourt.Content;

/// <summary>A line of a source file. What concerns a whole file is put on its first line.</summary>
internal readonly record struct Place(string File, int Line = 1)
{
    public override string ToString() => $"{File}({Line})";
}

internal sealed record Fault(Place Place, string Message)
{
    /// <summary>The form that MSBuild and editors recognise as an error.</summary>
    public override string ToString() => $"{Place}: error CONTENT: {Message.ReplaceLineEndings(" ")}";
}

/// <summary>Collects what is wrong with the sources, from any thread, so that one run reports everything.</summary>
internal sealed class Faults
{
    private readonly ConcurrentQueue<Fault> _found = [];

    public bool Any => !_found.IsEmpty;

    public IEnumerable<Fault> All => _found.Distinct()
        .OrderBy(fault => fault.Place.File, StringComparer.Ordinal)
        .ThenBy(fault => fault.Place.Line);

    public void Add(Place place, string message) => _found.Enqueue(new Fault(place, message));

    public void Require(bool holds, Place place, string message)
    {
        if (!holds)
            Add(place, message);
    }

    /// <summary>Runs a compiler, whose <see cref="FormatException"/> may carry a "line" in its data.</summary>
    public bool Try(Place source, Action compile)
    {
        try
        {
            compile();
            return true;
        }
        catch (FormatException fault)
        {
            Add(fault.Data["line"] is int line ? source with { Line = line } : source, fault.Message);
            return false;
        }
    }
}
