namespace Shared.Actions;

/// <param name="InitiatedByUser">The change counts for the challenges.</param>
public readonly record struct SetRailsAction(SetRailsAction.RailsData[] Rails, bool InitiatedByUser = false) : IAction
{
    /// <summary>The whole new mask of one cell, and optionally its new undeletable mask.</summary>
    public readonly record struct RailsData(
        int X, int Y, DirectionMask RailsMask, bool SetUndeletable = false, DirectionMask Undeletable = default);
}

public readonly record struct SwitchArrowAction(int CellX, int CellY) : IAction;

/// <summary>Lays all spans anew from the level's objects. Unless it is silent, it also counts one as built.</summary>
public readonly record struct AddBridgeAction(bool IsTunnel = false, bool Silent = false) : IAction;
