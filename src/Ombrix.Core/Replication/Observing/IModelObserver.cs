namespace Echora;

/// <summary>Where views, replica templates and event receivers register to follow a model.</summary>
public interface IModelObserver : IModelChangeListener
{
    IModel Model { get; }

    void AddModelEventReceiver<TModelEvent>(IIModelEventReceiver modelEventReceiver) where TModelEvent : IModelEvent;

    void RemoveModelEventReceiver<TModelEvent>(IIModelEventReceiver modelEventReceiver) where TModelEvent : IModelEvent;

    /// <summary>From now on every added property of exactly this type gets a replica made from the template.</summary>
    void RegisterReplica<TProperty>(object replicaInfo) where TProperty : IModelProperty;

    void AddPropertyView(string propertyName, IPropertyView propertyView);

    void RemovePropertyView(string propertyName, IPropertyView propertyView);
}
