using System.Globalization;

namespace Echora;

/// <summary>Edits a number with the slider beside it. The slider of an integer must keep to whole numbers.</summary>
public sealed class BindedSlider : BindedComponent
{
    public Slider Slider => field ??= Owner.Require<Slider>();

    public override void PropertyChanged(IModelProperty property, IModel model) =>
        Slider.SetSilently(Convert.ToSingle(((IValueProperty)property).BoxedValue, CultureInfo.InvariantCulture));

    protected override void OnWake() => Slider.Changed += value => SendValue(BoundValue.ToText(value));
}
