using System.Diagnostics.CodeAnalysis;

namespace ZerdaSDK;

/// <summary>The parameters of an SDK call, or what it answered. A text that is no JSON object is kept as its result.</summary>
public class ZerdaParam(string? jsonStr) : ZerdaEntity(jsonStr)
{
    public const string KEY_ID = "_id_";
    public const string KEY_API = "_api_";

    /// <summary>In a call, replaces the API's older callbacks; in an answer, keeps the callback for further answers.</summary>
    public const string KEY_KEEP = "_keep_";

    public const string KEY_RESULT = "_result_";

    public ZerdaParam() : this(null)
    {
    }

    [return: NotNullIfNotNull(nameof(param))]
    public static implicit operator string?(ZerdaParam? param) => param?.toJson();

    public static implicit operator ZerdaParam(string? jsonStr) => new(jsonStr);

    /// <summary>For text from outside: what is malformed reads as empty.</summary>
    public static ZerdaParam Read(string? jsonStr)
    {
        try
        {
            return new ZerdaParam(jsonStr);
        }
        catch (FormatException error)
        {
            ZerdaUtil.LogError(error.Message);
            return new ZerdaParam();
        }
    }

    public override void fromJson(string? jsonStr)
    {
        if (jsonStr is ['{', _, ..])
            base.fromJson(jsonStr);
        else if (jsonStr is [_, ..])
            putResult(jsonStr);
    }

    public void putResult(string? result) => put(KEY_RESULT, result);

    public string? getReslut() => get(KEY_RESULT);

    public T getReslut<T>(T defaultValue) => get(KEY_RESULT, defaultValue);

    public void putResultObj(object? result) => putObj(KEY_RESULT, result);

    public object? getReslutObj() => getObj(KEY_RESULT);
}
