using Brask.Types;
using Ombrix.Content.Catalogue;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

public sealed partial class LevelWriter
{
    /// <summary>
    /// A station whose product may be chosen keeps the one that its level stores, so every such station is given one: the source's,
    /// or else its template's. A warehouse takes in what it gives out. Scenery keeps off the lane through a passage, whose ends lie
    /// beyond its footprint.
    /// </summary>
    void FinishStations(LevelSource source)
    {
        foreach (var stage in source.Solution.Stages)
        {
            Require(model.LevelObjectsModel.Objects.ContainsKey(stage.After), stage.Line,
                $"a stage waits for \"{stage.After}\" to go, which is nothing on the level: name a station such as a blasting hill in after");
        }

        foreach (var station in source.Stations.Concat(source.Cities))
        {
            var entry = Catalogue.Find(station.Kind);
            if (entry?.Production is not { } parameters || !model.LevelObjectsModel.Productions.TryGetValue(station.Name, out var production))
                continue;
            if (parameters.IsDrivethrough)
                KeepLaneClear(station, entry.Object, parameters);
            if (!parameters.AllowChangeProducingResources)
            {
                Require(station.Product.Length == 0, station.Line, $"{station.Name}: a {station.Kind} makes what it makes: remove product");
                continue;
            }

            var product = parameters.ProducingResource;
            Require(station.Product.Length == 0 || Enum.TryParse(station.Product, out product), station.Line,
                $"{station.Name}: \"{station.Product}\" is no cargo: use one such as Goods, Boards or Coal");
            production.ProducingResource.V = product;
            if (parameters.SpecialMechanics == ProductionObjectSpecialMechanics.Warehouse)
            {
                production.RequiredResources.Clear();
                production.RequiredResources.Add(product);
            }
        }
    }

    void KeepLaneClear(PlacedSource passage, LevelObjectParameters footprint, ProductionObjectParameters parameters)
    {
        var (cell, inwards) = ProductionModelUtils.GetDispatchPosition(new Vector2I(passage.At[0], passage.At[1]), passage.Rotation, footprint, parameters);
        for (var i = 0; i <= parameters.ExitLength; i++, cell += inwards.Negative.Delta)
            taken.TryAdd(cell, passage.Name);
    }

    /// <summary>What a station whose product may be chosen was given; any other's own product.</summary>
    ResourceType Chosen(string id)
    {
        var production = model.LevelObjectsModel.Productions[id];
        var parameters = Catalogue.Find(model.LevelObjectsModel.Objects[id].PrefabId.V)!.Production!;
        return parameters.AllowChangeProducingResources ? production.ProducingResource.V : parameters.ProducingResource;
    }
}
