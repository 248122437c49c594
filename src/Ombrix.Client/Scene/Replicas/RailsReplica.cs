/*
 * Mirrors the rails model into pooled scene objects: a RailsPair for each cell with built or
 * planned rails, and one mesh of highlight quads. Model changes arrive through ReplicaAdded and
 * PropertyChanged, tool changes through the runtime's Changed event, and both end in HandleChange.
 * That fits the pair array to the terrain, empties the mesh, then walks the cells to show, update
 * or remove pairs and to add quads. Blocked marks go only to pairs listed as switches. OnDisable
 * ends the subscription that ReplicaAdded made.
 */
using Brask.Scene.Pooling;
using Brask.Scene.Rendering;
using Brask.Types;
using Client.Runtime;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;
using World;

namespace Client;

/// <summary>Shows the built and the planned rails, one pair of rails a cell, and every highlighted cell as a quad of one mesh.</summary>
public sealed class RailsReplica : KxReplica<RailsModel>
{
    /// <summary>
    /// Lifts the quads a little so that they do not coincide with the ground they lie on.
    /// </summary>
    static readonly Vector3 DeltaUp = new(0, 0.125f, 0);
    static readonly Vector3[] Up = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];

    /// <summary>
    /// Indexed by the numeric value of CellHilight, so the order of entries must follow that enum;
    /// a value past the last entry would throw.
    /// </summary>
    static readonly Color[] HighlightColors =
    [
        new(0, 0, 0, 1), new(0, 0.5f, 0.75f, 1), new(0.75f, 0, 0, 1), new(0.1f, 0.1f, 0.1f, 0.75f),
        new(0, 0.75f, 0.25f, 1), new(0, 1, 1, 1), new(0.5f, 0.5f, 0.5f, 1),
    ];

    // The span tools light their few start cells in orange, which stands out on grass, rock, sand and snow alike; the rail tool
    // keeps its blue over the many cells where a stroke may go.
    public static readonly Color32 SpanStart = Color32Of(new Color(1, 0.5f, 0.05f, 1));

    readonly LinkedList<RailsPair> _railsWithSwitches = [];
    /// <summary>
    /// Slot y * width + x holds the pair of cell (x, y), or null where nothing is built or planned.
    /// </summary>
    RailsPair?[] _railsPairs = [];
    PlanesMesh? _planesMesh;
    /// <summary>
    /// Kept so that OnDisable unsubscribes from the very object that ReplicaAdded subscribed to.
    /// </summary>
    RailsRuntime? _runtime;

    static RailsReplica() => ProcessState.OnReset(() => Instance = null);

    public static RailsReplica? Instance { get; set; }

    public IReadOnlyList<RailsPair?> RailsPairs => _railsPairs;

    /// <summary>The lit cells of the chosen tool, one quad each.</summary>
    public IReadOnlyList<PlanesMesh.Item> Highlights => _planesMesh?.Planes ?? [];

    public override void ReplicaAdded(RailsModel property, KxModel model)
    {
        Instance = this;
        _runtime = Game.Runtime.RailsRuntime;
        _runtime.Changed += OnRuntimeChange;
        HandleChange(property, model, force: false);
    }

    public override void PropertyChanged(RailsModel property, KxModel model) => HandleChange(property, model, force: false);

    public void OnRuntimeChange()
    {
        // A runtime change need not come with a change flag in the model, so the redraw is forced.
        if (Game.Instance is not null && PropertyName is not null)
            HandleChange(Game.Model.RailsModel, Game.Model, force: true);
    }

    public void HandleChange(RailsModel railsModel, KxModel model, bool force)
    {
        if (force || railsModel.ArrowDirection.IsChanged || railsModel.Bridges.IsChanged || railsModel.Rails.IsChanged
            || railsModel.BridgeSurfaceLevels.IsChanged)
        {
            // The order matters: ShowCells loops over the array that the first call sizes, and
            // adds quads to the mesh that the second creates and empties.
            CheckRailPairs(model.TerrainModel);
            CheckPlanesMesh();
            ShowCells(railsModel, model.TerrainModel);
        }

        if (railsModel.BlockedCells.IsChanged)
        {
            // Runs after the cells are shown, so that a switch listed just now gets its mark too.
            foreach (var pair in _railsWithSwitches)
                pair.Blocked = railsModel.BlockedCells.Contains(pair.Index);
        }
    }

    public void CheckRailPairs(TerrainModel terrainModel)
    {
        var cells = terrainModel.Width.V * terrainModel.Height.V;
        if (_railsPairs.Length == cells)
            return;

        foreach (var pair in _railsPairs)
        {
            if (pair.IsAlive())
                Pool.Destroy(pair);
        }

        // The list would otherwise still hold pairs that were just given back to the pool.
        _railsWithSwitches.Clear();
        _railsPairs = new RailsPair?[cells];
    }

    public void CheckPlanesMesh()
    {
        if (_planesMesh is null)
        {
            _planesMesh = Pool.Instantiate(Game.Prefabs.CellHighlightsPlanesMesh);
            _planesMesh.Owner.SetParent(Owner, keepWorldPlacement: false);
        }

        // ShowCells adds every quad anew, so those of the last pass must go first.
        _planesMesh.ClearPlanes();
    }

    protected override void OnDisable()
    {
        if (_runtime is not null)
            _runtime.Changed -= OnRuntimeChange;
        _runtime = null;
        // A newer replica may have taken Instance already, and must keep it.
        if (Instance == this)
            Instance = null;
    }

    void ShowCells(RailsModel railsModel, TerrainModel terrain)
    {
        var runtime = Game.Runtime.RailsRuntime;
        var spanTool = Game.Runtime.InterfaceRuntime is { } ui && (ui.IsBuildingBridge || ui.IsBuildingTunnel);
        var width = terrain.Width.V;
        for (var index = 0; index < _railsPairs.Length; index++)
        {
            // Cells lie row by row: with a width of 10, index 23 is cell (3, 2).
            var cell = new Vector2I(index % width, index / width);
            var rails = railsModel.Rails[index];
            // The runtime's array may be shorter than the map; cells beyond its end count as
            // having no planned rails.
            var building = index < runtime.BuildingRails.Length ? runtime.BuildingRails[index] : DirectionMask.Empty;
            if (!rails.IsEmpty || !building.IsEmpty)
                ShowPair(railsModel, terrain, runtime, cell, index, rails, building);
            else
                HidePair(index);

            if (index < runtime.CellHilights.Length && runtime.CellHilights[index] != RailsRuntime.CellHilight.None)
                AddHighlight(terrain, cell, runtime.CellHilights[index], spanTool);
        }
    }

    void ShowPair(
        RailsModel railsModel, TerrainModel terrain, RailsRuntime runtime, Vector2I cell, int index, DirectionMask rails, DirectionMask building)
    {
        if (_railsPairs[index] is not { } pair)
        {
            pair = Pool.Instantiate(Game.Elecrificated ? Game.Prefabs.RailsPairWired : Game.Prefabs.RailsPair);
            pair.Owner.SetParent(Owner, keepWorldPlacement: false);
            pair.Owner.Position = new Vector3(cell.X + 0.5f, 0, cell.Y + 0.5f);
            _railsPairs[index] = pair;
        }

        var isSwitch = RailsUtils.IsValidPair(rails);
        // The search before adding keeps a pair in the list once, so that a single Remove is
        // enough to take it out.
        if (isSwitch && !_railsWithSwitches.Contains(pair))
            _railsWithSwitches.AddLast(pair);
        else if (!isSwitch)
            _railsWithSwitches.Remove(pair);

        (pair.RailsMask, pair.Index, pair.X, pair.Y) = (rails, index, cell.X, cell.Y);
        // RailsMask already holds the new rails here. When the plan is not empty and equals them,
        // BuildingMask keeps its earlier value; an empty plan does clear it.
        if (building != pair.RailsMask || building.IsEmpty)
            pair.BuildingMask = building;
        pair.BuildingDirection = runtime.BuildingDirection[index];
        pair.BuildTime = runtime.BuildTime[index];
        pair.SurfaceLevels = TerrainModelUtils.GetSurfaceLevels(terrain, cell);
        pair.ArrowMask = RailsModelUtils.GetSingleDirectionRails(terrain, railsModel, cell, false);
    }

    void HidePair(int index)
    {
        if (_railsPairs[index] is not { } pair)
            return;
        Pool.Destroy(pair);
        _railsWithSwitches.Remove(pair);
        _railsPairs[index] = null;
    }

    void AddHighlight(TerrainModel terrain, Vector2I cell, RailsRuntime.CellHilight highlight, bool spanTool)
    {
        var (x, y) = (cell.X, cell.Y);
        // The corners run south-west, south-east, north-west, north-east; TileOf returns its
        // texture points in the same order, and the two must stay in step.
        Vector3[] corners =
        [
            TerrainModelUtils.GetPointOnSurface(terrain, x, y) + DeltaUp, TerrainModelUtils.GetPointOnSurface(terrain, x + 1, y) + DeltaUp,
            TerrainModelUtils.GetPointOnSurface(terrain, x, y + 1) + DeltaUp, TerrainModelUtils.GetPointOnSurface(terrain, x + 1, y + 1) + DeltaUp,
        ];
        _planesMesh!.AddPlane(new PlanesMesh.Item(corners, Up, TileOf(TerrainModelUtils.GetSurfaceLevels(terrain, cell)),
            spanTool && highlight == RailsRuntime.CellHilight.Available ? SpanStart : Color32Of(HighlightColors[(int)highlight])));
    }

    /// <summary>The highlight texture has a flat tile, a slope tile and a corner tile.</summary>
    static Vector2[] TileOf(Vector4I levels)
    {
        var (sw, se, nw, ne) = (levels.X, levels.Y, levels.Z, levels.W);
        if (sw == se && se == nw && nw == ne)
            return [new(0, 0), new(0.5f, 0), new(0, 0.5f), new(0.5f, 0.5f)];
        // Level along x and sloping along y: the tile's u axis runs northwards. The next case
        // slopes along x, so there u runs eastwards over the same tile.
        if (se == sw && ne == nw)
            return [new(0.5f, 0.5f), new(0.5f, 1), new(1, 0.5f), new(1, 1)];
        if (sw == nw && se == ne)
            return [new(0.5f, 0.5f), new(1, 0.5f), new(0.5f, 1), new(1, 1)];
        // Reached only when no flat or straight slope matched. Levels 1, 1, 2, 1 have equal
        // south-west and north-east corners and land here; 1, 1, 1, 2 fall to the next case, which
        // turns the corner tile by a quarter.
        if (sw == ne)
            return [new(0, 0.5f), new(0.5f, 0.5f), new(0, 1), new(0.5f, 1)];
        if (se == nw)
            return [new(0, 1), new(0, 0.5f), new(0.5f, 1), new(0.5f, 0.5f)];
        // No diagonal is level, as with 1, 2, 3, 4, so the flat tile serves.
        return [new(0, 0), new(0.5f, 0), new(0, 0.5f), new(0.5f, 0.5f)];
    }

    static Color32 Color32Of(Color color)
    {
        return new Color32(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

        // Clamping first keeps the cast within a byte. SpanStart's 0.5 gives 127.5, which rounds
        // to the even 128, and its 0.05 gives 12.75, so 13.
        static byte Channel(float value) => (byte)Math.Round(Math.Clamp(value, 0, 1) * 255, MidpointRounding.ToEven);
    }
}
