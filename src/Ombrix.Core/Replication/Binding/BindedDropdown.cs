using System.Globalization;

namespace Echora;

/// <summary>Edits an enumeration, or an index, with the drop-down beside it.</summary>
public sealed class BindedDropdown : BindedComponent
{
    bool filled;

    /// <summary>The full name of the enumeration whose members become the options. Without one the options stay as they are.</summary>
    public string EnumTypeName { get; init; } = "";

    public DropDown Dropdown => field ??= Owner.Require<DropDown>();

    public override void PropertyChanged(IModelProperty property, IModel model)
    {
        if (!filled && FindEnum() is { } type)
            Dropdown.Options = [.. BoundValue.MembersOf(type).Select(BoundValue.ToText)];
        filled = true;

        // Edits name a member by its position, which is not its number when the numbering has gaps.
        var value = ((IValueProperty)property).BoxedValue;
        Dropdown.SetSilently(value is Enum
            ? BoundValue.MembersOf(value.GetType()).IndexOf(value)
            : Convert.ToInt32(value, CultureInfo.InvariantCulture));
    }

    protected override void OnWake() => Dropdown.Changed += index => SendValue(BoundValue.ToText(index));

    Type? FindEnum() => EnumTypeName == ""
        ? null
        : AppDomain.CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(EnumTypeName))
            .FirstOrDefault(type => type is { IsEnum: true });
}
