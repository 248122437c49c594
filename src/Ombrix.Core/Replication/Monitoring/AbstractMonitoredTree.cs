namespace Echora;

/// <summary>State that no action touches, such as the current tool. Whoever writes it calls <see cref="NotifyChanged"/>.</summary>
public abstract class AbstractMonitoredTree(IMonitoredTree? parentRuntime) : IMonitoredTree
{
    public event Action? Changed;

    /// <summary>Tells this node's listeners, then those of each ancestor.</summary>
    public void NotifyChanged()
    {
        Changed?.Invoke();
        parentRuntime?.NotifyChanged();
    }
}
