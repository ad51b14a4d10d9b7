namespace Forecourt.Engine.Drawing;

/// <summary>A way of recolouring an image, steered by named numbers.</summary>
public sealed record Shader(string Name, IReadOnlyList<string> Properties)
{
    /// <summary>Turns the paint's hue by "_H", and shifts its saturation and value by "_S" and "_V".</summary>
    public static Shader Hsv { get; } = new("Hsv", ["_H", "_S", "_V"]);
}

/// <summary>A shader with values for its properties. Call <see cref="Graphic.Invalidate"/> after a change.</summary>
public sealed class Material(Shader shader)
{
    private readonly Dictionary<string, float> values = [];

    public Material(Material original) : this(original.Shader) => values = new(original.values);

    public Shader Shader { get; } = shader;
    public string Name { get; set; } = shader.Name;

    internal HsvShift Shift => new(GetFloat("_H"), GetFloat("_S"), GetFloat("_V"));

    public bool HasProperty(string name) => Shader.Properties.Contains(name);

    public float GetFloat(string name) => values.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => values[name] = value;
}
