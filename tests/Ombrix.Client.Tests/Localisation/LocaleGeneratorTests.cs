/*
 * Runs LocaleGenerator in memory on small JSON tables and checks its diagnostics and the files it
 * generates. Driver wraps each language and text in a Table, which plays the part of an additional
 * file under Tables/, and Run keeps just the diagnostics. The compilation has no sources or
 * references, so the generated code itself is not compiled here.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;
using Ombrix.Generators;

namespace Ombrix.Client.Tests.Localisation;

public sealed class LocaleGeneratorTests
{
    [Theory]
    [InlineData("Chinese", "{\n  \"Victory\": \"胜利\",\n  \"Defeat\": \"失败\n}", 3, "a text lacks its closing quote")]
    [InlineData("Chinese", "{\n  \"Victory\": \"胜利\"\n  \"Defeat\": \"失败\"\n}", 3, "expected } here")]
    [InlineData("Chinese", "{\n  \"Victory\": \"\\x\"\n}", 2, "\\x is not an escape")]
    [InlineData("Chinese", "{\n  \"Time\": \"\\u00g0\"\n}", 2, "\\u needs four hexadecimal digits")]
    [InlineData("Chinese", "{ \"Victory\": \"胜利\" }\n{", 2, "nothing may follow the closing brace")]
    [InlineData("English", "{\n  \"Victory\": \"Victory\",\n  \"Tutor0_8-1\": \"Confirm\"\n}", 3, "the key \"Tutor0_8-1\" names a property")]
    public void AFaultyTableFailsTheBuildAtItsLine(string language, string json, int line, string message)
    {
        var fault = Assert.Single(Run(language, json));
        var place = fault.Location.GetLineSpan();

        Assert.Equal(("OMB001", DiagnosticSeverity.Error), (fault.Id, fault.Severity));
        // Roslyn counts lines from 0, hence the + 1.
        Assert.Equal(($"Tables/{language}.json", line), (place.Path, place.StartLinePosition.Line + 1));
        Assert.Contains(message, fault.GetMessage(), StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyTheEnglishKeysMustBeNamesForTheyAloneGetAccessors()
    {
        // Tutor0_8-1 cannot be a C# property name. In the English table it is an error, as the
        // theory above shows, but in Chinese it stays a mere dictionary key.
        var run = Driver(("English", "{ \"Victory\": \"Victory\" }"), ("Chinese", "{ \"Tutor0_8-1\": \"点击确认\\u00a0按钮\" }")).GetRunResult();

        Assert.Empty(run.Diagnostics);
        var files = run.GeneratedTrees.Select(tree => Path.GetFileName(tree.FilePath));
        Assert.Equal(["Locale.English.g.cs", "Locale.Accessors.g.cs", "Locale.Chinese.g.cs"], files);
    }

    static ImmutableArray<Diagnostic> Run(string language, string json) => Driver((language, json)).GetRunResult().Diagnostics;

    static GeneratorDriver Driver(params (string Language, string Json)[] tables)
    {
        var texts = tables.Select(table => (AdditionalText)new Table($"Tables/{table.Language}.json", table.Json));
        var driver = CSharpGeneratorDriver.Create([new LocaleGenerator().AsSourceGenerator()], texts);
        // Drivers are immutable: RunGenerators returns a new one that holds the results, and the
        // one it was called on stays without them.
        return driver.RunGenerators(CSharpCompilation.Create("Tables"));
    }

    sealed class Table(string path, string json) : AdditionalText
    {
        public override string Path { get; } = path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(json);
    }
}
