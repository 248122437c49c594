using System.Text.RegularExpressions;

namespace Ombrix.Desktop.Rendering;

/// <summary>The switches of a shader file; each is a macro of the same name.</summary>
[Flags]
enum ShaderFeatures
{
    None = 0,
    Textured = 1,
    Blended = 2,

    /// <summary>Above the lowest quality: softer shadows and finer detail.</summary>
    Fine = 4,
}

/// <summary>Compiles the embedded shader files when they are first needed.</summary>
sealed partial class ShaderLibrary(Gpu gpu) : IDisposable
{
    readonly Dictionary<(string Name, ShaderFeatures Features), ShaderProgram> programs = [];

    [GeneratedRegex("""^#include "(\w+)\.glsl"\s*$""", RegexOptions.Multiline)]
    private static partial Regex Include { get; }

    public ShaderProgram Get(string name, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!programs.TryGetValue((name, features), out var program))
            programs[(name, features)] = program = Compile(name, features);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
    }

    static string Read(string name)
    {
        using var file = typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"{name}.glsl")
            ?? throw new InvalidOperationException($"There is no shader named \"{name}\".");
        return Include.Replace(new StreamReader(file).ReadToEnd(), include => Read(include.Groups[1].Value));
    }

    ShaderProgram Compile(string name, ShaderFeatures features)
    {
        var macros = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}\n");
        return new ShaderProgram(gpu.Gl, name, string.Concat(macros) + Read(name));
    }
}
