namespace Forecourt.Tests.Ui;

/// <summary>A running game with an empty sheet over its screen, to put widgets on.</summary>
public abstract class WidgetTest : IDisposable
{
    private readonly SceneObject sheet;

    protected WidgetTest() =>
        sheet = Game.Place(new SceneObject("TestSheet") { SortingOrder = Layers.Advert, BlocksPointer = true });

    protected HeadlessGame Game { get; } = new();

    protected Pointer Pointer => Game.Stage.Pointer;

    public void Dispose() => Game.Dispose();

    protected static SceneObject Square(string name = "Square", float x = 0, float y = 0) =>
        new SceneObject(name).Sized(200).Pinned(Anchor.Centre, x, y);

    protected static Vector2 Middle(INode node) => node.Object.CanvasBounds.Centre;

    protected T Place<T>(T node) where T : INode => sheet.AddChild(node);

    /// <summary>Places the node and runs its first frame.</summary>
    protected T Started<T>(T node) where T : INode
    {
        Place(node);
        Game.Frame();
        return node;
    }
}
