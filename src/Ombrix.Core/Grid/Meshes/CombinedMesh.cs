namespace Brask.Scene.Batching;

/// <summary>The meshes of many parts as one, in world space, rebuilt once in any frame in which a part came, went or moved.</summary>
public sealed class CombinedMesh : Component
{
    /// <summary>Within what 16-bit indices can address.</summary>
    const int MostVertices = 65000;

    readonly HashSet<Batchable> batchables = [];
    readonly List<Vector3> vertices = [], normals = [];
    readonly List<Vector4> tangents = [], uv0 = [], uv1 = [], uv2 = [], uv3 = [];
    readonly List<Color32> colors = [];
    readonly List<int> triangles = [];
    bool isModified;

    public int FreeVerticesCapacity { get; private set; } = MostVertices;

    /// <summary>After the parts, so that a move shows in the frame in which it was made.</summary>
    public override int ExecutionOrder => 200;

    public void AddBatchable(Batchable batchable)
    {
        if (batchables.Add(batchable))
            FreeVerticesCapacity -= batchable.MeshVertexCount;
        isModified = true;
    }

    public void RemoveBatchable(Batchable batchable)
    {
        if (batchables.Remove(batchable))
            FreeVerticesCapacity += batchable.MeshVertexCount;
        isModified = true;
    }

    public void UpdateBatchable(Batchable batchable) => isModified |= batchables.Contains(batchable);

    protected override void OnFrame()
    {
        if (!isModified)
            return;

        isModified = false;
        foreach (var channel in (System.Collections.IList[])[vertices, normals, tangents, uv0, uv1, uv2, uv3, colors, triangles])
            channel.Clear();
        foreach (var part in batchables)
            Append(part);

        var mesh = Owner.Require<MeshView>().Mesh ??= new Mesh();
        (mesh.Vertices, mesh.Normals, mesh.Tangents) = ([.. vertices], [.. normals], [.. tangents]);
        (mesh.Uv0, mesh.Uv1, mesh.Uv2, mesh.Uv3) = ([.. uv0], [.. uv1], [.. uv2], [.. uv3]);
        (mesh.Colors, mesh.Triangles) = ([.. colors], [.. triangles]);
    }

    void Append(Batchable part)
    {
        if (part.Mesh is not { } mesh)
            return;

        var (first, firstTriangle, toWorld) = (vertices.Count, triangles.Count, part.Owner.LocalToWorld);
        vertices.AddRange(mesh.Vertices.Select(vertex => Vector3.Transform(vertex, toWorld)));
        triangles.AddRange(mesh.Triangles.Select(index => index + first));
        Extend(normals, mesh.Normals.Select(normal => Vector3.TransformNormal(normal, toWorld)));
        Extend(tangents, mesh.Tangents);
        Extend(uv0, mesh.Uv0);
        Extend(uv1, mesh.Uv1);
        Extend(uv2, mesh.Uv2);
        Extend(uv3, mesh.Uv3);
        Extend(colors, mesh.Colors);

        part.VertexProcessor?.ProcessVertices(
            part.Owner, first, part.MeshVertexCount, vertices, normals, tangents, uv0, uv1, uv2, uv3, colors,
            firstTriangle, part.MeshTrianglesCount, triangles);
    }

    // A channel that the part lacks is filled with zeros, to keep one entry a vertex.
    void Extend<T>(List<T> channel, IEnumerable<T> entries) where T : struct
    {
        channel.AddRange(entries);
        channel.AddRange(Enumerable.Repeat(default(T), vertices.Count - channel.Count));
    }
}
