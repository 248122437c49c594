/*
 * Builds the low-polygon scenery of a level by pairing string ids with recipes, delegates that
 * draw one model into the Figure they are handed. Nothing is drawn when the table is read; the
 * geometry comes when a caller invokes a recipe. Parameterised helpers such as Broadleaf, Conifer,
 * Beast, Rows and LavaField serve several ids through different colours and sizes, while the
 * one-off shapes have a method of their own. The class holds no state beyond a few colours, so all
 * results land in the Figure, and the order of calls matters only where a placement from At is
 * open or a named part is animated.
 */
using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>What dresses a level, kept to a few dozen faces apiece, since a level holds hundreds of them.</summary>
static class SceneryModels
{
    static readonly Color Autumn = Color.Hex(0xD9823B);
    static readonly Color Birch = Color.Hex(0xEDEAE0);
    static readonly Color Lava = Glowing(Color.Hex(0xFF7A2E));
    static readonly Color Crust = Color.Hex(0x3A3330);

    /// <summary>
    /// The list and its delegates are built anew on each read of this property, so a caller that
    /// looks up ids repeatedly should keep the result. An entry is a bare method where the model
    /// has fixed measurements, and a lambda where it feeds colours and sizes to a shared helper.
    /// </summary>
    public static IEnumerable<(string Id, Action<Figure> Recipe)> Recipes =>
    [
        ("oak", Grown(f => Broadleaf(f, Leaf, 0.3f, 0.25f), Shrub)), ("birch", Grown(f => Broadleaf(f, Color.Hex(0x8CBF5A), 0.2f, 0.35f, Birch), Shrub)),
        ("pine", Grown(f => Conifer(f, Needle, 3, 0.28f), f => Conifer(f, Needle.Lighter(0.08f), 2, 0.22f))), ("spruce", Grown(f => Conifer(f, Needle.Darker(0.15f), 4, 0.24f), f => Conifer(f, Needle.Darker(0.1f), 2, 0.2f))),
        ("poplar", Grown(f => Column(f, Leaf.Lighter(0.1f), 0.14f, 0.7f), Shrub)), ("willow", Grown(Willow)), ("apple_tree", Grown(AppleTree)), ("palm", Grown(Palm)),
        ("cypress", Grown(f => Column(f, Needle, 0.1f, 0.8f), f => Column(f, Needle.Lighter(0.1f), 0.08f, 0.5f))), ("autumn_maple", Grown(f => Broadleaf(f, Autumn, 0.3f, 0.25f), Shrub)), ("dead_tree", Grown(DeadTree)),
        ("bush", Grown(Shrub)), ("snowy_pine", Grown(SnowyPine)), ("bamboo", Grown(Bamboo)), ("cactus", Grown(Cactus)),
        ("hedge", Hedge), ("tall_grass", f => Tussocks(f, [])),
        ("wildflowers", f => Tussocks(f, [White, Yellow, Pink, Violet.Lighter(0.3f)])), ("ferns", Ferns),

        ("boulder", f => f.Lump(Rock, 0, 0.15f, 0, 0.3f, 0.22f, 0.2f)), ("rock_pile", RockPile), ("crag", Crag), ("standing_stone", StandingStone),
        ("pebbles", Pebbles), ("mossy_rock", MossyRock), ("snow_rock", SnowRock), ("red_rock", f => f.Lump(Color.Hex(0xB0573B), 0, 0.2f, 0, 0.3f, 0.3f, 0.25f)),

        ("wheat_field", f => Rows(f, Straw, Straw.Darker(0.15f), 0.12f)), ("corn_field", CornField),
        ("vegetable_patch", f => Rows(f, Green, Earth, 0.06f)), ("vineyard", Vineyard), ("sunflowers", Sunflowers), ("pumpkin_patch", PumpkinPatch),
        ("hay_bales", HayBales), ("haystack", f => f.Lathe(Straw, 0, 0, 0, 7, (0.3f, 0), (0.32f, 0.2f), (0.2f, 0.42f), (0, 0.5f))), ("scarecrow", Scarecrow),

        ("cottage", f => f.House(Plaster, Tile, 0, 0, 0, 0.6f, 0.35f, 0.5f)), ("farmhouse", Farmhouse), ("barn", Barn), ("windmill", Windmill),
        ("chapel", Chapel), ("town_house", f => f.House(Color.Hex(0xE8D3A8), Slate, 0, 0, 0, 0.55f, 0.75f, 0.55f, storeys: 3)),
        ("shed", f => f.Hut(Timber, Bark, 0, 0, 0.5f, 0.3f, 0.4f)), ("well", Well),

        ("cow", f => ProcessingModels.Cow(f, 0, 0, 0)), ("sheep", Sheep), ("horse", f => Beast(f, Color.Hex(0x8A5A3A), 0.32f, 0.22f)),
        ("pig", f => Beast(f, Pink, 0.22f, 0.12f)), ("goat", f => Beast(f, Stone.Lighter(0.3f), 0.2f, 0.16f)), ("deer", Deer), ("duck", Duck), ("hen", Hen),

        ("tractor", Tractor), ("excavator", Excavator), ("tower_crane", TowerCrane), ("lorry", Lorry), ("bulldozer", Bulldozer),
        ("road_roller", RoadRoller), ("cement_mixer", CementMixer), ("hand_cart", HandCart),

        ("pond", f => Water(f, 2, 2)), ("lake", f => Water(f, 4, 4)), ("long_lake", f => Water(f, 2, 6)), ("pool", f => Water(f, 1, 1)),
        ("reeds", Reeds), ("jetty", Jetty), ("rowing_boat", RowingBoat), ("lily_pads", LilyPads),

        ("lava_pool", f => LavaField(f, 2, 2)), ("lava_lake", f => LavaField(f, 4, 4)), ("volcano", Volcano), ("smoking_vent", SmokingVent),
        ("obsidian", f => f.Lump(Coal, 0, 0.18f, 0, 0.25f, 0.3f, 0.3f)),

        ("castle_ruin", CastleRuin), ("obelisk", f => f.Taper(Stone, 0, 0, 0, 0.24f, 1.2f, 0.24f, 0.12f, 0.12f)), ("statue", Statue),
        ("radio_mast", RadioMast), ("observatory", Observatory), ("stone_circle", StoneCircle), ("ferris_wheel", FerrisWheel), ("lighthouse", Lighthouse),
    ];

    /// <summary>
    /// Trees are drawn larger than life, so that a wood reads as a wood from the whole-level view, and most have a young one or a
    /// shrub at their foot, so that a few trees already make a thicket of mixed sizes.
    /// </summary>
    static Action<Figure> Grown(Action<Figure> recipe, Action<Figure>? beside = null) => f =>
    {
        // This placement lasts until the lambda returns, so it also covers the companion drawn
        // below. At 0.6 inside 1.5, a companion comes out at 0.9 of its own size.
        using var _ = f.At(0, 0, 0, scale: 1.5f);
        recipe(f);
        // Recipes passed without a companion, such as the palm and the willow, stop here and stand
        // alone.
        if (beside is null)
            return;
        using (f.At(0.27f, 0, -0.24f, yaw: 40, scale: 0.6f))
            beside(f);
    };

    /// <summary>Ground cover: tussocks spread over the cell, some of them in flower, so that open land is not a bare lawn.</summary>
    static void Tussocks(Figure f, Color[] blossoms)
    {
        // The widest reach is 0.34 plus the cone radius of 0.07, or 0.41, which keeps the tufts
        // inside a cell one unit across.
        ReadOnlySpan<(float X, float Z, float Height)> tufts =
            [(-0.3f, -0.25f, 0.16f), (0.05f, -0.32f, 0.12f), (0.32f, -0.1f, 0.18f), (-0.12f, 0.05f, 0.2f), (0.2f, 0.28f, 0.14f), (-0.34f, 0.3f, 0.12f)];
        for (var i = 0; i < tufts.Length; i++)
        {
            var (x, z, height) = tufts[i];
            f.Cone(i % 2 == 0 ? Grass : Grass.Lighter(0.12f), x, 0, z, 0.07f, height, sides: 3);
            // An empty array means plain grass, and the test also keeps the remainder below from
            // dividing by zero. With any colours at all, each tuft gets a flower just above its
            // tip: four colours over six tufts run 0, 1, 2, 3, 0, 1.
            if (blossoms.Length > 0)
                f.Disc(blossoms[i % blossoms.Length], x, height + 0.01f, z, 0.04f, 4);
        }
    }

    static void Ferns(Figure f)
    {
        var frond = Grass.Darker(0.1f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.18f, -0.1f), (0.2f, 0.15f)])
        {
            for (var i = 0; i < 5; i++)
            {
                // Five fronds stand 72 degrees apart. Adding x as radians turns the two clumps
                // differently, by -0.18 and 0.2, so that they do not look like copies.
                var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 5 + x);
                // The triangle runs from the root to a tip 0.26 out, with its third corner 0.18
                // out and 0.06 to the side. The sideways step is (-cosine, sine), which is at
                // right angles to the frond's direction (sine, cosine).
                f.Sheet(i % 2 == 0 ? frond : frond.Lighter(0.1f), new(x, 0.02f, z), new(x + sine * 0.26f, 0.14f, z + cosine * 0.26f),
                    new(x + sine * 0.18f - cosine * 0.06f, 0.2f, z + cosine * 0.18f + sine * 0.06f));
            }
        }
    }

    static void Shrub(Figure f) => f.Lump(Leaf.Darker(0.1f), 0, 0.12f, 0, 0.2f, 0.14f);

    /// <summary>
    /// Here trunk is the height at which the crown begins, not the length of the cylinder. For the
    /// oak, with radius 0.3 and trunk 0.25, the crown is centred at 0.55 and the cylinder rises to
    /// 0.43, so it ends hidden among the leaves. A null bark falls back to the common Bark colour.
    /// </summary>
    static void Broadleaf(Figure f, Color crown, float radius, float trunk, Color? bark = null)
    {
        f.Cylinder(bark ?? Bark, 0, 0, 0, 0.045f, trunk + radius * 0.6f, sides: 5);
        f.Lump(crown, 0, trunk + radius, 0, radius);
        // A smaller, darker lump low on one side breaks the symmetry of the crown. Its offsets are
        // fractions of radius, so it keeps its place at any size.
        f.Lump(crown.Darker(0.08f), radius * 0.5f, trunk + radius * 0.7f, -radius * 0.3f, radius * 0.6f);
    }

    /// <summary>
    /// Tiers start 0.2 apart but are 0.32 tall, so each overlaps the next by 0.12 and no gap shows.
    /// The radius loses 18 percent of its base value per tier, so the fourth has 0.46 of it; beyond
    /// six tiers the factor would turn negative.
    /// </summary>
    static void Conifer(Figure f, Color needles, int tiers, float radius)
    {
        f.Cylinder(Bark, 0, 0, 0, 0.04f, 0.15f, sides: 5);
        for (var tier = 0; tier < tiers; tier++)
            f.Cone(needles.Lighter(tier * 0.04f), 0, 0.1f + tier * 0.2f, 0, radius * (1 - tier * 0.18f), 0.32f, sides: 6);
    }

    static void Column(Figure f, Color crown, float radius, float height)
    {
        f.Cylinder(Bark, 0, 0, 0, 0.035f, 0.12f, sides: 5);
        // Profile pairs are radius, then height above the starting level of 0.1. The crown is
        // widest at 30 percent of its height and closes at radius 0, and it starts 0.02 below the
        // top of the trunk so that the two join.
        f.Lathe(crown, 0, 0.1f, 0, 6, (radius * 0.6f, 0), (radius, height * 0.3f), (radius * 0.8f, height * 0.75f), (0, height));
    }

    static void Willow(Figure f)
    {
        f.Cylinder(Bark, 0, 0, 0, 0.05f, 0.35f, sides: 5);
        // The crown begins only 0.05 above the ground and is widest at 0.25, which gives the
        // drooping outline and hides nearly all of the trunk.
        f.Lathe(Color.Hex(0x9BBF5C), 0, 0.05f, 0, 8, (0.36f, 0), (0.4f, 0.2f), (0.32f, 0.45f), (0, 0.55f));
    }

    static void AppleTree(Figure f)
    {
        Broadleaf(f, Leaf, 0.26f, 0.2f);
        // The apples lie 0.25 to 0.27 from the crown's centre at height 0.46, which is right at
        // its radius of 0.26, so they show on the surface. They must move if the sizes given to
        // Broadleaf change. All of them are on the negative z side.
        foreach (var (x, y, z) in (ReadOnlySpan<(float, float, float)>)[(0.2f, 0.45f, -0.15f), (-0.15f, 0.5f, -0.2f), (0.05f, 0.35f, -0.25f)])
            f.Box(Red, x, y, z, 0.05f, 0.05f, 0.05f);
    }

    static void Palm(Figure f)
    {
        // The trunk leans, ending at x 0.12 and height 0.75. The fronds below repeat that 0.12 as
        // their root, so the two must change together.
        f.Beam(Timber, new(0, 0, 0), new(0.12f, 0.75f, 0), 0.06f);
        for (var i = 0; i < 5; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 5);
            f.Sheet(Leaf, new(0.12f, 0.76f, 0), new(0.12f + sine * 0.4f, 0.58f, cosine * 0.4f), new(0.12f + sine * 0.3f + cosine * 0.08f, 0.66f, cosine * 0.3f - sine * 0.08f));
        }
    }

    static void DeadTree(Figure f)
    {
        f.Cone(Color.Hex(0x7D6A58), 0, 0, 0, 0.05f, 0.7f, 0.02f, sides: 5);
        f.Beam(Color.Hex(0x7D6A58), new(0, 0.35f, 0), new(0.22f, 0.55f, 0.05f), 0.025f);
        f.Beam(Color.Hex(0x7D6A58), new(0, 0.45f, 0), new(-0.18f, 0.62f, -0.05f), 0.02f);
    }

    static void SnowyPine(Figure f)
    {
        Conifer(f, Needle, 3, 0.27f);
        f.Cone(Snow, 0, 0.56f, 0, 0.12f, 0.2f, sides: 6);
    }

    static void Bamboo(Figure f)
    {
        foreach (var (x, z, height) in (ReadOnlySpan<(float, float, float)>)[(0, 0, 0.8f), (0.1f, 0.06f, 0.65f), (-0.08f, 0.08f, 0.7f), (0.04f, -0.1f, 0.55f)])
        {
            f.Cylinder(Color.Hex(0x8FB84A), x, 0, z, 0.02f, height, sides: 4);
            f.Lump(Leaf.Lighter(0.15f), x, height, z, 0.08f, 0.05f);
        }
    }

    static void Cactus(Figure f)
    {
        var green = Color.Hex(0x5E9C56);
        f.Cylinder(green, 0, 0, 0, 0.07f, 0.55f, sides: 6, top: green.Lighter(0.1f));
        f.Beam(green, new(0, 0.25f, 0), new(0.15f, 0.25f, 0), 0.08f);
        // The upright half of the arm starts at 0.21, a little under the axis of the horizontal
        // beam at 0.25, so that the elbow is closed.
        f.Cylinder(green, 0.15f, 0.21f, 0, 0.045f, 0.2f, sides: 6);
    }

    static void RockPile(Figure f)
    {
        f.Lump(Rock, -0.1f, 0.1f, 0, 0.18f, 0.14f);
        f.Lump(Rock.Darker(0.1f), 0.15f, 0.08f, 0.1f, 0.14f, 0.1f);
        f.Lump(Rock.Lighter(0.1f), 0.05f, 0.07f, -0.15f, 0.1f, 0.08f);
    }

    static void Crag(Figure f)
    {
        f.Heap(Rock, 0, 0, 0, 0.9f, 0.9f);
        f.Lump(Rock.Darker(0.12f), 0.3f, 0.5f, 0.2f, 0.35f, 0.45f);
    }

    static void StandingStone(Figure f) => f.Taper(Stone.Darker(0.1f), 0, 0, 0, 0.18f, 0.6f, 0.12f, 0.12f, 0.08f);

    static void Pebbles(Figure f)
    {
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(-0.15f, 0.05f, 0.06f), (0.1f, -0.1f, 0.05f), (0.15f, 0.15f, 0.04f), (-0.05f, -0.2f, 0.04f)])
            f.Cone(Stone, x, 0, z, r, r, sides: 4);
    }

    static void MossyRock(Figure f)
    {
        f.Lump(Rock, 0, 0.12f, 0, 0.28f, 0.18f);
        // The moss tops out at 0.25 + 0.06 = 0.31, against 0.30 for the rock, so it only just
        // breaks the surface and reads as a thin cover. SnowRock keeps the same margin of 0.01.
        f.Lump(Grass, 0, 0.25f, 0.02f, 0.2f, 0.06f);
    }

    static void SnowRock(Figure f)
    {
        f.Lump(Rock, 0, 0.12f, 0, 0.28f, 0.2f);
        f.Lump(Snow, 0, 0.26f, 0, 0.2f, 0.07f);
    }

    /// <summary>
    /// Draws six ridges along z, centred from -0.8 to 0.8 in x. At 0.18 wide and 0.32 apart they
    /// leave 0.14 of soil showing between them.
    /// </summary>
    static void Rows(Figure f, Color crop, Color soil, float height)
    {
        // The soil lies 0.01 above ground level so that it does not share a plane with whatever is
        // drawn at height 0.
        f.Patch(soil, 0, 0.01f, 0, 1.9f, 1.9f);
        for (var i = 0; i < 6; i++)
            f.Taper(crop, -0.8f + i * 0.32f, 0, 0, 0.18f, height, 1.8f, 0.1f, 1.78f);
    }

    static void CornField(Figure f)
    {
        Rows(f, Color.Hex(0x7FA343), Earth, 0.3f);
        // The cobs repeat the row spacing used in Rows and sit at 0.3, the height passed to it, so
        // both must follow any change there. Their z alternates between 0.3 and -0.3 from row to
        // row.
        for (var i = 0; i < 6; i++)
            f.Box(Yellow, -0.8f + i * 0.32f, 0.3f, 0.3f - (i % 2) * 0.6f, 0.04f, 0.06f, 0.04f);
    }

    static void Vineyard(Figure f)
    {
        f.Patch(Earth, 0, 0.01f, 0, 1.9f, 1.9f);
        for (var i = 0; i < 5; i++)
        {
            var x = -0.8f + i * 0.4f;
            f.Box(Leaf.Darker(0.1f), x, 0.06f, 0, 0.1f, 0.18f, 1.8f);
            // The grapes are 0.12 wide against 0.1 for the row of leaves, so they stick out by
            // 0.01 on both sides instead of being buried.
            f.Box(Violet, x, 0.08f, -0.5f, 0.12f, 0.05f, 0.08f);
            f.Box(Violet, x, 0.08f, 0.4f, 0.12f, 0.05f, 0.08f);
        }
    }

    static void Sunflowers(Figure f)
    {
        f.Patch(Grass, 0, 0.01f, 0, 1.9f, 1.9f);
        for (var i = 0; i < 9; i++)
        {
            // One index covers a three by three grid: the remainder picks the column and the
            // integer division picks the row. Index 5 gives column 2 and row 1, which is x 0.6 and
            // z 0.
            var (x, z) = (-0.6f + i % 3 * 0.6f, -0.6f + i / 3 * 0.6f);
            f.Cylinder(Green, x, 0, z, 0.02f, 0.35f, sides: 4);
            f.Disc(Yellow, x, 0.36f, z, 0.12f, 6);
            // The dark centre lies 0.005 above the petals, since two discs at one height would
            // flicker against each other.
            f.Disc(Bark, x, 0.365f, z, 0.05f, 5);
        }
    }

    static void PumpkinPatch(Figure f)
    {
        f.Patch(Earth, 0, 0.01f, 0, 0.9f, 0.9f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.2f, -0.2f), (0.2f, 0.1f), (-0.15f, 0.25f), (0.25f, -0.25f)])
            f.Lump(Orange, x, 0.07f, z, 0.1f, 0.07f, 0.05f);
    }

    static void HayBales(Figure f)
    {
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.2f, 0), (0.2f, 0.05f), (0, 0.05f)])
        {
            // The placement ends with each pass of the loop, so the bales do not pile up their
            // offsets. Raising it by 0.12, the bale's radius, rests the rolled cylinder on the
            // ground.
            using var _ = f.At(x, 0.12f, z, roll: 90);
            // Starting at -0.09 with a length of 0.18 centres the bale on its placement, so the
            // roll turns it about its middle.
            f.Cylinder(Straw, 0, -0.09f, 0, 0.12f, 0.18f, sides: 8, top: Straw.Darker(0.15f));
        }
    }

    static void Scarecrow(Figure f)
    {
        f.Box(Timber, 0, 0, 0, 0.04f, 0.5f, 0.04f);
        f.Box(Timber, 0, 0.38f, 0, 0.4f, 0.04f, 0.04f);
        f.Box(Blue, 0, 0.25f, 0, 0.16f, 0.16f, 0.08f);
        f.Ball(Straw, 0, 0.52f, 0, 0.07f, 6);
        f.Cone(Bark, 0, 0.57f, 0, 0.1f, 0.08f, sides: 6);
    }

    static void Farmhouse(Figure f)
    {
        f.House(Plaster, Bark, -0.25f, 0, 0, 0.8f, 0.45f, 0.6f, storeys: 2);
        f.Hut(Timber, Bark, 0.6f, 0, 0.3f, 0.3f, 0.5f);
    }

    static void Barn(Figure f)
    {
        f.Box(Red, 0, 0, 0, 1.2f, 0.55f, 1.4f);
        f.GableRoof(Slate, Red, 0, 0.55f, 0, 1.2f, 0.5f, 1.4f);
        // The end wall is at z -0.7, half the barn's depth of 1.4, and the pane sits 0.006 outside
        // it so that it is not lost in the wall.
        f.Pane(White, 0, 0.05f, -0.706f, 0.4f, 0.4f);
    }

    static void Windmill(Figure f)
    {
        f.Lathe(Plaster, 0, 0, 0, 8, (0.3f, 0), (0.22f, 0.8f));
        f.Cone(Tile, 0, 0.8f, 0, 0.26f, 0.25f, sides: 8);
        // The sails are a part of their own with its origin at the hub, because the spin turns
        // them about that point. The hub is 0.3 in front of the axis, which clears the tower: the
        // tips come down to 0.85 - 0.55 = 0.3, where the tower's radius is 0.27.
        f.Part("Sails", 0, 0.85f, -0.3f, sails =>
        {
            for (var i = 0; i < 4; i++)
            {
                using var _ = sails.At(0, 0, 0, roll: i * 90);
                // The spar starts at the hub and runs outward, so rolling the placement by 0, 90,
                // 180 and 270 degrees gives four arms.
                sails.Box(Timber, 0, 0, 0, 0.03f, 0.55f, 0.02f);
                sails.Box(White, 0.06f, 0.12f, 0, 0.1f, 0.42f, 0.01f);
            }
        });
        // The name must match the one given to the part above. Four at 90 makes 360 degrees, a
        // full turn, so the loop ends where it began.
        f.Loop(4, Motion.Spin("Sails", Vector3.Forward, 90));
    }

    static void Chapel(Figure f)
    {
        f.Box(Plaster, 0, 0, 0.1f, 0.45f, 0.4f, 0.7f);
        f.GableRoof(Slate, Plaster, 0, 0.4f, 0.1f, 0.45f, 0.3f, 0.7f);
        f.Box(Plaster, 0, 0, -0.35f, 0.22f, 0.75f, 0.22f);
        f.Taper(Slate, 0, 0.75f, -0.35f, 0.26f, 0.35f, 0.26f, 0.02f, 0.02f);
    }

    static void Well(Figure f)
    {
        // Water has to be qualified here, because the method of that name in this class hides the
        // palette's colour.
        f.Cylinder(Stone, 0, 0, 0, 0.18f, 0.16f, sides: 8, top: Palette.Water);
        f.Box(Timber, -0.15f, 0, 0, 0.03f, 0.4f, 0.03f);
        f.Box(Timber, 0.15f, 0, 0, 0.03f, 0.4f, 0.03f);
        f.GableRoof(Tile, Timber, 0, 0.4f, 0, 0.34f, 0.12f, 0.2f);
    }

    /// <summary>
    /// Makes a four-legged animal facing positive z, scaled from two numbers. Legs reach 0.55 of
    /// height, exactly where the body starts, and the head tops out at 1.2 of it: for the horse, at
    /// 0.22, that is 0.121 and 0.264. Only the leg thickness is fixed.
    /// </summary>
    static void Beast(Figure f, Color coat, float length, float height)
    {
        f.Box(coat, 0, height * 0.55f, 0, length * 0.45f, height * 0.5f, length);
        f.Box(coat.Darker(0.1f), 0, height * 0.8f, length * 0.55f, length * 0.3f, height * 0.4f, length * 0.3f);
        foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            f.Box(coat.Darker(0.3f), dx * length * 0.15f, 0, dz * length * 0.38f, 0.03f, height * 0.55f, 0.03f);
    }

    static void Sheep(Figure f)
    {
        f.Lump(White, 0, 0.12f, 0, 0.12f, 0.08f, 0.1f);
        f.Box(Coal, 0, 0.1f, 0.12f, 0.06f, 0.07f, 0.07f);
        foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-0.05f, -0.06f), (0.05f, -0.06f), (-0.05f, 0.06f), (0.05f, 0.06f)])
            f.Box(Coal, dx, 0, dz, 0.025f, 0.06f, 0.025f);
    }

    static void Deer(Figure f)
    {
        Beast(f, Color.Hex(0xA8704A), 0.26f, 0.24f);
        // The antlers are rooted inside the head that Beast draws, whose top is at 0.24 * 1.2 =
        // 0.288, so their coordinates depend on the sizes passed above.
        f.Beam(Bark, new(-0.03f, 0.27f, 0.16f), new(-0.08f, 0.38f, 0.14f), 0.015f);
        f.Beam(Bark, new(0.03f, 0.27f, 0.16f), new(0.08f, 0.38f, 0.14f), 0.015f);
    }

    static void Duck(Figure f)
    {
        f.Lump(White, 0, 0.05f, 0, 0.06f, 0.04f, 0.05f);
        f.Box(Green.Darker(0.2f), 0, 0.07f, 0.05f, 0.04f, 0.05f, 0.04f);
        f.Box(Orange, 0, 0.09f, 0.08f, 0.02f, 0.015f, 0.03f);
    }

    static void Hen(Figure f)
    {
        f.Lump(Color.Hex(0xB86A3C), 0, 0.06f, 0, 0.06f, 0.05f);
        f.Box(Red, 0, 0.1f, 0.04f, 0.015f, 0.03f, 0.03f);
    }

    static void Tractor(Figure f)
    {
        f.Box(Green, 0, 0.06f, 0.05f, 0.16f, 0.1f, 0.22f);
        f.Box(Green.Darker(0.1f), 0, 0.06f, -0.1f, 0.18f, 0.2f, 0.14f);
        f.Pane(Glass, 0, 0.15f, -0.171f, 0.14f, 0.08f);
        // Each pass builds one side, with side as the sign of x. The wheels' centres are as high
        // as their radii, 0.1 and 0.05, so both sizes touch the ground.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            f.Rod(Coal, new(side * 0.09f, 0.1f, -0.1f), new(side * 0.13f, 0.1f, -0.1f), 0.1f, sides: 8);
            f.Rod(Coal, new(side * 0.08f, 0.05f, 0.12f), new(side * 0.11f, 0.05f, 0.12f), 0.05f, sides: 6);
        }
    }

    static void Excavator(Figure f)
    {
        f.Box(Coal, 0, 0, 0, 0.26f, 0.06f, 0.3f);
        f.Box(Yellow, 0, 0.06f, -0.03f, 0.22f, 0.14f, 0.22f);
        f.Beam(Yellow, new(0.05f, 0.15f, 0.06f), new(0.05f, 0.35f, 0.3f), 0.04f);
        // The arm starts at the exact point where the boom ends, and its own lower end falls
        // inside the bucket, so moving one joint means moving its neighbour.
        f.Beam(Yellow, new(0.05f, 0.35f, 0.3f), new(0.05f, 0.08f, 0.45f), 0.035f);
        f.Box(Iron, 0.05f, 0.02f, 0.47f, 0.1f, 0.07f, 0.06f);
    }

    static void TowerCrane(Figure f)
    {
        f.Lattice(Yellow, 0, 0, 0, 0.2f, 1.8f, 0.2f, storeys: 3);
        // The jib is centred at x 0.3, so it runs from -0.5 to 1.1 across the mast: the short end
        // carries the counterweight and the long one the cable.
        f.Box(Yellow, 0.3f, 1.8f, 0, 1.6f, 0.08f, 0.08f);
        f.Box(Concrete, -0.4f, 1.72f, 0, 0.2f, 0.12f, 0.14f);
        f.Beam(Iron, new(0.8f, 1.8f, 0), new(0.8f, 1.1f, 0), 0.01f);
    }

    static void Lorry(Figure f)
    {
        f.Box(Red, 0, 0.05f, 0.2f, 0.18f, 0.16f, 0.14f);
        f.Pane(Glass, 0, 0.13f, 0.271f, 0.01f, 0.01f);
        f.Box(White, 0, 0.05f, -0.07f, 0.2f, 0.2f, 0.38f);
        // One rod across the vehicle stands for a pair of wheels, showing 0.01 beyond the load
        // body on either side.
        foreach (var z in (ReadOnlySpan<float>)[0.2f, -0.15f])
            f.Rod(Coal, new(-0.11f, 0.04f, z), new(0.11f, 0.04f, z), 0.045f, sides: 6);
    }

    static void Bulldozer(Figure f)
    {
        f.Box(Coal, -0.1f, 0, 0, 0.06f, 0.08f, 0.3f);
        f.Box(Coal, 0.1f, 0, 0, 0.06f, 0.08f, 0.3f);
        f.Box(Orange, 0, 0.06f, -0.02f, 0.16f, 0.12f, 0.22f);
        f.Box(Orange, 0, 0.18f, -0.06f, 0.12f, 0.1f, 0.1f);
        f.Box(Iron, 0, 0, 0.2f, 0.3f, 0.1f, 0.03f);
    }

    static void RoadRoller(Figure f)
    {
        f.Rod(Steel, new(-0.1f, 0.07f, 0.15f), new(0.1f, 0.07f, 0.15f), 0.07f, sides: 8);
        f.Box(Yellow, 0, 0.04f, -0.05f, 0.18f, 0.14f, 0.22f);
        f.Box(Yellow.Darker(0.1f), 0, 0.18f, -0.08f, 0.12f, 0.08f, 0.1f);
    }

    static void CementMixer(Figure f)
    {
        Lorry(f);
        // The placement opens only after the lorry is drawn, or the lorry would be tilted too. The
        // drum runs from -0.15 to 0.15 along its axis, so it tips about its middle, just above the
        // top of the load body at 0.25.
        using var _ = f.At(0, 0.27f, -0.07f, pitch: 80);
        f.Lathe(Orange, 0, -0.15f, 0, 8, (0.05f, 0), (0.1f, 0.1f), (0.1f, 0.2f), (0.04f, 0.3f));
    }

    static void HandCart(Figure f)
    {
        f.Box(Timber, 0, 0.08f, 0, 0.2f, 0.08f, 0.28f);
        f.Rod(Bark, new(-0.12f, 0.07f, 0), new(0.12f, 0.07f, 0), 0.07f, sides: 8);
        f.Beam(Timber, new(0, 0.1f, 0.14f), new(0, 0.12f, 0.35f), 0.02f);
    }

    /// <summary>
    /// A still surface, which the level redraws in the lake's own colour. Its shore is the bank of the basin that it lies in: the water
    /// pales where the bed comes close.
    /// </summary>
    static void Water(Figure f, int width, int depth) => f.Patch(Palette.Water, 0, 0.01f, 0, width, depth);

    static void Reeds(Figure f)
    {
        foreach (var (x, z, height) in (ReadOnlySpan<(float, float, float)>)[(0, 0, 0.35f), (0.08f, 0.05f, 0.28f), (-0.07f, 0.06f, 0.3f), (0.03f, -0.08f, 0.25f)])
        {
            f.Cone(Color.Hex(0x7C9A4A), x, 0, z, 0.025f, height, sides: 3);
            f.Cylinder(Bark, x, height, z, 0.015f, 0.06f, sides: 3);
        }
    }

    static void Jetty(Figure f)
    {
        f.Box(Timber, 0, 0.1f, 0, 0.35f, 0.04f, 1.8f);
        // The posts rise to 0.16 while the deck's top is at 0.14, so their heads show above the
        // planks.
        foreach (var z in (ReadOnlySpan<float>)[-0.8f, 0, 0.8f])
            foreach (var x in (ReadOnlySpan<float>)[-0.15f, 0.15f])
                f.Cylinder(Bark, x, 0, z, 0.03f, 0.16f, sides: 4);
    }

    static void RowingBoat(Figure f)
    {
        f.Prism(Red, -0.25f, 0.25f, [(-0.12f, 0.04f), (-0.14f, 0.1f), (0.14f, 0.1f), (0.12f, 0.04f)]);
        // The bench is 0.26 wide because the flared hull is about 0.27 across at this height.
        f.Box(Timber, 0, 0.08f, 0, 0.26f, 0.02f, 0.06f);
    }

    static void LilyPads(Figure f)
    {
        // The pads lie at 0.025, above the 0.01 at which Water lays its surface, and the flower is
        // a little higher again.
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(0, 0, 0.08f), (0.15f, 0.1f, 0.06f), (-0.12f, 0.12f, 0.07f), (0.05f, -0.15f, 0.05f)])
            f.Disc(Green, x, 0.025f, z, r, 6);
        f.Disc(Pink, 0, 0.03f, 0, 0.03f, 5);
    }

    /// <summary>A rounded pool of lava in a ring of cooled crust, lying in a hollow of its own rather than as a square sheet.</summary>
    static void LavaField(Figure f, int width, int depth)
    {
        // The shorter side decides the radius, so the pool stays round and inside its footprint. A
        // four by four field gives 2, with lava out to 1.56.
        var radius = Math.Min(width, depth) * 0.5f;
        // Three discs are stacked at rising heights and shrinking radii, so that each leaves a
        // ring of the one below in view and no two share a plane.
        f.Disc(Crust, 0, 0.004f, 0, radius, 20);
        f.Disc(Crust.Lighter(0.1f), 0, 0.012f, 0, radius * 0.9f, 20);
        f.Disc(Lava, 0, 0.02f, 0, radius * 0.78f, 20);
        f.Lump(Crust, width * 0.2f, 0.03f, depth * 0.1f, 0.2f, 0.04f);
        f.Lump(Crust, -width * 0.25f, 0.03f, -depth * 0.2f, 0.15f, 0.03f);
    }

    static void Volcano(Figure f)
    {
        f.Lathe(Crust.Lighter(0.15f), 0, 0, 0, 10, (1.5f, 0), (1.0f, 0.6f), (0.45f, 1.3f), (0.35f, 1.35f));
        f.Disc(Lava, 0, 1.36f, 0, 0.32f, 10);
        f.Beam(Lava, new(0.3f, 1.3f, -0.1f), new(0.9f, 0.45f, -0.4f), 0.03f, 0.12f);
        f.Vent(0, 1.4f, 0);
    }

    static void SmokingVent(Figure f)
    {
        f.Lathe(Crust, 0, 0, 0, 6, (0.35f, 0), (0.2f, 0.18f), (0.12f, 0.2f));
        f.Disc(Lava, 0, 0.205f, 0, 0.1f, 6);
        f.Vent(0, 0.25f, 0);
    }

    static void CastleRuin(Figure f)
    {
        // Towers stand on three corners only; the one at positive x and z is left empty, which
        // makes the castle a ruin.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.1f, -1.1f), (1.1f, -1.1f), (-1.1f, 1.1f)])
        {
            f.Cylinder(Stone, x, 0, z, 0.32f, 1.1f, sides: 8);
            for (var i = 0; i < 4; i++)
            {
                // Four battlements stand a quarter turn apart, 0.26 from the centre and so within
                // the tower's radius of 0.32. The 0.4 radians turns them off the axes.
                var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 4 + 0.4f);
                f.Box(Stone, x + sine * 0.26f, 1.1f, z + cosine * 0.26f, 0.12f, 0.14f, 0.12f);
            }
        }

        f.Box(Stone.Darker(0.08f), 0, 0, -1.1f, 1.9f, 0.7f, 0.22f);
        f.Box(Stone.Darker(0.08f), -1.1f, 0, 0, 0.22f, 0.8f, 1.9f);
        f.Box(Stone.Darker(0.15f), 0.8f, 0, 1.1f, 0.8f, 0.3f, 0.22f);
        f.Lump(Stone, 0.6f, 0.1f, 0.6f, 0.25f, 0.15f);
        // The wall's outer face is at -1.1 - 0.11 = -1.21, so the dark pane lies 0.005 in front of
        // it and reads as a gateway.
        f.Pane(Coal, 0, 0, -1.215f, 0.3f, 0.4f);
        f.Lump(Grass, 0.2f, 0.05f, 0.2f, 0.4f, 0.06f);
    }

    static void Statue(Figure f)
    {
        f.Box(Stone, 0, 0, 0, 0.3f, 0.25f, 0.3f);
        f.Box(Verdigris, 0, 0.25f, 0, 0.12f, 0.3f, 0.09f);
        f.Ball(Verdigris, 0, 0.6f, 0, 0.06f, 6);
        f.Beam(Verdigris, new(0.06f, 0.5f, 0), new(0.14f, 0.72f, 0), 0.03f);
    }

    static void RadioMast(Figure f)
    {
        f.Lattice(Red, 0, 0, 0, 0.22f, 1.9f, 0.04f, storeys: 4);
        f.Ball(Glowing(Red), 0, 1.92f, 0, 0.04f, 4);
        f.Box(Concrete, 0.25f, 0, 0.2f, 0.25f, 0.15f, 0.2f);
    }

    static void Observatory(Figure f)
    {
        f.Cylinder(Plaster, 0, 0, 0, 0.6f, 0.45f, sides: 12);
        f.Dome(Steel, 0, 0.45f, 0, 0.6f, 0.55f, sides: 12);
        // The dark box is buried in the dome at its foot and comes through the curve from about
        // 0.75 upward, which gives the look of an open slit.
        f.Box(Coal, 0, 0.6f, -0.3f, 0.14f, 0.36f, 0.4f);
    }

    static void StoneCircle(Figure f)
    {
        for (var i = 0; i < 8; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 8);
            // The yaw of 45 degrees a step matches the angle used for the position, so the stones
            // turn with the ring. The placement closes after each stone, which leaves the slab
            // after the loop at the centre.
            using var _ = f.At(sine * 1.1f, 0, cosine * 1.1f, yaw: i * 45);
            // Heights cycle through 0.6, 0.5 and 0.4, which gives an uneven ring without any
            // randomness.
            f.Taper(Stone.Darker(0.1f), 0, 0, 0, 0.26f, 0.6f - i % 3 * 0.1f, 0.16f, 0.2f, 0.12f);
        }

        f.Box(Stone.Darker(0.15f), 0, 0, 0, 0.5f, 0.18f, 0.3f);
    }

    static void FerrisWheel(Figure f)
    {
        f.Beam(White, new(-0.35f, 0, 0), new(0, 1.0f, 0), 0.05f);
        f.Beam(White, new(0.35f, 0, 0), new(0, 1.0f, 0), 0.05f);
        // The part's origin is the top of the two supports, so the wheel turns about its axle.
        f.Part("Wheel", 0, 1.0f, -0.05f, wheel =>
        {
            wheel.Hoop(White, 0, 0, 0, 0.78f, 12, 0.04f);
            for (var i = 0; i < 6; i++)
            {
                var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 6);
                wheel.Beam(White, Vector3.Zero, new(sine * 0.78f, cosine * 0.78f, 0), 0.02f);
                // Taking off 0.12, the cabin's own height, hangs it below its point on the rim.
                // The lowest one clears the ground by 1.0 - 0.78 - 0.12 = 0.1.
                wheel.Box(i % 2 == 0 ? Red : Blue, sine * 0.78f, cosine * 0.78f - 0.12f, -0.06f, 0.14f, 0.12f, 0.12f);
            }
        });
        // Twelve at 30 is again 360 degrees, so the wheel closes its turn without a jump.
        f.Loop(12, Motion.Spin("Wheel", Vector3.Forward, 30));
    }

    static void Lighthouse(Figure f)
    {
        f.Lathe(White, 0, 0, 0, 8, (0.25f, 0), (0.16f, 1.1f));
        // The tower narrows from 0.25 to 0.16, so each band needs its own radius, just over the
        // tower's at the band's foot: 0.225 against 0.221 here, and 0.19 against 0.189 for the
        // upper one.
        f.Cylinder(Red, 0, 0.35f, 0, 0.225f, 0.15f, sides: 8);
        f.Cylinder(Red, 0, 0.75f, 0, 0.19f, 0.15f, sides: 8);
        f.Cylinder(Glowing(Color.Hex(0xFFE9A8)), 0, 1.1f, 0, 0.14f, 0.14f, sides: 8);
        f.Cone(Red, 0, 1.24f, 0, 0.18f, 0.16f, sides: 8);
    }

    /// <summary>A clipped hedgerow: a low bank of leaves with rounded bushes along its top, so that it reads as a hedge from any side.</summary>
    static void Hedge(Figure f)
    {
        f.Box(Leaf.Darker(0.25f), 0, 0, 0, 1.8f, 0.16f, 0.26f);
        // Bushes 0.45 apart with a radius of 0.24 overlap slightly, so the top has no gaps, and
        // the two alternating shades keep them distinct.
        for (var i = 0; i < 4; i++)
            f.Lump(Leaf.Darker(0.12f + i % 2 * 0.08f), -0.68f + i * 0.45f, 0.18f, 0, 0.24f, 0.13f);
    }
}
