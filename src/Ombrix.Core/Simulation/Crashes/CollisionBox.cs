namespace Server.Updaters;

/// <summary>A vehicle as three points along its length: the middle, and one near each end.</summary>
/// <param name="Index">0 for the engine, and from 1 for the cars that are on the map.</param>
/// <param name="Reach">From the middle to the front point.</param>
readonly record struct CollisionBox(TrainModel Train, int Index, VagonModel Model, Vector3 Middle, Vector3 Reach)
{
    public const int PointCount = 3;

    const float EndMargin = 0.25f;
    const float ShortestTangent = 0.00001f;

    public Vector3 this[int point] => point switch
    {
        0 => Middle,
        1 => Middle + Reach,
        _ => Middle - Reach,
    };

    public static CollisionBox CreateCollisionBox(KxModel model, TrainModel train, int index, VagonModel vehicle, float length)
    {
        var curve = TrackCurves.Under(model, vehicle);
        var along = vehicle.CellDistance.V / curve.Length;
        var tangent = curve.GetForward(along);
        var forward = tangent.Length() > ShortestTangent ? Vector3.Normalize(tangent) : Vector3.Zero;
        return new CollisionBox(train, index, vehicle, curve.GetPoint(along), forward * (length * 0.5f - EndMargin));
    }

    /// <summary>Coupled neighbours never collide, and spans that cross each other do so on different levels.</summary>
    public bool CanTouch(in CollisionBox other)
    {
        if (Train == other.Train && Math.Abs(Index - other.Index) < 2)
            return false;

        var areOnSpans = (Model.OnBridge.V && other.Model.OnBridge.V) || (Model.InTunnel.V && other.Model.InTunnel.V);
        return !areOnSpans || Model.RailsMask.V == other.Model.RailsMask.V;
    }

    public bool RamsTailOf(in CollisionBox other) => Index == 0 && other.Index == other.Train.Vagons.Count;
}
