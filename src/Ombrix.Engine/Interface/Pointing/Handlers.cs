namespace Ombrix.Engine;

/// <summary>Finds the running components that handle a kind of pointer event, and calls them.</summary>
static class Handlers
{
    /// <summary>The object itself or its nearest ancestor with such a handler.</summary>
    public static SceneObject? Above<T>(SceneObject? start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsRunning: true })
                    return node;
            }
        }

        return null;
    }

    public static void Call<T>(SceneObject? node, PointerEvent pointer, Action<T, PointerEvent> call) where T : class
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            try
            {
                if (node.Components[i] is T handler and Component { IsRunning: true })
                    call(handler, pointer);
            }
            catch (Exception error)
            {
                Log.Fault(error);
            }
        }
    }
}
