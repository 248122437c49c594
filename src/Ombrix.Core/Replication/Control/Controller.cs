using System.Collections;

namespace Echora;

/// <summary>
/// Owns a model: runs the updaters once a frame and one handler per action, each inside an update whose change set then goes to the
/// clients. An error ends the work of an update, but what had changed by then is still pushed before the error surfaces.
/// </summary>
public abstract class Controller<TModel, TClient> : IController<TModel, TClient>, IActionReceiver
    where TModel : class, IModel
    where TClient : IClient
{
    const float LongestStep = 1f / 15;

    readonly Dictionary<Type, Func<IAction, TClient, IEnumerator?>> actionHandlers = [];
    readonly List<Action<float>> modelUpdaters = [];
    readonly Queue<ActionQueueItem> actionQueue = [];
    readonly Queue<Action<TModel>> editsAfterPush = [];
    readonly List<IModelEvent> modelEvents = [];
    readonly TClient[] clients;
    readonly bool immediateActionExecution;
    bool updating;
    bool sending;
    IEnumerator? currentAction;
    TModel model;

    protected Controller(TModel initialModel, IEnumerable<TClient> clients, bool immediateActionExecution)
    {
        ArgumentNullException.ThrowIfNull(initialModel);
        model = initialModel;
        this.clients = [.. clients];
        this.immediateActionExecution = immediateActionExecution;

        foreach (var client in clients)
            client.ClientRegistered(this);

        AttachModel();
        new SceneObject("Echora").With(new FrameDriver { StartAction = Start, UpdateAction = Update }).Spawn();
        RegisterActionHandler(new UpdateBindedFieldValueActionHandler<Controller<TModel, TClient>, TModel, TClient>());
        RegisterActionHandler(new UpdateBindedDictionaryValueActionHandler<Controller<TModel, TClient>, TModel, TClient>());
    }

    /// <summary>Setting it pushes twice: the old tree as removed, then the new one as added.</summary>
    public TModel Model
    {
        get => model;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            try
            {
                RunUpdate(model, static (_, old) => old.SetContainer(null, "", null));
            }
            finally
            {
                model = value;
                AttachModel();
            }
        }
    }

    public void RegisterActionHandler<TController, TAction>(IActionHandler<TController, TModel, TAction, TClient> actionHandler)
        where TController : IController<TModel, TClient>
        where TAction : IAction
    {
        var self = (TController)(object)this;
        actionHandlers[typeof(TAction)] = (action, client) => actionHandler.HandleAction(model, (TAction)action, client, self);
    }

    public void RegisterUpdater<TController>(IModelUpdater<TController, TModel, TClient> updater)
        where TController : IController<TModel, TClient>
    {
        var self = (TController)(object)this;
        modelUpdaters.Add(dt => updater.UpdateModel(model, self, dt));
    }

    public void DispatchModelEvent(IModelEvent modelEvent) => modelEvents.Add(modelEvent);

    public void ActionReceived(IAction action, IClient client)
    {
        var item = new ActionQueueItem(action, client);
        if (immediateActionExecution && !sending)
            RunUpdate(item, static (self, item) => self.Handle(item));
        else
            actionQueue.Enqueue(item);
    }

    /// <summary>Runs one tick.</summary>
    public void ForceUpdate() => RunUpdate(MathF.Min(Clock.Delta, LongestStep), static (self, dt) => self.Tick(dt));

    /// <summary>
    /// Changes the model without an action. Called from a tick or a handler the edit joins that update, and called by a view it waits for
    /// the push to end, so it never wipes a change set that the clients have not heard.
    /// </summary>
    public void Edit(Action<TModel> edit)
    {
        if (sending)
            editsAfterPush.Enqueue(edit);
        else
            RunUpdate(edit, static (self, edit) => edit(self.model));
    }

    /// <summary>Pushes the current change set, if there is one. During a tick or a handler it goes out when that update ends.</summary>
    public virtual void SendModelChange()
    {
        if (updating || sending || !model.IsChanged)
            return;

        var error = new DeferredError();
        sending = true;
        foreach (var client in clients)
        {
            try
            {
                client.ModelChanged(model, modelEvents);
            }
            catch (Exception thrown)
            {
                error.Keep(thrown);
            }
        }

        sending = false;
        while (editsAfterPush.TryDequeue(out var edit))
            Attempt(edit, static (self, edit) => self.Edit(edit), ref error);
        error.ThrowIfAny();
    }

    protected virtual void Start() => SendModelChange();

    protected virtual void Update() => ForceUpdate();

    void AttachModel()
    {
        model.SetContainer(model, "", model);
        model.EndUpdate();
        SendModelChange();
    }

    void RunUpdate<T>(T argument, Action<Controller<TModel, TClient>, T> work)
    {
        // Updates do not nest: opening another would forget what the open one has recorded.
        if (updating)
        {
            work(this, argument);
            return;
        }

        var error = new DeferredError();
        model.BeginUpdate();
        modelEvents.Clear();
        updating = true;
        Attempt(argument, work, ref error);
        updating = false;
        model.EndUpdate();
        Attempt(argument, static (self, _) => self.SendModelChange(), ref error);
        error.ThrowIfAny();
    }

    void Attempt<T>(T argument, Action<Controller<TModel, TClient>, T> work, ref DeferredError error)
    {
        try
        {
            work(this, argument);
        }
        catch (Exception thrown)
        {
            error.Keep(thrown);
        }
    }

    void Tick(float dt)
    {
        foreach (var update in modelUpdaters)
            update(dt);

        while (AdvanceCurrentAction() && actionQueue.TryDequeue(out var item))
            currentAction = Handle(item);
    }

    /// <returns>Whether the way is clear for the next queued action.</returns>
    bool AdvanceCurrentAction()
    {
        // Taken out first, so that a routine that throws is not resumed.
        (var routine, currentAction) = (currentAction, null);
        if (routine?.MoveNext() == true)
            currentAction = routine;
        return currentAction is null;
    }

    IEnumerator? Handle(ActionQueueItem item)
    {
        var (action, client) = item;
        return actionHandlers.TryGetValue(action.GetType(), out var handler)
            ? handler(action, (TClient)client)
            : throw new ArgumentOutOfRangeException(null, $"Action handler for {action.GetType().FullName} is not registered");
    }

    readonly record struct ActionQueueItem(IAction Action, IClient Client);
}
