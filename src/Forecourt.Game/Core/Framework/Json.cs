using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Forecourt.Game.Core;

/// <summary>Reads JSON that comes from outside: nothing here fails, whatever the text holds.</summary>
public static class Json
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static JsonNode? TryParse(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text, documentOptions: Strict);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>None unless the text is an array of 32-bit integers and nothing else.</summary>
    public static List<int>? TryIntegers(string? text)
    {
        var values = (TryParse(text) as JsonArray)?.Select(AsInt).ToList();
        return values is null || values.Contains(null) ? null : [.. values.OfType<int>()];
    }

    /// <summary>An object's member; none for any other node.</summary>
    public static JsonNode? Member(this JsonNode? node, string name) => (node as JsonObject)?[name];

    /// <summary>A string's text or a number's digits; empty for an object or an array.</summary>
    public static string AsText(this JsonNode? node)
    {
        try
        {
            return (node as JsonValue)?.ToString() ?? "";
        }
        catch (InvalidOperationException)
        {
            // An escape for half a surrogate pair parses, but cannot be read as text.
            return "";
        }
    }

    /// <summary>A 32-bit integer, written as a number or as a text.</summary>
    public static int? AsInt(this JsonNode? node) =>
        int.TryParse(node.AsText(), CultureInfo.InvariantCulture, out var value) ? value : null;
}
