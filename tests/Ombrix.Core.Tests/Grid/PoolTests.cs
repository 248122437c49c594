/*
 * Checks the life cycle of pooled instances and the filling of marked component fields. An
 * instance passes from `Pool.Instantiate` to `Pool.Destroy` and becomes available again only after
 * `host.Step()`, so the tests step the host between giving back and asking again. The pool's state
 * belongs to the running scene, hence a new host for each test.
 */
using Brask.Scene.Extensions;
using Brask.Scene.Pooling;
using Brask.Scene.Types;

namespace Ombrix.Core.Tests.Grid;

public sealed class PoolTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Template<Lamp> template = new(() => new SceneObject("Lamp").With(new Lamp(), new MeshView()));

    public void Dispose() => host.Dispose();

    [Fact]
    public void Instances_are_reused_oldest_first_from_the_next_frame_on()
    {
        var (first, second) = (Pool.Instantiate(template), Pool.Instantiate(template));
        Pool.Destroy(first);
        Pool.Destroy(second);
        // Both were given back in this same frame, so the pool must create a third instance.
        Assert.DoesNotContain(Pool.Instantiate(template), new[] { first, second });

        host.Step();
        Assert.Equal([first, second], [Pool.Instantiate(template), Pool.Instantiate(template)]);
        // A reused instance must leave the pool's parent object and run again.
        Assert.True(first is { IsRunning: true, Owner.Parent: null });
    }

    [Fact]
    public void An_instance_given_back_again_and_again_is_handed_out_once()
    {
        var lamp = Pool.Instantiate(template);
        Pool.Destroy(lamp);
        Pool.Destroy(lamp);
        host.Step();
        // The first two returns fall in one frame; this one comes when the lamp already lies in
        // the pool. A duplicate entry would let the second request below receive the same lamp.
        Pool.Destroy(lamp);
        host.Step();

        Assert.Same(lamp, Pool.Instantiate(template));
        Assert.NotSame(lamp, Pool.Instantiate(template));
    }

    [Fact]
    public void Removing_all_children_pools_those_that_came_from_the_pool_and_destroys_the_rest()
    {
        var (pooled, stranger) = (Pool.Instantiate(template).Owner, new SceneObject());
        var list = new SceneObject().Spawn().Containing(pooled, stranger);
        list.RemoveAllChildren();
        // Both children are switched off at once but stay in the list until the next frame, when
        // their fates differ.
        Assert.Equal([false, false], list.Children.Select(child => child.IsActive));

        host.Step();
        Assert.Equal(("Brask.Pool", true), (pooled.Parent?.Name, stranger.IsDestroyed));
    }

    [Fact]
    public void The_pool_starts_afresh_when_its_collector_is_gone()
    {
        var (free, inUse) = (Pool.Instantiate(template), Pool.Instantiate(template));
        Pool.Destroy(free);
        host.Step();
        // The parent of a free instance is the pool's collector; destroying it takes `free` with
        // it.
        free.Owner.Parent?.DestroyNow();

        Pool.Destroy(free);
        Pool.Destroy(inUse);
        host.Step();
        // Giving back the destroyed `free` adds nothing, while `inUse`, which lived outside the
        // collector, enters the new pool.
        Assert.Equal([inUse.Owner], Pool.GetPool(template));
    }

    [Fact]
    public void Marked_fields_are_filled_with_siblings_unless_they_are_set()
    {
        var (sibling, chosen) = (new MeshView(), new MeshView());
        var (plain, preset) = (new Lamp(), new Lamp { View = chosen });
        new SceneObject().With(plain, preset, sibling).Spawn();
        Assert.Equal((sibling, chosen), (plain.View, preset.View));
    }

    sealed class Lamp : CachedComponentsBehaviour
    {
        [CacheComponent]
        public MeshView? View;
    }
}
