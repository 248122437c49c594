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
        if (Mask == (Direction.N | Direction.S))
            return levels.Z + along * (levels.X - levels.Z);
        if (Mask == (Direction.E | Direction.W))
            return levels.X + along * (levels.Y - levels.X);
        if (Mask == (Direction.NE | Direction.SW))
            return levels.X + diagonal * (levels.W - levels.X);
        if (Mask == (Direction.NW | Direction.SE))
            return levels.Z + diagonal * (levels.Y - levels.Z);
        return levels.X;
    }
}
