namespace Ombrix.Generators;

/// <summary>One language's texts in the order of its file. A key may come twice, and then the later text counts.</summary>
sealed class LanguageTable(string language, IReadOnlyList<(string Key, string Text)> rows)
{
    /// <summary>The table whose keys become the catalogue's accessors.</summary>
    public const string Reference = "English";

    public string Language { get; } = language;

    public IReadOnlyList<(string Key, string Text)> Rows { get; } = rows;
}
