/*
 * Moves the objects that Pool.Destroy put in Pooled into the queue of their template, late in the
 * frame. Until then Pool.Instantiate cannot find them, so an object is not reused in the pass that
 * gave it back.
 */
namespace Brask.Scene.Pooling;

/// <summary>Frees what was given back during the frame, and is the parent of every free instance.</summary>
public sealed class PoolCollector : Component
{
    static PoolCollector() => ProcessState.OnReset(() => ApplicationIsQuiting = false);

    public static bool ApplicationIsQuiting { get; private set; }

    internal List<PoolManaged> Pooled { get; } = [];

    protected override void OnLateFrame()
    {
        for (var i = 0; i < Pooled.Count && !ApplicationIsQuiting; i++)
        {
            var marker = Pooled[i];
            // The object may have been destroyed after it was given back.
            if (marker.IsDestroyed)
                continue;
            Pool.GetPool(marker.Template).Enqueue(marker.Owner);
            marker.Owner.SetParent(Owner, keepWorldPlacement: false);
        }

        Pooled.Clear();
    }

    protected override void OnQuit() => ApplicationIsQuiting = true;

    protected override void OnDestroy() => Pool.Cleanup();
}
