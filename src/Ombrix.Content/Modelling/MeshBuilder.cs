namespace Ombrix.Content.Modelling;

/// <summary>Collects flat-shaded, painted faces into a mesh. One unit is one cell; x is east, y up and z north.</summary>
public class MeshBuilder
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Color32> colors = [];
    readonly List<int> triangles = [];
    Matrix4x4 frame = Matrix4x4.Identity;

    /// <summary>For irregular shapes. It starts alike for every mesh, so a recipe always gives the same one.</summary>
    public Chance Chance { get; set; } = new(7);

    public int TriangleCount => triangles.Count / 3;

    /// <summary>Until the result is disposed, shapes are made about that point, turned by those angles and scaled.</summary>
    public Placement At(float x, float y, float z, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1) =>
        Within(Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(Rotations.FromAngles(pitch, yaw, roll))
            * Matrix4x4.CreateTranslation(x, y, z));

    /// <summary>Until the result is disposed, shapes are stretched along the axes. A negative factor mirrors them.</summary>
    public Placement Stretched(float x, float y, float z) => Within(Matrix4x4.CreateScale(x, y, z));

    public Placement Within(Matrix4x4 inner)
    {
        var placement = new Placement(this, frame);
        frame = inner * frame;
        return placement;
    }

    /// <summary>Makes the shapes, and their mirror image on the other side of x = 0.</summary>
    public void BothSides(Action shapes)
    {
        shapes();
        using (Stretched(-1, 1, 1))
            shapes();
    }

    /// <summary>A convex polygon, its corners clockwise as seen from its front. One without area is left out.</summary>
    public void Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        var count = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            if (Vector3.DistanceSquared(corners[i], corners[(i + 1) % corners.Length]) > 1e-12f)
                placed[count++] = Vector3.Transform(corners[i], frame);
        }

        if (frame.GetDeterminant() < 0)
            placed[..count].Reverse();

        var area = Vector3.Zero;
        for (var i = 2; i < count; i++)
            area += Vector3.Cross(placed[i - 1] - placed[0], placed[i] - placed[0]);
        if (area.LengthSquared() < 1e-16f)
            return;

        for (var i = 2; i < count; i++)
            triangles.AddRange(vertices.Count, vertices.Count + i - 1, vertices.Count + i);
        foreach (var corner in placed[..count])
        {
            vertices.Add(corner);
            normals.Add(Vector3.Normalize(area));
            colors.Add(color);
        }
    }

    /// <summary>A face that is seen from both sides: a flag, a sail, a leaf.</summary>
    public void Sheet(Color color, params Vector3[] corners)
    {
        Face(color, corners);
        Face(color, [.. corners.AsEnumerable().Reverse()]);
    }

    /// <summary>Joins two rings of as many corners, each clockwise as seen from beyond the second.</summary>
    public void Band(Color color, ReadOnlySpan<Vector3> lower, ReadOnlySpan<Vector3> upper)
    {
        for (var i = 0; i < lower.Length; i++)
        {
            var next = (i + 1) % lower.Length;
            Face(color, lower[i], lower[next], upper[next], upper[i]);
        }
    }

    public Mesh ToMesh() => new() { Vertices = [.. vertices], Normals = [.. normals], Colors = [.. colors], Triangles = [.. triangles] };

    private protected Matrix4x4 Frame => frame;

    /// <summary>Ends what <see cref="At"/> began.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.frame = outer;
    }
}
