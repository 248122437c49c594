namespace Server.Updaters;

/// <summary>Moves an engine into a cell, and finds what it runs on there: rails, a bridge, a tunnel, a station, or nothing.</summary>
static class TrainPlacement
{
    public static void PlaceAtStation(KxModel model, KxController controller, TrainModel train, string stationId)
    {
        ProductionModelUtils.GetDispatchPosition(model, controller, stationId, out var cell, out var inDirection);
        var engine = train.Engine;
        engine.IsDispatched.V = true;
        engine.OnBridge.V = engine.InTunnel.V = false;
        train.PassedInDirections.Clear();

        // The ground may have broken under the station and taken its track.
        var rail = ChooseRail(model, cell, inDirection);
        if (!rail.Contains(inDirection))
            controller.TrainsUpdater.Crashes.BreakTrain(train, cell);

        Enter(model, train, cell, inDirection, rail, distance: 0);
    }

    /// <param name="distance">From the entry of the cell; if negative, back from its exit.</param>
    public static void PlaceEngineToCell(
        KxModel model, KxController controller, TrainModel train, Vector2I cell, Direction inDirection, float distance)
    {
        var engine = train.Engine;
        var rail = ChooseRail(model, cell, inDirection);
        var hasBridge = RailsModelUtils.GetBridgeMask(model.TerrainModel, model.RailsModel, cell).Contains(inDirection);
        var hasTunnel = RailsModelUtils.GetTunnelMask(model.TerrainModel, model.RailsModel, cell).Contains(inDirection);

        // Where there is a choice, the engine keeps to the level that it came on.
        var onBridge = hasBridge && engine.OnBridge.V;
        var inTunnel = hasTunnel && engine.InTunnel.V && !onBridge;
        engine.OnBridge.V = engine.InTunnel.V = false;

        if (!rail.Contains(inDirection) && !onBridge && !inTunnel)
        {
            if (FindTerminal(model, controller, engine.Cell.V) is { } stationId)
            {
                RunIntoStation(model, controller, train, stationId, cell, inDirection);
                return;
            }

            onBridge = hasBridge;
            inTunnel = hasTunnel && !hasBridge;
            if (!onBridge && !inTunnel)
                controller.TrainsUpdater.Crashes.BreakTrain(train, engine.Cell.V);
        }

        engine.OnBridge.V = onBridge;
        engine.InTunnel.V = inTunnel;
        Enter(model, train, cell, inDirection, onBridge || inTunnel ? inDirection | inDirection.Negative : rail, distance);
    }

    /// <summary>From the stem of a switch a train follows the arrow. From a branch it takes that branch, whatever the arrow says.</summary>
    static DirectionMask ChooseRail(KxModel model, Vector2I cell, Direction inDirection)
    {
        var selected = RailsModelUtils.GetSingleDirectionRails(model.TerrainModel, model.RailsModel, cell, alternative: false);
        return selected.Contains(inDirection)
            ? selected
            : RailsModelUtils.GetSingleDirectionRails(model.TerrainModel, model.RailsModel, cell, alternative: true);
    }

    static void Enter(KxModel model, TrainModel train, Vector2I cell, Direction inDirection, DirectionMask rail, float distance)
    {
        var engine = train.Engine;
        engine.RailsMask.V = rail;
        engine.Cell.V = cell;
        engine.InDirection.V = inDirection;
        engine.CellDistance.V = distance < 0 ? distance + TrackCurves.Under(model, engine).Length : distance;
        train.PassedInDirections.Insert(0, inDirection);

        var index = TerrainModelUtils.GetCellIndex(model.TerrainModel, cell);
        if (UserStat.TunnelDirections.TryGetValue(index, out var entered))
            UserStat.TunnelDirections[index] = entered | inDirection;
    }

    static string? FindTerminal(KxModel model, KxController controller, Vector2I cell) =>
        ProductionModelUtils.GetArrivedProduction(model, controller, cell) is { } id
        && controller.GetProductionParameters(id) is { IsDrivethrough: false }
            ? id
            : null;

    static void RunIntoStation(KxModel model, KxController controller, TrainModel train, string stationId, Vector2I cell, Direction inDirection)
    {
        var isLong = train.Engine.PrefabId.V == controller.Configuration.LongNonControllableTrainPrefabId;
        if (isLong && controller.GetStationKind(stationId) != StationKind.LongNonControllableTrain)
            LevelOutcome.Lose(model, DefeatReason.LongTrainCrashed);
        else if (IsTrainArrived(model, controller, train, cell, inDirection))
            TrainArrival.TrainArrived(model, controller, train, stationId);
    }

    /// <summary>
    /// Takes one car off the map and sets the engine back by its length, under the roof. So the train is seen to run in car by car,
    /// until only the last one is left.
    /// </summary>
    static bool IsTrainArrived(KxModel model, KxController controller, TrainModel train, Vector2I cell, Direction inDirection)
    {
        var arrived = train.ArrivedVagons.V;
        if (arrived + 1 >= train.Vagons.Count)
            return true;

        train.ArrivedVagons.V = arrived + 1;
        var length = controller.Configuration.VagonObjectParameters[train.Vagons[arrived].PrefabId.V].Length;
        if (length < 1)
        {
            train.Engine.CellDistance.V -= length;
        }
        else if (train.PassedInDirections is [var entry, ..])
        {
            train.PassedInDirections.RemoveAt(0);
            PlaceEngineToCell(model, controller, train, cell + inDirection.Delta, entry, train.Engine.CellDistance.V - length);
        }

        return false;
    }
}
