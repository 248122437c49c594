/*
 * Parses a table by recursive descent over one string, with position as the state its methods
 * share. ReadRows drives the others, and a fault carries the position reached at that moment. As
 * position is never reset, a reader serves for one reading.
 */
using System.Globalization;
using System.Text;

namespace Ombrix.Generators;

/// <summary>
/// Reads one flat JSON object of strings. A generator runs inside the compiler and cannot count on a JSON library being there.
/// </summary>
sealed class TableReader(string json)
{
    int position;

    /// <summary>
    /// Keeps the file's order and repeated keys. An empty object gives no rows, and a comma before
    /// the closing brace is a fault, since a key must follow it.
    /// </summary>
    public List<(string Key, string Text)> ReadRows()
    {
        var rows = new List<(string, string)>();
        Expect('{');
        if (!Accept('}'))
        {
            do
            {
                var key = ReadString();
                Expect(':');
                rows.Add((key, ReadString()));
            }
            while (Accept(','));

            Expect('}');
        }

        SkipSpace();
        return position == json.Length ? rows : throw Fault("nothing may follow the closing brace");
    }

    string ReadString()
    {
        Expect('"');
        var text = new StringBuilder();
        for (var next = Take(); next != '"'; next = Take())
            text.Append(next == '\\' ? ReadEscape() : next);

        return text.ToString();
    }

    char ReadEscape() => Take() switch
    {
        '"' => '"',
        '\\' => '\\',
        '/' => '/',
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ReadCodeUnit(),
        var other => throw Fault($"\\{other} is not an escape"),
    };

    char ReadCodeUnit()
    {
        var digits = new string([Take(), Take(), Take(), Take()]);
        return ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code)
            ? (char)code
            : throw Fault("\\u needs four hexadecimal digits");
    }

    /// <summary>
    /// Skips no space, so blanks inside a text are kept; a raw control character, such as a line
    /// break, is a fault.
    /// </summary>
    char Take() =>
        position < json.Length && json[position] >= ' ' ? json[position++] : throw Fault("a text lacks its closing quote");

    void Expect(char mark)
    {
        if (!Accept(mark))
            throw Fault($"expected {mark} here");
    }

    bool Accept(char mark)
    {
        // Space is skipped even if the mark is missing, so that Expect's fault points to the
        // offending character.
        SkipSpace();
        if (position == json.Length || json[position] != mark)
            return false;

        position++;
        return true;
    }

    void SkipSpace()
    {
        while (position < json.Length && json[position] is ' ' or '\t' or '\r' or '\n')
            position++;
    }

    TableFormatException Fault(string message) => new(message, position);
}
