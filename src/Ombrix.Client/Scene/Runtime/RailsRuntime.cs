using Brask.Types;
using Echora;
using Shared.Model;
using Shared.Model.Utils;

namespace Client.Runtime;

/// <summary>The rails being planned, and the highlight of every cell. Nothing here reaches the simulation.</summary>
public sealed class RailsRuntime : AbstractMonitoredTree
{
    public enum CellHilight
    {
        None = 0,
        CanBuildRails = 1,
        Deletable = 2,
        Available = 3,
        RefundRails = 4,
        CanDestroy = 5,
        CantDestroy = 6,
    }

    public RailsRuntime(IMonitoredTree parentRuntime) : base(parentRuntime) => SetTerrainSize(TerrainModel.DefaultWidth);

    /// <summary>The planned rails of each cell: the union of the plan's entry and exit.</summary>
    public DirectionMask[] BuildingRails { get; private set; } = [];

    /// <summary>Which way the plan runs through each cell.</summary>
    public Direction[] BuildingDirection { get; private set; } = [];

    public CellHilight[] CellHilights { get; private set; } = [];

    /// <summary>When each cell's rail was planned or is to appear, on the real clock, so that track laid while paused appears.</summary>
    public float[] BuildTime { get; private set; } = [];

    /// <summary>The cells of the plan in path order, or null when nothing is planned.</summary>
    public IReadOnlyList<Vector2I>? CurrentPath { get; set; }

    /// <summary>Drops every plan and highlight. The terrain is square, so its width is enough.</summary>
    public void SetTerrainSize(int size)
    {
        var cells = size * size;
        BuildingRails = new DirectionMask[cells];
        BuildingDirection = new Direction[cells];
        CellHilights = new CellHilight[cells];
        BuildTime = new float[cells];
    }

    public void ClearHighlights(bool silent, CellHilight ch)
    {
        Array.Fill(CellHilights, ch);
        if (!silent)
            NotifyChanged();
    }
}
