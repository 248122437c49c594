namespace Server.Updaters;

/// <summary>The track that belongs to a station: its exit, and the lane of a customs post. Cells off the grid are passed over.</summary>
static class StationTracks
{
    public static void ClearFootprint(KxModel model, KxController controller, string id)
    {
        var station = model.LevelObjectsModel.Objects[id];
        var footprint = controller.Configuration.LevelObjectParameters[station.PrefabId.V];
        foreach (var index in LevelObjectModelUtils.GetAffectedCellIndices(station, footprint, model.TerrainModel))
            model.RailsModel.Rails[index] = DirectionMask.Empty;
    }

    /// <summary>Lays a straight from the dispatch cell outwards. An end that trains can use joins the rails already there.</summary>
    public static void LayExit(KxModel model, KxController controller, string id)
    {
        if (controller.GetProductionParameters(id) is not { } parameters)
            return;

        ProductionModelUtils.GetDispatchPosition(model, controller, id, out var cell, out var inwards);
        var outwards = inwards.Negative;
        var straight = inwards | outwards;

        for (var i = 0; i <= parameters.ExitLength; i++, cell += outwards.Delta)
        {
            if (i == parameters.ExitLength)
                Join(model, cell, inwards);
            else if (i == 0 && parameters.IsDrivethrough)
                Join(model, cell, outwards);
            else
                Lay(model, cell, straight, straight);
        }
    }

    /// <summary>Lays the cells before and after the lane of a customs post, and keeps the player from building on the lane itself.</summary>
    public static void LayCustomsApproaches(KxModel model, KxController controller, string id)
    {
        ProductionModelUtils.GetCustomsBlockedCells(model, controller, id, out var start, out var end, out _);
        var along = Direction.FromDelta((end - start).Clamped());
        Join(model, start - along.Delta, along);
        Join(model, end, along.Negative);

        for (var cell = start; cell != end; cell += along.Delta)
            GameCaches.SetNotBuildable(TerrainModelUtils.GetCellIndex(model.TerrainModel, cell));
    }

    /// <summary>A shut post has no rails in its lane at all, so a train that runs at it crashes.</summary>
    public static void ChangeCustomsRailways(KxModel model, KxController controller, bool open, string productionId)
    {
        ProductionModelUtils.GetCustomsBlockedCells(model, controller, productionId, out var start, out var end, out var lane);
        var mask = open ? lane : DirectionMask.Empty;
        for (var cell = start; cell != end; cell += (end - start).Clamped())
            Lay(model, cell, mask, mask);

        ElectricityUpdater.RecalculateEnergized();
    }

    static void Join(KxModel model, Vector2I cell, Direction towards) =>
        Lay(model, cell, RailsUtils.MergedRails(model.TerrainModel, model.RailsModel, cell, towards), towards | towards.Negative);

    static void Lay(KxModel model, Vector2I cell, DirectionMask rails, DirectionMask undeletable)
    {
        var index = TerrainModelUtils.GetCellIndex(model.TerrainModel, cell);
        if (index < 0)
            return;

        model.RailsModel.Rails[index] = rails;
        model.RailsModel.Undeletable[index] = undeletable;
    }
}
