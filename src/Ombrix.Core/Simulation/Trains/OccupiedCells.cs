namespace Server.Updaters;

/// <summary>The ground cells that trains stand on in one step, in the order in which they were found.</summary>
sealed class OccupiedCells
{
    /// <summary>In place of a train's id, for a cell with only cars in it.</summary>
    public const int NoEngine = -1;

    readonly Dictionary<int, int> engineByCell = [];

    public List<int> Indices { get; } = [];

    public void Clear()
    {
        Indices.Clear();
        engineByCell.Clear();
    }

    /// <summary>The first to be found in a cell holds it.</summary>
    public void Add(int cellIndex, int trainId)
    {
        Indices.Add(cellIndex);
        engineByCell.TryAdd(cellIndex, trainId);
    }

    public bool TryFind(int cellIndex, out int trainId) => engineByCell.TryGetValue(cellIndex, out trainId);
}
