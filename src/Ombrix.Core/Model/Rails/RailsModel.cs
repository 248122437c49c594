namespace Shared.Model;

/// <summary>The track of every cell, on the ground, on bridges and in tunnels.</summary>
public sealed class RailsModel : ComplexModelProperty
{
    public const float TrackHeight = 0.2f;

    const int DefaultCells = TerrainModel.DefaultWidth * TerrainModel.DefaultHeight;

    public readonly ListModelProperty<DirectionMask> Rails = new();
    public readonly ListModelProperty<bool> ArrowDirection = new();
    public readonly ListModelProperty<DirectionMask> Bridges = new();
    public readonly ListModelProperty<Vector4I> BridgeSurfaceLevels = new();
    public readonly ListModelProperty<DirectionMask> Tunnels = new();
    public readonly ListModelProperty<Vector4I> TunnelSurfaceLevels = new();

    /// <summary>Not one entry a cell: the indices of the cells that trains stand on.</summary>
    public readonly ListModelProperty<int> BlockedCells = new();

    /// <summary>The rail ends that the player may not remove.</summary>
    public readonly ListModelProperty<DirectionMask> Undeletable = new();

    // The cell-sized lists are filled here and not where they are declared, so that a read does not build them only to drop them.
    public RailsModel()
    {
        Rails.Value = Cells<DirectionMask>();
        ArrowDirection.Value = Cells<bool>();
        Bridges.Value = Cells<DirectionMask>();
        BridgeSurfaceLevels.Value = Cells<Vector4I>();
        Tunnels.Value = Cells<DirectionMask>();
        TunnelSurfaceLevels.Value = Cells<Vector4I>();
        Undeletable.Value = Cells<DirectionMask>();
    }

    public RailsModel(BinaryReader reader) : base(reader)
    {
        // Older levels lack these three lists.
        EnsureCount(Undeletable, Rails.Count);
        EnsureCount(Tunnels, Bridges.Count);
        EnsureCount(TunnelSurfaceLevels, BridgeSurfaceLevels.Count);
    }

    public void Set(RailsModel other)
    {
        KxModel.SetList(Rails, other.Rails);
        KxModel.SetList(ArrowDirection, other.ArrowDirection);
        KxModel.SetList(Bridges, other.Bridges);
        KxModel.SetList(BridgeSurfaceLevels, other.BridgeSurfaceLevels);
        KxModel.SetList(Tunnels, other.Tunnels);
        KxModel.SetList(TunnelSurfaceLevels, other.TunnelSurfaceLevels);
        KxModel.SetList(BlockedCells, other.BlockedCells);
        KxModel.SetList(Undeletable, other.Undeletable);
    }

    static List<T> Cells<T>() => [.. new T[DefaultCells]];

    static void EnsureCount<T>(ListModelProperty<T> list, int count)
    {
        if (list.Count != count)
            list.Value = [.. new T[count]];
    }
}
