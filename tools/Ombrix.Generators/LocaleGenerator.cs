/*
 * Generates C# source from the language tables among the compiler's additional files. IsTable
 * picks the JSON files that lie directly in a folder named Tables, and Generate runs for each of
 * them: TableReader parses the text, and LocaleSource writes the code. A TableFormatException from
 * either the reader or the key check becomes a compile error at its place in the file.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Ombrix.Generators;

/// <summary>Turns each <c>Tables/Language.json</c> into a builder of <c>Locale</c>, and the English one into its accessors too.</summary>
[Generator(LanguageNames.CSharp)]
public sealed class LocaleGenerator : IIncrementalGenerator
{
    static readonly DiagnosticDescriptor BadTable = new(
        "OMB001", "Faulty language table", "{0}", "Localisation", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(context.AdditionalTextsProvider.Where(IsTable), Generate);

    static bool IsTable(AdditionalText file) =>
        Path.GetExtension(file.Path) == ".json" && Path.GetFileName(Path.GetDirectoryName(file.Path)) == "Tables";

    static void Generate(SourceProductionContext context, AdditionalText file)
    {
        // A file without text is read as an empty one, which the reader faults at offset 0 for its
        // missing brace.
        var text = file.GetText(context.CancellationToken) ?? SourceText.From("");
        try
        {
            var json = text.ToString();
            var table = new LanguageTable(Path.GetFileNameWithoutExtension(file.Path), new TableReader(json).ReadRows());
            context.AddSource($"Locale.{table.Language}.g.cs", LocaleSource.Builder(table));
            if (table.Language == LanguageTable.Reference)
            {
                // Checked after the builder is added, so a bad key costs only the accessors.
                RequireIdentifiers(table, json);
                context.AddSource("Locale.Accessors.g.cs", LocaleSource.Accessors(table));
            }
        }
        catch (TableFormatException fault)
        {
            var span = new TextSpan(fault.Position, 0);
            var location = Location.Create(file.Path, span, text.Lines.GetLinePositionSpan(span));
            context.ReportDiagnostic(Diagnostic.Create(BadTable, location, fault.Message));
        }
    }

    static void RequireIdentifiers(LanguageTable reference, string json)
    {
        foreach (var (key, _) in reference.Rows)
        {
            if (!SyntaxFacts.IsValidIdentifier(key))
            {
                // The search is for the key as written in the file; a key spelt with escapes is
                // not found, and its error then points to the start.
                var position = Math.Max(0, json.IndexOf($"\"{key}\"", StringComparison.Ordinal));
                throw new TableFormatException($"the key \"{key}\" names a property, so it must be an identifier", position);
            }
        }
    }
}
