using System.Collections;

namespace ZerdaSDK;

/// <summary>The conversions between entities and JSON text.</summary>
public static class ZerdaJsonUtil
{
    public static void JsonStringToZerdaEntity(string? jsonStr, ZerdaEntity obj) => JsonImplWithNodes.JsonStringToZerdaEntity(jsonStr, obj);

    /// <summary>Writes missing values as null.</summary>
    public static string ZerdaEntityToJsonString(ZerdaEntity? obj) => JsonImplWithNodes.ZerdaEntityToJsonString(obj, withNull: true, null);

    public static string ZerdaEntityToJsonStringWithoutNull(ZerdaEntity? obj, Type? jsonOutAttrType) =>
        JsonImplWithNodes.ZerdaEntityToJsonString(obj, withNull: false, jsonOutAttrType);

    public static List<T> parseList<T>(string? jsonArrStr) => JsonImplWithNodes.parseList<T>(jsonArrStr);

    public static string listToString(IEnumerable? list) => JsonImplWithNodes.listToString(list);
}
