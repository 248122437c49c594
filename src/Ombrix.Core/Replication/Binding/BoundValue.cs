using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Echora;

/// <summary>Converts between what a player types and what the model holds, always in the invariant culture.</summary>
static class BoundValue
{
    /// <summary>An absent text is shown empty, so that leaving its field does not store the word "null".</summary>
    public static string ToText(object? value) =>
        Convert.ToString(value is IValueProperty leaf ? leaf.BoxedValue : value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>An enumeration's members in ascending order of value.</summary>
    public static List<object> MembersOf(Type enumType) => [.. Enum.GetValues(enumType).Cast<object>().Order()];

    /// <summary>The value a picker's "None" entry stores in an enumeration that allows none: it is no member of it.</summary>
    public const int NoMember = -1;

    /// <summary>An enumeration is given as the position of its member, or <see cref="NoMember"/>.</summary>
    public static bool TryConvert(object? value, Type type, out object? result)
    {
        try
        {
            result = type.IsEnum && value is string index
                ? int.Parse(index, CultureInfo.InvariantCulture) is var position && position == NoMember
                    ? Enum.ToObject(type, NoMember)
                    : MembersOf(type)[position]
                : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
            return result is not float number || float.IsFinite(number);
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException or ArgumentOutOfRangeException)
        {
            result = null;
            return false;
        }
    }

    public static bool TryConvertKey(object key, Type type, [NotNullWhen(true)] out object? result) =>
        TryConvert(key, type, out result) && result is not null;

    /// <summary>Leaves the value alone, but has its views show it again in place of what was typed.</summary>
    public static void Refuse(IModelProperty property, string edit)
    {
        Log.Warning($"{property.Name} cannot take \"{edit}\" and keeps its value.");
        property.IsChanged = true;
    }
}
