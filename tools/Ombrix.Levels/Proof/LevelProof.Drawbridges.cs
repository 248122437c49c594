using Brask.Scene.Types;
using Brask.Types;
using Client;
using Ombrix.Content.Catalogue;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

/// <summary>
/// A train that must cross a drawbridge leaves so that it reaches the bridge while it is down and is over before it rises, as a player
/// who watches the bridge's panel and knows the line sends it: as the bridge comes down when the bridge is near, or while it is still
/// up when the way to it is long.
/// </summary>
public sealed partial class LevelProof
{
    /// <summary>How far into a passable period a train may still leave for a bridge that the rails do not lead it to.</summary>
    const float DrawbridgeLead = 2;

    /// <summary>The time kept clear at each side of a train's crossing, for what the reckoning of its run leaves out.</summary>
    const float CrossingMargin = 1;

    /// <summary>The most cells that the reckoning follows from a station in search of the bridge.</summary>
    const int LongestWay = 400;

    /// <summary>
    /// The level time at which each drawbridge last came down, watched frame by frame as a player watches its panel. Each period runs
    /// on from the moment the last one ended, so over a long level the bridge's times wander from the moment it was set off.
    /// </summary>
    readonly Dictionary<string, float> cameDown = [];

    readonly BSpline3 curve = new(default, default, default, default);

    /// <summary>Whether the object is a drawbridge; if so, <paramref name="down"/> says whether the delivery may leave for it now.</summary>
    bool IsDrawbridge(string id, DeliverySource delivery, out bool down)
    {
        down = false;
        var model = Game.Model;
        if (!model.LevelObjectsModel.Objects.TryGetValue(id, out var bridge)
            || Specials.All.FirstOrDefault(entry => entry.Entry.Id == bridge.PrefabId.V) is not { Activation.Effect: "Drawbridge" } kind)
            return false;
        if (!cameDown.TryGetValue(id, out var since))
            return true;

        var now = model.GeneralModel.LevelTime;
        if (Crossing(bridge, delivery.From) is not { } reckoned)
        {
            down = GameCaches.AdvancedBridges.ContainsKey(id) && now - since < DrawbridgeLead;
            return true;
        }

        var (arrival, crossing) = reckoned;
        // The bridge is down for one period and up for the next, from the moment it last came down.
        var period = kind.Activation.ActiveTime;
        var (from, to) = (now + arrival - CrossingMargin - since, now + arrival + crossing + CrossingMargin - since);
        var phase = MathF.Floor(from / period);
        down = from >= 0 && phase % 2 == 0 && to < (phase + 1) * period;
        return true;
    }

    /// <summary>
    /// The seconds that the station's next train takes from leaving to the bridge, along the rails as they stand, and then to be over
    /// it with all its cars; none when the rails do not lead it there.
    /// </summary>
    (float Arrival, float Crossing)? Crossing(LevelObjectModel bridge, string station)
    {
        var model = Game.Model;
        var controller = Game.Controller!;
        if (model.TrainsModel.Trains.Values.FirstOrDefault(static train => !train.Engine.IsDispatched.V) is not { } train
            || bridge.GetParameters(controller) is not { } parameters
            || !model.LevelObjectsModel.Productions.TryGetValue(station, out var production))
            return null;

        var span = LevelObjectModelUtils.GetAffectedCells(bridge, parameters, model.TerrainModel);
        ProductionModelUtils.GetDispatchPosition(model, controller, station, out var cell, out var entry);
        var way = 0f;
        for (var step = 0; !span.Contains(cell); step++)
        {
            var rail = RailsModelUtils.GetSingleDirectionRails(model.TerrainModel, model.RailsModel, cell, alternative: false);
            if (!rail.Contains(entry))
                rail = RailsModelUtils.GetSingleDirectionRails(model.TerrainModel, model.RailsModel, cell, alternative: true);
            if (step == LongestWay || !rail.Contains(entry))
                return null;
            way += RailsModelUtils.GetSingleRailsCurve(model.TerrainModel, model.RailsModel, cell, entry, rail, false, false, curve).Length;
            var exit = rail.Without(entry).FirstDirection;
            (cell, entry) = (cell + exit.Delta, exit.Negative);
        }

        var settings = controller.Configuration.Settings;
        var engine = controller.GetEngineParameters(train);
        var cars = Math.Min(production.StoredProducedResources.Count + production.ProducedResources.V, settings.GetMaxVagons(engine));
        var (speed, speedUp) = (settings.GetEngineSpeed(engine), settings.GetEngineAcceleration(engine, cars));
        var startUp = speed * speed / (2 * speedUp);
        var arrival = way <= startUp ? MathF.Sqrt(2 * way / speedUp) : speed / speedUp + (way - startUp) / speed;
        return (arrival, (span.Count + cars + engine.Length) / speed);
    }

    void WatchDrawbridges()
    {
        if (Game.Instance is null)
            return;
        foreach (var id in GameCaches.AdvancedBridges.Keys)
        {
            if (!wereDown.Contains(id))
                cameDown[id] = Game.Model.GeneralModel.LevelTime;
        }

        wereDown.Clear();
        wereDown.UnionWith(GameCaches.AdvancedBridges.Keys);
    }

    /// <summary>The drawbridges that were down at the last frame.</summary>
    readonly HashSet<string> wereDown = [];
}
