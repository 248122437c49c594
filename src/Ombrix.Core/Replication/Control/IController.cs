namespace Echora;

/// <summary>The owner of a model, as its handlers and updaters see it.</summary>
public interface IController<TModel, TClient>
{
    void RegisterActionHandler<TController, TAction>(IActionHandler<TController, TModel, TAction, TClient> actionHandler)
        where TController : IController<TModel, TClient>
        where TAction : IAction;

    void DispatchModelEvent(IModelEvent modelEvent);
}
