using Brask.Scene.Types;
using Echora;
using Shared.Model;

namespace Client;

/// <summary>The scene's side of one model property: it turns the observer's untyped calls into typed ones.</summary>
public abstract class KxReplica<T> : CachedComponentsBehaviour, IReplicaView where T : class, IModelProperty
{
    /// <summary>The path of the property shown; null while the replica shows none.</summary>
    public string? PropertyName { get; set; }

    public virtual void ReplicaAdded(IModelProperty property, IModel model)
    {
        PropertyName = property.Name;
        ReplicaAdded((T)property, (KxModel)model);
    }

    public virtual void ReplicaRemoved(IModel model)
    {
        ReplicaRemoved((KxModel)model);
        PropertyName = null;
    }

    public virtual void PropertyChanged(IModelProperty property, IModel model) => PropertyChanged((T)property, (KxModel)model);

    public virtual void ReplicaAdded(T property, KxModel model)
    {
    }

    public virtual void ReplicaRemoved(KxModel model)
    {
    }

    public virtual void PropertyChanged(T property, KxModel model)
    {
    }
}
