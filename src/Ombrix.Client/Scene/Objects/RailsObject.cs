using Brask.Scene.Types;
using Brask.Types;
using Client.Runtime.Utils;
using Client;

namespace World;

/// <summary>One single rail of a cell, built or planned.</summary>
public sealed class RailsObject : CachedComponentsBehaviour
{
    TerrainAlignedMesh? _terrainAlignedMesh => field ??= Owner.Get<TerrainAlignedMesh>();

    public DirectionMask Mask { get; set; }

    /// <summary>Drawn as a plan, tinted by whether the plan can be paid for.</summary>
    public bool Building { get; set; }

    public bool InvertAnimation { get; set; }
    public Vector4I SurfacePoints { get; set; }
    public float BuildTime { get; set; }

    public void RebuildMesh()
    {
        if (_terrainAlignedMesh is not { } mesh)
            return;

        if (Building)
        {
            var affordable = Game.Model.GeneralModel.Money >= RailsRuntimeUtils.CurrentBuildingPrice;
            mesh.UvCorrection = affordable ? new Vector4(0.5f, 0.5f, 0, 0) : new Vector4(0, 0.5f, 0, 0);
            mesh.AnimationTime = -1;
        }
        else
        {
            mesh.UvCorrection = Vector4.Zero;
            mesh.AnimationTime = BuildTime;
        }

        mesh.AnimationType = InvertAnimation ? RailsBenderAnimationType.Reverse : RailsBenderAnimationType.Forward;
        (mesh.Mask, mesh.SurfacePoints) = (Mask, SurfacePoints);
        mesh.UpdateMesh();
    }
}

/// <summary>The arrow of a junction, pointing along the rail that trains will take.</summary>
public sealed class ArrowObject : CachedComponentsBehaviour
{
    TerrainAlignedMesh? _terrainAlignedMesh => field ??= Owner.Get<TerrainAlignedMesh>();

    static ArrowObject() => ProcessState.OnReset(() => LastChangedCell = new Vector2I(-1, -1));

    /// <summary>The junction switched last, which the gamepad's selection ring marks.</summary>
    public static Vector2I LastChangedCell { get; set; } = new(-1, -1);

    /// <summary>The ring shown round the junction while it is selected.</summary>
    public SceneObject? GamepadSelection { get; init; }

    public DirectionMask Mask { get; set; }

    /// <summary>A train is in the cell, so the junction cannot be switched.</summary>
    public bool Blocked { get; set; }

    public Vector4I SurfacePoints { get; set; }
    public Vector2I Cell { get; set; }

    public bool Selected
    {
        get => GamepadSelection?.IsActive == true;
        set
        {
            if (GamepadSelection is not null)
                GamepadSelection.IsActive = value;
        }
    }

    public bool Active => !Blocked;

    public Vector2 Position => Game.Camera is { } camera ? camera.WorldToScreen(Owner.Position).XY : default;

    public void RebuildMesh()
    {
        if (_terrainAlignedMesh is { } mesh)
        {
            mesh.AnimationType = RailsBenderAnimationType.None;
            mesh.AnimationTime = 0;
            (mesh.Mask, mesh.SurfacePoints) = (Mask, SurfacePoints);
            mesh.UvCorrection = mesh.UvCorrection with { X = 0, Y = Blocked ? -0.5f : 0, Z = 0 };
            mesh.UpdateMesh();
        }

        Selected = Cell == LastChangedCell;
        if (GamepadSelection is not null)
            GamepadSelection.Position = GamepadSelection.Position with { Y = SurfacePoints.X * 0.5f + 0.235f };
    }

    /// <summary>Switches the junction, as a tap on it does.</summary>
    public void OnGamepadAction(bool alternative)
    {
        if (alternative)
            return;
        Game.PlaySound(Game.Prefabs.Sound.JunctionSwitch);
        Game.ActionSender.SendAction(new Shared.Actions.SwitchArrowAction(Cell.X, Cell.Y));
        LastChangedCell = Cell;
    }
}
