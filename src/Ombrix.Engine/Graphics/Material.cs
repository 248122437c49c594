namespace Ombrix.Engine;

/// <summary>When a surface is drawn, and how it mixes with what is behind it.</summary>
public enum RenderPass
{
    Opaque,
    Translucent,
    Additive,

    /// <summary>Translucent, and in front of everything in the world: handles and markers.</summary>
    Overlay,
}

/// <summary>How a surface looks. Views that share a material can be drawn together, so share them and tint the view instead.</summary>
public sealed class Material(string shader, RenderPass pass = RenderPass.Opaque)
{
    public const string LitShader = "lit";
    public const string UnlitShader = "unlit";

    static int lastId;

    /// <summary>Vertex colours under the sun: what most of the world is made of. A vertex with alpha below 1 glows by itself.</summary>
    public static Material Lit { get; } = new(LitShader) { Name = nameof(Lit) };

    public static Material LitTranslucent { get; } = new(LitShader, RenderPass.Translucent) { Name = nameof(LitTranslucent) };
    public static Material Unlit { get; } = new(UnlitShader) { Name = nameof(Unlit) };
    public static Material UnlitTranslucent { get; } = new(UnlitShader, RenderPass.Translucent) { Name = nameof(UnlitTranslucent) };
    public static Material Glow { get; } = new(UnlitShader, RenderPass.Additive) { Name = nameof(Glow) };
    public static Material Overlay { get; } = new(UnlitShader, RenderPass.Overlay) { Name = nameof(Overlay) };

    public int Id { get; } = Interlocked.Increment(ref lastId);
    public string Name { get; init; } = shader;

    /// <summary>The name of one of the renderer's programs.</summary>
    public string Shader { get; } = shader;

    public RenderPass Pass { get; } = pass;
    public bool TwoSided { get; init; }

    /// <summary>Within a pass, a lower order is drawn first, whatever the distances: water comes before what floats above it.</summary>
    public int Order { get; init; }

    /// <summary>Multiplies the vertex colours and the texture.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Read at the first UV set.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The shader's own inputs, by name.</summary>
    public Dictionary<string, Vector4> Parameters { get; } = [];
}
