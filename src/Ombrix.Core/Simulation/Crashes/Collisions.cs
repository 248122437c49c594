/*
 * Gathers a box for each dispatched vehicle on valid rails, files the middles in a grid, and
 * compares each box with later ones nearby. A touch goes to Crashes, which holds the broken trains
 * until Settle, and a narrow miss goes to CloseCalls, whose EndStep closes the step after the last
 * comparison. The box list and the grid share their numbering, so a box and its point must be
 * added together and cleared together.
 */
namespace Server.Updaters;

/// <summary>Finds the vehicles that touch after a step, and the trains that only just missed each other.</summary>
sealed class Collisions
{
    const float CollisionRadius = 0.2f;
    const float SqrCollisionDistance = CollisionRadius * CollisionRadius;
    const float CloseCallDistance = 0.5f;
    const float SqrCloseCallDistance = CloseCallDistance * CloseCallDistance;

    /// <summary>Every vehicle on the map, rebuilt each step.</summary>
    List<CollisionBox> CollisionBoxes { get; } = [];
    readonly NeighbourGrid grid = new();
    readonly List<int> neighbours = [];
    readonly CloseCalls closeCalls = new();
    /// <summary>
    /// Widens the search in FindNeighbours, so BuildBoxes must have seen the last vehicle before
    /// the first search.
    /// </summary>
    float longestReach;

    /// <summary>Hits are reported in the order of the CollisionBoxes and their points, because the first one decides where the craters are.</summary>
    public void Detect(KxModel model, KxController controller, Crashes crashes)
    {
        BuildBoxes(model, controller);

        for (var i = 0; i < CollisionBoxes.Count; i++)
        {
            var box = CollisionBoxes[i];
            // Refills the shared list with higher indices only, so a pair is compared once and a
            // box never meets itself.
            FindNeighbours(i);
            for (var point = 0; point < CollisionBox.PointCount; point++)
            {
                foreach (var neighbour in neighbours)
                    Compare(box, box[point], CollisionBoxes[neighbour], crashes);
            }
        }

        closeCalls.EndStep(model);
    }

    void BuildBoxes(KxModel model, KxController controller)
    {
        CollisionBoxes.Clear();
        grid.Clear();
        longestReach = 0;

        foreach (var (_, train) in model.TrainsModel.Trains)
        {
            if (!train.Engine.IsDispatched.V)
                continue;

            AddBox(model, train, 0, train.Engine, controller.GetEngineParameters(train).Length);
            // The index counts only dispatched cars, without gaps, because CanTouch takes indices
            // that differ by one as coupled. With two arrived cars out of five, cars 2, 3 and 4
            // get 1, 2 and 3.
            for (int i = train.ArrivedVagons.V, index = 1; i < train.Vagons.Count; i++)
            {
                var car = train.Vagons[i];
                if (car.IsDispatched.V)
                    AddBox(model, train, index++, car, controller.Configuration.VagonObjectParameters[car.PrefabId.V].Length);
            }
        }
    }

    void AddBox(KxModel model, TrainModel train, int index, VagonModel vehicle, float length)
    {
        // An engine that has run off the end of the track has no curve to stand on.
        if (!RailsUtils.IsValidRail(vehicle.RailsMask.V))
            return;

        var box = CollisionBox.CreateCollisionBox(model, train, index, vehicle, length);
        CollisionBoxes.Add(box);
        grid.Add(box.Middle);
        longestReach = MathF.Max(longestReach, box.Reach.Length());
    }

    void FindNeighbours(int index)
    {
        var box = CollisionBoxes[index];
        // Two points can be 0.5 apart while each lies a full reach from its own middle, so middles
        // are searched up to 0.5 plus two reaches.
        grid.FindLater(index, box.Middle, CloseCallDistance + 2 * longestReach, neighbours);
        // Runs backwards, so that a removal shifts only entries already checked.
        for (var i = neighbours.Count - 1; i >= 0; i--)
        {
            if (!box.CanTouch(CollisionBoxes[neighbours[i]]))
                neighbours.RemoveAt(i);
        }
    }

    void Compare(in CollisionBox box, Vector3 point, in CollisionBox other, Crashes crashes)
    {
        for (var otherPoint = 0; otherPoint < CollisionBox.PointCount; otherPoint++)
        {
            var gap = point - other[otherPoint];
            var sqrDistance = gap.X * gap.X + gap.Y * gap.Y + gap.Z * gap.Z;
            // Squares are compared to spare the root. A gap of 0.3 gives 0.09, which lies between
            // 0.04 and 0.25 and so is a near miss.
            if (sqrDistance < SqrCollisionDistance)
                Collide(box, point, other, crashes);
            else if (sqrDistance < SqrCloseCallDistance && box.Train != other.Train)
                closeCalls.NoteNearMiss(box.Train, other.Train);
        }
    }

    void Collide(in CollisionBox box, Vector3 point, in CollisionBox other, Crashes crashes)
    {
        crashes.BreakTrain(box.Train, TerrainModelUtils.GetCell(point));
        // Has no effect when a train hits itself, as the call before has already listed it with
        // its cell.
        crashes.BreakTrain(other.Train, null);
        // Takes both out of the trains pending from the previous step, so EndStep does not count a
        // crash as an escape.
        closeCalls.NoteCrash(box.Train, other.Train);

        if (box.Train == other.Train)
            UserStat.SetAchievement(UserStat.Achievement.AchievementOuroboros);
        else if (box.RamsTailOf(other) || other.RamsTailOf(box))
            UserStat.SetAchievement(UserStat.Achievement.AchievementGetOutMyWay);
    }
}
