using Brask.Types;
using Server;
using Shared.Model;
using Shared.Model.Utils;
using UI;

namespace Client;

/// <summary>
/// Keeps a panel over the world off the cells that must stay in sight and in reach: its own station's exit, where a line starts,
/// and the cells that a lesson arrows. A panel that would cover one goes the shortest way that clears them all and keeps it on the
/// screen (up, to either side or down) without coming to lie over another station's exit; when no way does, it stays where it stood.
/// </summary>
public static class PanelClearance
{
    // Room left between a kept cell's middle and the panel's edge, in pixels.
    const float Margin = 14;

    static readonly List<Vector2> Kept = [];
    static readonly List<Vector2> Others = [];
    static readonly List<SceneObject> Furniture = [];

    static PanelClearance() => ProcessState.OnReset(Furniture.Clear);

    /// <summary>
    /// Marks parts of the screen that stand over the land, such as the HUD's cards, the train bar and the lesson box: a panel moved
    /// clear of a cell is never moved under one of them while it shows.
    /// </summary>
    public static void StandsOverTheLand(params SceneObject[] parts)
    {
        Furniture.RemoveAll(static part => !part.IsAlive());
        Furniture.AddRange(parts);
    }

    /// <summary>The screen points of the station's exit cells and the lesson's arrowed cells that lie on the screen.</summary>
    public static IReadOnlyList<Vector2> PointsToKeep(Camera camera, KxModel model, (Vector2I Cell, Vector2I Outwards, int Length)? exit)
    {
        Kept.Clear();
        if (exit is var (cell, outwards, length))
        {
            for (var i = 1; i <= length; i++)
                Keep(Kept, camera, model, cell + outwards * i);
        }

        foreach (var arrowed in TutorialController.ArrowedCells)
            Keep(Kept, camera, model, arrowed);
        return Kept;
    }

    /// <summary>
    /// The screen points of the other stations' exit cells that lie on the screen: a panel moved clear of its own station's exit never
    /// comes to lie over one of them, where a player starts another line.
    /// </summary>
    public static IReadOnlyList<Vector2> OtherExits(Camera camera, KxModel model, KxController controller, string own)
    {
        Others.Clear();
        foreach (var id in model.LevelObjectsModel.Productions.Keys)
        {
            if (id == own || !model.LevelObjectsModel.Objects.ContainsKey(id) || controller.GetProductionParameters(id) is not { } parameters)
                continue;
            ProductionModelUtils.GetDispatchPosition(model, controller, id, out var cell, out var inwards);
            for (var i = 1; i <= parameters.ExitLength; i++)
                Keep(Others, camera, model, cell + inwards.Negative.Delta * i);
        }

        return Others;
    }

    static void Keep(List<Vector2> points, Camera camera, KxModel model, Vector2I cell)
    {
        var screen = camera.WorldToScreen(TerrainModelUtils.GetCellCenter(model.TerrainModel, cell.X, cell.Y));
        var size = Display.Size;
        if (screen.Z > 0 && screen.X >= 0 && screen.Y >= 0 && screen.X <= size.X && screen.Y <= size.Y)
            points.Add(screen.XY);
    }

    /// <summary>Whether the placed panel, with its margin, lies over any of the points.</summary>
    public static bool Covers(SceneObject panel, IReadOnlyList<Vector2> points) => CoversAny(Grown(panel.Element.ScreenRect), Vector2.Zero, points);

    /// <summary>
    /// Moves the placed panel clear of the points, when it covers one and a way clear of them all stays on the screen and lies over none
    /// of the points to shun.
    /// </summary>
    public static void KeepClear(SceneObject panel, IReadOnlyList<Vector2> points, IReadOnlyList<Vector2>? shunned = null)
    {
        if (points.Count == 0)
            return;
        var rect = Grown(panel.Element.ScreenRect);
        var (low, high, covers) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), false);
        foreach (var point in points)
        {
            if (!rect.Contains(point))
                continue;
            (low, high, covers) = (Vector2.Min(low, point), Vector2.Max(high, point), true);
        }

        if (!covers)
            return;

        ReadOnlySpan<Vector2> ways =
        [
            new(0, high.Y - rect.Y), new(high.X - rect.X, 0), new(low.X - rect.XMax, 0), new(0, low.Y - rect.YMax),
        ];
        var (best, found) = (Vector2.Zero, false);
        foreach (var way in ways)
        {
            if ((found && way.LengthSquared() >= best.LengthSquared()) || !StaysOnScreen(rect, way) || CoversAny(rect, way, points)
                || (shunned is not null && CoversAny(rect, way, shunned)) || UnderFurniture(rect, way))
                continue;
            (best, found) = (way, true);
        }

        if (found)
            panel.Position += new Vector3(best.X, best.Y, 0);
    }

    static Rect Grown(Rect rect) => new(rect.X - Margin, rect.Y - Margin, rect.Width + 2 * Margin, rect.Height + 2 * Margin);

    // Wholly on the screen from top to bottom, with its middle between the sides; a little more than the margin is shed at the edges.
    static bool StaysOnScreen(Rect rect, Vector2 way)
    {
        var (min, max, size) = (rect.Min + way, rect.Max + way, Display.Size);
        var middle = (min.X + max.X) / 2;
        return min.Y >= -Margin - 1 && max.Y <= size.Y + Margin + 1 && middle >= 0 && middle <= size.X;
    }

    static bool UnderFurniture(Rect rect, Vector2 way)
    {
        var moved = new Rect(rect.X + way.X + Margin, rect.Y + way.Y + Margin, rect.Width - 2 * Margin, rect.Height - 2 * Margin);
        foreach (var part in Furniture)
        {
            if (part.IsAlive() && part.IsActiveInScene && part.Element.ScreenRect.Overlaps(moved))
                return true;
        }

        return false;
    }

    static bool CoversAny(Rect rect, Vector2 way, IReadOnlyList<Vector2> points)
    {
        // The edge the panel moved to lies on the point that it cleared, which counts as clear.
        var moved = new Rect(rect.X + way.X + 0.5f * MathF.Sign(way.X), rect.Y + way.Y + 0.5f * MathF.Sign(way.Y), rect.Width, rect.Height);
        foreach (var point in points)
        {
            if (moved.Contains(point))
                return true;
        }

        return false;
    }
}
