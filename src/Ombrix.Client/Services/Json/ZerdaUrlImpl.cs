using System.Text;

namespace ZerdaSDK;

/// <summary>Writes an entity as the query of a URL.</summary>
public static class ZerdaUrlImpl
{
    const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    public static string ToUrlQuery(ZerdaEntity? obj)
    {
        if (obj is null)
            return "";

        IEnumerable<(string? Key, object? Value)> pairs =
        [
            .. EntityProperty.Of(obj).Select(property => (property.QueryKey(obj), property.Info.GetValue(obj))),
            .. obj.getDictionary().Select(entry => (entry.Key, entry.Value)),
            .. obj.getDictionaryObj().Select(entry => (entry.Key, entry.Value)),
        ];
        return string.Join('&', pairs.Select(Encode).OfType<string>());
    }

    public static string UrlEncode(string? str) => string.Concat(Encoding.UTF8.GetBytes(str ?? "").Select(code => code switch
    {
        (byte)' ' => "+",
        _ when code is < 0x20 or > 0x7E || Reserved.Contains((char)code) => $"%{code:x2}",
        _ => $"{(char)code}",
    }));

    static string? Encode((string? Key, object? Value) pair) =>
        pair is ({ Length: > 0 } key, { } value) ? $"{UrlEncode(key)}={UrlEncode(ZerdaEntity.TextOf(value))}" : null;
}
