using Brask.Scene.Types;

namespace Server.Updaters;

/// <summary>The curves that the trains step measures. All are one reused object, valid until the next is asked for.</summary>
static class TrackCurves
{
    static readonly BSpline3 Scratch = new(default, default, default, default);

    public static BSpline3 Of(KxModel model, Vector2I cell, Direction from, DirectionMask rail, bool onBridge, bool inTunnel) =>
        RailsModelUtils.GetSingleRailsCurve(model.TerrainModel, model.RailsModel, cell, from, rail, onBridge, inTunnel, Scratch);

    public static BSpline3 Under(KxModel model, VagonModel vehicle, Direction from) =>
        Of(model, vehicle.Cell.V, from, vehicle.RailsMask.V, vehicle.OnBridge.V, vehicle.InTunnel.V);

    public static BSpline3 Under(KxModel model, VagonModel vehicle) => Under(model, vehicle, vehicle.InDirection.V);
}
