namespace Echora;

/// <summary>Joins a controller and a listener in one process. Actions sent before a controller has registered it are dropped.</summary>
public class LocalConnector(IModelChangeListener modelChangeListener) : IClient, IActionSender
{
    IActionReceiver? actionReceiver;

    public void ClientRegistered(IActionReceiver actionReceiver) => this.actionReceiver = actionReceiver;

    public void ModelChanged(IModel model, IReadOnlyList<IModelEvent> modelEvents) => modelChangeListener.ModelChanged(model, modelEvents);

    public virtual void SendAction(IAction action) => actionReceiver?.ActionReceived(action, this);
}
