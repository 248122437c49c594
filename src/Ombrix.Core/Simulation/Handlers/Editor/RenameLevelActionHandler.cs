/*
 * Copies the level name from the action into the general model, just as it was sent.
 */
namespace Server.ActionHandlers;

/// <summary>Names the level.</summary>
public sealed class RenameLevelActionHandler : KxActionHandler<RenameLevelAction>
{
    protected override void Handle(KxModel model, RenameLevelAction action, KxController controller) =>
        model.GeneralModel.LevelName.V = action.LevelName;
}
