namespace Echora;

/// <summary>Edits a flag with the toggle beside it.</summary>
public sealed class BindedToggle : BindedComponent
{
    /// <summary>The toggle is on while the flag is false.</summary>
    public bool Invert { get; init; }

    public Toggle Toggle => field ??= Owner.Require<Toggle>();

    public override void PropertyChanged(IModelProperty property, IModel model) =>
        Toggle.SetSilently(bool.Parse(BoundValue.ToText(property)) ^ Invert);

    protected override void OnWake() => Toggle.Changed += isOn => SendValue(BoundValue.ToText(isOn ^ Invert));
}
