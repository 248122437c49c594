namespace Echora;

/// <summary>The scene's counterpart of one property, alive for as long as that property is in the model.</summary>
public interface IReplicaView : IPropertyView
{
    void ReplicaAdded(IModelProperty property, IModel model);

    void ReplicaRemoved(IModel model);
}
