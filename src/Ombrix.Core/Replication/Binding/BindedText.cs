namespace Echora;

/// <summary>Shows a property in the label beside it.</summary>
public sealed class BindedText : BindedComponent
{
    Label Label => field ??= Owner.Require<Label>();

    public override void PropertyChanged(IModelProperty property, IModel model) => Label.Text = BoundValue.ToText(property);
}
