namespace Echora;

/// <summary>Told when the property at the path it is registered under, or anything below it, has changed.</summary>
public interface IPropertyView
{
    void PropertyChanged(IModelProperty property, IModel model);
}
