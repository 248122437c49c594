namespace Echora;

/// <summary>The base of hand-written views, which know the type of their property and of the model.</summary>
public abstract class TypedBindedComponent<TModel, TProperty> : BindedComponent
    where TModel : IModel
    where TProperty : IModelProperty
{
    public sealed override void PropertyChanged(IModelProperty property, IModel model) =>
        PropertyChanged((TProperty)property, (TModel)model);

    protected abstract void PropertyChanged(TProperty property, TModel model);
}
