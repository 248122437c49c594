namespace Shared.Actions;

/// <param name="KeepAltitude">The object keeps the height of the position, and does not drop to the ground.</param>
/// <param name="LinkedObjectId">The group that is demolished together, or 0.</param>
public readonly record struct AddLevelObjectAction(
    string PrefabId,
    Vector3 Position,
    float? Rotation = null,
    bool KeepAltitude = false,
    int LinkedObjectId = 0,
    string? Metadata = null,
    string? ActiveObjectArgs = null) : IAction;

/// <summary>Completes a production that was still to be bought.</summary>
public readonly record struct BuildProductionAction(string ProductionId) : IAction;

public sealed record ChangeProducingResourceAction : IAction
{
    public string ProductionId { get; set; } = "";
    public ResourceType Resource { get; set; }
}

/// <summary>Opens one gate and shuts all the others.</summary>
public readonly record struct OpenGateAction(string Id) : IAction;

/// <param name="PrefabId">Needed only for a crater, so that a restored save does not bring it back.</param>
/// <param name="ReduceFunds">The demolition fee is charged.</param>
/// <param name="Force">Neither the protection of the object nor a lack of money prevents it.</param>
public readonly record struct DeleteLevelObjectAction(
    string RuntimeId, string? PrefabId = null, bool ReduceFunds = false, bool Force = false) : IAction;

public readonly record struct ChangeLevelObjectAction(
    string RuntimeId, Vector2I? Cell = null, Vector3? Offset = null, float? Rotation = null, float? Scale = null) : IAction;
