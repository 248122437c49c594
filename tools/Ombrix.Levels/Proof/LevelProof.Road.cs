using Client;
using Server;
using Shared.Model;

namespace Ombrix.Levels;

/// <summary>What the solution's trains brought where, watched frame by frame, for the summary of the road.</summary>
public sealed partial class LevelProof
{
    readonly HashSet<Delivery> delivered = [];

    /// <summary>The trains that were out at the last frame.</summary>
    readonly HashSet<int> wereOut = [];

    /// <summary>A train that leaves the map unbroken has been unloaded where it stands; the rules note which station it ran into last.</summary>
    void WatchDeliveries()
    {
        if (Game.Instance is null || Game.Controller is not { } controller)
            return;

        var model = Game.Model;
        foreach (var train in model.TrainsModel.Trains.Values)
        {
            var id = train.Id.V;
            if (train.Engine.IsDispatched.V)
                wereOut.Add(id);
            else if (wereOut.Remove(id) && !train.IsBroken.V)
                delivered.Add(Delivered(model, controller, train));
        }
    }

    static Delivery Delivered(KxModel model, KxController controller, TrainModel train)
    {
        var objects = model.LevelObjectsModel.Objects;
        var id = train.Id.V;
        var from = UserStat.DispatchedFromStation.GetValueOrDefault(id) ?? "";
        var to = UserStat.VisitedStations.GetValueOrDefault(id) is { Count: 1 } visited ? visited.First() : "";
        string Kind(string station) => objects.TryGetValue(station, out var building) ? building.PrefabId.V : "";
        var town = controller.Configuration.ProductionObjectParameters.TryGetValue(Kind(to), out var parameters)
            && parameters.AcceptsCityGoods && !parameters.RequiredResources.Contains(train.ResourceType.V);
        return new Delivery(from, Kind(from), to, Kind(to), train.ResourceType.V, town);
    }
}
