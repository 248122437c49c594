using Brask.Scene.Types;
using Brask.Types;

namespace World;

public enum RailsBenderAnimationType
{
    None = 0,
    Forward = 1,
    Reverse = 2,
}

/// <summary>
/// Bends a flat track mesh over its cell's four corner heights, and hands the shader the build animation and the plan's tint through
/// the UV sets. The mesh stands in the track frame: x east, y south, z up.
/// </summary>
public sealed class TerrainAlignedMesh : CachedComponentsBehaviour
{
    public const float AnimationLength = 0.25f;

    static readonly List<Vector3> VerticesCache = [];
    static readonly List<Vector4> Uvs0Cache = [];
    static readonly List<Vector4> Uvs1Cache = [];

    MeshView? _meshFilter => field ??= Owner.Get<MeshView>();

    Mesh? _mesh;
    Vector3[] _originalVertices = [];
    Vector4[] _originalUvs0 = [];
    Vector4[] _originalUvs1 = [];
    int[] _originalTriangles = [];

    /// <summary>The flat piece that every copy bends anew.</summary>
    public required Mesh SharedMesh { get; init; }

    public Vector4 UvCorrection { get; set; }
    public RailsBenderAnimationType AnimationType { get; set; }
    public float AnimationTime { get; set; }

    /// <summary>The corner levels: X south-west, Y south-east, Z north-west, W north-east.</summary>
    public Vector4I SurfacePoints { get; set; }

    public DirectionMask Mask { get; set; }

    public Mesh? Mesh => _mesh;

    public void UpdateMesh()
    {
        if (_mesh is null)
        {
            _mesh = new Mesh();
            (_originalVertices, _originalTriangles) = (SharedMesh.Vertices, SharedMesh.Triangles);
            _originalUvs0 = SharedMesh.Uv0.Length == _originalVertices.Length ? SharedMesh.Uv0 : new Vector4[_originalVertices.Length];
            _originalUvs1 = SharedMesh.Uv1.Length == _originalVertices.Length ? SharedMesh.Uv1 : new Vector4[_originalVertices.Length];
            if (_meshFilter is not null)
                _meshFilter.Mesh = _mesh;
        }

        VerticesCache.Clear();
        Uvs0Cache.Clear();
        Uvs1Cache.Clear();
        for (var i = 0; i < _originalVertices.Length; i++)
        {
            var (vertex, u0, u1) = (_originalVertices[i], _originalUvs0[i], _originalUvs1[i]);
            if (AnimationType != RailsBenderAnimationType.None)
                Uvs1Cache.Add(new Vector4(Delay(u0, u1), AnimationTime, u1.Z, u1.W));
            Uvs0Cache.Add(u0 + UvCorrection);
            VerticesCache.Add(vertex with { Z = vertex.Z + LevelUnder(vertex) * 0.5f + 0.035f });
        }

        _mesh.Clear();
        _mesh.Vertices = [.. VerticesCache];
        _mesh.Uv0 = [.. Uvs0Cache];
        if (AnimationType != RailsBenderAnimationType.None)
            _mesh.Uv1 = [.. Uvs1Cache];
        _mesh.Colors = SharedMesh.Colors;
        _mesh.Normals = SharedMesh.Normals;
        _mesh.Triangles = _originalTriangles;
    }

    // How long after the build time this vertex is laid; the sleepers under a junction's arrow wait for the whole piece.
    float Delay(Vector4 u0, Vector4 u1)
    {
        if (u0.X < 0.125f && u0.Y < 0.75f)
            return -AnimationTime;
        if (AnimationType == RailsBenderAnimationType.Reverse)
            return AnimationLength - u1.X * AnimationLength + (u0.X < 0.125f && u0.Y > 0.75f ? 0.125f : 0);
        return u1.X * AnimationLength;
    }

    float LevelUnder(Vector3 vertex)
    {
        var (x, y) = (vertex.X, vertex.Y);
        var along = Math.Clamp(x + 0.5f, 0, 1);
        var diagonal = MathF.Min(MathF.Abs(x - y + 1) / 2, 1);
        var levels = SurfacePoints;
        // A straight piece follows the slope of one edge of its cell and a diagonal runs from one corner's level to the other's, but
        // the ground under them also rises to the other corners; where those lie higher the track would sink into it, so it is held on
        // the ground.
        if (Mask == (Direction.N | Direction.S))
            return MathF.Max(levels.Z + along * (levels.X - levels.Z), GroundUnder(-y, x));
        if (Mask == (Direction.E | Direction.W))
            return MathF.Max(levels.X + along * (levels.Y - levels.X), GroundUnder(x, y));
        if (Mask == (Direction.NE | Direction.SW))
            return MathF.Max(levels.X + diagonal * (levels.W - levels.X), GroundUnder(x, y));
        if (Mask == (Direction.NW | Direction.SE))
            return MathF.Max(levels.Z + diagonal * (levels.Y - levels.Z), GroundUnder(-y, x));
        return levels.X;
    }

    /// <summary>
    /// The highest that the cell's ground can lie at a point east and south of its middle, in levels: the cell is drawn as four
    /// quarters between its corners, edge middles and middle point, each folded along one diagonal or the other.
    /// </summary>
    float GroundUnder(float east, float south)
    {
        var levels = SurfacePoints;
        var (u, v) = (Math.Clamp(east + 0.5f, 0, 1), Math.Clamp(0.5f - south, 0, 1));
        var middle = (Math.Min(Math.Min(levels.X, levels.Y), Math.Min(levels.Z, levels.W)) + Math.Max(Math.Max(levels.X, levels.Y), Math.Max(levels.Z, levels.W))) / 2f;

        // The nine points of the cell, at u and v of 0, 0.5 and 1.
        float Point(int i, int j) => (i, j) switch
        {
            (1, 1) => middle,
            (1, _) => (Corner(0, j) + Corner(2, j)) / 2,
            (_, 1) => (Corner(i, 0) + Corner(i, 2)) / 2,
            _ => Corner(i, j),
        };
        float Corner(int i, int j) => (i, j) switch { (0, 0) => levels.X, (2, 0) => levels.Y, (0, _) => levels.Z, _ => levels.W };

        var (i0, j0) = (u < 0.5f ? 0 : 1, v < 0.5f ? 0 : 1);
        var (s, t) = ((u - i0 * 0.5f) * 2, (v - j0 * 0.5f) * 2);
        var (a, b, c, d) = (Point(i0, j0), Point(i0 + 1, j0), Point(i0, j0 + 1), Point(i0 + 1, j0 + 1));
        var alongOne = s >= t ? a + s * (b - a) + t * (d - b) : a + t * (c - a) + s * (d - c);
        var alongOther = s + t <= 1 ? a + s * (b - a) + t * (c - a) : d + (1 - s) * (c - d) + (1 - t) * (b - d);
        return MathF.Max(alongOne, alongOther);
    }
}
