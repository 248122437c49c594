using System.Globalization;
using System.Text;

namespace ZerdaSDK;

/// <summary>Reads standard JSON, and bare words as well: one that is no boolean, null or number is a string.</summary>
sealed class JsonParser(string text)
{
    const int DeepestNesting = 64;

    int position;

    /// <exception cref="FormatException">The text is malformed.</exception>
    public static JSONNode Parse(string text)
    {
        var parser = new JsonParser(text);
        var value = parser.ReadValue(depth: 0);
        return parser.Peek() is null ? value : throw parser.Malformed("text after the end");
    }

    JSONNode ReadValue(int depth) => depth > DeepestNesting ? throw Malformed("too deep a nesting") : Peek() switch
    {
        '{' => ReadObject(depth + 1),
        '[' => ReadArray(depth + 1),
        '"' => new JSONString(ReadString()),
        _ => Interpret(ReadWord(",]}")),
    };

    JSONObject ReadObject(int depth)
    {
        var json = new JSONObject();
        ReadSequence('}', () =>
        {
            var key = Peek() == '"' ? ReadString() : ReadWord(":,]}");
            Expect(':');
            json.Set(key, ReadValue(depth));
        });
        return json;
    }

    JSONArray ReadArray(int depth)
    {
        var json = new JSONArray([]);
        ReadSequence(']', () => json.Elements.Add(ReadValue(depth)));
        return json;
    }

    void ReadSequence(char closing, Action readItem)
    {
        position++;
        while (Peek() != closing)
        {
            readItem();
            if (Peek() != closing)
                Expect(',');
        }

        position++;
    }

    string ReadString()
    {
        var content = new StringBuilder();
        position++;
        for (var letter = Take(); letter != '"'; letter = Take())
            content.Append(letter == '\\' ? ReadEscape() : letter);
        return content.ToString();
    }

    char ReadEscape() => Take() switch
    {
        'b' => '\b',
        't' => '\t',
        'n' => '\n',
        'f' => '\f',
        'r' => '\r',
        'u' => (char)ushort.Parse([Take(), Take(), Take(), Take()], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture),
        var other => other,
    };

    string ReadWord(string enders)
    {
        var start = position;
        while (position < text.Length && !enders.Contains(text[position]))
            position++;
        return text[start..position].TrimEnd();
    }

    static JSONNode Interpret(string word)
    {
        if (word == "null")
            return new JSONNull();
        return bool.TryParse(word, out var truth) ? new JSONBool(truth) : JSONNumber.From(word) ?? (JSONNode)new JSONString(word);
    }

    /// <summary>The next character that is not white space.</summary>
    char? Peek()
    {
        while (position < text.Length && char.IsWhiteSpace(text[position]))
            position++;
        return position < text.Length ? text[position] : null;
    }

    char Take() => position < text.Length ? text[position++] : throw Malformed("an unterminated string");

    void Expect(char wanted)
    {
        if (Peek() != wanted)
            throw Malformed($"no '{wanted}'");
        position++;
    }

    FormatException Malformed(string what) => new($"Malformed JSON: {what} at character {position}.");
}
