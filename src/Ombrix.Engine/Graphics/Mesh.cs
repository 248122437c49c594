namespace Ombrix.Engine;

/// <summary>
/// Triangles with clockwise fronts. A channel is empty or has one entry a vertex. The mesh keeps the arrays that it is given;
/// after changing one in place, assign it again so that the renderer notices.
/// </summary>
public sealed class Mesh
{
    Bounds? bounds;

    public Vector3[] Vertices
    {
        get;
        set => (field, bounds) = (Changed(value), null);
    } = [];

    public Vector3[] Normals { get; set => field = Changed(value); } = [];
    public Vector4[] Tangents { get; set => field = Changed(value); } = [];
    public Color32[] Colors { get; set => field = Changed(value); } = [];
    public Vector4[] Uv0 { get; set => field = Changed(value); } = [];
    public Vector4[] Uv1 { get; set => field = Changed(value); } = [];
    public Vector4[] Uv2 { get; set => field = Changed(value); } = [];
    public Vector4[] Uv3 { get; set => field = Changed(value); } = [];

    /// <summary>Three vertex indices a triangle.</summary>
    public int[] Triangles { get; set => field = Changed(value); } = [];

    /// <summary>Grows with every change.</summary>
    public int Version { get; private set; }

    public Bounds Bounds => bounds ??= Bounds.Enclosing(Vertices);

    public void Clear()
    {
        Vertices = Normals = [];
        Tangents = Uv0 = Uv1 = Uv2 = Uv3 = [];
        Colors = [];
        Triangles = [];
    }

    T Changed<T>(T channel)
    {
        Version++;
        return channel;
    }
}
