namespace Server.Updaters;

/// <summary>
/// Turns a train round by putting its engine where its tail is. The cars follow with the next layout; those that have already run into
/// a station stay there.
/// </summary>
static class TrainReversal
{
    public static void Reverse(KxModel model, TrainModel train)
    {
        var engine = train.Engine;
        var tail = train.Vagons.LastOrDefault(car => car.IsDispatched.V) ?? engine;
        var cellsBack = CountCellsBack(train, tail);
        List<Direction> history = [.. train.PassedInDirections.Take(cellsBack).Reverse().Select(side => side.Negative), engine.OutDirection];

        engine.OnBridge.V = tail.OnBridge.V;
        engine.InTunnel.V = tail.InTunnel.V;
        engine.InDirection.V = tail.OutDirection;
        engine.Cell.V = tail.Cell.V;
        engine.RailsMask.V = tail.RailsMask.V;
        engine.CellDistance.V = TrackCurves.Under(model, engine).Length - tail.CellDistance.V;

        foreach (var car in train.Vagons)
            car.IsDispatched.V = car.OnBridge.V = car.InTunnel.V = false;

        // A train that was saved while it braked no longer knows how far it has run on; one cell is the most at ordinary speeds.
        var cellsPast = (train.CellsPastRefusal ?? 1) - cellsBack;
        train.CellsPastRefusal = train.IsTurningBack && cellsPast >= 0 ? cellsPast : null;

        train.TriggerStopEvent.V = false;
        train.IsStopped.V = false;
        train.PassedInDirections.Value = history;
    }

    /// <summary>Which entry of the path history is the cell of the vehicle. It need not be the last while cars are still to appear.</summary>
    static int CountCellsBack(TrainModel train, VagonModel vehicle)
    {
        var history = train.PassedInDirections;
        var cell = train.Engine.Cell.V;
        var back = 0;
        while (back < history.Count - 1 && (cell != vehicle.Cell.V || history[back] != vehicle.InDirection.V))
            cell += history[back++].Delta;

        return back;
    }
}
