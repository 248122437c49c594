/*
 * Keeps a client's scene in step with a model. ModelChanged takes in each push and runs four steps
 * that share one DeferredError, so a failing callback does not stop the rest. Views and replicas
 * are found by property path, event receivers and replica templates by type. A replica's view is
 * also registered as an ordinary view of its path, so it hears changes through the same route as
 * the others. The model's lists of added, changed and removed properties drive the last three
 * steps.
 */
namespace Echora;

/// <summary>
/// Turns each pushed change set into calls on the client side: events, then new replicas, then views of what changed, then the end of
/// replicas whose property is gone. A change set comes only once, so an error in one view surfaces after all the others have been served.
/// </summary>
public sealed class ModelObserver<TModel> : IModelObserver where TModel : class, IModel
{
    readonly Subscribers<string, IPropertyView> propertyViews = new();
    readonly Subscribers<Type, IIModelEventReceiver> modelEventRecievers = new();
    readonly Dictionary<Type, object> replicaInfos = [];
    /// <summary>
    /// Holds at most one live replica per path. AddReplica and RemoveProperty change it together
    /// with the view's registration in propertyViews, and the two must stay in step.
    /// </summary>
    readonly Dictionary<string, Replica> replicaInstances = [];
    readonly Func<object, IReplicaView> createReplica;
    readonly Action<IReplicaView> destroyReplica;
    /// <summary>
    /// Counts the calls of ModelChanged, so that a replica made during the current one can be told
    /// from an older one at the same path.
    /// </summary>
    long push;

    public ModelObserver(TModel initialModel, Func<object, IReplicaView> createReplica, Action<IReplicaView> destroyReplica)
    {
        ArgumentNullException.ThrowIfNull(initialModel);
        ArgumentNullException.ThrowIfNull(createReplica);
        ArgumentNullException.ThrowIfNull(destroyReplica);
        Model = initialModel;
        Model.SetContainer(null, null, null);
        this.createReplica = createReplica;
        this.destroyReplica = destroyReplica;
    }

    public TModel Model { get; private set; }

    IModel IModelObserver.Model => Model;

    public void AddModelEventReceiver<TModelEvent>(IIModelEventReceiver modelEventReceiver) where TModelEvent : IModelEvent
    {
        ArgumentNullException.ThrowIfNull(modelEventReceiver);
        modelEventRecievers.Add(typeof(TModelEvent), modelEventReceiver);
    }

    public void RemoveModelEventReceiver<TModelEvent>(IIModelEventReceiver modelEventReceiver) where TModelEvent : IModelEvent
    {
        ArgumentNullException.ThrowIfNull(modelEventReceiver);
        modelEventRecievers.Remove(typeof(TModelEvent), modelEventReceiver);
    }

    public void RegisterReplica<TProperty>(object replicaInfo) where TProperty : IModelProperty
    {
        ArgumentNullException.ThrowIfNull(replicaInfo);
        // A second template for the same type takes the place of the first, and replicas already
        // made keep their views.
        replicaInfos[typeof(TProperty)] = replicaInfo;
    }

    public void AddPropertyView(string propertyName, IPropertyView propertyView)
    {
        ArgumentNullException.ThrowIfNull(propertyName);
        ArgumentNullException.ThrowIfNull(propertyView);
        propertyViews.Add(propertyName, propertyView);
    }

    public void RemovePropertyView(string propertyName, IPropertyView propertyView)
    {
        ArgumentNullException.ThrowIfNull(propertyName);
        ArgumentNullException.ThrowIfNull(propertyView);
        propertyViews.Remove(propertyName, propertyView);
    }

    /// <summary>Walks the live replicas lazily: copy the result before sending actions that add objects.</summary>
    public IEnumerable<TReplica> GetReplicaInstances<TReplica>()
    {
        foreach (var replica in replicaInstances.Values)
        {
            if (replica.View is TReplica wanted)
                yield return wanted;
        }
    }

    public void ModelChanged(IModel model, IReadOnlyList<IModelEvent> modelEvents)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(modelEvents);
        // Set before any callback runs, so that each of them sees the pushed model. A model of
        // another type fails the cast here, before anything is delivered.
        Model = (TModel)model;
        push++;

        var error = new DeferredError();
        DeliverEvents(modelEvents, ref error);
        // New replicas come before the views are told, so they hear their first PropertyChanged in
        // the same push. Removal comes last, so a replica about to go can still hear the final
        // change of its property.
        AddReplicas(ref error);
        NotifyViews(ref error);
        RemoveReplicas(ref error);
        error.ThrowIfAny();
    }

    void DeliverEvents(IReadOnlyList<IModelEvent> events, ref DeferredError error)
    {
        for (var i = 0; i < events.Count; i++)
        {
            // The lookup uses the event's exact runtime type, so a receiver registered for a base
            // type or an interface of it hears nothing.
            modelEventRecievers.Tell(events[i].GetType(), (Event: events[i], Model),
                static (receiver, news) => receiver.ModelEventReceived(news.Event, news.Model), ref error);
        }
    }

    void AddReplicas(ref DeferredError error)
    {
        var added = Model.AddedProperties;
        for (var i = 0; i < added.Count; i++)
        {
            // A path that was added and removed again within the update leads nowhere.
            if (Model.FindStoredProperty(added[i]) is { } property && replicaInfos.TryGetValue(property.GetType(), out var template))
                AddReplica(added[i], property, template, ref error);
        }
    }

    void AddReplica(string path, IModelProperty property, object template, ref DeferredError error)
    {
        if (replicaInstances.TryGetValue(path, out var old))
        {
            // A change set can be pushed twice, as on the first frame, and that must not double the scene.
            if (old.Property == property && !Model.RemovedProperties.Contains(path))
                return;
            // Must run before the new view is stored, because it clears the entry for this path
            // and would otherwise take out the new replica.
            RemoveProperty(path, old.View, ref error);
        }

        try
        {
            var view = createReplica(template);
            // Registered ahead of ReplicaAdded, so the replica's view is told before any view that
            // ReplicaAdded itself registers on this path.
            AddPropertyView(path, view);
            try
            {
                view.ReplicaAdded(property, Model);
            }
            finally
            {
                // Stored even when ReplicaAdded throws, because the view exists and is registered
                // by then, and only through this entry can a later removal find and destroy it.
                replicaInstances[path] = new Replica(view, property, push);
            }
        }
        catch (Exception thrown)
        {
            error.Keep(thrown);
        }
    }

    void NotifyViews(ref DeferredError error)
    {
        // A change flag climbs through the containers, so an edit below "units.2" also reaches the
        // views of "units.2" and "units".
        var changed = Model.ChangedProperties;
        for (var i = 0; i < changed.Count; i++)
        {
            var property = changed[i];
            // A detached property keeps its path as its name. If nothing new stands there, its
            // views are still told of it.
            if (property.Name is { } path && !WasReplaced(property, path))
            {
                propertyViews.Tell(path, (Property: property, Model),
                    static (view, news) => view.PropertyChanged(news.Property, news.Model), ref error);
            }
        }
    }

    // The views of a path must not be shown a detached property when another has taken its place.
    bool WasReplaced(IModelProperty property, string path) =>
        property.Model is null && Model.FindStoredProperty(path) is { Model: not null };

    void RemoveReplicas(ref DeferredError error)
    {
        var removed = Model.RemovedProperties;
        for (var i = 0; i < removed.Count; i++)
        {
            // A path removed and added again in one update is in both lists. If AddReplicas made
            // its replica in push 8, MadeInPush is 8 and the replica stays; one from push 7 whose
            // path is only removed goes.
            if (replicaInstances.TryGetValue(removed[i], out var replica) && replica.MadeInPush != push)
                RemoveProperty(removed[i], replica.View, ref error);
        }
    }

    void RemoveProperty(string path, IReplicaView view, ref DeferredError error)
    {
        try
        {
            try
            {
                view.ReplicaRemoved(Model);
            }
            finally
            {
                // Runs even if ReplicaRemoved throws, so a failing view is still unregistered and
                // destroyed. The entries go before destroyReplica, so an error there leaves no
                // trace of the view here.
                RemovePropertyView(path, view);
                replicaInstances.Remove(path);
                destroyReplica(view);
            }
        }
        catch (Exception thrown)
        {
            error.Keep(thrown);
        }
    }

    readonly record struct Replica(IReplicaView View, IModelProperty Property, long MadeInPush);
}
