/*
 * Paints one square texture with a swatch for each ground and tells other code the colour and the
 * growth of a ground. Everything comes from the Swatches table: Paint walks it and lets a
 * SwatchPainter draw each entry in its own place, ColorOf reads the colour, and Growth derives its
 * list from the grain. The number of a Ground decides its place in the atlas and its index in
 * Growth, so the enum and this class have to change together.
 */
using SkiaSharp;

namespace Ombrix.Content;

/// <summary>A swatch for each <see cref="Ground"/>, the first at the bottom left. The terrain repeats a swatch every four cells.</summary>
public static class GroundAtlas
{
    /// <summary>
    /// Also the number of rows, which gives 64 places for the 64 grounds. A ground numbered 64
    /// would fall in row 8 and be drawn at y = -192, off the canvas.
    /// </summary>
    const int SwatchesInRow = 8;

    /// <summary>
    /// Has to stay above Texture and Growth, as static initialisers run from top to bottom and
    /// Growth reads it at once. Each Ground needs an entry, or the lookup for Growth throws and the
    /// class cannot be used. The grain picks the marks and also what grows, so changing one for its
    /// looks can add or remove tufts.
    /// </summary>
    static readonly Dictionary<Ground, (int Rgb, Grain Grain)> Swatches = new()
    {
        [Ground.Meadow] = (0x8DB863, Grain.Tufts),
        [Ground.LightMeadow] = (0x9AC26C, Grain.Tufts),
        [Ground.DarkMeadow] = (0x7FAD5B, Grain.Tufts),
        [Ground.DeepGrass] = (0x6FA054, Grain.Tufts),
        [Ground.FlowerMeadow] = (0x91BB66, Grain.Flowers),
        [Ground.Lawn] = (0x86BA62, Grain.Mown),
        [Ground.DryGrass] = (0xB0BC6A, Grain.Tufts),
        [Ground.Savanna] = (0xC6BD70, Grain.Tufts),

        [Ground.ForestFloor] = (0x5F8F4F, Grain.Specks),
        [Ground.Moss] = (0x56875A, Grain.Specks),
        [Ground.Jungle] = (0x4E9657, Grain.Tufts),
        [Ground.Marsh] = (0x6F9468, Grain.Tufts),
        [Ground.Heath] = (0x928C7C, Grain.Flowers),
        [Ground.Tundra] = (0x9BAA8A, Grain.Specks),
        [Ground.AutumnGrass] = (0xB5A657, Grain.Tufts),
        [Ground.FallenLeaves] = (0xBC8A4C, Grain.Specks),

        [Ground.Wheat] = (0xD9B95C, Grain.Rows),
        [Ground.Barley] = (0xE0CA7E, Grain.Columns),
        [Ground.Stubble] = (0xC8B273, Grain.Rows),
        [Ground.Rapeseed] = (0xE3D055, Grain.Columns),
        [Ground.YoungCrop] = (0x9DBE58, Grain.Rows),
        [Ground.Vegetables] = (0x70A35A, Grain.Columns),
        [Ground.Lavender] = (0x9A8CBE, Grain.Rows),
        [Ground.Ploughed] = (0x8F6F50, Grain.Columns),

        [Ground.Sand] = (0xE5D3A1, Grain.Specks),
        [Ground.PaleSand] = (0xEEE1BA, Grain.Specks),
        [Ground.WetSand] = (0xCDBB8C, Grain.Specks),
        [Ground.Dunes] = (0xE3C486, Grain.Waves),
        [Ground.DarkDunes] = (0xD6B176, Grain.Waves),
        [Ground.RedSand] = (0xD09A68, Grain.Waves),
        [Ground.SaltFlat] = (0xECE7DA, Grain.Cracks),
        [Ground.Shingle] = (0xBDB39C, Grain.Pebbles),

        [Ground.Earth] = (0x9C7B57, Grain.Specks),
        [Ground.LightEarth] = (0xB49670, Grain.Specks),
        [Ground.DarkEarth] = (0x7B6048, Grain.Specks),
        [Ground.Mud] = (0x6F6350, Grain.Specks),
        [Ground.Clay] = (0xB87B57, Grain.Specks),
        [Ground.CrackedEarth] = (0xC2A277, Grain.Cracks),
        [Ground.Path] = (0xC4AE84, Grain.Pebbles),
        [Ground.LakeBed] = (0x7C9684, Grain.Pebbles),

        [Ground.Rock] = (0x9A948C, Grain.Cracks),
        [Ground.LightRock] = (0xB2ACA2, Grain.Cracks),
        [Ground.DarkRock] = (0x7B7774, Grain.Cracks),
        [Ground.Slate] = (0x727C88, Grain.Cracks),
        [Ground.Sandstone] = (0xC79A6E, Grain.Waves),
        [Ground.RedRock] = (0xB06C50, Grain.Cracks),
        [Ground.Chalk] = (0xDAD6C8, Grain.Specks),
        [Ground.Gravel] = (0xA6A197, Grain.Pebbles),

        [Ground.Snow] = (0xF1F4F6, Grain.Waves),
        [Ground.OldSnow] = (0xDFE6EC, Grain.Specks),
        [Ground.Ice] = (0xC3DFEA, Grain.Cracks),
        [Ground.Frost] = (0xBFD0BC, Grain.Tufts),
        [Ground.Cobbles] = (0xADA69A, Grain.Setts),
        [Ground.Paving] = (0xCBC3B2, Grain.Slabs),
        [Ground.Concrete] = (0xBDBDB9, Grain.Slabs),
        [Ground.Asphalt] = (0x6A6F76, Grain.Specks),

        [Ground.Ash] = (0x77726F, Grain.Specks),
        [Ground.CoalDust] = (0x55565B, Grain.Pebbles),
        [Ground.Basalt] = (0x4B484F, Grain.Cracks),
        [Ground.Scorched] = (0x6A5148, Grain.Cracks),
        [Ground.Moon] = (0xB4B6BC, Grain.Craters),
        [Ground.DarkMoon] = (0x92959F, Grain.Craters),
        [Ground.Mars] = (0xC57A55, Grain.Craters),
        [Ground.DarkMars] = (0xA8634A, Grain.Pebbles),
    };

    /// <summary>
    /// Eight swatches of 192 pixels make a side of 1536.
    /// </summary>
    public static Texture Texture { get; } = Texture.Painted(SwatchesInRow * SwatchPainter.Side, SwatchesInRow * SwatchPainter.Side, Paint);

    /// <summary>
    /// Throws for a value that has no entry in the table.
    /// </summary>
    public static Color ColorOf(Ground ground) => Color.Hex(Swatches[ground].Rgb);

    /// <summary>
    /// What grows on each ground, by its index: tufts of its own colour, so many to a cell, and flowers on a flower meadow and heath.
    /// Fields, lawns, bare and built ground grow nothing, and woodland floor only a little.
    /// </summary>
    public static IReadOnlyList<(Color Tuft, float PerCell, bool Flowers)?> Growth { get; } =
    [
        .. Enum.GetValues<Ground>().Select(ground => Swatches[ground].Grain switch
        {
            Grain.Tufts when ground is not Ground.Frost => ((Color Tuft, float PerCell, bool Flowers)?)(ColorOf(ground), 1.8f, false),
            Grain.Flowers => (ColorOf(ground), 1.8f, true),
            Grain.Specks when ground is Ground.ForestFloor or Ground.Moss => (ColorOf(ground), 1f, false),
            _ => null,
        }),
    ];

    /// <summary>
    /// Draws the swatches in the table's order, which does not matter, since place and seed both
    /// come from the ground's number.
    /// </summary>
    static void Paint(SKCanvas canvas)
    {
        foreach (var (ground, (_, grain)) in Swatches)
        {
            // Path is number 38, so it gets row 4 and column 6, and its top left corner lies at x
            // = 6 * 192 = 1152 and y = (7 - 4) * 192 = 576.
            var (row, column) = Math.DivRem((int)ground, SwatchesInRow);
            // Paired with Restore below; without the pair the shifts would add up and the clips
            // would shrink to nothing.
            canvas.Save();
            // The canvas counts y downwards while rows count from the bottom, hence the flipped
            // row.
            canvas.Translate(column * SwatchPainter.Side, (SwatchesInRow - 1 - row) * SwatchPainter.Side);
            // The painter begins by filling all that the clip allows, so without this each swatch
            // would cover the ones before it.
            canvas.ClipRect(SKRect.Create(SwatchPainter.Side, SwatchPainter.Side));
            // Seeds run from 1 to 64, one for each ground, so editing one entry leaves the marks
            // of the others as they are.
            using (var painter = new SwatchPainter(canvas, ColorOf(ground), new Chance((ulong)ground + 1)))
                painter.Paint(grain);
            canvas.Restore();
        }
    }
}
