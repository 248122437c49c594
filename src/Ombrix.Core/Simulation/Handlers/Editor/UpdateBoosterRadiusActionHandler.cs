namespace Server.ActionHandlers;

/// <summary>Works out anew which productions the boosters reach.</summary>
public sealed class UpdateBoosterRadiusActionHandler : KxActionHandler<UpdateBoosterRadiusAction>
{
    protected override void Handle(KxModel model, UpdateBoosterRadiusAction action, KxController controller) =>
        ProductionsUpdater.RecalculateBoostableFlag(model, controller);
}
