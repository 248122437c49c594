namespace Brask.Scene.Batching;

/// <summary>Has the mesh of the view beside it drawn as part of a combined mesh. For still things: each move rebuilds it.</summary>
public sealed class Batchable : Component
{
    CombinedMesh? combinedMesh;
    MeshView? meshRenderer;
    bool meshRendererWasEnabled;
    int? mergedPlacement;

    /// <summary>Parts with the same tag are merged; those with none are merged by material.</summary>
    public string Tag { get; init; } = "";

    public IVertexProcessor? VertexProcessor { get; set; }
    public int MeshVertexCount { get; private set; }
    public int MeshTrianglesCount { get; private set; }
    public Mesh? Mesh => MeshRenderer.Mesh;

    MeshView MeshRenderer => meshRenderer ??= Owner.Require<MeshView>();

    /// <summary>Call it after changing the part's mesh.</summary>
    public void MeshWasUpdated()
    {
        if (Mesh is not { } mesh || !IsRunning)
            return;

        if (mesh.Vertices.Length != MeshVertexCount)
            RemoveFromCombinedMesh();
        (MeshVertexCount, MeshTrianglesCount) = (mesh.Vertices.Length, mesh.Triangles.Length);

        if (combinedMesh.IsAlive())
            combinedMesh.UpdateBatchable(this);
        else
            AddToCombinedMesh();
        mergedPlacement = Owner.PlacementVersion;
    }

    public void AddToCombinedMesh()
    {
        if (combinedMesh.IsAlive())
            return;
        combinedMesh = CombinedMeshManager.Instance.GetCombinedMesh(Tag, MeshRenderer);
        combinedMesh.AddBatchable(this);
    }

    public void RemoveFromCombinedMesh()
    {
        combinedMesh?.RemoveBatchable(this);
        combinedMesh = null;
    }

    protected override void OnEnable()
    {
        mergedPlacement = null;
        (meshRendererWasEnabled, MeshRenderer.IsEnabled) = (MeshRenderer.IsEnabled, false);
        MeshWasUpdated();
    }

    protected override void OnFrame()
    {
        if (mergedPlacement != Owner.PlacementVersion)
            MeshWasUpdated();
    }

    protected override void OnDisable()
    {
        MeshRenderer.IsEnabled = meshRendererWasEnabled;
        RemoveFromCombinedMesh();
    }
}
