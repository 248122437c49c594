using System.Globalization;
using Brask.Scene.Types;

namespace UI;

/// <summary>
/// Shows the text of a catalogue key on the label of its object. The label reads tags, so a key or parameter that comes from outside
/// the game (a level's title, an author's name) is passed through <see cref="Label.Escape"/> first.
/// </summary>
public sealed class Localized : CachedComponentsBehaviour
{
    [CacheComponent]
    Label? label;

    string? key;
    object?[]? arguments;

    static Localized() => ProcessState.OnReset(() => LocaleChanged = null);

    public static event Action? LocaleChanged;

    /// <summary>The label to write; by default the one on the same object.</summary>
    public Label? Label { get => label; init => label = value; }

    /// <summary>Without a key, the text that the label starts with becomes the key.</summary>
    public string? Key { get => key; init => key = value; }

    /// <summary>What fills the text's placeholders until code sets other parameters.</summary>
    public string[] Params { init => arguments = [.. value]; }

    public static void FireLocaleChanged() => LocaleChanged?.Invoke();

    /// <summary>The key's text, its placeholders filled if there are parameters. An unknown key is its own text.</summary>
    /// <exception cref="KeyNotFoundException">The key has an accessor, but the current table lacks it.</exception>
    /// <exception cref="FormatException">The text has more placeholders than there are parameters.</exception>
    public static string Localize(string? key, params object?[]? p)
    {
        if (string.IsNullOrEmpty(key))
            return "";

        var accessor = Locale.FindAccessor(key);
        var text = accessor is null ? GetKey(key) : accessor();
        if (accessor is null && text.Length == 0)
            return key;

        return p is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, p) : text;
    }

    /// <summary>The current table's text of the key, or the key itself.</summary>
    public static string GetKey(string key)
    {
        if (Locale.Translation[Locale.Current].TryGetValue(key, out var text))
            return text;

        Debug.Log($"<{key}> is not localized TWICE.");
        return key;
    }

    public void SetKey(string? key, params object?[]? p)
    {
        this.key = key;
        SetParameters(p);
    }

    public void SetParameters(params object?[]? p)
    {
        arguments = p;
        ProcessLocale();
    }

    protected override void OnEnable()
    {
        ProcessLocale();
        LocaleChanged += ProcessLocale;
    }

    protected override void OnDisable() => LocaleChanged -= ProcessLocale;

    void ProcessLocale()
    {
        if (!label.IsAlive())
            return;

        if (string.IsNullOrEmpty(key))
            key = label.Text;

        try
        {
            label.Text = Localize(key, arguments);
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException)
        {
            Log.Error($"The label \"{label.Owner}\" cannot show <{key}>: {error.Message}");
        }
    }
}
