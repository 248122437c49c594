/*
 * Decides whether a delivery may leave by looking up what each station in its Clear list produces
 * and refusing while a dispatched train carries that cargo; an empty list lets it go.
 */
using Shared.Model;

namespace Ombrix.Levels;

/// <summary>The dispatcher holds a delivery back while trains that would meet it head on are out.</summary>
public sealed partial class LevelProof
{
    static bool LineIsClear(KxModel model, DeliverySource delivery)
    {
        var productions = model.LevelObjectsModel.Productions;
        foreach (var station in delivery.Clear)
        {
            if (!productions.TryGetValue(station, out var production))
                throw new InvalidDataException($"the delivery from {delivery.From} waits for {station}, which is no station of the level: name one of {string.Join(", ", productions.Keys)}");
            var cargo = production.ProducingResource.V;
            // Trains are matched by cargo, not by origin, so one from another station with the
            // same resource also holds the delivery.
            if (model.TrainsModel.Trains.Values.Any(train => train.Engine.IsDispatched.V && train.ResourceType.V == cargo))
                return false;
        }

        return true;
    }
}
