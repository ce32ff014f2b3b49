namespace Verdigan.Engine.Scene;

/// <summary>A scene object, or a component standing for the object that carries it.</summary>
public interface ISceneNode
{
    SceneObject Object { get; }

    bool IsDestroyed { get; }
}
