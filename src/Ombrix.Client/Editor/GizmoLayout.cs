/*
 * Builds the gizmo's scene object from meshes generated in code. Build gets each mesh from Frame,
 * Ring, Box or Bar, which gather their faces in a QuadList, and Handle puts it on a child object
 * with a collider and the GizmoAxis that answers the drag. The root's GizmoObject receives the
 * four axes, but their link back to it is set only in GizmoObject.Instance, after spawning; an
 * axis without that link ignores the pointer.
 */
using Brask.Types;
using Shared.Model;
namespace UI.LevelEditor;

/// <summary>The gizmo's four handles: a square frame to move, a ring to turn, a corner block to scale and an upright bar to raise.</summary>
public static class GizmoLayout
{
    const float RingRadius = 1.6f;
    const float Band = 0.22f;
    /// <summary>
    /// Height at which the frame lies and the block and the bar begin. It is in the gizmo's own
    /// units, so it grows when GizmoObject scales the root with the camera's distance.
    /// </summary>
    const float Lift = 0.25f;
    const float BlockSize = 0.3f;

    /// <summary>The middle of the scale block in its handle's own space, outside the ring's corner; the handle turns about the vertical to choose the corner.</summary>
    public static Vector3 ScaleBlockCentre { get; } = new Vector3(RingRadius, 0, RingRadius) * 0.75f + new Vector3(0, Lift + BlockSize / 2, 0);

    public static Template<GizmoObject> Template { get; } = new(Build);

    static SceneObject Build()
    {
        var translate = Handle<TranslateGizmoAxis>("Translate", Frame(1.0f, Band, Skin.Accent));
        var rotate = Handle<RotateGizmoAxis>("Rotate", Ring(RingRadius, Band, Skin.Go));
        // RotateGizmoAxis.EndDrag restores this same turn, so the two must change together or the
        // ring would lie differently after its first drag.
        rotate.Angles = new Vector3(-90, 0, 0);
        // The centre comes to (1.2, 0.4, 1.2), about 1.7 from the vertical axis against the ring's
        // 1.6. ScaleGizmoAxis.FaceOpenCorner tests that same point at each quarter turn, so the
        // mesh has to be built around it.
        var scale = Handle<ScaleGizmoAxis>("Scale", Box(ScaleBlockCentre, new Vector3(BlockSize), Skin.Paper));
        var altitude = Handle<AltitudeGizmoAxis>("Altitude", Bar(2.4f, 0.16f, Skin.Stop));

        return new SceneObject("Gizmo")
            .Containing(translate, rotate, scale, altitude)
            .With(new GizmoObject
            {
                TranslateGizmo = translate.Require<TranslateGizmoAxis>(),
                RotateGizmo = rotate.Require<RotateGizmoAxis>(),
                ScaleGizmo = scale.Require<ScaleGizmoAxis>(),
                AltitudeGizmo = altitude.Require<AltitudeGizmoAxis>(),
            });
    }

    /// <summary>
    /// One mesh serves both view and collider, so the shape that shows is the shape that can be
    /// pressed, and the frame's open middle is no part of it.
    /// </summary>
    static SceneObject Handle<T>(string name, Mesh mesh) where T : GizmoAxis, new() =>
        new SceneObject(name) { Layer = Layers.Named(GizmoObject.LayerName) }
            .With(new MeshView { Mesh = mesh, Material = Material.Overlay, CastsShadow = false }, new MeshCollider { Mesh = mesh }, new T());

    // The ring lies in the handle's x-y plane, which its resting turn of −90° about x lays on the ground.
    static Mesh Ring(float radius, float band, Color color)
    {
        const int Sides = 48;
        var points = new List<(Vector3 Inner, Vector3 Outer)>();
        // Runs up to Sides itself: the 49th point falls on the first, so the last quad closes the
        // ring without wrapping the index.
        for (var i = 0; i <= Sides; i++)
        {
            var angle = i * MathF.Tau / Sides;
            var direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), -Lift);
            points.Add((direction with { X = direction.X * (radius - band), Y = direction.Y * (radius - band) }, direction with { X = direction.X * radius, Y = direction.Y * radius }));
        }

        var mesh = new QuadList(color, -Vector3.UnitZ);
        for (var i = 0; i < Sides; i++)
            mesh.Quad(points[i].Inner, points[i].Outer, points[i + 1].Outer, points[i + 1].Inner);
        return mesh.ToMesh();
    }

    /// <summary>
    /// Two strips run the full length along z and two shorter ones fit between them, so no corner
    /// is covered twice. With half 1 and band 0.22 the opening reaches 0.78 from the centre.
    /// </summary>
    static Mesh Frame(float half, float band, Color color)
    {
        var mesh = new QuadList(color, Vector3.UnitY);
        var (o, i) = (half, half - band);
        mesh.Quad(new(-o, Lift, -o), new(-o, Lift, o), new(-i, Lift, o), new(-i, Lift, -o));
        mesh.Quad(new(i, Lift, -o), new(i, Lift, o), new(o, Lift, o), new(o, Lift, -o));
        mesh.Quad(new(-i, Lift, -o), new(-i, Lift, -i), new(i, Lift, -i), new(i, Lift, -o));
        mesh.Quad(new(-i, Lift, i), new(-i, Lift, o), new(i, Lift, o), new(i, Lift, i));
        return mesh.ToMesh();
    }

    /// <summary>
    /// The centre is half the height above Lift, so a bar 2.4 high has it at 1.45 and spans 0.25 to
    /// 2.65.
    /// </summary>
    static Mesh Bar(float height, float width, Color color) => Box(new Vector3(0, Lift + height / 2, 0), new Vector3(width, height, width), color);

    static Mesh Box(Vector3 center, Vector3 size, Color color)
    {
        var h = size / 2;
        var mesh = new QuadList(color, Vector3.UnitY);
        // Turns signs into a corner: each of x, y and z is −1 or 1 and picks a side of the centre.
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        mesh.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1));
        mesh.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1));
        mesh.Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1));
        mesh.Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1));
        mesh.Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1));
        mesh.Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1));
        return mesh.ToMesh();
    }

    /// <summary>Flat-coloured quads, each drawn from both sides so that the handles show from any view.</summary>
    sealed class QuadList(Color color, Vector3 normal)
    {
        readonly List<Vector3> _vertices = [];
        readonly List<int> _triangles = [];

        /// <summary>
        /// The corners must follow the outline in order, because both triangles share the diagonal
        /// from a to c. The last six indices repeat those triangles with the opposite winding,
        /// making twelve indices on four vertices.
        /// </summary>
        public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            var start = _vertices.Count;
            _vertices.AddRange([a, b, c, d]);
            _triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3, start, start + 2, start + 1, start, start + 3, start + 2]);
        }

        /// <summary>
        /// Each vertex gets the list's single normal, so the sides and the underside of a box carry
        /// the upward one too.
        /// </summary>
        public Mesh ToMesh() => new()
        {
            Vertices = [.. _vertices],
            Normals = [.. _vertices.Select(_ => normal)],
            Colors = [.. _vertices.Select(_ => (Color32)color)],
            Triangles = [.. _triangles],
        };
    }
}
