using UI.Controllers;

namespace Server.ActionHandlers;

/// <summary>Tells the challenges how many cells of track a new span has.</summary>
public sealed class BridgeBuiltActionHandler : KxActionHandler<BridgeBuiltAction>
{
    protected override void Handle(KxModel model, BridgeBuiltAction action, KxController controller) =>
        ChallengesUpdater.TriggerEvent(model, ChallengeEventType.RailsBuilt, action.RailsCount);
}
