/*
 * Turns a template into a level object and registers it, together with a production or a city
 * where the configuration lists the prefab for one. AddObject serves the action and also direct
 * callers such as Craters, and returns the new object. CreateProduction builds only the starting
 * state and adds nothing to the model.
 */
namespace Server.ActionHandlers;

/// <summary>Places an object, with its production and its city if its template has them.</summary>
public sealed class AddLevelObjectActionHandler : KxActionHandler<AddLevelObjectAction>
{
    protected override void Handle(KxModel model, AddLevelObjectAction action, KxController controller) =>
        AddObject(model, action, controller);

    public static LevelObjectModel AddObject(KxModel model, AddLevelObjectAction action, KxController controller)
    {
        var configuration = controller.Configuration;
        // The prefab must be in the configuration; Craters.Place checks that before it calls.
        var parameters = configuration.LevelObjectParameters[action.PrefabId];
        // A rotation in the action wins. Without one, a freely turning object gets a random angle
        // from the rules' generator, and others get 180.
        var rotation = action.Rotation ?? (parameters.FreeRotation ? Chance.Rules.Fraction() * 360 : 180);
        LevelObjectModelUtils.GetBestPosition(
            model.TerrainModel, parameters, action.Position, rotation, adjustAltitude: !action.KeepAltitude, out var cell, out var offset);

        // The same id is the key in Objects, Productions and Cities, which is how the parts of one
        // object find each other.
        var id = KxController.UniqueId;
        var levelObject = new LevelObjectModel(
            id, action.PrefabId, cell, offset, rotation, scale: 1, action.LinkedObjectId, action.Metadata, action.ActiveObjectArgs, parameters);

        var objects = model.LevelObjectsModel;
        objects.Objects.Add(id, levelObject);
        if (configuration.ProductionObjectParameters.TryGetValue(action.PrefabId, out var production))
            objects.Productions.Add(id, CreateProduction(production));
        if (configuration.CityObjectParameters.ContainsKey(action.PrefabId))
            objects.Cities.Add(id, new CityModel());

        return levelObject;
    }

    /// <summary>The state in which a newly placed production of the template starts.</summary>
    public static ProductionModel CreateProduction(ProductionObjectParameters parameters)
    {
        var production = new ProductionModel(parameters);
        if (parameters.IsHyperloop)
            production.TimeToProduce.V = 0;

        if (parameters.SpecialMechanics == StationKind.Decompositor)
        {
            // Added to what the constructor left in the list, and the first entry of the result
            // becomes the current product.
            production.ProducingResources.AddRange([ResourceType.Chocolate, ResourceType.Paper]);
            production.ProducingResource.V = production.ProducingResources[0];
            // Candy is only a fallback, for a template that names no inputs.
            if (production.RequiredResources.Count == 0)
                production.RequiredResources.Add(ResourceType.Candy);
        }

        return production;
    }
}
