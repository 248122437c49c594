namespace Echora.Implementation.Model;

/// <summary>What every property has: a place in the tree, and a changed flag that climbs to the root.</summary>
public abstract class BaseModelProperty : IModelProperty
{
    bool isChanged;

    protected BaseModelProperty()
    {
    }

    protected BaseModelProperty(BinaryReader reader) => isChanged = reader.ReadBoolean();

    public bool IsChanged
    {
        get => isChanged;
        set
        {
            if (value == isChanged || Container is null)
                return;

            isChanged = value;
            if (value)
                RecordChange(Container);
        }
    }

    public IModelPropertyContainer? Container { get; private set; }

    public IModel? Model { get; private set; }

    public string? Name { get; internal set; }

    /// <summary>The update whose change set lists this property. It spares the root a hash set on its busiest path.</summary>
    internal long RecordedIn { get; set; }

    public virtual void Serialize(BinaryWriter writer) => writer.Write(isChanged);

    public virtual void SetContainer(IModelPropertyContainer? container, string? name, IModel? model)
    {
        Name = name;
        Container = container;
        if (model == Model)
            return;

        if (model is null)
            Model?.PropertyRemoved(name ?? "");

        Model = model;
        if (model is null)
            return;

        model.PropertyAdded(name ?? "");

        // A flag left up by a stream or by an earlier model would keep this property out of every change set from now on.
        isChanged = false;
        IsChanged = true;
    }

    void RecordChange(IModelPropertyContainer container)
    {
        if (Model is null)
        {
            Log.Info("NULL Model");
            return;
        }

        Model.PropertyChanged(this);
        container.IsChanged = true;
    }
}
