using Brask.Types;
using Echora;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;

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

    /// <summary>Whether a new rail may leave a junction's cell in a direction; the rail painter's rule, which it sets.</summary>
    public static Func<KxModel, int, int, Direction, bool> CanBuildFromJunction { get; set; } = static (_, _, _, _) => false;

    /// <summary>Where rails may be laid and where they may start, for the rail tools.</summary>
    public void ShowBuildingGrid(bool excludeRails)
    {
        if (GameCaches.CellsCount != CellHilights.Length)
            return;

        var model = Game.Model;
        var terrain = model.TerrainModel;
        for (var index = 0; index < CellHilights.Length; index++)
        {
            var cell = TerrainModelUtils.GetCell(terrain, index);
            var levels = TerrainModelUtils.GetSurfaceLevels(terrain, cell);
            var flat = levels.Highest - levels.Lowest <= 1 && !GameCaches.IsNotBuildable(index);
            CellHilights[index] = !flat ? CellHilight.None : excludeRails ? CellHilight.Available : FromRails(model, cell, model.RailsModel.Rails[index]);
        }

        foreach (var index in LevelObjectModelUtils.GetBlockedCells().Where(index => index < CellHilights.Length))
            CellHilights[index] = CellHilight.None;
        foreach (var index in LevelObjectModelUtils.GetDeletableCells().Where(index => index < CellHilights.Length && CellHilights[index] != CellHilight.None))
            CellHilights[index] = CellHilight.Deletable;
        NotifyChanged();
    }

    /// <summary>What demolition would take away, and for what.</summary>
    public void ShowDestroyGrid()
    {
        ClearHighlights(silent: true, CellHilight.None);
        var model = Game.Model;
        foreach (var replica in Game.ModelObserver.GetReplicaInstances<LevelObjectReplica>().ToList())
        {
            if (replica.LevelObject is not { } levelObject || !model.LevelObjectsModel.Objects.TryGetValue(levelObject.RuntimeId, out var objectModel))
                continue;
            var parameters = levelObject.Parameters;
            if (parameters.IsPermanentChecked(objectModel) || parameters.IsImmutable)
                continue;
            foreach (var index in LevelObjectModelUtils.GetAffectedCellIndices(objectModel, parameters, model.TerrainModel).Where(index => index < CellHilights.Length))
                CellHilights[index] = CellHilight.Deletable;
        }

        foreach (var pair in RailsReplica.Instance?.RailsPairs ?? [])
        {
            if (pair is not null && pair.Index < CellHilights.Length && model.RailsModel.Undeletable[pair.Index] != pair.Mask)
                CellHilights[pair.Index] = CellHilight.RefundRails;
        }

        NotifyChanged();
    }

    static CellHilight FromRails(KxModel model, Vector2I cell, DirectionMask rails)
    {
        if (RailsUtils.IsValidRail(rails))
            return CellHilight.CanBuildRails;
        if (RailsUtils.IsValidPair(rails) && Direction.All.Any(direction => CanBuildFromJunction(model, cell.X, cell.Y, direction)))
            return CellHilight.CanBuildRails;
        return CellHilight.Available;
    }

    public void ClearHighlights(bool silent, CellHilight ch)
    {
        Array.Fill(CellHilights, ch);
        if (!silent)
            NotifyChanged();
    }
}
