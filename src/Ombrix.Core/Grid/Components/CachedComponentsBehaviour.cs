/*
 * Fills marked fields by reflection in BeforeWake, taking the first component of the owner that
 * fits the field's type. The field list is looked up once for each concrete type and shared by its
 * instances.
 */
using System.Reflection;

namespace Brask.Scene.Types;

/// <summary>A component whose empty <see cref="CacheComponentAttribute"/> fields are filled with its siblings before it wakes.</summary>
public abstract class CachedComponentsBehaviour : Component
{
    static readonly Dictionary<Type, FieldInfo[]> MarkedFields = [];

    protected override void BeforeWake()
    {
        foreach (var field in MarkedFieldsOf(GetType()))
        {
            // A field that is already set is kept, and one without a match stays null.
            if (field.GetValue(this) is null)
                field.SetValue(this, Owner.Components.FirstOrDefault(field.FieldType.IsInstanceOfType));
        }
    }

    static FieldInfo[] MarkedFieldsOf(Type type)
    {
        const BindingFlags Visible = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // GetFields returns inherited public and protected fields, but not the private fields of a
        // base class.
        if (!MarkedFields.TryGetValue(type, out var fields))
            MarkedFields[type] = fields = [.. type.GetFields(Visible).Where(field => field.IsDefined(typeof(CacheComponentAttribute)))];
        return fields;
    }
}
