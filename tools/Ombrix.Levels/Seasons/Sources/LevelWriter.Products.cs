using Ombrix.Content.Catalogue;
using Shared.Model;

namespace Ombrix.Levels;

public sealed partial class LevelWriter
{
    /// <summary>
    /// A station keeps the product that its level stores when its product may be chosen, so a station that names none is given its
    /// template's, as every other station is; a warehouse takes in what it gives out. A stage of the solution waits for an object
    /// of the level.
    /// </summary>
    void FinishStations(LevelSource source)
    {
        foreach (var stage in source.Solution.Stages)
        {
            Require(model.LevelObjectsModel.Objects.ContainsKey(stage.After), stage.Line,
                $"a stage waits for \"{stage.After}\" to go, which is nothing on the level: name a station such as a blasting hill in after");
        }

        foreach (var station in source.Stations)
        {
            if (Catalogue.Find(station.Kind)?.Production is not { } parameters || !model.LevelObjectsModel.Productions.TryGetValue(station.Name, out var production))
                continue;
            if (station.Product.Length == 0 && parameters.ProducingResource != ResourceType.None)
                production.ProducingResource.V = parameters.ProducingResource;
            if (parameters.SpecialMechanics == ProductionObjectSpecialMechanics.Warehouse)
                production.RequiredResources.Value = [production.ProducingResource.V];
        }
    }
}
