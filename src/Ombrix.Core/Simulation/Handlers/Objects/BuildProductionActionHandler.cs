/*
 * Takes a production out of its unfinished state, then brings the rails under it and its first
 * production run up to date. The handler adds the build price to a statistic; callers of the
 * static method get only the building, without that count.
 */
namespace Server.ActionHandlers;

/// <summary>Completes a production that was still a building site.</summary>
public sealed class BuildProductionActionHandler : KxActionHandler<BuildProductionAction>
{
    protected override void Handle(KxModel model, BuildProductionAction action, KxController controller) =>
        UserStat.Add(UserStat.Stat.ProductionsBuiltTotal, BuildProduction(model, controller, action.ProductionId).BuildPrice.V);

    public static ProductionModel BuildProduction(KxModel model, KxController controller, string productionId)
    {
        var production = model.LevelObjectsModel.Productions[productionId];
        // The object must exist and its template must have production parameters, as there is no
        // fallback here.
        var parameters = controller.Configuration.ProductionObjectParameters[model.LevelObjectsModel.Objects[productionId].PrefabId.V];

        production.Incomplete.V = false;
        ProductionsUpdater.UpdateRailsUnderProduction(model, productionId, controller, buildRails: true);
        ProductionsUpdater.StartProduction(production, parameters, model, controller, productionId);
        ElectricityUpdater.RecalculateEnergized();
        return production;
    }
}
