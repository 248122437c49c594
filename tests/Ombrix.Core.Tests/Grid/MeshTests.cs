/*
 * Checks how queued quads and batchable parts turn into drawn meshes. Changes are made on scene
 * objects, `host.Step()` runs a frame, and only then are the meshes inspected. `Part` spawns a
 * batchable object of a given vertex count, and `Drawn` collects the meshes of the visible views,
 * combined ones included.
 */
using Brask.Scene.Batching;
using Brask.Scene.Rendering;

namespace Ombrix.Core.Tests.Grid;

public sealed class MeshTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Quads_become_a_mesh_on_the_next_frame()
    {
        var (view, planes) = (new MeshView { Mesh = new Mesh() }, new PlanesMesh());
        new SceneObject().With(view, planes).Spawn();
        var quad = new PlanesMesh.Item(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, new Rect(0, 0, 1, 1), Color.White);
        planes.AddPlanes([quad, quad]);
        host.Step();

        // Both quads are identical, so the second one's corners start at vertex 4 and its triangle
        // indices are the first one's plus 4.
        Assert.Equal([new(-1, 0, -1), new(1, 0, -1), new(-1, 0, 1), new Vector3(1, 0, 1)], view.Mesh.Vertices[4..]);
        Assert.Equal([0, 2, 1, 1, 2, 3, 4, 6, 5, 5, 6, 7], view.Mesh.Triangles);

        planes.ClearPlanes();
        host.Step();
        Assert.Empty(view.Mesh.Vertices);
    }

    [Fact]
    public void Parts_fill_the_first_combined_mesh_that_has_room_and_leave_it_when_disabled()
    {
        SceneObject[] parts = [Part(40_000), Part(30_000), Part(20_000)];
        host.Step();
        // 40,000 and 30,000 do not fit together, so the second part opens a new mesh; 20,000 then
        // joins the first, making 60,000.
        Assert.Equal([30_000, 60_000], Drawn().Select(mesh => mesh.Vertices.Length).Order());

        parts[0].Require<Batchable>().IsEnabled = false;
        host.Step();
        // The disabled part draws its own 40,000 again. The 20,000 left behind stays in its mesh
        // and is not merged with the 30,000.
        Assert.Equal([20_000, 30_000, 40_000], Drawn().Select(mesh => mesh.Vertices.Length).Order());
    }

    [Fact]
    public void A_combined_mesh_follows_a_moved_part_and_pads_missing_channels()
    {
        Part(3);
        var moved = Part(3);
        host.Step();
        moved.Position = Vector3.One;
        host.Step();

        var mesh = Assert.Single(Drawn());
        // Vertex 3 is the first vertex of the second part, so only that part's range moves.
        Assert.Equal((Vector3.Zero, Vector3.One), (mesh.Vertices[0], mesh.Vertices[3]));
        Assert.Equal([0, 1, 2, 3, 4, 5], mesh.Triangles);
        Assert.Equal(new Color32[6], mesh.Colors);
    }

    static SceneObject Part(int vertices) => new SceneObject()
        .With(new MeshView { Mesh = new Mesh { Vertices = new Vector3[vertices], Triangles = [0, 1, 2] } }, new Batchable { Tag = "Trees" })
        .Spawn();

    static List<Mesh> Drawn()
    {
        var meshes = new List<Mesh>();
        foreach (var view in MeshView.Visible)
            meshes.Add(view.Mesh ?? new Mesh());
        return meshes;
    }
}
