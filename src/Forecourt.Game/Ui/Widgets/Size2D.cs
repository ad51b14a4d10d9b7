namespace Forecourt.Game.Ui;

/// <summary>Notes a size on an object. It has no say in the layout.</summary>
public sealed class Size2D : Component
{
    public float width { get; init; }
    public float height { get; init; }
}
