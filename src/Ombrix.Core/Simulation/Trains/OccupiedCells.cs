namespace Server.Updaters;

/// <summary>The ground cells that trains stand on in one step, in the order in which they were found.</summary>
sealed class OccupiedCells
{
    /// <summary>In place of a train's id, for a cell with only cars in it.</summary>
    public const int NoEngine = -1;

    // Where each cell first occurs in the list, so that a station need not search it cell by cell.
    readonly Dictionary<int, int> firstPositions = [];

    public List<int> BlockedCells { get; } = [];

    /// <summary>Beside <see cref="BlockedCells"/>: the train whose engine is in the cell, or <see cref="NoEngine"/>.</summary>
    public List<int> BlockedTrainIds { get; } = [];

    public void Clear()
    {
        BlockedCells.Clear();
        BlockedTrainIds.Clear();
        firstPositions.Clear();
    }

    public void Add(int cellIndex, int trainId)
    {
        firstPositions.TryAdd(cellIndex, BlockedCells.Count);
        BlockedCells.Add(cellIndex);
        BlockedTrainIds.Add(trainId);
    }

    /// <summary>The first to be found in a cell holds it.</summary>
    public bool TryFind(int cellIndex, out int trainId)
    {
        var found = firstPositions.TryGetValue(cellIndex, out var position);
        trainId = found ? BlockedTrainIds[position] : NoEngine;
        return found;
    }
}
