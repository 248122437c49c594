/*
 * Finds the cars' places anew in each step by walking back from the engine through
 * PassedInDirections, the entry sides of the cells it has crossed, newest first. LayOut carries
 * one Spot through that history, StepBack takes it a cell further, and Place or Hide writes the
 * result to the car. On the way Occupy records the ground cells that the train stands on. The
 * engine must have moved before, since the walk starts from its values.
 */
namespace Server.Updaters;

/// <summary>Lays the cars of a train out behind its engine, along the way that the engine came.</summary>
static class CarLayout
{
    public static void LayOut(KxModel model, KxController controller, TrainModel train, OccupiedCells occupied)
    {
        var engine = train.Engine;
        var spot = new Spot
        {
            Cell = engine.Cell.V,
            InDirection = engine.InDirection.V,
            Rail = engine.RailsMask.V,
            OnBridge = engine.OnBridge.V,
            InTunnel = engine.InTunnel.V,
            Distance = engine.CellDistance.V - 0.5f * controller.GetEngineParameters(train).Length,
        };

        // The engine's cell goes in first, under the train's id. Cars that share it add nothing,
        // since only a step back records another cell.
        Occupy(model, occupied, spot, train.Id.V);

        for (var i = 0; i < train.Vagons.Count; i++)
        {
            var car = train.Vagons[i];
            // An arrived car takes no room here. The next one closes up to the engine, which
            // IsTrainArrived has set back by the same length.
            if (i < train.ArrivedVagons.V)
            {
                Hide(car);
                continue;
            }

            // The spot goes to the middle of the car, then past its other half, so the cars touch
            // end to end. From -0.2, a car of length 0.8 leads to -0.6, and one step back over a
            // cell of length 1 makes that 0.4.
            var half = 0.5f * controller.Configuration.VagonObjectParameters[car.PrefabId.V].Length;
            spot.Distance -= half;
            while (spot.Distance < 0 && spot.CellsBack + 1 < train.PassedInDirections.Count)
            {
                StepBack(model, ref spot, train.PassedInDirections[spot.CellsBack + 1]);
                Occupy(model, occupied, spot, OccupiedCells.NoEngine);
            }

            // Beyond the end of the history the car is still inside the station.
            if (spot.Distance < 0)
                Hide(car);
            else
                Place(train, car, spot);

            spot.Distance -= half;
        }

        // Each cell that the engine enters adds an entry at the front, so the entries behind the
        // last cell reached are cut off here.
        train.PassedInDirections.Truncate(spot.CellsBack + 1);
    }

    static void StepBack(KxModel model, ref Spot spot, Direction entry)
    {
        var (terrain, rails) = (model.TerrainModel, model.RailsModel);
        // InDirection is the side by which the train came in, so its delta leads to the cell
        // before.
        var cell = spot.Cell + spot.InDirection.Delta;
        var hasRail = RailsModelUtils.GetSingleDirectionRails(terrain, rails, cell, alternative: false).Contains(entry);
        var hasBridge = RailsModelUtils.GetBridgeMask(terrain, rails, cell).Contains(entry);
        var hasTunnel = RailsModelUtils.GetTunnelMask(terrain, rails, cell).Contains(entry);

        // A level lasts only while the cell offers it on this side. Without ground rails, where
        // both levels exist, a car in the tunnel stays there and any other takes the bridge.
        spot.OnBridge &= hasBridge;
        spot.InTunnel &= hasTunnel;
        if (!hasRail && hasBridge && hasTunnel)
            spot.OnBridge |= !spot.InTunnel;
        else if (!hasRail)
            (spot.OnBridge, spot.InTunnel) = (hasBridge, hasTunnel);

        // The train left this cell by the side opposite to its entry into the next, so InDirection
        // must be read before it is overwritten.
        spot.Rail = spot.InDirection.Negative | entry;
        spot.InDirection = entry;
        spot.Cell = cell;
        spot.CellsBack++;
        spot.Distance += TrackCurves.Of(model, cell, entry, spot.Rail, spot.OnBridge, spot.InTunnel).Length;
    }

    static void Occupy(KxModel model, OccupiedCells occupied, in Spot spot, int trainId)
    {
        if (!spot.OnBridge && !spot.InTunnel && TerrainModelUtils.GetCellIndex(model.TerrainModel, spot.Cell) is var index and >= 0)
            occupied.Add(index, trainId);
    }

    static void Hide(VagonModel car)
    {
        if (car.IsDispatched.V)
            car.IsDispatched.V = false;
    }

    static void Place(TrainModel train, VagonModel car, in Spot spot)
    {
        if (!car.IsDispatched.V)
        {
            car.IsDispatched.V = true;
            if (train.Teleported.V)
                train.Teleported.V = false;
        }

        car.Cell.V = spot.Cell;
        car.OnBridge.V = spot.OnBridge;
        car.InTunnel.V = spot.InTunnel;
        car.InDirection.V = spot.InDirection;
        car.CellDistance.V = spot.Distance;
        car.RailsMask.V = spot.Rail;
    }

    /// <summary>A point on the track, walked backwards from the engine.</summary>
    struct Spot
    {
        public Vector2I Cell;
        public Direction InDirection;
        public DirectionMask Rail;
        public bool OnBridge;
        public bool InTunnel;
        /// <summary>
        /// From the entry of the cell. Below zero, the point lies in an earlier cell.
        /// </summary>
        public float Distance;
        /// <summary>
        /// Index into PassedInDirections, with 0 for the engine's cell.
        /// </summary>
        public int CellsBack;
    }
}
