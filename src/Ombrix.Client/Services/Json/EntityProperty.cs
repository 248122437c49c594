/*
 * Decides which keys a property answers to when JSON is read, and which one key it gets in JSON or
 * a URL query when written. Of lists a class's properties once and keeps them by type, while the
 * entity passed to each method can name its own kinds of mark. Reading accepts any matching name;
 * writing takes the first by rank.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ZerdaSDK;

/// <summary>A declared property of an entity class, and the keys that its marks give it.</summary>
sealed class EntityProperty(PropertyInfo info)
{
    const int MostNames = 100;

    static readonly ConcurrentDictionary<Type, EntityProperty[]> ByClass = [];

    readonly object[] marks = info.GetCustomAttributes(inherit: true);

    public PropertyInfo Info => info;

    /// <summary>The most derived class's first, each class's in the order of declaration.</summary>
    public static EntityProperty[] Of(ZerdaEntity entity) => ByClass.GetOrAdd(entity.GetType(), type => [.. DeclaredBy(type)]);

    public bool Accepts(string key, ZerdaEntity entity)
    {
        if (marks.Any(mark => mark is JsonKeyIgnoreAttribute or JsonKeyInIgnoreAttribute))
            return false;

        var kinds = InKinds(entity);
        // Kinds are compared by exact type, so a mark derived from a listed kind counts only if
        // its own type is listed too.
        var names = marks.OfType<BaseKeyAttribute>().Where(mark => kinds.Contains(mark.GetType())).SelectMany(mark => mark.Names).ToList();
        if (names.Count > MostNames)
            throw new InvalidOperationException($"{info.Name} has more than {MostNames} keys.");
        // The property's own name is accepted whatever the marks say, and case is ignored.
        return names.Append(info.Name).Contains(key, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Null for a property that is not written. Marks after a <see cref="JsonKeyOutAttribute"/> do not count.</summary>
    public string? JsonKey(ZerdaEntity entity, Type? callersKind)
    {
        // The cut keeps the first JsonKeyOut mark itself: with JsonKeyOut at index 1 of 3, marks 0
        // and 1 count, so an ignore mark at index 2 has no effect.
        var counted = Array.FindIndex(marks, mark => mark is JsonKeyOutAttribute) is >= 0 and var last ? marks[..(last + 1)] : marks;
        if (counted.Any(mark => mark is JsonKeyIgnoreAttribute or JsonKeyOutIgnoreAttribute))
            return null;
        return FirstName(counted, [callersKind, .. OutKinds(entity)], mark => mark.Names[0]);
    }

    /// <summary>Null for a property that stays out of URL queries.</summary>
    public string? QueryKey(ZerdaEntity entity) =>
        marks.Any(mark => mark is JsonKeyIgnoreAttribute) ? null : FirstName(marks, OutKinds(entity), mark => mark.Key);

    static Type?[] InKinds(ZerdaEntity entity) =>
        [entity.getCustomAttributeJsonKeyIn(), entity.getCustomAttributeJsonKey(), typeof(JsonKeyInAttribute), typeof(JsonKeyAttribute)];

    static Type?[] OutKinds(ZerdaEntity entity) =>
        [entity.getCustomAttributeJsonKeyOut(), entity.getCustomAttributeJsonKey(), typeof(JsonKeyOutAttribute), typeof(JsonKeyAttribute)];

    /// <summary>
    /// Rank goes before the order of the marks. Empty names are skipped, a null kind matches no
    /// mark, and the property's own name is the last resort.
    /// </summary>
    string FirstName(object[] candidates, Type?[] rankedKinds, Func<BaseKeyAttribute, string> nameOf) => rankedKinds
        .SelectMany(kind => candidates.OfType<BaseKeyAttribute>().Where(mark => mark.GetType() == kind))
        .Select(nameOf)
        .FirstOrDefault(name => name != "", info.Name);

    /// <summary>
    /// Indexers are left out because they need an argument to be read. A property that a subclass
    /// overrides or hides is listed once for each declaring class.
    /// </summary>
    static IEnumerable<EntityProperty> DeclaredBy(Type? type) => type is null ? [] : type
        .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(property => property.GetIndexParameters().Length == 0)
        .OrderBy(property => property.MetadataToken)
        .Select(property => new EntityProperty(property))
        .Concat(DeclaredBy(type.BaseType));
}
