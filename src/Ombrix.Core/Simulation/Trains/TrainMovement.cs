/*
 * Changes the speed of a train first and then advances its engine by the new speed. Move chooses
 * between Brake and Accelerate by IsStopped, and when the engine reaches the end of its cell, it
 * hands the remaining distance to TrainPlacement. Brake may turn the train round through
 * TrainReversal, after which Move goes on from the new place at speed zero.
 */
namespace Server.Updaters;

/// <summary>Speeds an engine up or brakes it, and moves it along its rail.</summary>
static class TrainMovement
{
    const float TurningBackDeceleration = 1;
    const float FogFactor = 0.3f;

    /// <summary>An engine leaves at most one cell in a step. Distance left over waits for the next.</summary>
    public static void Move(KxModel model, KxController controller, TrainModel train, float dt)
    {
        if (train.IsStopped.V)
            Brake(model, controller, train, dt);
        else
            Accelerate(controller, train, dt);

        var engine = train.Engine;
        // Fog cuts the distance and not the speed, and overlapping fogs count once. At speed 2, a
        // dt of 0.1 gives 0.06 instead of 0.2.
        engine.CellDistance.V += (TrainsUpdater.SlowedCells.Contains(engine.Cell.V) ? FogFactor : 1) * (train.Speed.V * dt);

        var length = TrackCurves.Under(model, engine, from: Direction.None).Length;
        if (engine.CellDistance.V < length)
            return;

        // A null count stays null through the sum and the comparison. Otherwise it rises by one
        // per cell while the train is turning back and falls by one when it is not, until 0 less 1
        // ends it as null.
        var cellsPast = train.CellsPastRefusal + (train.IsTurningBack ? 1 : -1);
        train.CellsPastRefusal = cellsPast >= 0 ? cellsPast : null;

        var exit = engine.OutDirection;
        TrainPlacement.PlaceEngineToCell(model, controller, train, engine.Cell.V + exit.Delta, exit.Negative, engine.CellDistance.V - length);
        ChallengesUpdater.TriggerEvent(model, ChallengeEventType.TileTraveled, 1);
    }

    static void Brake(KxModel model, KxController controller, TrainModel train, float dt)
    {
        var deceleration = train.ForceReverse.V
            ? TurningBackDeceleration
            : controller.Configuration.Settings.GetEngineDeceleration(controller.GetEngineParameters(train), train.RewardedVagonsCount.V);

        train.Speed.V -= deceleration * dt;
        if (train.Speed.V >= 0)
            return;

        train.Speed.V = 0;
        // A standing train comes by here in each step, and the flag lets its stop count once.
        if (train.TriggerStopEvent.V)
        {
            train.TriggerStopEvent.V = false;
            ChallengesUpdater.TriggerEvent(model, ChallengeEventType.TrainStopped, 1);
        }

        if (train.ForceReverse.V)
            TrainReversal.Reverse(model, train);
    }

    static void Accelerate(KxController controller, TrainModel train, float dt)
    {
        var settings = controller.Configuration.Settings;
        var engine = controller.GetEngineParameters(train);

        train.Speed.V += settings.GetEngineAcceleration(engine, train.RewardedVagonsCount.V) * dt;
        if (train.Speed.V > settings.GetEngineSpeed(engine))
        {
            train.Speed.V = settings.GetEngineSpeed(engine);
            // Until the train has passed its top speed, another stop still brakes at
            // TurningBackDeceleration and ends in a reversal.
            if (train.ForceReverse.V)
                train.ForceReverse.V = false;
        }

        // A factor of zero means that the train has not met a fast track yet.
        var boost = train.BoostCell.V;
        // The boost follows the cap, so it may exceed the top speed without piling up there. With
        // a top speed of 2 and a factor of 1.5 the speed becomes 3, and the next step caps it to 2
        // again first.
        if (boost.Z > 0 && train.Engine.Cell.V == new Vector2I(boost.X, boost.Y))
            train.Speed.V *= boost.Z;
    }
}
