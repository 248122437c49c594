namespace Brask.Scene.Rendering;

/// <summary>Keeps a list of coloured quads as the mesh of the view beside it, rebuilt once in any frame in which they changed.</summary>
public sealed class PlanesMesh : Component
{
    const int Corners = 4;

    static readonly int[] QuadTriangles = [0, 2, 1, 1, 2, 3];

    readonly List<Item> planes = [];
    bool isModified;

    public IReadOnlyList<Item> Planes => planes;

    public void AddPlane(Item plane)
    {
        planes.Add(plane);
        isModified = true;
    }

    public void AddPlanes(IEnumerable<Item> added)
    {
        planes.AddRange(added);
        isModified = true;
    }

    public void RemovePlane(Item plane)
    {
        planes.Remove(plane);
        isModified = true;
    }

    public void ClearPlanes()
    {
        planes.Clear();
        isModified = true;
    }

    protected override void OnFrame()
    {
        if (!isModified)
            return;
        isModified = false;
        Rebuild(Owner.Require<MeshView>().Mesh ??= new Mesh());
    }

    static T[] Reused<T>(T[] channel, int length) => channel.Length == length ? channel : new T[length];

    void Rebuild(Mesh mesh)
    {
        var count = planes.Count * Corners;
        var (vertices, normals) = (Reused(mesh.Vertices, count), Reused(mesh.Normals, count));
        var (uvs, colors) = (Reused(mesh.Uv0, count), Reused(mesh.Colors, count));
        var triangles = Reused(mesh.Triangles, planes.Count * QuadTriangles.Length);

        for (var i = 0; i < count; i++)
        {
            var (plane, corner) = (planes[i / Corners], i % Corners);
            (vertices[i], normals[i], colors[i]) = (plane.Vertices[corner], plane.Normals[corner], plane.Color);
            uvs[i] = new Vector4(plane.UVs[corner], 0, 0);
        }

        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = i / QuadTriangles.Length * Corners + QuadTriangles[i % QuadTriangles.Length];

        mesh.Clear();
        (mesh.Vertices, mesh.Normals, mesh.Uv0, mesh.Colors, mesh.Triangles) = (vertices, normals, uvs, colors, triangles);
    }

    /// <summary>One quad. Two are equal when they hold the very same arrays and the same colour.</summary>
    public readonly record struct Item(Vector3[] Vertices, Vector3[] Normals, Vector2[] UVs, Color32 Color)
    {
        /// <summary>A quad centred on the pivot; the length of <paramref name="right"/> is half its width.</summary>
        public Item(Vector3 pivot, Vector3 normal, Vector3 right, Rect uvs, Color32 color) : this(
            CornersAround(pivot, right, Vector3.Cross(normal, right)),
            [normal, normal, normal, normal],
            [new(uvs.X, uvs.YMax), uvs.Max, uvs.Min, new(uvs.XMax, uvs.Y)],
            color)
        {
        }

        static Vector3[] CornersAround(Vector3 pivot, Vector3 right, Vector3 up) =>
            [pivot - right + up, pivot + right + up, pivot - right - up, pivot + right - up];
    }
}
