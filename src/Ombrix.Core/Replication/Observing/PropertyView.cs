namespace Echora;

/// <summary>Lets a plain callback be registered as the view of a path.</summary>
public sealed class PropertyView<TModel, TProperty>(PropertyView<TModel, TProperty>.ObservedPropertyChanged changeHandler) : IPropertyView
    where TModel : IModel
    where TProperty : IModelProperty
{
    readonly ObservedPropertyChanged changeHandler = changeHandler ?? throw new ArgumentNullException(nameof(changeHandler));

    public delegate void ObservedPropertyChanged(TProperty property, TModel model);

    public void PropertyChanged(IModelProperty property, IModel model) => changeHandler((TProperty)property, (TModel)model);
}
