/*
 * Builds the model of a city from its id, which is parsed into a style and a stage. Build lays the
 * ground and two crossing streets, then sets houses on the outer plots in a fixed order through
 * Building. What follows depends on the stage: the first gets trees, the later ones get Landmark
 * in the middle. The stage must be 1 to 3, since it indexes the house counts and selects sizes and
 * storeys.
 */
using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>
/// Cities: three styles, each growing through three stages on one footprint. A village of a few houses becomes a town round a
/// hall, and then a city of tall blocks round its landmark.
/// </summary>
static class CityModels
{
    /// <summary>The cells of the footprint in the order in which a city fills them, the middle last.</summary>
    static readonly (int X, int Z)[] Plots = [(-1, -1), (1, 0), (-1, 1), (0, -1), (1, 1), (-1, 0), (1, -1), (0, 1), (0, 0)];

    /// <summary>
    /// Indexed by stage - 1. The largest count, 8, stops short of the ninth plot, so the middle
    /// cell stays free for the landmark; a count above 9 would run past the end of Plots.
    /// </summary>
    static readonly int[] HousesPerStage = [3, 6, 8];

    public static IEnumerable<(string Id, Action<Figure> Recipe)> Recipes =>
        Cities.All.Select(entry => (entry.Id, (Action<Figure>)(f => Build(f, Cities.Parse(entry.Id)))));

    public static (Color Wall, Color Roof) PaintsOf(CityStyle style) => style switch
    {
        CityStyle.Brick => (Brick, Slate),
        CityStyle.Timber => (Color.Hex(0x8A6244), Color.Hex(0x4E3B2C)),
        _ => (Plaster, Tile),
    };

    static void Build(Figure f, (CityStyle Style, int Stage) city)
    {
        var (style, stage) = city;
        var (wall, roof) = PaintsOf(style);
        f.Plot(stage == 1 ? Grass : Stone.Lighter(0.1f), 3, 3);
        f.Box(Asphalt.Lighter(0.2f), 0, 0.014f, 0, 3, 0.001f, 0.16f);
        f.Box(Asphalt.Lighter(0.2f), 0, 0.014f, 0, 0.16f, 0.001f, 3);

        // The seed depends on the style alone and the loop draws once per house, so house number i
        // gets the same tint at each stage as the city grows.
        var chance = new Chance((ulong)(style + 1) * 31);
        for (var i = 0; i < HousesPerStage[stage - 1]; i++)
        {
            var (x, z) = Plots[i];
            // Stage 2 alternates 1 and 2 storeys. Stage 3 cycles through 2, 3 and 4, starting at a
            // point shifted by the style, so the styles differ in skyline.
            var storeys = stage switch { 1 => 1, 2 => 1 + i % 2, _ => 2 + (i + (int)style) % 3 };
            var tint = chance.Range(-0.08f, 0.08f);
            var paint = tint > 0 ? wall.Lighter(tint) : wall.Darker(-tint);
            // A plot on a centre line is moved 0.25 off the street that runs along it: plot (0,
            // -1) lands at (0.25, -1).
            Building(f, style, paint, roof, x * 1.0f + (x == 0 ? 0.25f : 0), z * 1.0f + (z == 0 ? 0.25f : 0), storeys, stage);
        }

        if (stage == 1)
        {
            f.SmallTree(0.6f, 0.7f, 1.3f);
            f.SmallTree(0.9f, -0.9f, 1.1f);
            f.SmallTree(-0.5f, 0.3f, 1.2f);
        }
        else
        {
            Landmark(f, style, wall, roof, stage);
        }
    }

    static void Building(Figure f, CityStyle style, Color wall, Color roof, float x, float z, int storeys, int stage)
    {
        var size = stage == 3 ? 0.72f : 0.6f;
        var height = storeys * 0.26f;
        f.Box(wall, x, 0, z, size, height, size * 0.85f);
        f.Windows(style == CityStyle.Timber ? Color.Hex(0xF3D9A0) : Window, x, 0, z, size, height, size * 0.85f, storeys, spacing: 0.2f);
        switch (style)
        {
            // Reached at stage 3 alone, as earlier stages stop at 2 storeys. The guarded case has
            // to stand before the plain Brick case, which would otherwise take these houses too.
            case CityStyle.Brick when storeys >= 3:
                f.FlatRoof(Slate, Concrete, x, height, z, size, size * 0.85f);
                break;
            case CityStyle.Brick:
                f.GableRoof(roof, wall, x, height, z, size, 0.22f, size * 0.85f);
                f.Chimney(Brick.Darker(0.2f), Stone, x + size * 0.25f, height, z, 0.04f, 0.2f);
                break;
            case CityStyle.Timber:
                f.HipRoof(roof, x, height, z, size + 0.08f, 0.28f, size * 0.85f + 0.08f);
                f.Box(roof.Darker(0.2f), x, height * 0.5f, z, size + 0.06f, 0.03f, size * 0.85f + 0.06f);
                break;
            default:
                f.HipRoof(roof, x, height, z, size, 0.16f, size * 0.85f);
                break;
        }
    }

    static void Landmark(Figure f, CityStyle style, Color wall, Color roof, int stage)
    {
        var rise = stage == 3 ? 1.6f : 1;
        switch (style)
        {
            case CityStyle.Brick:
                f.Box(Brick.Darker(0.1f), 0.25f, 0, 0.25f, 0.36f, rise, 0.36f);
                f.Disc(White, 0.25f, rise * 0.8f, 0.065f, 0.12f, 10);
                f.Taper(Verdigris, 0.25f, rise, 0.25f, 0.42f, 0.45f, 0.42f, 0.02f, 0.02f);
                break;
            case CityStyle.Timber:
                // The tiers ignore rise and gain height by number. Each is 0.32 above the last and
                // 0.1 narrower, so three tiers end at 0.64 + 0.26 + 0.1 = 1.0 and four at 1.32.
                for (var tier = 0; tier < (stage == 3 ? 4 : 3); tier++)
                {
                    var width = 0.55f - tier * 0.1f;
                    f.Box(Red.Darker(0.2f), 0.25f, tier * 0.32f, 0.25f, width * 0.7f, 0.26f, width * 0.7f);
                    f.HipRoof(roof, 0.25f, tier * 0.32f + 0.26f, 0.25f, width, 0.1f, width);
                }

                break;
            default:
                f.Cylinder(wall, 0.25f, 0, 0.25f, 0.3f, rise * 0.55f, sides: 10);
                f.Dome(Gold, 0.25f, rise * 0.55f, 0.25f, 0.3f, 0.35f, sides: 10);
                f.Cylinder(wall, 0.65f, 0, 0.65f, 0.06f, rise, sides: 6);
                f.Cone(Gold, 0.65f, rise, 0.65f, 0.07f, 0.15f, sides: 6);
                break;
        }
    }
}
