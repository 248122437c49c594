/*
 * Writes to an object only the values that the action carries; a null one leaves the old value as
 * it is. The template's parameters decide how an angle is normalised and whether a new scale is
 * accepted.
 */
namespace Server.ActionHandlers;

/// <summary>Moves, turns or scales an object. Its track and the cell caches do not follow.</summary>
public sealed class ChangeLevelObjectActionHandler : KxActionHandler<ChangeLevelObjectAction>
{
    protected override void Handle(KxModel model, ChangeLevelObjectAction action, KxController controller)
    {
        var levelObject = model.LevelObjectsModel.Objects[action.RuntimeId];
        // Default parameters stand in when none are found.
        var parameters = levelObject.GetParameters(controller) ?? new LevelObjectParameters();

        if (action.Cell is { } cell)
            levelObject.Cell.V = cell;
        if (action.Offset is { } offset)
            levelObject.Offset.V = offset;
        if (action.Rotation is { } rotation)
            levelObject.Rotation.V = LevelObjectModelUtils.NormalizeAngle(rotation, parameters);
        if (action.Scale is { } scale && !parameters.NonScaleable)
            levelObject.Scale.V = scale;
    }
}
