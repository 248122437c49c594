using System.Globalization;
using System.Text;

namespace Ombrix.Generators;

/// <summary>
/// Reads one flat JSON object of strings. A generator runs inside the compiler and cannot count on a JSON library being there.
/// </summary>
internal sealed class TableReader(string json)
{
    private int _position;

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
        return _position == json.Length ? rows : throw Fault("nothing may follow the closing brace");
    }

    private string ReadString()
    {
        Expect('"');
        var text = new StringBuilder();
        for (var next = Take(); next != '"'; next = Take())
        {
            text.Append(next == '\\' ? ReadEscape() : next);
        }

        return text.ToString();
    }

    private char ReadEscape() => Take() switch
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

    private char ReadCodeUnit()
    {
        var digits = new string([Take(), Take(), Take(), Take()]);
        return ushort.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code)
            ? (char)code
            : throw Fault("\\u needs four hexadecimal digits");
    }

    private char Take() =>
        _position < json.Length && json[_position] >= ' ' ? json[_position++] : throw Fault("a text lacks its closing quote");

    private void Expect(char mark)
    {
        if (!Accept(mark))
        {
            throw Fault($"expected {mark} here");
        }
    }

    private bool Accept(char mark)
    {
        SkipSpace();
        if (_position == json.Length || json[_position] != mark)
        {
            return false;
        }

        _position++;
        return true;
    }

    private void SkipSpace()
    {
        while (_position < json.Length && json[_position] is ' ' or '\t' or '\r' or '\n')
        {
            _position++;
        }
    }

    private TableFormatException Fault(string message) => new(message, _position);
}
