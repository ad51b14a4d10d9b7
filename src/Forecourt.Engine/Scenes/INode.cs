namespace Forecourt.Engine.Scenes;

/// <summary>An object, or a component standing for its object, so that a layout can place either.</summary>
public interface INode
{
    SceneObject Object { get; }
}
