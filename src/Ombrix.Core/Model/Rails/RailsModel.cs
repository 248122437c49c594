namespace Shared.Model;

/// <summary>The track of every cell, on the ground, on bridges and in tunnels.</summary>
public sealed class RailsModel : ComplexModelProperty
{
    public const float TrackHeight = 0.2f;

    const int DefaultCells = TerrainModel.DefaultWidth * TerrainModel.DefaultHeight;

    public readonly ListModelProperty<DirectionMask> Rails = new(new DirectionMask[DefaultCells]);
    public readonly ListModelProperty<bool> ArrowDirection = new(new bool[DefaultCells]);
    public readonly ListModelProperty<DirectionMask> Bridges = new(new DirectionMask[DefaultCells]);
    public readonly ListModelProperty<Vector4I> BridgeSurfaceLevels = new(new Vector4I[DefaultCells]);
    public readonly ListModelProperty<DirectionMask> Tunnels = new(new DirectionMask[DefaultCells]);
    public readonly ListModelProperty<Vector4I> TunnelSurfaceLevels = new(new Vector4I[DefaultCells]);

    /// <summary>Not one entry a cell: the indices of the cells that trains stand on.</summary>
    public readonly ListModelProperty<int> BlockedCells = new();

    /// <summary>The rail ends that the player may not remove.</summary>
    public readonly ListModelProperty<DirectionMask> Undeletable = new(new DirectionMask[DefaultCells]);

    public RailsModel() { }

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

    static void EnsureCount<T>(ListModelProperty<T> list, int count)
    {
        if (list.Count != count)
            list.Value = [.. new T[count]];
    }
}
