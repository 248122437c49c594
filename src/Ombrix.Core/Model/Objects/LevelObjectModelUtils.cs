namespace Shared.Model.Utils;

/// <summary>Where level objects stand, which cells they cover, and what they do to the track there.</summary>
public static class LevelObjectModelUtils
{
    /// <summary>Bridge pieces are lifted as far as rail meshes are, so that their tracks meet.</summary>
    const float BridgeLift = 0.035f;

    /// <summary>The world point of a placed object: the middle of its footprint on the ground, moved by its offset.</summary>
    public static Vector3 GetPosition(TerrainModel terrainModel, LevelObjectParameters parameters, Vector2I cell, float angle, Vector3 offset)
    {
        var center = GetCenter(cell, parameters.GetExtents(angle));
        var position = TerrainModelUtils.GetPointOnSurface(terrainModel, center.X + offset.X, center.Y + offset.Z);
        position.Y += offset.Y;
        if (parameters.IsBridge)
            position.Y += BridgeLift;

        return position;
    }

    /// <summary>The cell and offset that bring an object as near to a world point as its tolerance allows.</summary>
    public static void GetBestPosition(
        TerrainModel terrainModel,
        LevelObjectParameters parameters,
        Vector3 position,
        float rotation,
        bool adjustAltitude,
        out Vector2I cell,
        out Vector3 offset)
    {
        var extents = parameters.GetExtents(rotation);
        cell = new Vector2I(Round(position.X - extents.X * 0.5f), Round(position.Z - extents.Y * 0.5f));

        var center = GetCenter(cell, extents);
        var play = new Vector2(extents.X, extents.Y) * parameters.PlacementTolerance * 0.5f;
        var point = Vector2.Clamp(new Vector2(position.X, position.Z), center - play, center + play);
        var altitude = adjustAltitude ? 0 : position.Y - TerrainModelUtils.GetMeshHeight(terrainModel, point.X, point.Y);
        offset = new Vector3(point.X - center.X, altitude, point.Y - center.Y);
    }

    /// <summary>The cells of the grid under the object, column by column.</summary>
    public static List<Vector2I> GetAffectedCells(LevelObjectModel levelObjectModel, LevelObjectParameters parameters, TerrainModel terrainModel)
    {
        var (min, max) = GetBounds(levelObjectModel, parameters, terrainModel);
        var cells = new List<Vector2I>(Math.Max(max.X - min.X, 0) * Math.Max(max.Y - min.Y, 0));
        for (var x = min.X; x < max.X; x++)
        {
            for (var y = min.Y; y < max.Y; y++)
                cells.Add(new Vector2I(x, y));
        }

        return cells;
    }

    public static List<int> GetAffectedCellIndices(
        LevelObjectModel levelObjectModel, LevelObjectParameters parameters, TerrainModel terrainModel) =>
        GetAffectedCells(levelObjectModel, parameters, terrainModel).ConvertAll(cell => TerrainModelUtils.GetCellIndex(terrainModel, cell));

    /// <summary>Snaps an angle to a quarter turn, unless the object turns freely.</summary>
    public static float NormalizeAngle(float angle, LevelObjectParameters parameters)
    {
        if (parameters.FreeRotation)
            return angle;

        angle %= 360;
        return (angle < 0 ? angle + 360 : angle) switch
        {
            < 45 => 0,
            < 135 => 90,
            < 225 => 180,
            < 315 => 270,
            _ => 0,
        };
    }

    public static List<LevelObjectModel> GetObjectsOnCell(KxModel model, KxController controller, Vector2I cell) =>
        GetObjectsOnCells(model, controller, [cell]);

    public static List<LevelObjectModel> GetObjectsOnCells(KxModel model, KxController controller, IEnumerable<Vector2I> cells)
    {
        var wanted = cells.ToArray();
        var found = new List<LevelObjectModel>();
        foreach (var (_, levelObject) in model.LevelObjectsModel.Objects)
        {
            if (levelObject.GetParameters(controller) is { } parameters && CoversAny(levelObject, parameters, model.TerrainModel, wanted))
                found.Add(levelObject);
        }

        return found;
    }

    /// <summary>The cells of the running level where objects forbid track.</summary>
    public static List<int> GetBlockedCells() => GetCellsUnder((levelObject, parameters) =>
        parameters.BlocksRails(levelObject) || parameters is { IsImmutable: true, IsBridge: false });

    /// <summary>The cells of the running level where laying track demolishes an object.</summary>
    public static List<int> GetDeletableCells() => GetCellsUnder((levelObject, parameters) =>
        !parameters.IsPermanentChecked(levelObject) && !parameters.IsImmutable && !parameters.DoNotBlockDeletionChecked(levelObject));

    public static void RecalculateFloodedCells(KxModel model, KxController controller)
    {
        GameCaches.ClearFlood(model.RailsModel);
        foreach (var (_, levelObject) in model.LevelObjectsModel.Objects)
        {
            if (levelObject.GetParameters(controller) is { RailsRestrictedUderSurface: true } parameters)
                MakeRailsFloodedUnderLevelObject(model, parameters, levelObject);
        }
    }

    /// <summary>Floods the cells that have a corner below the surface of a water object, and washes their rails away.</summary>
    public static void MakeRailsFloodedUnderLevelObject(KxModel model, LevelObjectParameters parameters, LevelObjectModel levelObject)
    {
        var terrain = model.TerrainModel;
        var surface = GetPosition(terrain, parameters, levelObject.Cell.V, levelObject.Rotation.V, levelObject.Offset.V).Y;
        var waterLevel = (int)MathF.Ceiling(surface / TerrainModel.LevelHeight);

        foreach (var index in GetAffectedCellIndices(levelObject, parameters, terrain))
        {
            if (TerrainModelUtils.GetSurfaceLevels(terrain, index).Lowest < waterLevel && GameCaches.SetFlooded(index))
                model.RailsModel.Rails[index] = DirectionMask.Empty;
        }
    }

    /// <summary>Sends the action that clears the track from ground that has become too steep for it. Both corners are included.</summary>
    public static void RemoveBrokenTracks(Vector2I areaMin, Vector2I areaMax)
    {
        var terrain = CurrentLevel.Model.TerrainModel;
        var broken = new List<SetRailsAction.RailsData>();
        for (var y = Math.Max(areaMin.Y, 0); y <= Math.Min(areaMax.Y, terrain.Height.V - 1); y++)
        {
            for (var x = Math.Max(areaMin.X, 0); x <= Math.Min(areaMax.X, terrain.Width.V - 1); x++)
            {
                var levels = TerrainModelUtils.GetSurfaceLevels(terrain, new Vector2I(x, y));
                if (levels.Highest - levels.Lowest > 1)
                    broken.Add(new SetRailsAction.RailsData(x, y, DirectionMask.Empty));
            }
        }

        CurrentLevel.Controller?.ActionSender.SendAction(new SetRailsAction([.. broken]));
    }

    static List<int> GetCellsUnder(Func<LevelObjectModel, LevelObjectParameters, bool> matches)
    {
        var cells = new List<int>();
        if (CurrentLevel.Controller is not { } controller)
            return cells;

        foreach (var (_, levelObject) in controller.Model.LevelObjectsModel.Objects)
        {
            if (levelObject.GetParameters(controller) is { } parameters && matches(levelObject, parameters))
                cells.AddRange(GetAffectedCellIndices(levelObject, parameters, controller.Model.TerrainModel));
        }

        return cells;
    }

    static bool CoversAny(LevelObjectModel levelObject, LevelObjectParameters parameters, TerrainModel terrain, Vector2I[] cells)
    {
        var (min, max) = GetBounds(levelObject, parameters, terrain);
        foreach (var cell in cells)
        {
            if (cell.X >= min.X && cell.X < max.X && cell.Y >= min.Y && cell.Y < max.Y)
                return true;
        }

        return false;
    }

    /// <summary>The footprint, cut to the grid. The upper bound is not part of it.</summary>
    static (Vector2I Min, Vector2I Max) GetBounds(LevelObjectModel levelObject, LevelObjectParameters parameters, TerrainModel terrain)
    {
        var extents = parameters.GetExtents(levelObject.Rotation.V);
        var center = GetCenter(levelObject.Cell.V, extents) + new Vector2(levelObject.Offset.V.X, levelObject.Offset.V.Z);
        var half = new Vector2(extents.X, extents.Y) * levelObject.Scale.V * 0.5f;
        return (ToGrid(center - half), ToGrid(center + half));

        Vector2I ToGrid(Vector2 corner) =>
            new(Math.Clamp(Round(corner.X), 0, terrain.Width.V), Math.Clamp(Round(corner.Y), 0, terrain.Height.V));
    }

    static Vector2 GetCenter(Vector2I cell, Vector2I extents) => new(cell.X + extents.X * 0.5f, cell.Y + extents.Y * 0.5f);

    static int Round(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}
