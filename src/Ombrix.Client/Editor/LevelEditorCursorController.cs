using Brask.Types;
using Shared.Model;
using Client;
using Client.Runtime;
using Client.Runtime.Utils;
using Shared.Model.Utils;

namespace UI.LevelEditor;

/// <summary>Marks, every frame, the grid points that the current tool would touch: brush vertices or cells, a footprint, a rail cell.</summary>
public sealed class LevelEditorCursorController : Component
{
    /// <summary>Compared with the fourth power of a distance, by brush size.</summary>
    public static readonly float[] CircleBrushRadiuses = [1, 2, 3.75f, 20, 40, 60, 150, 250, 380];

    /// <summary>After the level's cursor, which follows the pointer every frame while editing.</summary>
    public override int ExecutionOrder => 10;

    protected override void OnFrame()
    {
        if (Game.Instance is null || !LevelLoader.IsEditing)
            return;
        var runtime = Game.Runtime.LevelEditorRuntime;
        if (Select(runtime, Game.Runtime.CursorRuntime, Game.Model.TerrainModel))
            runtime.NotifyChanged();
    }

    /// <summary>Refills the selection from the cursor. True only when the selection really changed, so that views refresh on a change
    /// and not on every frame.</summary>
    public static bool Select(LevelEditorRuntime runtime, CursorRuntime cursor, TerrainModel terrain)
    {
        if (runtime.Mode == LevelEditorStateMode.None || cursor.CursorPoint is not { } point || cursor.CursorPoint == cursor.PrevCursorPoint)
            return false;

        List<Vector2I> selected;
        switch (runtime.Mode)
        {
            case LevelEditorStateMode.Settings:
                return false;
            case LevelEditorStateMode.Rails:
                if (cursor.CursorCell is not { } cell)
                    return false;
                selected = [cell];
                break;
            case LevelEditorStateMode.Objects:
                selected = runtime.PlacingLevelObject is { } placing ? Footprint(terrain, placing.Parameters, point) : [];
                break;
            default:
                if (!cursor.CursorCellChanged)
                    return false;
                selected = Brush(runtime, terrain, point);
                break;
        }

        if (selected.SequenceEqual(runtime.SelectedVertices))
            return false;
        runtime.SelectedVertices = selected;
        return true;
    }

    static List<Vector2I> Footprint(TerrainModel terrain, LevelObjectParameters parameters, Vector3 point)
    {
        LevelObjectModelUtils.GetBestPosition(terrain, parameters, point, 0, true, out var corner, out _);
        var cells = new List<Vector2I>(parameters.Width * parameters.Height);
        for (var y = corner.Y; y < corner.Y + parameters.Height; y++)
        {
            for (var x = corner.X; x < corner.X + parameters.Width; x++)
                cells.Add(new Vector2I(x, y));
        }

        return cells;
    }

    /// <summary>The vertices under the brush, or in the paint mode the cells, each once and never off the grid.</summary>
    public static List<Vector2I> Brush(LevelEditorRuntime runtime, TerrainModel terrain, Vector3 point)
    {
        var c = LevelEditorRuntimeUtils.AreMarkersCentered(runtime) ? 1 : 0;
        var size = runtime.BrushSize;
        var h = size * 0.5f;
        float xmin = point.X - h, xmax = point.X + h + 0.001f, zmin = point.Z - h, zmax = point.Z + h + 0.001f;
        if (c == 1)
            (xmin, xmax, zmin, zmax) = (xmin - 0.5f, xmax - 0.5f, zmin - 0.5f, zmax - 0.5f);

        var (cx, cz) = (xmin + (xmax - xmin) * 0.5f, zmin + (zmax - zmin) * 0.5f);
        var r = CircleBrushRadiuses[Math.Clamp(size, 0, CircleBrushRadiuses.Length - 1)];
        var circle = runtime.BrushShape == LevelEditorStateBrushShape.Circle;
        var (width, height) = (terrain.Width.V, terrain.Height.V);

        var points = new List<Vector2I>();
        for (var z = zmin; z <= zmax; z += 1)
        {
            for (var x = xmin; x <= xmax; x += 1)
            {
                var (dx, dz) = (x - cx, z - cz);
                var d2 = dx * dx + dz * dz;
                if (circle && d2 * d2 > r)
                    continue;
                var ix = Math.Clamp((int)MathF.Round(x, MidpointRounding.ToEven), 0, width - c);
                var iz = Math.Clamp((int)MathF.Round(z, MidpointRounding.ToEven), 0, height - c);
                var vertex = new Vector2I(ix, iz);
                if (!points.Contains(vertex))
                    points.Add(vertex);
            }
        }

        return points;
    }
}
