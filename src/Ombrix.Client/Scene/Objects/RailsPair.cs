/*
 * Keeps the rail pieces and the junction arrow under one cell's object in step with its masks.
 * Setters only store a value and mark the cell dirty; the next OnFrame then runs Rebuild once.
 * Rebuild returns rails that no longer fit to the pool, redraws kept ones whose state changed,
 * creates the missing ones and settles the arrow last. Disabling the component gives all children
 * back, and enabling it marks the cell dirty so that they are made again.
 */
using Brask.Scene.Pooling;
using Brask.Types;
using Client;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;

namespace World;

/// <summary>The track of one cell: one or two rails, built or planned, and on a junction the arrow of its set branch.</summary>
public sealed class RailsPair : Component
{
    /// <summary>By rail index: which of the four pieces shows the rail.</summary>
    public static readonly int[] ModelIndices = [2, 0, 3, 3, 0, 2, 3, 2, 2, 3, 1, 1];

    /// <summary>By rail index: the yaw of the piece, clockwise from above.</summary>
    public static readonly float[] Angles = [270, 90, 270, 0, 0, 0, 90, 90, 180, 180, 90, 0];

    DirectionMask _railsMask;
    DirectionMask _buildingMask;
    Direction _buildingDirection;
    Vector4I _surfaceLevels;
    DirectionMask _arrowMask;
    float _buildTime;
    bool _blocked;
    /// <summary>
    /// Lets several changes within a frame cost a single rebuild.
    /// </summary>
    bool _isDirty;
    ArrowObject? _arrow;

    /// <summary>Straight, diagonal, left turn, right turn.</summary>
    public required IReadOnlyList<Template<RailsObject>> Rails { get; init; }

    /// <summary>The same four, worn, for variety along long lines.</summary>
    public required IReadOnlyList<Template<RailsObject>> AltRails { get; init; }

    /// <summary>
    /// Indexed through ModelIndices like the rails, so it needs the same order of four pieces.
    /// </summary>
    public required IReadOnlyList<Template<ArrowObject>> Arrows { get; init; }

    /// <summary>
    /// Index, X and Y do not mark the cell dirty. Set them before the rebuild that should use them,
    /// as they decide the worn look and the cell that the arrow switches.
    /// </summary>
    public int Index { get; set; }
    public int X { get; set; }
    public int Y { get; set; }

    public DirectionMask RailsMask { get => _railsMask; set => Set(ref _railsMask, value); }
    public DirectionMask BuildingMask { get => _buildingMask; set => Set(ref _buildingMask, value); }
    public Direction BuildingDirection { get => _buildingDirection; set => Set(ref _buildingDirection, value); }
    public Vector4I SurfaceLevels { get => _surfaceLevels; set => Set(ref _surfaceLevels, value); }
    public DirectionMask ArrowMask { get => _arrowMask; set => Set(ref _arrowMask, value); }
    public float BuildTime { get => _buildTime; set => Set(ref _buildTime, value); }
    public bool Blocked { get => _blocked; set => Set(ref _blocked, value); }

    public DirectionMask Mask => RailsMask | BuildingMask;

    public ArrowObject? Arrow => _arrow;

    public void RemoveChildren()
    {
        // Walks a copy of the list, since destroying a child can change the list itself.
        foreach (var child in Owner.Children.ToList())
            Pool.Destroy(child);
        // The arrow was among the children, so the reference must go too, or UpdateArrow would
        // take a pooled arrow for its own.
        _arrow = null;
    }

    /// <summary>
    /// The pieces were given back on disable, so a rebuild is due even if no value has changed
    /// since.
    /// </summary>
    protected override void OnEnable() => _isDirty = true;

    protected override void OnDisable() => RemoveChildren();

    protected override void OnFrame()
    {
        if (!_isDirty)
            return;
        _isDirty = false;
        Rebuild();
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _isDirty = true;
    }

    void Rebuild()
    {
        var mask = Mask;
        var shown = DirectionMask.Empty;
        // Backwards, so that removing a child does not shift those still to be visited.
        for (var i = Owner.Children.Count - 1; i >= 0; i--)
        {
            if (Owner.Children[i].Get<RailsObject>() is not { } rail)
                continue;
            // A rail stays only if all its directions are still in the mask; a partial match is
            // destroyed.
            if ((rail.Mask & mask) != rail.Mask)
            {
                Pool.Destroy(rail.Owner);
                continue;
            }

            shown |= rail.Mask;
            var building = (rail.Mask & BuildingMask) == rail.Mask;
            // A kept rail is redrawn when it turns from planned to built, or back, or when the
            // ground changes. A new BuildTime alone does not redraw it, and BuildingDirection is
            // read only when a rail is created.
            if (building != rail.Building || rail.SurfacePoints != SurfaceLevels)
            {
                (rail.Building, rail.SurfacePoints, rail.BuildTime) = (building, SurfaceLevels, BuildTime);
                rail.RebuildMesh();
            }
        }

        RailsUtils.SplitMask(mask, out var railsA, out var railsB);
        var alternative = UsesAlternative();
        foreach (var rails in (ReadOnlySpan<DirectionMask>)[railsA, railsB])
        {
            // Skips an empty half of the split and a rail that a kept piece already covers.
            if (!rails.IsEmpty && (rails & shown) != rails)
                CreateRails(rails, (rails & BuildingMask) == rails, alternative);
        }

        UpdateArrow(railsA, railsB);
    }

    // Worn track turns up here and there, but never where smoke would hide it anyway.
    bool UsesAlternative()
    {
        // A cell flagged in NonSmokeCells keeps plain track; an index past the end of the array
        // counts as not flagged.
        if (Index < GameCaches.NonSmokeCells.Length && GameCaches.NonSmokeCells[Index])
            return false;
        var width = Game.Instantinated && Game.Instance is not null ? Game.Model.TerrainModel.Width.V : TerrainModel.DefaultWidth;
        // Depends only on the cell and the map's width, so a rebuild picks the same look again. At
        // width 50, cell (4, 2) gives 106, which none of the four divides, so it is plain; cell
        // (6, 2) gives 108, divisible by 3, so it is worn. Over a long run about half the values
        // are worn.
        var a = X + Y * width + Y % 3;
        return a % 17 == 0 || a % 7 == 0 || a % 11 == 0 || a % 3 == 0;
    }

    void UpdateArrow(DirectionMask railsA, DirectionMask railsB)
    {
        // A junction is two rails that share a direction, with nothing planned in the cell. Two
        // rails that merely cross share none and get no arrow.
        var isSwitch = !railsA.IsEmpty && !railsB.IsEmpty && !(railsA & railsB).IsEmpty && BuildingMask.IsEmpty;
        if (!isSwitch)
        {
            if (_arrow is not null)
                Pool.Destroy(_arrow.Owner);
            _arrow = null;
            return;
        }

        // The mask decides both the arrow's piece and its yaw, so a new mask takes a new arrow,
        // while a change of Blocked only redraws the present one.
        if (_arrow is null || _arrow.Mask != ArrowMask)
        {
            if (_arrow is not null)
                Pool.Destroy(_arrow.Owner);
            _arrow = CreateArrow(ArrowMask);
        }

        if (_arrow.Blocked != Blocked)
        {
            _arrow.Blocked = Blocked;
            _arrow.RebuildMesh();
        }
    }

    void CreateRails(DirectionMask mask, bool building, bool alternative)
    {
        // The index picks both piece and yaw: index 2 gives piece 3, the right turn, at 270
        // degrees.
        var index = RailsUtils.GetRailIndex(mask);
        var rail = Pool.Instantiate((alternative ? AltRails : Rails)[ModelIndices[index]]);
        // A pooled piece may still hold the values of its last use, so they are all set before the
        // mesh is built.
        rail.Mask = mask;
        rail.Building = building;
        rail.InvertAnimation = RailsUtils.AnimationDirections[index] != BuildingDirection;
        rail.SurfacePoints = SurfaceLevels;
        rail.BuildTime = BuildTime;
        Attach(rail.Owner, index);
        rail.RebuildMesh();
    }

    ArrowObject CreateArrow(DirectionMask mask)
    {
        var index = RailsUtils.GetRailIndex(mask);
        var arrow = Pool.Instantiate(Arrows[ModelIndices[index]]);
        arrow.Mask = mask;
        arrow.SurfacePoints = SurfaceLevels;
        arrow.Blocked = Blocked;
        // Must be set before RebuildMesh, which compares it with the junction switched last to
        // show or hide the ring.
        arrow.Cell = new Vector2I(X, Y);
        // Comes before RebuildMesh, which sets the ring's height in world space; moving the arrow
        // afterwards would carry the ring off with it.
        Attach(arrow.Owner, index);
        arrow.RebuildMesh();
        return arrow;
    }

    void Attach(SceneObject piece, int railIndex)
    {
        // The piece takes its place from the cell, not from where it was before; its own X and Z
        // angles are kept and only the yaw is replaced.
        piece.SetParent(Owner, keepWorldPlacement: false);
        piece.LocalPosition = Vector3.Zero;
        var angles = piece.LocalAngles;
        piece.LocalAngles = new Vector3(angles.X, Angles[railIndex], angles.Z);
    }
}
