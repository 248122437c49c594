using System.Reflection;

namespace UI;

/// <summary>Makes sprites of the drawings that an assembly embeds as <c>folder.name.svg</c>. Nothing is read until one is shown.</summary>
public static class EmbeddedSvg
{
    /// <param name="currentColor">The colour, in hex, of the shapes that the drawing fills with <c>currentColor</c>.</param>
    public static Sprite Load(Assembly assembly, string folder, string name, string currentColor = "#FFFFFF")
    {
        var sprite = Sprite.FromSvg(() => Read(assembly, $"{folder}.{name}.svg").Replace("currentColor", currentColor));
        sprite.Name = name;
        return sprite;
    }

    static string Read(Assembly assembly, string resource)
    {
        var stream = assembly.GetManifestResourceStream(resource)
            ?? throw new FileNotFoundException($"{assembly.GetName().Name} embeds no drawing named {resource}.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
