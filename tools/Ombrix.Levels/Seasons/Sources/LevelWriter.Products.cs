using Ombrix.Content.Catalogue;
using Shared.Model;

namespace Ombrix.Levels;

public sealed partial class LevelWriter
{
    /// <summary>
    /// A station whose product may be chosen keeps the one that its level stores, so every such station is given one: the source's,
    /// or else its template's. A warehouse takes in what it gives out.
    /// </summary>
    void ChooseProducts(LevelSource source)
    {
        foreach (var station in source.Stations.Concat(source.Cities))
        {
            var parameters = Catalogue.Find(station.Kind)?.Production;
            if (parameters is null || !model.LevelObjectsModel.Productions.TryGetValue(station.Name, out var production))
                continue;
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
}
