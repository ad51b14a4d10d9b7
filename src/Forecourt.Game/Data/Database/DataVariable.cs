using System.Text.Json.Nodes;

namespace Forecourt.Game.Data;

/// <summary>A named player variable.</summary>
public sealed class DataVariable : DataType
{
    public string name { get; set; } = "";

    /// <summary>Wide enough to give whole numbers, such as money and unix times, back exactly.</summary>
    public double number { get; set; }

    public string? text { get; set; }

    /// <summary>The text as a JSON document, when it is one.</summary>
    public JsonNode? node => Json.TryParse(text);
}

/// <summary>Declares a player variable with its defaults.</summary>
public sealed record DataVariableInitializer(string name, float number = 0, string text = "");
