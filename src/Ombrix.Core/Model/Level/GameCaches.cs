namespace Client;

/// <summary>Facts about the cells of the running level that are derived from its model, and not stored with it.</summary>
public static class GameCaches
{
    /// <summary>The entry of <see cref="SurfaceLevels"/> that has not been computed.</summary>
    public static readonly Vector4I UnknownLevels = new(int.MinValue, 0, 0, 0);

    /// <summary>The entry of <see cref="SurfacePoints"/> that has not been computed.</summary>
    public static readonly Vector3 UnknownPoint = new(0, float.MinValue, 0);

    static Vector2I size;

    static GameCaches() => ProcessState.OnReset(() =>
    {
        InitCells(0, 0);
        (BridgeStartCellIndices, TunnelStartCellIndices) = ([], []);
    });

    public static bool[] Floooded { get; private set; } = [];
    public static bool[] NonFlooodable { get; private set; } = [];
    public static bool[] NotBuildableCells { get; private set; } = [];
    public static HashSet<int> BridgeStartCellIndices { get; set; } = [];
    public static HashSet<int> TunnelStartCellIndices { get; set; } = [];
    public static HashSet<int> PlacedBridgeOrTunnelStartCellIndices { get; private set; } = [];
    public static bool[] NonSmokeCells { get; private set; } = [];

    /// <summary>The corner levels of each cell, by the vertex index of its south-west corner.</summary>
    public static Vector4I[] SurfaceLevels { get; private set; } = [];

    /// <summary>The ground point of each vertex.</summary>
    public static Vector3[] SurfacePoints { get; private set; } = [];

    /// <summary>The two end cells of each lowered drawbridge, by the id of its object.</summary>
    public static OrderedDictionary<string, Vector2I[]> AdvancedBridges { get; private set; } = [];

    public static int CellsCount => NotBuildableCells.Length;

    public static void InitCells(int width, int height)
    {
        size = new Vector2I(width, height);
        Floooded = new bool[width * height];
        NonFlooodable = new bool[width * height];
        NotBuildableCells = new bool[width * height];
        NonSmokeCells = new bool[width * height];
        PlacedBridgeOrTunnelStartCellIndices = [];
        SurfaceLevels = new Vector4I[(width + 1) * (height + 1)];
        SurfacePoints = new Vector3[(width + 1) * (height + 1)];
        AdvancedBridges = [];
        ResetSurface();
    }

    public static bool AreSizedFor(TerrainModel terrain) => size.X == terrain.Width.V && size.Y == terrain.Height.V;

    public static void ResetSurface()
    {
        Array.Fill(SurfaceLevels, UnknownLevels);
        Array.Fill(SurfacePoints, UnknownPoint);
    }

    /// <summary>Nothing can be built outside the grid either.</summary>
    public static bool IsNotBuildable(int index) => !Holds(index) || NotBuildableCells[index] || Floooded[index];

    public static void SetNotBuildable(int index) => Mark(NotBuildableCells, index, true);

    public static void SetBuildable(int index) => Mark(NotBuildableCells, index, false);

    public static void SetNonSmoke(int index) => Mark(NonSmokeCells, index, true);

    /// <summary>Floods the cell unless it can never be flooded, and tells which.</summary>
    public static bool SetFlooded(int index) => Holds(index) && (Floooded[index] = !NonFlooodable[index]);

    public static void ClearFlood() => ClearFlood(CurrentLevel.Model.RailsModel);

    /// <summary>Drains every cell. The rails that could not have been removed by hand come back.</summary>
    public static void ClearFlood(RailsModel rails)
    {
        for (var i = 0; i < Math.Min(Floooded.Length, rails.Undeletable.Count); i++)
        {
            if (!Floooded[i] || rails.Undeletable[i].IsEmpty)
                continue;

            var merged = rails.Rails[i] | rails.Undeletable[i];
            rails.Rails[i] = RailsUtils.IsLegal(merged) ? merged : rails.Undeletable[i];
        }

        Array.Clear(Floooded);
    }

    public static void RecalculateBridgeAndTunnelStartCells()
    {
        var terrain = CurrentLevel.Model.TerrainModel;
        BridgeStartCellIndices = FindStartCells(terrain, isTunnel: false);
        TunnelStartCellIndices = FindStartCells(terrain, isTunnel: true);
    }

    static HashSet<int> FindStartCells(TerrainModel terrain, bool isTunnel) =>
    [
        .. Enumerable.Range(0, terrain.Width.V * terrain.Height.V)
            .Where(index => SpanSite.CanStart(terrain, TerrainModelUtils.GetCell(terrain, index), isTunnel)),
    ];

    static bool Holds(int index) => (uint)index < CellsCount;

    static void Mark(bool[] cells, int index, bool value)
    {
        if (Holds(index))
            cells[index] = value;
    }
}
