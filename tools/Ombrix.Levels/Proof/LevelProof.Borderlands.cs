using Brask.Types;
using Client;
using Ombrix.Content.Catalogue;
using Shared.Model;
using Shared.Model.Utils;
using Ombrix.Engine;
using Shared.Actions;
using UI;

namespace Ombrix.Levels;

/// <summary>
/// What the dispatcher does in the borderlands: it answers colour orders by the routes of the solution, clicks a shut gate's
/// marker before a train that must pass it, and holds a train until the customs posts and counted passages on its way let it by.
/// </summary>
public sealed partial class LevelProof
{
    /// <summary>
    /// Sends the train of the first station whose order has a route, once its junctions point along it, and says whether such an
    /// order waits: until it has gone, the level's deliveries hold back.
    /// </summary>
    bool DispatchOrders()
    {
        var model = Game.Model;
        var productions = model.LevelObjectsModel.Productions;
        var route = solution.Orders.FirstOrDefault(route => productions.TryGetValue(route.From, out var station) && station.StoredResources.Count > 0
            && !station.Blocked.V && productions.TryGetValue(route.To, out var target) && target.ProducingResource.V == station.StoredResources[0]);
        if (route is null)
            return false;

        // One colour train at a time, and no delivery out either: the orders run both ways over the same track, and a junction
        // thrown for one would turn a train on its way off it.
        if (model.TrainsModel.Trains.Values.Any(static train => train.Engine.IsDispatched.V))
            return true;

        var wrong = route.Via.FirstOrDefault(step => !PointsAt(model, step));
        if (wrong is null)
        {
            Game.ActionSender.SendAction(new DispatchTrainAction(route.From));
            return true;
        }

        // A junction under the orders' bar or a panel is dragged into sight first, as for a delivery.
        Reveal(() => Screen(new Vector2I(wrong[0], wrong[1])));
        host.Click(Screen(new Vector2I(wrong[0], wrong[1])));
        return true;
    }

    /// <summary>
    /// Every cell of a straight stroke holds rails once it is built: a cell that the pointer could not reach, under a panel, would
    /// leave a gap that trains run into. A stroke that turns is not checked, since the rails tool rounds its turns its own way.
    /// </summary>
    static void CheckStroke(int[][] stroke, List<Vector2I> cells)
    {
        var model = Game.Model;
        if (stroke.Length != 2)
            return;
        if (cells.Where(cell => RailsModelUtils.GetRails(model.TerrainModel, model.RailsModel, cell).IsEmpty).Cast<Vector2I?>().FirstOrDefault() is { } gap)
        {
            throw new InvalidDataException(
                $"the stroke from ({cells[0].X}, {cells[0].Y}) to ({cells[^1].X}, {cells[^1].Y}) left ({gap.X}, {gap.Y}) without rails: a panel may hide it, so draw the stroke from its other end or in two");
        }
    }

    /// <summary>Buys the solution's engines with the depot's button, which takes the price from the funds.</summary>
    void BuyEngines()
    {
        for (var i = 0; i < solution.Buy; i++)
        {
            Act(() =>
            {
                if (!host.IsShown(AddTrain))
                    throw new InvalidDataException($"the depot shows no button to buy engine {i + 1} of {solution.Buy}: raise the level's maximum of trains");
                host.Click(AddTrain);
            });
        }
    }

    /// <summary>Upgrades the solution's engines with the depot cards' buttons, which take the price from the funds.</summary>
    void UpgradeEngines()
    {
        for (var i = 0; i < solution.Upgrade; i++)
        {
            Act(() =>
            {
                var card = Scenes.FindAll<DepotTrainVC>().FirstOrDefault(static card => card.UpgradeButton.IsActiveInScene)
                    ?? throw new InvalidDataException($"no engine in the depot can be upgraded for upgrade {i + 1} of {solution.Upgrade}: raise the level's last generation");
                var money = Game.Model.GeneralModel.Money;
                host.Click(card.UpgradeButton);
                if (Game.Model.GeneralModel.Money >= money)
                    throw new InvalidDataException($"upgrade {i + 1} of {solution.Upgrade} was refused: the level's money did not cover it");
            });
        }
    }

    const string AddTrain = "AddTrain";

    /// <summary>How long before a timed train leaves the line must be clear of the player's trains.</summary>
    const float ClearSeconds = 25;

    /// <summary>Whether the delivery may leave now; a shut gate on its way is clicked open first, while no train is out.</summary>
    bool IsWayOpen(DeliverySource delivery)
    {
        var model = Game.Model;
        var productions = model.LevelObjectsModel.Productions;
        if (solution.Clear.Count > 0 && (model.TrainsModel.Trains.Values.Any(static train => train.Engine.IsDispatched.V && train.IsSpecial.V)
            || solution.Clear.Any(id => SecondsToDeparture(model, id) < ClearSeconds)))
            return false;

        if (delivery.Cargo.Length > 0 && !IsLoading(productions[delivery.From], delivery))
            return false;

        foreach (var id in delivery.Wait)
        {
            if (IsDrawbridge(id, delivery, out var down))
            {
                if (!down)
                    return false;
                continue;
            }

            if (!productions.TryGetValue(id, out var post))
                throw new InvalidDataException($"the delivery from {delivery.From} waits for {id}, which is no station or drawbridge of the level");
            // A customs post is open while it works off its goods; a counted passage is shut while it refills.
            var kind = Catalogue.Find(model.LevelObjectsModel.Objects[id].PrefabId.V)?.Production?.SpecialMechanics;
            if (kind == ProductionObjectSpecialMechanics.CountedDrivethrough ? post.ProducedResources.V == 0 : !post.IsProducing.V)
                return false;
        }

        if (delivery.Gate.Length == 0)
            return true;
        if (!productions.TryGetValue(delivery.Gate, out var gate))
            throw new InvalidDataException($"the delivery from {delivery.From} opens {delivery.Gate}, which is no station of the level");
        if (gate.IsProducing.V)
            return true;
        if (model.TrainsModel.Trains.Values.Any(static train => train.Engine.IsDispatched.V && !train.IsSpecial.V))
            return false;

        var marker = Scenes.FindAll<DrawbridgeVC>().FirstOrDefault(marker => marker.ProductionId == delivery.Gate)
            ?? throw new InvalidDataException($"{delivery.Gate} shows no marker to click: is it a gate?");
        host.Click(marker.Owner.Element.ScreenRect.Center);
        return false;
    }

    /// <summary>Switches the station to the delivery's cargo, as its panel's switch does, and waits until it holds some.</summary>
    bool IsLoading(ProductionModel station, DeliverySource delivery)
    {
        if (!Enum.TryParse<ResourceType>(delivery.Cargo, out var cargo) || !station.ProducingResources.Contains(cargo))
            throw new InvalidDataException($"the delivery from {delivery.From} loads {delivery.Cargo}, which is none of its products");
        if (station.ProducingResource.V == cargo)
            return station.StoredProducedResources.Contains(cargo);

        Game.ActionSender.SendAction(new ChangeProducingResourceAction { ProductionId = delivery.From, Resource = cargo });
        return false;
    }

    /// <summary>The running seconds until a station that sends trains by the clock sends its next one.</summary>
    static float SecondsToDeparture(KxModel model, string id)
    {
        if (!model.LevelObjectsModel.Productions.TryGetValue(id, out var station))
            throw new InvalidDataException($"the solution keeps the line clear for {id}, which is no station of the level");

        return station.IsProducing.V
            ? station.TimeToProduce.V - station.ProductionTime.V
            : station.StoreSize.V - model.GeneralModel.LevelTime;
    }
}
