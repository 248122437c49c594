/*
 * Checks the way from world to screen and back, picking along a ray, and culling against the view.
 * A camera looks down at a ground triangle with a crate standing on it, and the same screen point
 * serves for the conversions and the picks. No frame is stepped, so results must be right as soon
 * as objects are spawned or moved.
 */
namespace Ombrix.Engine.Tests;

public sealed class PickingTests
{
    [Fact]
    public void ARayThroughAnObjectsScreenPointHitsTheNearestColliderOfItsLayer()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject { Position = new(0, 20, -10), Angles = new(60, 0, 0) }.Spawn().Add(new Camera());
        var ground = new SceneObject { Layer = Layers.Named("Ground") }.Spawn().Add(new MeshCollider
        {
            Mesh = new Mesh { Vertices = [new(-50, 0, -50), new(0, 0, 50), new(50, 0, -50)], Triangles = [0, 1, 2] },
        });
        var crate = new SceneObject { Position = new(3, 0, 4), Angles = new(0, 30, 0), LocalScale = new(2) }.Spawn().Add(new BoxCollider());

        var onScreen = camera.WorldToScreen(crate.Owner.Position);
        Assert.True(onScreen.X > Display.Width / 2 && onScreen.Y > Display.Height / 2, "North-east is up and to the right.");
        // The round trip needs the whole screen vector, since X and Y alone describe a ray and not
        // a point.
        Assert.Equal(0, Vector3.Distance(crate.Owner.Position, camera.ScreenToWorld(onScreen)), 0.001f);

        var ray = camera.ScreenRay(onScreen.XY);
        Assert.Equal([crate, ground], Collider.PickAll(ray, Layers.All).Select(hit => hit.Collider));
        Assert.True(Collider.Pick(ray, Layers.MaskOf("Ground"), out var onGround));
        // The crate's position has a height of 0 and so lies in the ground plane. The ray through
        // it must meet the ground at that very point once the mask leaves the crate out.
        Assert.Equal(0, Vector3.Distance(crate.Owner.Position, onGround.Point), 0.001f);

        var frustum = new Plane[6];
        camera.GetFrustum(frustum);
        Assert.True(crate.WorldBounds.Touches(frustum));
        // At x = 30 the crate is beyond the side of the view, and its bounds must follow at once.
        crate.Owner.Position = new(30, 0, 4);
        Assert.False(crate.WorldBounds.Touches(frustum));
    }
}
