namespace Brask.Scene.Batching;

/// <summary>Adjusts one part's entries of a combined mesh, in place, each time that the mesh is rebuilt.</summary>
public interface IVertexProcessor
{
    void ProcessVertices(
        SceneObject observableObject, int vertexIndex, int vertexCount,
        List<Vector3> vertices, List<Vector3> normals, List<Vector4> tangents,
        List<Vector4> uv0, List<Vector4> uv1, List<Vector4> uv2, List<Vector4> uv3, List<Color32> colors32,
        int triangleIndex, int triangleCount, List<int> triangles);
}
