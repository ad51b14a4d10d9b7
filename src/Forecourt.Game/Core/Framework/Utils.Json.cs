/*
 * Turns JSON text into typed dictionaries and lists that can be changed in memory and written out
 * again with ToJSON. Text is read once, at construction, through Json.TryParse: null, malformed
 * text, a repeated key or the wrong outer shape gives an empty collection, not an exception. An
 * entry that cannot be read keeps its key or position and takes a default value.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vexa;

public static partial class Utils
{
    public interface IJSONDict
    {
        string ToJSON();
    }

    public interface IJSONList
    {
        string ToJSON();
    }

    private static float AsFloat(JsonNode? node) =>
        float.TryParse(node.AsText(), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static JsonArray Items(string? json) => Json.TryParse(json) as JsonArray ?? [];

    public static class JSONDict
    {
        public sealed class String(string? json = null) : Of<string>(json, Json.AsText, value => value);

        public sealed class Int(string? json = null) : Of<int>(json, node => node.AsInt() ?? 0, value => value);

        public sealed class Float(string? json = null) : Of<float>(json, AsFloat, value => value);

        /// <summary>
        /// Entries pass through read at construction and through write on each ToJSON, so
        /// {"a":"7","b":"x"} held as Int is written as {"a":7,"b":0}.
        /// </summary>
        public abstract class Of<T>(string? json, Func<JsonNode?, T> read, Func<T, JsonNode?> write)
            : Dictionary<string, T>((Json.TryParse(json) as JsonObject ?? []).ToDictionary(pair => pair.Key,
                pair => read(pair.Value))), IJSONDict
        {
            public string ToJSON() =>
                new JsonObject(this.Select(pair => KeyValuePair.Create(pair.Key, write(pair.Value)))).ToJsonString();
        }
    }

    public static class JSONList
    {
        /// <summary>
        /// [1,"x",3] becomes 1, 0, 3, where Json.TryIntegers refuses the whole text.
        /// </summary>
        public sealed class Int(string? json = null) : List<int>(Items(json).Select(node => node.AsInt() ?? 0)),
            IJSONList
        {
            public string ToJSON() => Global.MakeJsonList(this);
        }

        public sealed class String : List<string>, IJSONList
        {
            public string ToJSON() => new JsonArray([.. this.Select(text => (JsonNode?)text)]).ToJsonString();
        }

        public sealed class Vector(string? json = null) : List<Vector3>(Items(json).Select(Read)), IJSONList
        {
            public string ToJSON() =>
                new JsonArray([.. this.Select(v => new JsonArray($"{v.X}", $"{v.Y}", $"{v.Z}"))]).ToJsonString();

            private static Vector3 Read(JsonNode? node)
            {
                // Coordinates may be numbers or texts; missing ones become 0 and those past the
                // third are ignored, so ["1",2] gives (1, 2, 0).
                var numbers = (node as JsonArray ?? []).Select(AsFloat).ToList();
                return new Vector3(numbers.ElementAtOrDefault(0), numbers.ElementAtOrDefault(1),
                    numbers.ElementAtOrDefault(2));
            }
        }
    }
}
