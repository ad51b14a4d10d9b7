/*
 * Reads a command's options by taking each one out of a shared list of words, so that whatever is
 * left at the end is unknown. A command must therefore ask for its own options first and call
 * Finish last. Number and Choice build on Text, and bad input raises a UsageException.
 */
using System.Text.Json;

namespace Forecourt.Playtest;

internal sealed class UsageException(string message) : Exception(message);

/// <summary>
/// A command and its options. A command takes those it knows, and <see cref="Finish"/> refuses the rest.
/// </summary>
internal sealed class CommandLine(string[] args)
{
    private readonly List<string> rest = [.. args.Skip(1)];

    public string Command { get; } = args.FirstOrDefault() ?? "";

    /// <summary>Writes a command's result as its last line.</summary>
    public static void Report(object result) => Console.WriteLine(JsonSerializer.Serialize(result));

    public bool Flag(string name) => rest.Remove(name);

    public string? Text(string name)
    {
        var place = rest.IndexOf(name);
        if (place < 0)
            return null;

        // Only the first occurrence is removed, so an option given twice leaves its second copy
        // for Finish to refuse.
        var value = rest.ElementAtOrDefault(place + 1) ?? throw new UsageException($"{name} needs a value.");
        rest.RemoveRange(place, 2);
        return value;
    }

    public int? Number(string name) => Text(name) is not { } text ? null
        : int.TryParse(text, out var number) ? number
        : throw new UsageException($"{name} needs a whole number.");

    /// <summary>
    /// Enum.TryParse also accepts numbers, so "7" would parse as a TraderStyle; IsDefined refuses
    /// it, while "1" passes as Careless.
    /// </summary>
    public T? Choice<T>(string name) where T : struct, Enum => Text(name) is not { } text ? null
        : Enum.TryParse<T>(text, ignoreCase: true, out var choice) && Enum.IsDefined(choice) ? choice
        : throw new UsageException($"{name} does not know '{text}'.");

    /// <summary>Takes the options that every command has.</summary>
    public GameOptions Finish()
    {
        var options = new GameOptions
        {
            DataDirectory = Text("--data-dir"),
            Language = Choice<SystemLanguage>("--language") ?? SystemLanguage.English,
            Seed = Number("--seed") ?? 1,
        };
        return rest.Count == 0 ? options : throw new UsageException($"Unknown option '{rest[0]}'.");
    }
}
