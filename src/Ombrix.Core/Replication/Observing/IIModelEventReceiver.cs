namespace Echora;

/// <summary>Hears the model events of the types that it is registered for.</summary>
public interface IIModelEventReceiver
{
    void ModelEventReceived(IModelEvent modelEvent, IModel model);
}
