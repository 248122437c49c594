/*
 * Rewrites what a production needs and makes, by rules that depend on its station kind; an id
 * without a production is ignored. A decompositor branches off early, because it has a list of
 * products and an ordered recipe.
 */
namespace Server.ActionHandlers;

/// <summary>Changes the product of a station, and its recipe where its kind allows that.</summary>
public sealed class ChangeProductionRequirementsActionHandler : KxActionHandler<ChangeProductionRequirementsAction>
{
    protected override void Handle(KxModel model, ChangeProductionRequirementsAction action, KxController controller)
    {
        if (!model.LevelObjectsModel.Productions.TryGetValue(action.Id, out var production))
            return;

        var kind = controller.GetStationKind(action.Id);
        if (kind == StationKind.Decompositor)
        {
            // The two lists swap roles here: for other kinds Resources is the recipe and
            // AdditionalResources starts with the product.
            ChangeDecompositor(production, inputs: action.AdditionalResources ?? [], products: action.Resources ?? []);
            return;
        }

        if (kind is StationKind.TimeFreeze or StationKind.Booster or StationKind.CustomRequirements)
            production.RequiredResources.Value = [.. action.Resources ?? []];
        if (action.AdditionalResources is [var product, ..])
            production.ProducingResource.V = product;
    }

    static void ChangeDecompositor(ProductionModel production, ResourceType[] inputs, ResourceType[] products)
    {
        // Workers come first and electricity last, each once at most, while other duplicates stay.
        // Electricity, Candy, Workers, Candy becomes Workers, Candy, Candy, Electricity.
        production.RequiredResources.Value =
        [
            .. inputs.Where(input => input == ResourceType.Workers).Take(1),
            .. inputs.Where(input => input is not (ResourceType.Workers or ResourceType.Electricity)),
            .. inputs.Where(input => input == ResourceType.Electricity).Take(1),
        ];

        if (products.Length > 0)
            production.ProducingResources.Value = [.. products];
        // Keeps the current product one of the listed products, falling back to the first.
        if (production.ProducingResources is [var first, ..] && !production.ProducingResources.Contains(production.ProducingResource.V))
            production.ProducingResource.V = first;
    }
}
