using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace ZerdaSDK;

/// <summary>
/// Keys and values that convert to and from JSON: declared properties, text entries, and value entries such as lists and nested
/// entities. Keys ignore letter case and keep their order. Reading adds to what is there.
/// </summary>
public class ZerdaEntity
{
    readonly Dictionary<string, Type> mapKeyType = new(StringComparer.OrdinalIgnoreCase);
    readonly OrderedDictionary<string, string?> mapStr = new(StringComparer.OrdinalIgnoreCase);
    readonly OrderedDictionary<string, object?> mapObj = new(StringComparer.OrdinalIgnoreCase);
    Type? attrJsonKeyType;
    Type? attrJsonKeyInType;
    Type? attrJsonKeyOutType;

    public ZerdaEntity()
    {
    }

    /// <inheritdoc cref="fromJson"/>
    public ZerdaEntity(string? jsonStr) => fromJson(jsonStr);

    public ZerdaEntity(ZerdaEntity? entity) => from(entity);

    public string? this[string? key]
    {
        get => get(key);
        set => put(key, value);
    }

    [return: NotNullIfNotNull(nameof(entity))]
    public static implicit operator string?(ZerdaEntity? entity) => entity?.toJson();

    public static implicit operator ZerdaEntity(string? jsonStr) => new(jsonStr);

    public static List<T> parseList<T>(string? jsonArrStr) => ZerdaJsonUtil.parseList<T>(jsonArrStr);

    public static string listToString(IEnumerable? list) => JsonImplWithNodes.listToString(list);

    /// <summary>The default stands for a missing text, one that is not the wanted number, and a type that has no text form.</summary>
    public static T parseValue<T>(string? str, T defaultValue)
    {
        if (str is null)
            return defaultValue;
        if (typeof(T).IsAssignableTo(typeof(ZerdaEntity)))
            return (T)(object)Create(typeof(T), str);

        var culture = CultureInfo.InvariantCulture;
        object? value = typeof(T).IsEnum ? null : Type.GetTypeCode(typeof(T)) switch
        {
            TypeCode.String => str,
            TypeCode.Boolean => IsTrue(str),
            TypeCode.Int32 when int.TryParse(str, culture, out var number) => number,
            TypeCode.Int64 when long.TryParse(str, culture, out var number) => number,
            TypeCode.Single when float.TryParse(str, NumberStyles.Float, culture, out var number) => number,
            TypeCode.Double when double.TryParse(str, NumberStyles.Float, culture, out var number) => number,
            _ => null,
        };
        return value is T parsed ? parsed : defaultValue;
    }

    /// <exception cref="FormatException">The text is malformed; nothing has changed.</exception>
    public virtual void fromJson(string? jsonStr) => ZerdaJsonUtil.JsonStringToZerdaEntity(jsonStr, this);

    public ZerdaEntity from(ZerdaEntity? param)
    {
        if (param is not null)
            fromJson(param.toJson());
        return this;
    }

    /// <summary>Leaves missing values out.</summary>
    public virtual string toJson() => ZerdaJsonUtil.ZerdaEntityToJsonStringWithoutNull(this, null);

    /// <summary>Prefers the keys that marks of the kind <typeparamref name="T"/> give.</summary>
    public virtual string toJson<T>() where T : BaseKeyAttribute => ZerdaJsonUtil.ZerdaEntityToJsonStringWithoutNull(this, typeof(T));

    public string toJsonWithNull() => ZerdaJsonUtil.ZerdaEntityToJsonString(this);

    public override string ToString() => toJson();

    public string ToUrlQuery() => ZerdaUrlImpl.ToUrlQuery(this);

    public string FillUrl(string? url) => (url ?? "null") + (url?.Contains('?') == true ? "&" : "?") + ToUrlQuery();

    /// <summary>A missing value removes the key.</summary>
    public ZerdaEntity put(string? key, string? val) => Store(mapStr, key, val);

    /// <inheritdoc cref="put"/>
    public ZerdaEntity putObj(string? key, object? val) => Store(mapObj, key, val);

    /// <summary>The text form of what the key names: a text entry, else a property, else a value entry.</summary>
    public string? get(string? key)
    {
        if (key is null)
            return null;
        if (mapStr.TryGetValue(key, out var text))
            return text;

        var properties = EntityProperty.Of(this).Select(property => property.Info).ToList();
        if (properties.Find(property => property.Name == key) is { } exact)
            return TextOrNull(exact.GetValue(this));

        var alike = properties.Where(property => property.Name.Equals(key, StringComparison.OrdinalIgnoreCase));
        return TextOrNull(alike.Select(property => property.GetValue(this)).FirstOrDefault(value => value is not null) ?? getObj(key));
    }

    public T get<T>(string? key, T defaultValue) => parseValue(get(key), defaultValue);

    public object? getObj(string? key) => key is null ? null : mapObj.GetValueOrDefault(key);

    public OrderedDictionary<string, string?> getDictionary() => mapStr;

    public OrderedDictionary<string, object?> getDictionaryObj() => mapObj;

    /// <summary>Has the reader fill the property of that name with a more derived type than it declares.</summary>
    public void setParseKeyType(string? key, Type type)
    {
        if (key is not null)
            mapKeyType[key] = type;
    }

    public Type? getParseKeyType(string? key) => key is null ? null : mapKeyType.GetValueOrDefault(key);

    public void setCustomAttributeJsonKey<T>() where T : BaseKeyAttribute => setCustomAttributeJsonKeyType(typeof(T));

    public void setCustomAttributeJsonKeyNull() => setCustomAttributeJsonKeyType(null);

    public Type? getCustomAttributeJsonKey() => attrJsonKeyType;

    public void setCustomAttributeJsonKeyIn<T>() where T : BaseKeyAttribute => setCustomAttributeJsonKeyInType(typeof(T));

    public void setCustomAttributeJsonKeyInNull() => setCustomAttributeJsonKeyInType(null);

    public Type? getCustomAttributeJsonKeyIn() => attrJsonKeyInType;

    public void setCustomAttributeJsonKeyOut<T>() where T : BaseKeyAttribute => setCustomAttributeJsonKeyOutType(typeof(T));

    public void setCustomAttributeJsonKeyOutNull() => setCustomAttributeJsonKeyOutType(null);

    public Type? getCustomAttributeJsonKeyOut() => attrJsonKeyOutType;

    internal static bool IsTrue(string text) => text == "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase);

    internal static string TextOf(object value) =>
        value is IList list ? listToString(list) : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    internal static ZerdaEntity Create(Type type, string? jsonStr)
    {
        var entity = Activator.CreateInstance(type) as ZerdaEntity ?? throw new ArgumentException($"{type} is not an entity class.");
        entity.fromJson(jsonStr);
        return entity;
    }

    static string? TextOrNull(object? value) => value is null || (value is IList list && list.Contains(null)) ? null : TextOf(value);

    void setCustomAttributeJsonKeyType(Type? type) => attrJsonKeyType = type;

    void setCustomAttributeJsonKeyInType(Type? type) => attrJsonKeyInType = type;

    void setCustomAttributeJsonKeyOutType(Type? type) => attrJsonKeyOutType = type;

    ZerdaEntity Store<T>(OrderedDictionary<string, T?> map, string? key, T? value) where T : class
    {
        if (key is null)
            return this;
        if (value is null)
            map.Remove(key);
        else
            map[key] = value;
        return this;
    }
}
