/*
 * Holds the shared colours as fixed values, set once when the class is first used. Recipes pass
 * them to the shape methods, and `MeshBuilder.Face` writes the colour to each corner it keeps, so
 * a paint ends up in the mesh itself and not in a material. Changing a value here therefore
 * recolours every shape that names it, along with the shades that models derive from it by
 * `Darker` and `Lighter`.
 */
namespace Ombrix.Content.Modelling;

/// <summary>The paints of the model railway. Every model draws on these, so that all of them look made by one hand.</summary>
public static class Palette
{
    public static readonly Color Meadow = Color.Hex(0x8DB863);
    public static readonly Color Grass = Color.Hex(0x6FA054);
    public static readonly Color Leaf = Color.Hex(0x5E9C4A);
    public static readonly Color Needle = Color.Hex(0x37735A);
    public static readonly Color Straw = Color.Hex(0xD9B95C);
    public static readonly Color Sand = Color.Hex(0xE5D3A1);
    public static readonly Color Earth = Color.Hex(0x9C7B57);
    /// <summary>
    /// The hood over a tunnel portal takes its facets from this one paint, made darker or lighter
    /// by small steps, so they shift together when it changes.
    /// </summary>
    public static readonly Color Rock = Color.Hex(0x9A948C);
    public static readonly Color Snow = Color.Hex(0xF1F4F6);
    public static readonly Color Water = Color.Hex(0x5392A7);

    public static readonly Color Bark = Color.Hex(0x6E4F37);
    public static readonly Color Timber = Color.Hex(0xA87B4F);
    public static readonly Color Pine = Color.Hex(0xE2BE84);
    public static readonly Color Brick = Color.Hex(0xB5614A);
    public static readonly Color Plaster = Color.Hex(0xF3E9D6);
    /// <summary>
    /// Bridge piers, arches and the tunnel headwall share this paint; their trim and shadowed faces
    /// are shades of it.
    /// </summary>
    public static readonly Color Stone = Color.Hex(0xBDB5A6);
    public static readonly Color Concrete = Color.Hex(0xCFCBC2);
    public static readonly Color Asphalt = Color.Hex(0x666B72);
    public static readonly Color Tile = Color.Hex(0xCF6247);
    public static readonly Color Slate = Color.Hex(0x56687A);
    public static readonly Color Verdigris = Color.Hex(0x5FA896);
    public static readonly Color Glass = Color.Hex(0x9CCFE3);
    public static readonly Color Window = Color.Hex(0x3B5468);

    public static readonly Color Iron = Color.Hex(0x454C55);
    public static readonly Color Steel = Color.Hex(0xA7B2BC);
    public static readonly Color Rust = Color.Hex(0xA5573A);
    public static readonly Color Copper = Color.Hex(0xD9824B);
    public static readonly Color Gold = Color.Hex(0xF1C364);
    /// <summary>
    /// The tunnel mouth is this paint darkened by 0.45, so a lighter value here would also make the
    /// bore look less deep.
    /// </summary>
    public static readonly Color Coal = Color.Hex(0x2B2F36);

    public static readonly Color White = Color.Hex(0xFAF6EE);
    public static readonly Color Red = Color.Hex(0xD9594C);
    public static readonly Color Orange = Color.Hex(0xEE9440);
    public static readonly Color Yellow = Color.Hex(0xF4CE4A);
    public static readonly Color Green = Color.Hex(0x4CAF7D);
    public static readonly Color Teal = Color.Hex(0x3A9DA6);
    public static readonly Color Blue = Color.Hex(0x4683C4);
    public static readonly Color Navy = Color.Hex(0x2F4A72);
    public static readonly Color Violet = Color.Hex(0x8E6BBF);
    public static readonly Color Pink = Color.Hex(0xEE9DB4);

    /// <summary>
    /// These three carry alpha 0 as a mark, not as transparency: `Fire` keeps red 255, green 154
    /// and blue 60, and only its alpha changes. Since alpha travels with the colour of each corner,
    /// glowing and plain faces can share one mesh.
    /// </summary>
    public static readonly Color Fire = Glowing(Color.Hex(0xFF9A3C));
    public static readonly Color Lamp = Glowing(Color.Hex(0xFFE9A8));
    public static readonly Color Spark = Glowing(Color.Hex(0x8FE8FF));

    /// <summary>On an opaque surface, missing alpha means that it shines by itself.</summary>
    public static Color Glowing(Color color) => color.WithAlpha(0);
}
