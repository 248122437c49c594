using Brask.Types;
using Echora;

namespace Client.Runtime;

/// <summary>The client's own state of one level: tools, pointer, planned rails. Never saved, sent or replicated.</summary>
public sealed class GameRuntime : AbstractMonitoredTree
{
    public readonly RailsRuntime RailsRuntime;
    public readonly LevelEditorRuntime LevelEditorRuntime;
    public readonly CameraRuntime CameraRuntime;
    public readonly CursorRuntime CursorRuntime;
    public readonly InterfaceRuntime InterfaceRuntime;

    public GameRuntime() : base(null)
    {
        RailsRuntime = new RailsRuntime(this);
        LevelEditorRuntime = new LevelEditorRuntime(this);
        CameraRuntime = new CameraRuntime(this);
        CursorRuntime = new CursorRuntime(this);
        InterfaceRuntime = new InterfaceRuntime(this);
    }
}

/// <summary>A camera pose kept for the level. The in-level camera keeps its own.</summary>
public sealed class CameraRuntime(IMonitoredTree parentRuntime) : AbstractMonitoredTree(parentRuntime)
{
    public Vector3 Position = new(40, 50, -8);

    /// <summary>Tilted 60° down, then turned 45° to the left.</summary>
    public Quaternion Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -45 * MathF.PI / 180)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 60 * MathF.PI / 180);
}

/// <summary>Where the pointer meets the ground. Empty while it is over no ground.</summary>
public sealed class CursorRuntime(IMonitoredTree parentRuntime) : AbstractMonitoredTree(parentRuntime)
{
    public Vector3? PrevCursorPoint;
    public Vector3? CursorPoint;
    public Vector2I? CursorCell;
    public bool CursorCellChanged;

    /// <summary>The last cell whose centre the pointer came close to; the rail tool steers by it.</summary>
    public Vector2I? AccurateCursorCell;

    public bool AccurateCursorCellChanged;
}

/// <summary>The tool that the player has chosen. At most one flag is set.</summary>
public sealed class InterfaceRuntime(IMonitoredTree parentRuntime) : AbstractMonitoredTree(parentRuntime)
{
    public bool IsDestroying;
    public bool IsBuildingRails;
    public bool IsBuildingBridge;
    public bool IsBuildingTunnel;
}

public enum LevelEditorStateMode
{
    None = 0,
    ChangeLevel = 1,
    SetLevel = 2,
    Paint = 3,
    Objects = 4,
    Rails = 5,
    Settings = 6,
    OpenLevel = 7,
    WorkshopObjects = 8,
}

public enum LevelEditorStateBrushShape
{
    Circle = 0,
    Square = 1,
}

/// <summary>The level editor's tool settings and selection.</summary>
public sealed class LevelEditorRuntime(IMonitoredTree parentRuntime) : AbstractMonitoredTree(parentRuntime)
{
    public static readonly int MinBrushSize = 0;
    public static readonly int MaxBrushSize = 8;

    public LevelEditorStateMode Mode = LevelEditorStateMode.None;
    public LevelEditorStateBrushShape BrushShape = LevelEditorStateBrushShape.Circle;
    public int BrushSize = 2;
    public bool KeepAltitudes = true;
    public int TargetLevel;
    public int TextureIndex;
    public World.LevelObject? PlacingLevelObject;
    public World.LevelObject? SelectedLevelObject;
    public bool DraggingGizmo;
    public List<Vector2I> SelectedVertices = [];
    public bool BuildingBridge;
    public bool BuildingTunnel;
}
