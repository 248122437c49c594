using Brask.Scene.Pooling;

namespace Brask.Scene.Extensions;

public static class TransformExtensions
{
    /// <summary>Gives every child back to the pool. They stay listed, inactive, until the end of the frame.</summary>
    public static void RemoveAllChildren(this SceneObject node)
    {
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].IsAlive())
                Pool.Destroy(node.Children[i]);
        }
    }
}
