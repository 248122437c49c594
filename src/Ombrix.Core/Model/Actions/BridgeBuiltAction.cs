namespace UI.Controllers;

/// <summary>Counts the cells of a new bridge or tunnel as rails built.</summary>
public sealed record BridgeBuiltAction : IAction
{
    public int RailsCount { get; set; }
}
