namespace Echora.Implementation.Model;

/// <summary>A record of the model. Its children are the public read-only fields of the derived class, in declaration order.</summary>
public abstract class ComplexModelProperty : BaseModelProperty, IModelPropertyContainer
{
    /// <summary>Replacements tried in order, one on top of another, on a stored type name that is not in the table of types.</summary>
    public static readonly OrderedDictionary<string, string> TypeRemapping = new() { ["Kx.CoreModule"] = "Kx" };

    readonly CompositeLayout layout;

    protected ComplexModelProperty() => layout = CompositeLayout.Of(GetType());

    /// <summary>
    /// Replaces every child that the field initialisers made: with the stored one, or, where the stream has none of that name and type,
    /// with an empty one of its type.
    /// </summary>
    protected ComplexModelProperty(BinaryReader reader) : base(reader)
    {
        layout = CompositeLayout.Of(GetType());
        layout.ReadChildren(this, reader);
    }

    public object? GetProperty(string name) => layout.Find(name)?.Get(this);

    public void MarkChildrenChanged()
    {
        foreach (var field in layout.Fields)
        {
            var child = field.Get(this);
            child.IsChanged = false;
            child.IsChanged = true;
            (child as IModelPropertyContainer)?.MarkChildrenChanged();
        }
    }

    public override void SetContainer(IModelPropertyContainer? container, string? name, IModel? model)
    {
        if (model is not null)
            base.SetContainer(container, name, model);

        foreach (var field in layout.Fields)
            field.Get(this).SetContainer(this, Name == "" ? field.Name : string.Concat(Name, ".", field.Name), model);

        if (model is null)
            base.SetContainer(container, name, model);
    }

    public override void Serialize(BinaryWriter writer)
    {
        base.Serialize(writer);
        layout.WriteChildren(this, writer);
    }
}
