using System.Globalization;
using System.Text;

namespace ZerdaSDK;

/// <summary>A value of the SDK's JSON dialect. <see cref="ToString"/> gives it as compact JSON.</summary>
public abstract class JSONNode
{
    /// <summary>A scalar as plain text; empty for anything else.</summary>
    public virtual string Text => "";

    public double Number => double.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Only seven characters are escaped; peers expect all others as they are.</summary>
    protected static string Quote(string text)
    {
        var quoted = new StringBuilder("\"");
        foreach (var letter in text)
        {
            if ("\\\"\b\t\n\f\r".IndexOf(letter) is >= 0 and var index)
                quoted.Append('\\').Append("\\\"btnfr"[index]);
            else
                quoted.Append(letter);
        }

        return quoted.Append('"').ToString();
    }
}

public sealed class JSONNull : JSONNode
{
    public override string ToString() => "null";
}

public sealed class JSONBool(bool value) : JSONNode
{
    public bool Value => value;
    public override string Text => value.ToString();

    public override string ToString() => value ? "true" : "false";
}

public sealed class JSONString(string value) : JSONNode
{
    public override string Text => value;

    public override string ToString() => Quote(value);
}

/// <summary>Kept as plain decimal text, so that a long integer keeps every digit.</summary>
public sealed class JSONNumber : JSONNode
{
    static readonly string WithoutExponent = "0." + new string('#', 340);

    JSONNumber(string text) => Text = text;

    public override string Text { get; }

    /// <summary>Null when the word is not a finite number.</summary>
    public static JSONNumber? From(string word)
    {
        if (Int128.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return new JSONNumber(whole.ToString(CultureInfo.InvariantCulture));
        if (!double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !double.IsFinite(number))
            return null;

        var text = number.ToString(CultureInfo.InvariantCulture);
        return new JSONNumber(text.Contains('E') ? number.ToString(WithoutExponent, CultureInfo.InvariantCulture) : text);
    }

    public override string ToString() => Text;
}

public sealed class JSONArray(IEnumerable<JSONNode> elements) : JSONNode
{
    public List<JSONNode> Elements { get; } = [.. elements];

    public override string ToString() => $"[{string.Join(',', Elements)}]";
}

public sealed class JSONObject : JSONNode
{
    readonly OrderedDictionary<string, JSONNode> members = [];

    public IEnumerable<KeyValuePair<string, JSONNode>> Members => members;

    /// <summary>A key that is set again keeps its place. A member without a key gets a new GUID for one.</summary>
    public void Set(string key, JSONNode value) => members[key == "" ? Guid.NewGuid().ToString() : key] = value;

    public override string ToString() => $"{{{string.Join(',', members.Select(member => $"{Quote(member.Key)}:{member.Value}"))}}}";
}

/// <summary>Writes any value's text form as it is, without quotes or escapes.</summary>
public sealed class JSONObjectAll(object data) : JSONNode
{
    public object m_Data { get; } = data;

    public override string ToString() => ZerdaEntity.TextOf(m_Data);
}
