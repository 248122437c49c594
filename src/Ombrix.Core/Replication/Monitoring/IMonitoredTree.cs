namespace Echora;

/// <summary>A node of client-side state that reports its changes by hand.</summary>
public interface IMonitoredTree
{
    /// <summary>Raised when this node, or one below it, reports a change.</summary>
    event Action? Changed;

    void NotifyChanged();
}
