/*
 * Gathers meshes into one vertex array and one index array, with positions, normals and tints
 * already applied. Clear only resets the counts, so the arrays keep their size and their old
 * contents, and the spans show just the part in use. Each Add appends one view, triangles first
 * and vertices second, and the spans should be taken after the last Add, since growing replaces
 * the arrays.
 */
namespace Ombrix.Desktop.Rendering;

/// <summary>The triangles of many views in one list, moved into the world. Its memory is reused from one filling to the next.</summary>
sealed class MergedMesh
{
    static readonly Color32 White = new(255, 255, 255);

    Vertex[] vertices = [];
    int[] indices = [];
    int vertexCount;

    public int IndexCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);
    public ReadOnlySpan<int> Indices => indices.AsSpan(0, IndexCount);

    public void Clear() => vertexCount = IndexCount = 0;

    public void Add(MeshView view)
    {
        if (view.Mesh is not { Vertices.Length: > 0 } mesh)
            return;

        var placement = view.Owner.LocalToWorld;
        var isMirrored = placement.GetDeterminant() < 0;
        // The triangles go first because they take vertexCount as the number of this mesh's first
        // vertex, and AddVertices then moves it on.
        AddTriangles(mesh, isMirrored);
        AddVertices(mesh, placement, isMirrored, view.Tint);
    }

    /// <summary>
    /// Grows to at least double, so that many small additions cause few copies: 90 used of 100 and
    /// 20 more gives 200. The span may hold leftovers of an earlier filling, so the caller must
    /// write every field.
    /// </summary>
    static Span<T> Extend<T>(ref T[] array, int used, int more)
    {
        if (used + more > array.Length)
            Array.Resize(ref array, Math.Max(used + more, array.Length * 2));
        return array.AsSpan(used, more);
    }

    static Color32 Tinted(Color32 color, Color32 tint) => new(
        (byte)(color.R * tint.R / 255), (byte)(color.G * tint.G / 255), (byte)(color.B * tint.B / 255), (byte)(color.A * tint.A / 255));

    void AddTriangles(Mesh mesh, bool isMirrored)
    {
        var source = mesh.Triangles;
        // An incomplete last triangle is dropped: 8 indices count as 6.
        var target = Extend(ref indices, IndexCount, source.Length / 3 * 3);
        // Mirroring turns a triangle's winding round, which would have its front culled; swapping
        // two corners turns it back.
        var (second, third) = isMirrored ? (2, 1) : (1, 2);

        // A driver may read beyond its buffer, so no index is trusted.
        var last = (uint)mesh.Vertices.Length - 1;
        for (var i = 0; i < target.Length; i += 3)
        {
            // As uint a negative index becomes huge, so one Min covers both ends. With 4 vertices
            // placed from 10 on, index 2 gives 12, while -1 and 9 both give 13.
            target[i] = vertexCount + (int)Math.Min((uint)source[i], last);
            target[i + 1] = vertexCount + (int)Math.Min((uint)source[i + second], last);
            target[i + 2] = vertexCount + (int)Math.Min((uint)source[i + third], last);
        }

        IndexCount += target.Length;
    }

    void AddVertices(Mesh mesh, Matrix4x4 placement, bool isMirrored, Color32 tint)
    {
        var (points, normals, colors, uv0, uv1) = (mesh.Vertices, mesh.Normals, mesh.Colors, mesh.Uv0, mesh.Uv1);
        var target = Extend(ref vertices, vertexCount, points.Length);
        var isTinted = tint != White;

        // The cofactors keep a normal upright on its surface under any scale.
        var (x, y, z) = (placement.X.AsVector3(), placement.Y.AsVector3(), placement.Z.AsVector3());
        var side = isMirrored ? -1 : 1;
        // In a mirrored placement the cross products point inwards, and side turns them out again.
        // The results are not scaled to length one: a scale of (2, 1, 1) turns the normal (0, 1,
        // 0) into (0, 2, 0).
        var (normalX, normalY, normalZ) = (Vector3.Cross(y, z) * side, Vector3.Cross(z, x) * side, Vector3.Cross(x, y) * side);

        for (var i = 0; i < points.Length; i++)
        {
            ref var vertex = ref target[i];
            var color = i < colors.Length ? colors[i] : White;
            vertex.Position = Vector3.Transform(points[i], placement);
            vertex.Normal = i < normals.Length ? normalX * normals[i].X + normalY * normals[i].Y + normalZ * normals[i].Z : Vector3.UnitY;
            vertex.Color = isTinted ? Tinted(color, tint) : color;
            vertex.Uv = i < uv0.Length ? uv0[i] : default;
            if (i < uv1.Length)
                (vertex.Uv.Z, vertex.Uv.W) = (uv1[i].X, uv1[i].Y);
        }

        vertexCount += points.Length;
    }
}
