/// <summary>
/// The catalogue of every text that a player reads. The compiler adds the rest of the class from the files in <c>Tables/</c>: a builder
/// for each language, and for each key of the English table a property that gives the key's text in the current language.
/// </summary>
public static partial class Locale
{
    /// <summary>The tables built so far. Only the current language's is built, so the others cost nothing at start-up.</summary>
    public static readonly Dictionary<Locales, Dictionary<string, string>> Translation = [];

    public static Locales Current;

    static readonly Dictionary<string, Func<string>> Accessors =
        AccessorNames().ToDictionary(name => name, name => new Func<string>(() => Read(name)));

    static Locale()
    {
        Current = Locales.Chinese;
        LocaleChinese();
    }

    public enum Locales
    {
        English,
        Russian,
        German,
        Polish,
        Brazilian,
        French,
        Italian,
        Spanish,
        Japanese,
        Chinese,
        Korean,
        Turkish,
        Swedish,
        Czech,
    }

    /// <summary>The accessor of exactly this name, or null: keys that the English table lacks have none.</summary>
    public static Func<string>? FindAccessor(string name) => Accessors.GetValueOrDefault(name);

    static string Read(string key) => Translation[Current][key];

    static Dictionary<string, string> NewTable(Locales language) => Translation[language] = [];
}
