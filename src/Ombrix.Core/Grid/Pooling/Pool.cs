using System.Diagnostics.CodeAnalysis;

namespace Brask.Scene.Pooling;

/// <summary>
/// Recycles scene objects, oldest first, one queue to a template. What is given back is free from the end of the frame, and comes out
/// again in the state that it was left in.
/// </summary>
public static class Pool
{
    static readonly Dictionary<Template, Queue<SceneObject>> Pools = [];
    static PoolCollector? collector;

    static Pool() => ProcessState.OnReset(() =>
    {
        Pools.Clear();
        collector = null;
    });

    /// <summary>An active instance at the root of the active scene. The caller places and parents it.</summary>
    public static SceneObject Instantiate(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!TryTakeFree(template, out var instance))
            instance = template.Build().With(new PoolManaged(template));

        instance.Spawn().IsActive = true;
        return instance;
    }

    /// <inheritdoc cref="Instantiate(Template)"/>
    public static T Instantiate<T>(Template<T> template) where T : Component => Instantiate((Template)template).Require<T>();

    /// <summary>Deactivates the object and gives it back, or destroys it if it did not come from the pool.</summary>
    public static void Destroy(SceneObject instance)
    {
        if (!instance.IsAlive())
            throw new ArgumentNullException();

        instance.IsActive = false;
        if (PoolCollector.ApplicationIsQuiting || instance.Get<PoolManaged>() is not { } marker)
        {
            SafeDestroy(instance);
        }
        else if (!marker.IsGivenBack)
        {
            marker.IsGivenBack = true;
            if (!collector.IsAlive())
                collector = new SceneObject("Brask.Pool").Spawn().Add(new PoolCollector());
            collector.Pooled.Add(marker);
        }
    }

    /// <summary>Gives the component's object back, if there still is one.</summary>
    public static void Destroy(Component? component)
    {
        if (component.IsAlive() && component.Owner.IsAlive())
            Destroy(component.Owner);
    }

    /// <summary>The free instances of a template.</summary>
    public static Queue<SceneObject> GetPool(Template template) =>
        Pools.TryGetValue(template, out var free) ? free : Pools[template] = [];

    /// <summary>Destroys an object of a running scene at the end of the frame, and any other at once.</summary>
    public static void SafeDestroy(SceneObject instance)
    {
        if (instance.Scene is null)
            instance.DestroyNow();
        else
            instance.Destroy();
    }

    public static void Cleanup()
    {
        foreach (var instance in Pools.Values.SelectMany(free => free).Where(instance => instance.IsAlive()))
            SafeDestroy(instance);
        Pools.Clear();
    }

    static bool TryTakeFree(Template template, [NotNullWhen(true)] out SceneObject? instance)
    {
        var free = GetPool(template);
        while (free.TryDequeue(out instance))
        {
            if (instance.IsDestroyed)
                continue;
            instance.Require<PoolManaged>().IsGivenBack = false;
            return true;
        }

        return false;
    }
}
