using System.Collections;
using System.Globalization;
using System.Reflection;

namespace ZerdaSDK;

/// <summary>Converts entities to and from trees of JSON nodes.</summary>
public static class JsonImplWithNodes
{
    const string Unsupported = "ZerdaJson not surpport type: ";

    public static void JsonStringToZerdaEntity(string? jsonStr, ZerdaEntity obj)
    {
        if (jsonStr is { Length: >= 2 } && JsonParser.Parse(jsonStr) is JSONObject json)
            JSONObjectToZerdaEntity(json, obj);
    }

    public static void JSONObjectToZerdaEntity(JSONObject json, ZerdaEntity obj)
    {
        foreach (var (key, node) in json.Members)
        {
            if (node is not JSONNull && !ReadIntoProperty(obj, key, node))
                ReadIntoMaps(obj, key, node);
        }
    }

    public static bool JSONNodeToBaseType(JSONNode jsonNode, Type type, out object? outObj)
    {
        outObj = Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => Enum.TryParse(type, jsonNode.Text, ignoreCase: true, out var member) ? member : Enum.ToObject(type, 0),
            _ when IsEntity(type) => ZerdaEntity.Create(type, TextOrJson(jsonNode)),
            TypeCode.String => TextOrJson(jsonNode),
            TypeCode.Int32 => (int)jsonNode.Number,
            TypeCode.Int64 => ZerdaEntity.parseValue(jsonNode.Text, 0L),
            TypeCode.Single => (float)jsonNode.Number,
            TypeCode.Double => jsonNode.Number,
            TypeCode.Boolean => jsonNode is JSONNumber ? (int)jsonNode.Number == 1 : ZerdaEntity.IsTrue(jsonNode.Text),
            _ => null,
        };
        return outObj is not null;
    }

    /// <summary>True for every list type. A node that is no array comes back as it is, and no list property will take it.</summary>
    public static bool JSONNodeToList(JSONNode jsonNode, Type type, out object? outObj)
    {
        outObj = jsonNode;
        if (ElementTypeOf(type) is not { } elementType)
            return false;

        if (jsonNode is JSONArray array && Activator.CreateInstance(type) is IList list)
        {
            foreach (var element in array.Elements)
            {
                if (JSONNodeToBaseType(IsEntity(elementType) ? element as JSONObject ?? new() : element, elementType, out var value))
                    list.Add(value);
            }

            outObj = list;
        }

        return true;
    }

    /// <summary>Empty when the text is not a JSON array.</summary>
    public static List<T> parseList<T>(string? jsonArrStr)
    {
        try
        {
            return JsonParser.Parse(jsonArrStr ?? "") is JSONArray array ? ConvertAll<T>(array) : [];
        }
        catch (FormatException)
        {
            return [];
        }
    }

    public static string ZerdaEntityToJsonString(ZerdaEntity? obj, bool withNull, Type? jsonOutAttrType) =>
        ZerdaEntityToJSONObject(obj, withNull, jsonOutAttrType).ToString();

    public static JSONObject ZerdaEntityToJSONObject(ZerdaEntity? obj, bool withNull, Type? jsonOutAttrType)
    {
        var json = new JSONObject();
        if (obj is null)
            return json;

        foreach (var property in EntityProperty.Of(obj))
        {
            if (property.JsonKey(obj, jsonOutAttrType) is { } key)
                Write(property.Info.PropertyType, key, property.Info.GetValue(obj));
        }

        foreach (var (key, text) in obj.getDictionary())
            Write(typeof(string), key, text);
        foreach (var (key, value) in obj.getDictionaryObj())
            Write(value?.GetType() ?? typeof(string), key, value, logPrefix: "\n");
        return json;

        void Write(Type type, string key, object? value, string logPrefix = "")
        {
            if (!BaseTypeAddToJSONNode(json, type, key, value, withNull, jsonOutAttrType)
                && !ListAddToJSONNode(json, type, key, value, withNull, jsonOutAttrType))
                LogErr(logPrefix + Unsupported + type.FullName);
        }
    }

    public static bool BaseTypeAddToJSONNode(JSONNode json, Type type, string key, object? val, bool withNull, Type? jsonOutAttrType)
    {
        var isNumber = Type.GetTypeCode(type) is TypeCode.Int32 or TypeCode.Int64 or TypeCode.Single or TypeCode.Double;
        if (!isNumber && type != typeof(string) && type != typeof(bool) && !IsEntity(type))
            return false;

        Add(json, key, withNull, val switch
        {
            null => null,
            string text => new JSONString(text),
            bool truth => new JSONBool(truth),
            ZerdaEntity entity => ZerdaEntityToJSONObject(entity, withNull, jsonOutAttrType),
            Enum member => JSONNumber.From(member.ToString("D")),
            _ => JSONNumber.From(Convert.ToString(val, CultureInfo.InvariantCulture) ?? ""),
        });
        return true;
    }

    public static bool ListAddToJSONNode(JSONNode json, Type type, string key, object? val, bool withNull, Type? jsonOutAttrType)
    {
        if (ElementTypeOf(type) is not { } elementType)
            return false;

        var array = new JSONArray([]);
        foreach (var element in val as IList ?? Array.Empty<object>())
            BaseTypeAddToJSONNode(array, elementType, key, element, withNull, jsonOutAttrType);
        Add(json, key, withNull, val is null ? null : array);
        return true;
    }

    /// <summary>Texts go in unquoted, so a list of texts that hold JSON objects becomes an array of objects.</summary>
    public static string listToString(IEnumerable? list) => new JSONArray((list?.Cast<object?>() ?? [])
        .Select(element => new JSONObjectAll(element ?? throw new ArgumentException("The list holds a missing element.")))).ToString();

    public static void LogErr(string str) => Log.Info(str);

    static bool ReadIntoProperty(ZerdaEntity obj, string key, JSONNode node)
    {
        foreach (var info in EntityProperty.Of(obj).Where(property => property.Accepts(key, obj)).Select(property => property.Info))
        {
            var type = obj.getParseKeyType(info.Name) is { } hint && hint.IsAssignableTo(info.PropertyType) ? hint : info.PropertyType;
            if (JSONNodeToBaseType(node, type, out var value) || JSONNodeToList(node, type, out value))
            {
                SetProperty(obj, info, value);
                return true;
            }

            LogErr(Unsupported + type.FullName);
        }

        return false;
    }

    static void SetProperty(ZerdaEntity obj, PropertyInfo info, object? value)
    {
        try
        {
            info.SetValue(obj, value);
        }
        catch (Exception error) when (error is ArgumentException or TargetInvocationException)
        {
            LogErr($"ZerdaJson SetValue({obj.toJson()}, {value}) err: {error.Message}");
        }
    }

    static void ReadIntoMaps(ZerdaEntity obj, string key, JSONNode node)
    {
        if (node is JSONObject)
            obj.putObj(key, new ZerdaParam(node.ToString()));
        else if (node is not JSONArray array)
            obj.put(key, node.Text);
        else if (array.Elements.Count > 0)
            obj.putObj(key, ListByFirstElement(array));
    }

    static IList? ListByFirstElement(JSONArray array) => array.Elements[0] switch
    {
        JSONString => array.Elements.ConvertAll(element => element.Text),
        JSONNumber first when first.Text.Contains('.') => ConvertAll<double>(array),
        JSONNumber when array.Elements.Exists(element => element.Number is < int.MinValue or > int.MaxValue) => ConvertAll<long>(array),
        JSONNumber => ConvertAll<int>(array),
        JSONBool => ConvertAll<bool>(array),
        JSONObject => ConvertAll<ZerdaParam>(array),
        _ => null,
    };

    static List<T> ConvertAll<T>(JSONArray array) =>
        [.. array.Elements.Select(element => JSONNodeToBaseType(element, typeof(T), out var value) ? value : null).OfType<T>()];

    static void Add(JSONNode json, string key, bool withNull, JSONNode? value)
    {
        if (value is null && !withNull)
            return;
        (json as JSONArray)?.Elements.Add(value ?? new JSONNull());
        (json as JSONObject)?.Set(key, value ?? new JSONNull());
    }

    static string TextOrJson(JSONNode node) => node is JSONObject json ? json.ToString() : node.Text;

    static bool IsEntity(Type type) => type.IsAssignableTo(typeof(ZerdaEntity));

    static Type? ElementTypeOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0] : null;
}
