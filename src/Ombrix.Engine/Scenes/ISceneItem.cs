namespace Ombrix.Engine;

/// <summary>A scene object, or a component that stands for the object it is on, so that a tree can be written with either.</summary>
public interface ISceneItem
{
    SceneObject Owner { get; }
}
