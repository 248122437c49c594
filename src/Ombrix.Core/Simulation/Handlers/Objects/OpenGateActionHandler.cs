/*
 * Visits every production and sets IsProducing on gates alone, true for the named one and false
 * for the rest.
 */
namespace Server.ActionHandlers;

/// <summary>Makes the named gate the only open one.</summary>
public sealed class OpenGateActionHandler : KxActionHandler<OpenGateAction>
{
    protected override void Handle(KxModel model, OpenGateAction action, KxController controller)
    {
        foreach (var (id, gate) in model.LevelObjectsModel.Productions)
        {
            if (controller.GetStationKind(id) != StationKind.Gates)
                continue;

            // Tested before the assignment below, so opening an open gate is not counted again.
            if (id == action.Id && !gate.IsProducing.V)
                UserStat.Add(UserStat.Stat.GatesOpened, 1);

            gate.IsProducing.V = id == action.Id;
        }
    }
}
