/*
 * Sets the current product only when the production's own list contains the requested one; any
 * other request is dropped silently and the earlier choice stays.
 */
namespace Server.ActionHandlers;

/// <summary>Chooses which of its products a station loads.</summary>
public sealed class ChangeProducingResourceActionHandler : KxActionHandler<ChangeProducingResourceAction>
{
    protected override void Handle(KxModel model, ChangeProducingResourceAction action, KxController controller)
    {
        var production = model.LevelObjectsModel.Productions[action.ProductionId];
        if (production.ProducingResources.Contains(action.Resource))
            production.ProducingResource.V = action.Resource;
    }
}
