/*
 * Makes the action itself the controller's configuration, which other handlers then read for their
 * templates and settings.
 */
namespace Server.ActionHandlers;

/// <summary>Replaces the configuration of the controller.</summary>
public sealed class SynchronizeObjectParametersActionHandler : KxActionHandler<SynchronizeObjectParametersAction>
{
    protected override void Handle(KxModel model, SynchronizeObjectParametersAction action, KxController controller) =>
        controller.Configuration = action;
}
