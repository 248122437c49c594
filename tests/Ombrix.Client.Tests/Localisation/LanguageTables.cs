using System.Reflection;
using System.Text.Json;

namespace Ombrix.Client.Tests.Localisation;

/// <summary>The language tables as their files hold them and as the catalogue builds them.</summary>
static class LanguageTables
{
    const string ResourcePrefix = "Tables/";

    public static IEnumerable<Locale.Locales> WithAFile => typeof(LanguageTables).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal))
        .Select(name => Enum.Parse<Locale.Locales>(name[ResourcePrefix.Length..]));

    public static List<KeyValuePair<string, string>> RowsOfFile(Locale.Locales language)
    {
        using var file = typeof(LanguageTables).Assembly.GetManifestResourceStream(ResourcePrefix + language);
        Assert.NotNull(file);
        using var json = JsonDocument.Parse(file);
        return [.. json.RootElement.EnumerateObject().Select(row => KeyValuePair.Create(row.Name, row.Value.ToString()))];
    }

    public static void RunBuilder(Locale.Locales language)
    {
        var builder = typeof(Locale).GetMethod($"Locale{language}", BindingFlags.NonPublic | BindingFlags.Static);
        Assert.NotNull(builder);
        builder.Invoke(null, null);
    }

    /// <summary>A language's table, leaving the catalogue with only the current one, as the game has it.</summary>
    public static Dictionary<string, string> Build(Locale.Locales language)
    {
        RunBuilder(language);
        var table = Locale.Translation[language];
        if (language != Locale.Current)
            Locale.Translation.Remove(language);

        return table;
    }
}
