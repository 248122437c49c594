using Ombrix.Content.Modelling;
using static Ombrix.Content.Models.IndustryKit;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>
/// The works of the festival goods. Each shows what it makes as a great sign over its building, a pumpkin, a web, a cauldron that
/// bubbles in the colour of its potion, a steaming mug, a snowman, a teddy's head, and its yard is stocked with the same in small.
/// </summary>
static class FestivalModels
{
    static readonly Color PumpkinSkin = Color.Hex(0xE8782A);
    static readonly Color Stalk = Color.Hex(0x4E7A34);
    static readonly Color Witch = Color.Hex(0x4A3F5C);
    static readonly Color Cobweb = Color.Hex(0xE4E4EA);
    static readonly Color Cocoa = Color.Hex(0x6B3E26);
    static readonly Color Wax = Color.Hex(0xF5E6C4);
    static readonly Color Fur = Color.Hex(0xB7804C);
    static readonly Color Ember = Glowing(Color.Hex(0xFFB347));

    public static IEnumerable<(string Id, Action<Site> Recipe)> Recipes =>
    [
        ("pumpkin_field", PumpkinField), ("bat_cave", BatCave), ("spider_wood", SpiderWood), ("fir_plantation", FirPlantation),
        ("cocoa_store", CocoaStore), ("post_office", PostOffice), ("snowman_yard", SnowmanYard), ("candle_works", CandleWorks),
        ("yellow_cauldron", s => Cauldron(s, Yellow, YellowSign)), ("green_cauldron", s => Cauldron(s, Green, GreenSign)),
        ("red_cauldron", s => Cauldron(s, Red, RedSign)), ("blue_cauldron", s => Cauldron(s, Blue, BlueSign)),
        ("violet_brewery", VioletBrewery), ("black_brewery", BlackBrewery), ("chocolate_works", ChocolateWorks),
        ("hot_drink_stall", HotDrinkStall), ("elf_lodge", ElfLodge), ("teddy_workshop", TeddyWorkshop),
        ("snowglobe_works", SnowglobeWorks), ("garland_works", GarlandWorks), ("fireworks_works", FireworksWorks),
    ];

    /// <summary>The festival's scenery, a few dozen faces apiece like the rest.</summary>
    public static IEnumerable<(string Id, Action<Figure> Recipe)> Scenery =>
    [
        ("paper_lantern", PaperLantern), ("jack_lantern", JackLantern), ("market_stall", f => Stall(f, Orange, Witch, snowy: false)),
        ("snowy_fir", f => Fir(f, 0, 0, 2.4f, snowy: true)), ("decorated_fir", DecoratedFir), ("snowman", f => Snowman(f, 0, 0, 0, 1.3f)),
        ("winter_stall", f => Stall(f, Red, Green, snowy: true)), ("skating_pond", SkatingPond),
    ];

    /// <summary>A post with a paper lantern hung from its arm, glowing.</summary>
    static void PaperLantern(Figure f)
    {
        f.Box(Bark, 0, 0, 0, 0.05f, 0.75f, 0.05f);
        f.Box(Bark, 0.1f, 0.72f, 0, 0.25f, 0.03f, 0.03f);
        f.Lathe(Glowing(Color.Hex(0xFF7A45)), 0.2f, 0.42f, 0, 6, (0.03f, 0), (0.1f, 0.06f), (0.11f, 0.14f), (0.08f, 0.22f), (0.03f, 0.25f));
        f.Cylinder(Coal, 0.2f, 0.4f, 0, 0.04f, 0.03f, sides: 5);
    }

    /// <summary>A carved pumpkin with a candle glowing through its eyes and grin.</summary>
    static void JackLantern(Figure f)
    {
        Pumpkin(f, 0, 0, 0, 0.2f);
        using var _ = f.At(0, 0, -0.205f);
        f.Sheet(Fire, new(-0.1f, 0.2f, 0), new(-0.03f, 0.2f, 0), new(-0.065f, 0.26f, 0));
        f.Sheet(Fire, new(0.03f, 0.2f, 0), new(0.1f, 0.2f, 0), new(0.065f, 0.26f, 0));
        f.Sheet(Fire, new(-0.1f, 0.12f, 0), new(0, 0.07f, 0), new(0.1f, 0.12f, 0), new(0, 0.1f, 0));
    }

    /// <summary>A market stall under a striped awning, its counter heaped with goods; snow on the awning in winter.</summary>
    static void Stall(Figure f, Color stripe, Color goods, bool snowy)
    {
        // The awning shades the back of the counter and leaves its front, where the goods are heaped, in view.
        f.Box(Timber, 0, 0, 0, 1.3f, 0.3f, 0.45f, Timber.Lighter(0.1f));
        f.Awning(stripe, White, 0, 0.12f, 1.45f, 0.36f, 0.65f, 4);
        if (snowy)
            f.Box(Snow, 0, 0.69f, 0.12f, 1.45f, 0.03f, 0.36f);
        for (var i = 0; i < 4; i++)
        {
            var x = -0.45f + i * 0.3f;
            if (snowy)
                f.Box(i % 2 == 0 ? goods : Gold, x, 0.3f, -0.08f, 0.18f, 0.14f, 0.18f);
            else
                Pumpkin(f, x, 0.3f, -0.08f, 0.1f, i % 2 == 0 ? null : Yellow);
        }

        f.Lathe(Lamp, 0.6f, 0.42f, -0.25f, 5, (0, 0), (0.05f, 0.04f), (0.05f, 0.1f), (0, 0.13f));
    }

    /// <summary>A fir in the town square hung with baubles and lights, a star on its top.</summary>
    static void DecoratedFir(Figure f)
    {
        Fir(f, 0, 0, 2.8f, snowy: true);
        Color[] baubles = [Red, Gold, Blue, Glowing(Yellow), Red, Glowing(Pink)];
        for (var i = 0; i < baubles.Length; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * 2.1f);
            var y = 0.3f + i % 3 * 0.35f;
            var r = 0.5f - i % 3 * 0.12f;
            f.Ball(baubles[i], sine * r, y, cosine * r, 0.05f, 4);
        }

        f.Ball(Glowing(Gold), 0, 1.68f, 0, 0.08f, 4);
    }

    /// <summary>A frozen pond in a snowy bank, skaters on the ice and a bench with a lamp beside it.</summary>
    static void SkatingPond(Figure f)
    {
        f.Patch(Snow.Darker(0.04f), 0, 0.01f, 0, 2.9f, 2.9f);
        f.Disc(Color.Hex(0xCFE6F0), 0, 0.02f, 0, 1.2f, 12);
        f.Disc(Color.Hex(0xE6F3F8), 0.3f, 0.025f, 0.2f, 0.6f, 10);
        foreach (var (x, z, coat) in (ReadOnlySpan<(float, float, Color)>)[(-0.4f, 0.1f, Red), (0.35f, -0.35f, Blue), (0.1f, 0.5f, Green)])
        {
            f.Cylinder(coat, x, 0.03f, z, 0.06f, 0.2f, sides: 5);
            f.Ball(Plaster, x, 0.28f, z, 0.05f, 4);
            f.Cone(coat.Darker(0.2f), x, 0.31f, z, 0.05f, 0.07f, sides: 4);
        }

        f.Box(Timber, -1.2f, 0.12f, -1.1f, 0.5f, 0.04f, 0.14f);
        f.Box(Bark, -1.2f, 0, -1.1f, 0.4f, 0.12f, 0.05f);
        f.Box(Iron, 1.2f, 0, 1.15f, 0.04f, 0.6f, 0.04f);
        f.Box(Lamp, 1.2f, 0.6f, 1.15f, 0.1f, 0.1f, 0.1f);
        Fir(f, 1.2f, -1.1f, 1.6f, snowy: true);
        Fir(f, -1.15f, 1.1f, 1.9f, snowy: true);
    }

    /// <summary>A pumpkin lying on the ground, ribbed by its squashed shape, with its stalk.</summary>
    static void Pumpkin(MeshBuilder f, float x, float y, float z, float radius, Color? skin = null)
    {
        using (f.Stretched(1, 0.72f, 1))
        {
            using var _ = f.At(x, y / 0.72f + radius, z);
            f.Ball(skin ?? PumpkinSkin, 0, 0, 0, radius, 7);
        }

        f.Cylinder(Stalk, x, y + radius * 1.35f, z, radius * 0.14f, radius * 0.35f, sides: 5);
    }

    /// <summary>A fir as a stack of cones, snow on its tiers where given.</summary>
    static void Fir(MeshBuilder f, float x, float z, float size, bool snowy = false)
    {
        f.Cylinder(Bark, x, 0, z, 0.03f * size, 0.1f * size, sides: 5);
        for (var tier = 0; tier < 3; tier++)
        {
            var (y, radius) = ((0.08f + tier * 0.13f) * size, (0.2f - tier * 0.05f) * size);
            f.Cone(Needle.Lighter(tier * 0.05f), x, y, z, radius, 0.2f * size, sides: 6);
            if (snowy)
                f.Cone(Snow, x, y + 0.07f * size, z, radius * 0.72f, 0.13f * size, sides: 6);
        }
    }

    /// <summary>A barn over the track under an orange roof with a giant pumpkin on its ridge, and rows of pumpkins in the field.</summary>
    static void PumpkinField(Site s)
    {
        var f = Begin(s, Color.Hex(0x7A5A3A));
        s.Hall(Timber.Darker(0.1f), -0.7f, 0.7f, 0.8f);
        f.GableRoof(Orange.Darker(0.2f), Timber, 0, 0.8f, -0.5f, 1.5f, 0.45f, 2.1f);
        Pumpkin(f, 0, 1.1f, -0.6f, 0.42f);
        f.Pane(Ember, -0.35f, 1.3f, -1.13f, 0.08f, 0.08f);
        for (var i = 0; i < 8; i++)
        {
            var x = i % 2 == 0 ? -1.1f : 1.1f;
            var z = -1.2f + i / 2 * 0.75f;
            f.Box(Stalk.Darker(0.2f), x, 0.01f, z, 0.7f, 0.02f, 0.12f);
            Pumpkin(f, x - 0.18f, 0, z, 0.11f + i % 3 * 0.02f);
            Pumpkin(f, x + 0.18f, 0, z, 0.13f);
        }

        f.Part("Scarecrow", 1.1f, 0, 1.3f, crow =>
        {
            crow.Box(Timber, 0, 0, 0, 0.04f, 0.45f, 0.04f);
            crow.Box(Red.Darker(0.2f), 0, 0.28f, 0, 0.34f, 0.05f, 0.04f);
            Pumpkin(crow, 0, 0.42f, 0, 0.07f);
        });
        f.Loop(4, Motion.Swing("Scarecrow", new(0, -12, 0), new(0, 12, 0), 4));
        f.Vent(0.45f, 1.1f, 0.2f);
    }

    /// <summary>A craggy hill with the line running into its cave, a lantern at the mouth and bats wheeling over the top.</summary>
    static void BatCave(Site s)
    {
        var f = Begin(s, Color.Hex(0x77706A));
        s.Turned(Rock.Darker(0.15f), -0.5f, 9, (1.0f, 0), (0.95f, 0.45f), (0.8f, 0.9f), (0.5f, 1.25f), (0.15f, 1.42f), (0, 1.45f));
        f.Lump(Rock.Darker(0.25f), -0.55f, 1.0f, -0.7f, 0.3f);
        f.Lump(Rock, 0.6f, 0.85f, -0.2f, 0.25f);
        f.Rod(Iron, new(0.42f, 0, 0.56f), new(0.42f, 0.75f, 0.56f), 0.025f, sides: 4);
        f.Box(Lamp, 0.42f, 0.75f, 0.56f, 0.1f, 0.12f, 0.1f);
        foreach (var (x, z, r) in (ReadOnlySpan<(float, float, float)>)[(-1.15f, -1.1f, 0.3f), (1.2f, -0.8f, 0.25f), (-1.2f, 0.9f, 0.22f), (1.15f, 1.15f, 0.2f)])
            f.Lump(Rock.Darker(0.1f), x, 0, z, r);
        f.Part("Bats", 0, 1.75f, -0.5f, bats =>
        {
            for (var i = 0; i < 3; i++)
            {
                var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 3);
                using var _ = bats.At(sine * 0.6f, i * 0.15f, cosine * 0.6f, yaw: i * 120, scale: 1.8f);
                bats.Ball(Coal, 0, 0, 0, 0.06f, 5);
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    bats.Sheet(Coal.Lighter(0.1f), new(side * 0.04f, 0, -0.04f), new(side * 0.24f, 0.08f, 0), new(side * 0.2f, -0.02f, 0.05f), new(side * 0.04f, 0, 0.04f));
                    bats.Sheet(Coal.Lighter(0.1f), new(side * 0.2f, -0.02f, 0.05f), new(side * 0.24f, 0.08f, 0), new(side * 0.32f, 0.02f, 0.04f));
                }
            }
        });
        f.Loop(4, Motion.Spin("Bats", Vector3.Up, 90));
    }

    /// <summary>A dead-wood hut over the track under a great web on its roof, with a spider letting itself down, and bare trees round.</summary>
    static void SpiderWood(Site s)
    {
        var f = Begin(s, Color.Hex(0x5E5648));
        s.Hall(Bark, -0.7f, 0.7f, 0.8f);
        f.GableRoof(Witch, Bark.Darker(0.2f), 0, 0.8f, -0.5f, 1.5f, 0.3f, 2.1f);
        using (f.At(0, 1.1f, -0.5f))
        {
            foreach (var radius in (ReadOnlySpan<float>)[0.25f, 0.5f, 0.72f])
                f.Hoop(Cobweb, 0, 0.75f, 0, radius, 8, 0.02f);
            for (var i = 0; i < 8; i++)
            {
                var (sine, cosine) = MathF.SinCos(i * MathF.Tau / 8);
                f.Beam(Cobweb, new(0, 0.75f, 0), new(sine * 0.76f, 0.75f + cosine * 0.76f, 0), 0.02f);
            }

            f.Rod(Bark, new(-0.78f, -0.1f, 0), new(-0.78f, 1.5f, 0), 0.04f, sides: 5);
            f.Rod(Bark, new(0.78f, -0.1f, 0), new(0.78f, 1.5f, 0), 0.04f, sides: 5);
        }

        f.Part("Spider", 0.3f, 1.6f, -0.62f, spider =>
        {
            spider.Ball(Coal, 0, 0, 0, 0.13f, 6);
            spider.Ball(Red.Darker(0.2f), 0, 0.1f, 0.02f, 0.08f, 5);
            for (var i = 0; i < 8; i++)
            {
                var side = i < 4 ? -1 : 1;
                var along = (i % 4 - 1.5f) * 0.07f;
                spider.Beam(Coal, new(0, 0, along), new(side * 0.2f, 0.08f, along * 1.8f), 0.025f);
                spider.Beam(Coal, new(side * 0.2f, 0.08f, along * 1.8f), new(side * 0.28f, -0.1f, along * 2.2f), 0.02f);
            }

            spider.Beam(Cobweb, new(0, 0.1f, 0), new(0, 0.5f, 0), 0.01f);
        });
        f.Loop(4, Motion.Shuttle("Spider", new(0.3f, 1.6f, -0.62f), new(0.3f, 1.25f, -0.62f), 4));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.1f, -1.0f), (1.1f, -0.9f), (-1.15f, 0.7f), (1.1f, 0.9f)])
        {
            f.Cylinder(Bark.Darker(0.15f), x, 0, z, 0.06f, 0.7f, sides: 5);
            f.Beam(Bark.Darker(0.15f), new(x, 0.45f, z), new(x + 0.25f, 0.75f, z + 0.1f), 0.035f);
            f.Beam(Bark.Darker(0.15f), new(x, 0.55f, z), new(x - 0.22f, 0.8f, z - 0.05f), 0.03f);
            f.Sheet(Cobweb, new(x, 0.68f, z), new(x + 0.22f, 0.72f, z + 0.09f), new(x - 0.2f, 0.77f, z - 0.04f));
        }
    }

    /// <summary>A forester's lodge over the track with a fir standing on its roof, rows of young firs and a bundle of cut ones.</summary>
    static void FirPlantation(Site s)
    {
        var f = Begin(s, Color.Hex(0x6F8F5A));
        s.Hall(Timber, -0.7f, 0.7f, 0.75f);
        f.GableRoof(Needle.Darker(0.15f), Timber.Darker(0.1f), 0, 0.75f, -0.5f, 1.5f, 0.4f, 2.1f);
        using (f.At(0, 1.1f, -0.6f))
            Fir(f, 0, 0, 3.2f);
        f.Box(Red, 0, 1.1f, -0.6f, 0.22f, 0.2f, 0.22f);
        for (var i = 0; i < 12; i++)
        {
            var x = (i % 4 < 2 ? -1 : 1) * (0.75f + i % 2 * 0.45f);
            var z = -1.15f + i / 4 * 0.75f;
            Fir(f, x, z, 1.3f + (i * 7 % 3) * 0.3f);
        }

        f.Stack(Needle, Bark, 0.85f, 0, 1.2f, 0.06f, 0.9f, 3);
        f.Chimney(Brick, Stone, -0.45f, 0.95f, 0.1f, 0.05f, 0.35f);
        f.Vent(-0.45f, 1.3f, 0.1f);
    }

    /// <summary>A brick store over the track under a round roof with a great cocoa pod on it, sacks piled in the yard and a hoist.</summary>
    static void CocoaStore(Site s)
    {
        var f = Begin(s, Color.Hex(0xB59A7A));
        s.Hall(Brick, -0.7f, 0.7f, 0.85f);
        s.Windows(Window, -0.7f, 0.7f, 0.85f, spacing: 0.35f);
        f.BarrelRoof(Timber.Darker(0.2f), Brick, 0, 0.85f, -0.5f, 1.5f, 0.3f, 2.1f);
        using (f.At(0, 1.42f, -0.5f, yaw: 30, roll: 75))
        {
            f.Lathe(Cocoa.Lighter(0.2f), 0, -0.5f, 0, 8, (0, 0), (0.18f, 0.14f), (0.27f, 0.45f), (0.2f, 0.78f), (0.05f, 0.95f), (0, 1.0f));
            f.Cylinder(Stalk, 0, 0.95f, 0, 0.04f, 0.15f, sides: 5);
        }

        for (var i = 0; i < 10; i++)
            f.Lump(i % 3 == 0 ? Straw : Cocoa.Lighter(0.35f), (i % 2 == 0 ? -1 : 1) * (0.85f + i % 4 / 2 * 0.3f), 0.09f + i / 8 * 0.14f, -1.1f + i % 5 * 0.3f, 0.12f, 0.08f);
        f.Rod(Iron, new(1.1f, 0, 1.0f), new(1.1f, 1.0f, 1.0f), 0.04f, sides: 5);
        f.Part("Jib", 1.1f, 1.0f, 1.0f, jib =>
        {
            jib.Beam(Iron, default, new(-0.45f, 0, -0.2f), 0.05f);
            jib.Lump(Straw, -0.4f, -0.35f, -0.18f, 0.1f, 0.08f);
        });
        f.Loop(6, Motion.Swing("Jib", new(0, -40, 0), new(0, 25, 0), 6));
    }

    /// <summary>A post office with its clock over the track and a giant sealed letter on the roof, post boxes and mail sacks by.</summary>
    static void PostOffice(Site s)
    {
        var f = Begin(s, Concrete);
        s.Hall(Plaster, -0.7f, 0.7f, 0.9f);
        s.Windows(Window, -0.7f, 0.7f, 0.9f, storeys: 2, spacing: 0.35f);
        f.HipRoof(Slate, 0, 0.9f, -0.5f, 1.5f, 0.25f, 2.1f);
        // The letter leans back on the ridge, so that it shows its face and seal from above.
        using (f.At(0, 1.05f, -0.75f, yaw: 15, pitch: 40))
        {
            f.Box(White, 0, 0, 0, 1.2f, 0.78f, 0.06f);
            f.Box(IndustryKit.PaperEdge, 0, 0, -0.035f, 1.06f, 0.02f, 0.01f);
            f.Sheet(IndustryKit.PaperEdge, new(-0.54f, 0.7f, -0.032f), new(0, 0.28f, -0.032f), new(0.54f, 0.7f, -0.032f));
            f.Cylinder(Red, 0, 0.28f, -0.05f, 0.1f, 0.02f, sides: 8);
        }

        using (f.At(0, 0.78f, -1.51f, pitch: -90))
            f.Cylinder(White, 0, 0, 0, 0.12f, 0.01f, sides: 10, top: Navy);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.0f, -1.1f), (1.0f, 0.9f)])
        {
            f.Cylinder(Red, x, 0, z, 0.1f, 0.35f, sides: 8);
            f.Dome(Red.Darker(0.1f), x, 0.35f, z, 0.1f, 0.06f);
            f.Box(Coal, x, 0.26f, z - 0.1f, 0.1f, 0.02f, 0.01f);
        }

        for (var i = 0; i < 5; i++)
            f.Lump(i % 2 == 0 ? Straw.Darker(0.1f) : White, 1.0f + i % 2 * 0.25f, 0.09f, -1.15f + i * 0.25f, 0.12f, 0.09f);
        f.Rod(White, new(-1.1f, 0, 0.9f), new(-1.1f, 1.2f, 0.9f), 0.02f, sides: 4);
        f.Part("Flag", -1.1f, 1.1f, 0.9f, flag => flag.Box(Red, 0.15f, 0, 0, 0.3f, 0.14f, 0.01f));
        f.Loop(2, Motion.Swing("Flag", new(0, -15, 0), new(0, 15, 0), 2));
        f.Chimney(Brick, Stone, 0.45f, 1.0f, 0.2f, 0.05f, 0.3f);
        f.Vent(0.45f, 1.3f, 0.2f);
    }

    static void Snowman(MeshBuilder f, float x, float y, float z, float size)
    {
        f.Ball(Snow, x, y + 0.14f * size, z, 0.15f * size, 7);
        f.Ball(Snow, x, y + 0.36f * size, z, 0.11f * size, 7);
        f.Ball(Snow, x, y + 0.53f * size, z, 0.075f * size, 6);
        using (f.At(x, y + 0.53f * size, z - 0.07f * size, pitch: -90))
            f.Cone(Orange, 0, 0, 0, 0.02f * size, 0.09f * size, sides: 4);
        f.Cylinder(Coal, x, y + 0.59f * size, z, 0.08f * size, 0.015f * size, sides: 8);
        f.Cylinder(Coal, x, y + 0.6f * size, z, 0.055f * size, 0.09f * size, sides: 8);
        f.Cylinder(Red, x, y + 0.45f * size, z, 0.085f * size, 0.03f * size, sides: 8);
    }

    /// <summary>A snowy shed over the track with a giant snowman on it, a coal heap for the eyes and a row of finished ones.</summary>
    static void SnowmanYard(Site s)
    {
        var f = Begin(s, Snow.Darker(0.06f));
        s.Hall(Timber, -0.7f, 0.7f, 0.78f);
        f.GableRoof(Navy, Timber.Darker(0.1f), 0, 0.78f, -0.5f, 1.5f, 0.25f, 2.1f);
        f.Box(Snow, 0, 1.03f, -0.5f, 0.2f, 0.04f, 2.12f);
        Snowman(f, 0, 0.95f, -0.55f, 2.3f);
        f.Heap(Coal, -1.05f, 0, -0.9f, 0.35f, 0.3f);
        for (var i = 0; i < 4; i++)
            Snowman(f, i % 2 == 0 ? 1.05f : -1.05f, 0, 0.1f + i / 2 * 0.7f - (i % 2) * 0.2f, 0.9f + i % 3 * 0.15f);
        f.Part("Ball", 1.05f, 0, -0.9f, ball => ball.Ball(Snow, 0, 0.14f, 0, 0.14f, 7));
        f.Loop(4, Motion.Shuttle("Ball", new(1.05f, 0, -1.0f), new(1.05f, 0, -0.55f), 4));
        f.Chimney(Brick, Stone, 0.48f, 0.85f, 0.25f, 0.05f, 0.3f);
        f.Vent(0.48f, 1.15f, 0.25f);
    }

    /// <summary>A wax house over the track with three great candles burning on its roof, beeswax in cakes and racks of candles by.</summary>
    static void CandleWorks(Site s)
    {
        var f = Begin(s, Color.Hex(0xC9B58E));
        s.Hall(Plaster, -0.7f, 0.7f, 0.8f);
        s.Windows(Ember, -0.7f, 0.7f, 0.8f, spacing: 0.35f);
        f.FlatRoof(Timber, Wax.Darker(0.1f), 0, 0.8f, -0.5f, 1.5f, 2.1f);
        (float X, float Z, float Height)[] candles = [(-0.35f, -0.9f, 0.7f), (0.3f, -0.7f, 1.0f), (-0.1f, -0.1f, 0.55f)];
        var flicker = new List<Track>();
        for (var i = 0; i < candles.Length; i++)
        {
            var (x, z, height) = candles[i];
            f.Cylinder(Wax, x, 0.84f, z, 0.15f, height, sides: 8, top: Wax.Lighter(0.1f));
            f.Cylinder(Coal, x, 0.84f + height, z, 0.012f, 0.05f, sides: 4);
            f.Part($"Flame{i}", x, 0.88f + height, z, flame => flame.Lathe(Fire, 0, 0, 0, 6, (0, 0), (0.06f, 0.06f), (0.035f, 0.14f), (0, 0.19f)));
            var at = i * 0.3f;
            flicker.Add(Track.Scale($"Flame{i}", Curve.Eased((0, 1f), (0.4f + at, 1.25f), (1.1f + at, 0.85f), (2, 1f))));
        }

        f.Loop(2, [.. flicker]);
        for (var i = 0; i < 3; i++)
        {
            var z = -1.1f + i * 0.9f;
            f.Box(Timber, -1.05f, 0.25f, z, 0.6f, 0.03f, 0.2f);
            for (var c = 0; c < 4; c++)
                f.Cylinder(i == 1 ? Red : Wax, -1.27f + c * 0.15f, 0.28f, z, 0.03f, 0.18f, sides: 5);
            f.Corners(Bark, -1.05f, z, 0.26f, 0.07f, 0.03f, 0.25f, 0.03f);
        }

        foreach (var z in (ReadOnlySpan<float>)[-1.0f, 0.9f])
            f.Lathe(Gold, 1.05f, 0, z, 6, (0.16f, 0), (0.18f, 0.1f), (0.14f, 0.2f), (0.06f, 0.26f));
        f.Box(Yellow, 1.05f, 0, -0.05f, 0.3f, 0.1f, 0.3f);
        f.Box(Yellow.Darker(0.1f), 1.05f, 0.1f, -0.05f, 0.3f, 0.1f, 0.3f);
    }

    /// <summary>
    /// A witch's crooked cottage over the track, a great black cauldron on its roof boiling over in the colour of its potion, and a sign
    /// of what goes into the pot in its yard.
    /// </summary>
    static void Cauldron(Site s, Color potion, Action<Figure> sign)
    {
        var f = Begin(s, Color.Hex(0x6E6458));
        s.Hall(Stone.Darker(0.2f), -0.7f, 0.7f, 0.8f);
        s.Windows(Glowing(potion.Lighter(0.2f)), -0.7f, 0.7f, 0.8f, spacing: 0.45f);
        f.FlatRoof(Witch, Stone.Darker(0.3f), 0, 0.8f, -0.5f, 1.5f, 2.1f);
        using (f.At(0.5f, 0.84f, -1.15f, roll: 8))
            f.Cone(Witch, 0, 0, 0, 0.32f, 0.95f, sides: 7);
        foreach (var (dx, dz) in (ReadOnlySpan<(float, float)>)[(-0.3f, -0.2f), (0.3f, -0.2f), (0, 0.3f)])
            f.Box(Coal, dx, 0.84f, -0.35f + dz, 0.05f, 0.2f, 0.05f);
        f.Lathe(Coal, 0, 1.0f, -0.35f, 10, (0.2f, 0), (0.42f, 0.12f), (0.48f, 0.32f), (0.4f, 0.5f), (0.42f, 0.52f));
        // The brew lies just over the pot's closed top, so that it shows as the pot's contents.
        f.Disc(Glowing(potion), 0, 1.53f, -0.35f, 0.4f, 10);
        f.Part("Brew", 0, 1.53f, -0.35f, brew =>
        {
            brew.Ball(Glowing(potion.Lighter(0.25f)), -0.12f, 0.02f, 0.05f, 0.14f, 5);
            brew.Ball(Glowing(potion.Lighter(0.35f)), 0.14f, 0.04f, -0.1f, 0.11f, 5);
            brew.Ball(Glowing(potion.Lighter(0.15f)), 0.05f, 0.05f, 0.16f, 0.09f, 5);
        });
        f.Loop(2, Track.Scale("Brew", Curve.Eased((0, 0.6f), (1, 1.3f), (2, 0.6f))));
        f.Vent(0, 1.55f, -0.35f);
        f.Fence(Bark, 0.25f, (0.6f, 0.6f), (1.4f, 0.6f), (1.4f, 1.4f), (0.6f, 1.4f));
        f.Barrels(potion.Darker(0.15f), -1.1f, -1.1f, 3);
        sign(f);
    }

    static void YellowSign(Figure f)
    {
        Pumpkin(f, 1.0f, 0, 1.0f, 0.2f);
        Pumpkin(f, -1.05f, 0, 0.8f, 0.15f);
        Pumpkin(f, -1.1f, 0, 0.25f, 0.12f);
    }

    static void GreenSign(Figure f)
    {
        using (f.At(-1.05f, 0.1f, 0.8f))
        {
            foreach (var radius in (ReadOnlySpan<float>)[0.12f, 0.25f])
                f.Hoop(Cobweb, 0, 0.3f, 0, radius, 6, 0.015f);
            f.Ball(Coal, 0, 0.3f, -0.02f, 0.06f, 5);
        }

        f.Rod(Bark, new(-1.35f, 0, 0.8f), new(-1.35f, 0.7f, 0.8f), 0.025f, sides: 4);
        f.Rod(Bark, new(-0.75f, 0, 0.8f), new(-0.75f, 0.7f, 0.8f), 0.025f, sides: 4);
        f.Lump(Green.Darker(0.3f), 1.0f, 0.1f, 1.0f, 0.16f, 0.12f);
    }

    static void RedSign(Figure f)
    {
        f.Rod(Bark, new(-1.05f, 0, 0.8f), new(-1.05f, 0.6f, 0.8f), 0.03f, sides: 4);
        f.Box(Bark, -1.05f, 0.55f, 0.8f, 0.5f, 0.04f, 0.04f);
        foreach (var x in (ReadOnlySpan<float>)[-1.25f, -0.85f])
        {
            f.Ball(Coal, x, 0.45f, 0.8f, 0.05f, 5);
            f.Sheet(Coal.Lighter(0.1f), new(x - 0.03f, 0.48f, 0.8f), new(x - 0.16f, 0.52f, 0.8f), new(x - 0.1f, 0.38f, 0.8f));
            f.Sheet(Coal.Lighter(0.1f), new(x + 0.03f, 0.48f, 0.8f), new(x + 0.1f, 0.38f, 0.8f), new(x + 0.16f, 0.52f, 0.8f));
        }

        f.Lump(Rock.Darker(0.2f), 1.0f, 0, 1.0f, 0.22f);
    }

    static void BlueSign(Figure f)
    {
        foreach (var (x, z, height) in (ReadOnlySpan<(float, float, float)>)[(-1.1f, 0.8f, 0.3f), (-0.9f, 1.05f, 0.2f), (-1.25f, 1.1f, 0.4f), (1.0f, 1.0f, 0.25f)])
        {
            f.Cylinder(Wax, x, 0, z, 0.04f, height, sides: 5);
            f.Lathe(Glowing(Color.Hex(0x8FC8FF)), x, height + 0.02f, z, 5, (0, 0), (0.03f, 0.03f), (0, 0.1f));
        }

        f.Patch(Water.Darker(0.1f), 1.0f, 0.015f, 1.0f, 0.5f, 0.5f);
    }

    /// <summary>A round brewhouse over the track between a red tank and a blue one, their pipes meeting in its glowing violet vat.</summary>
    static void VioletBrewery(Site s)
    {
        var f = Begin(s, Color.Hex(0x6E6458));
        s.Turned(Stone.Darker(0.15f), -0.5f, 10, (0.85f, 0), (0.85f, 0.85f), (0.7f, 0.95f));
        f.Cone(Witch, 0, 0.95f, -0.5f, 0.75f, 0.2f, 0.55f, sides: 10);
        f.Lathe(Copper.Darker(0.2f), 0, 1.15f, -0.5f, 10, (0.3f, 0), (0.5f, 0.15f), (0.5f, 0.45f), (0.44f, 0.5f));
        f.Disc(Glowing(Violet), 0, 1.66f, -0.5f, 0.44f, 10);
        f.Part("Stirrer", 0, 1.66f, -0.5f, stirrer =>
        {
            stirrer.Beam(Timber, new(-0.2f, 0, 0), new(0.1f, 0.6f, 0), 0.05f);
            stirrer.Ball(Glowing(Violet.Lighter(0.3f)), 0.2f, 0.04f, 0.1f, 0.09f, 5);
        });
        f.Loop(3, Motion.Spin("Stirrer", Vector3.Up, 120));
        f.Tank(Red, Red.Darker(0.2f), -1.05f, -0.9f, 0.32f, 0.9f);
        f.Tank(Blue, Blue.Darker(0.2f), 1.05f, -0.9f, 0.32f, 0.9f);
        f.Rod(Copper, new(-1.05f, 1.0f, -0.9f), new(-0.35f, 1.6f, -0.6f), 0.05f, sides: 5);
        f.Rod(Copper, new(1.05f, 1.0f, -0.9f), new(0.35f, 1.6f, -0.6f), 0.05f, sides: 5);
        f.Barrels(Violet.Darker(0.1f), 0.9f, 0.7f, 4);
        f.Barrels(Violet.Darker(0.1f), -1.1f, 0.8f, 3);
        f.Vent(0, 1.7f, -0.5f);
    }

    /// <summary>A crooked black tower over the track with a crescent moon on its spire, a green and a violet vat feeding it and dark smoke.</summary>
    static void BlackBrewery(Site s)
    {
        var f = Begin(s, Color.Hex(0x4E4A50));
        s.Hall(Witch.Darker(0.2f), -1.15f, 0.15f, 1.2f);
        s.Windows(Glowing(Color.Hex(0xB48CFF)), -1.15f, 0.15f, 1.2f, storeys: 2, spacing: 0.4f);
        using (f.At(-0.5f, 1.2f, -0.5f, roll: -6))
        {
            f.Box(Witch, 0, 0, 0, 0.9f, 0.55f, 0.9f);
            f.Cone(Coal, 0, 0.55f, 0, 0.62f, 0.95f, sides: 6);
            using (f.At(0, 1.65f, 0))
            {
                f.Hoop(Gold, 0, 0, 0, 0.18f, 8, 0.05f);
                f.Ball(Gold, 0.12f, 0.1f, 0, 0.05f, 4);
            }
        }

        f.Lathe(Coal, 1.25f, 0, -0.8f, 10, (0.25f, 0), (0.45f, 0.2f), (0.5f, 0.45f), (0.42f, 0.65f));
        f.Disc(Glowing(Color.Hex(0x3A2A52)), 1.25f, 0.66f, -0.8f, 0.42f, 10);
        f.Tank(Green, Green.Darker(0.2f), 1.35f, 0.6f, 0.28f, 0.8f);
        f.Tank(Violet, Violet.Darker(0.2f), -1.7f, 0.7f, 0.22f, 0.7f);
        f.Rod(Copper, new(1.35f, 0.85f, 0.6f), new(0.15f, 1.1f, 0.1f), 0.045f, sides: 5);
        f.Rod(Copper, new(-1.7f, 0.75f, 0.7f), new(-1.15f, 1.0f, 0.2f), 0.045f, sides: 5);
        f.Part("Bubble", 1.25f, 0.66f, -0.8f, bubble => bubble.Ball(Glowing(Violet), 0, 0, 0, 0.1f, 5));
        f.Loop(2, Motion.Shuttle("Bubble", new(1.25f, 0.62f, -0.8f), new(1.25f, 0.85f, -0.8f), 2));
        Smoking(f, Coal, -1.0f, 1.2f, -1.1f, 0.06f, 0.6f);
        f.Vent(1.25f, 0.7f, -0.8f);
    }

    /// <summary>A brown works over the track whose roof is a bar of chocolate half out of its gold foil, pipes and crates of bars by.</summary>
    static void ChocolateWorks(Site s)
    {
        var f = Begin(s, Color.Hex(0xC2A98E));
        s.Hall(Cocoa.Lighter(0.15f), -0.7f, 0.7f, 0.8f);
        s.Windows(Window, -0.7f, 0.7f, 0.8f, spacing: 0.35f);
        f.Box(Cocoa, 0, 0.8f, -0.5f, 1.5f, 0.1f, 2.1f);
        for (var i = 0; i < 6; i++)
            f.Box(Cocoa.Lighter(0.08f), -0.36f + i % 2 * 0.72f, 0.9f, -1.15f + i / 2 * 0.5f, 0.62f, 0.07f, 0.42f);
        f.Box(Gold, 0, 0.8f, 0.22f, 1.56f, 0.2f, 0.66f);
        f.Box(Red, 0, 0.84f, 0.22f, 1.58f, 0.1f, 0.4f);
        f.Tank(Cocoa.Darker(0.1f), Steel, 1.05f, -1.0f, 0.28f, 0.8f);
        f.Rod(Steel, new(1.05f, 0.6f, -1.0f), new(0.7f, 0.6f, -1.0f), 0.04f, sides: 5);
        f.Crates(Gold, -1.05f, -1.0f, 2, 0.2f);
        f.Crates(Cocoa, -1.05f, -0.6f, 3, 0.2f);
        f.Crates(Red, 1.05f, 0.9f, 2, 0.2f);
        Smoking(f, Brick, -0.5f, 0.8f, 0.25f, 0.05f, 0.5f);
    }

    /// <summary>A market booth over the track under a striped awning with a giant steaming mug on top, benches and a log pile by.</summary>
    static void HotDrinkStall(Site s)
    {
        var f = Begin(s, Stone.Darker(0.1f));
        s.Hall(Timber, -0.7f, 0.7f, 0.8f);
        f.Awning(Red, White, 0, -0.5f, 1.6f, 2.1f, 0.82f, 6);
        f.Box(Timber.Darker(0.15f), 0, 0.86f, -0.5f, 1.5f, 0.05f, 2.1f);
        f.Cylinder(White, 0, 0.9f, -0.6f, 0.4f, 0.65f, sides: 12, top: Cocoa);
        f.Cylinder(Red, 0, 1.2f, -0.6f, 0.405f, 0.12f, sides: 12);
        f.Hoop(White, 0.5f, 1.22f, -0.6f, 0.16f, 8, 0.06f);
        f.Vent(0, 1.58f, -0.6f);
        f.Vent(0.15f, 1.58f, -0.45f);
        foreach (var z in (ReadOnlySpan<float>)[-1.0f, 0.0f])
        {
            f.Box(Timber, -1.05f, 0.22f, z, 0.5f, 0.04f, 0.3f);
            f.Box(Bark, -1.05f, 0, z, 0.06f, 0.22f, 0.06f);
            f.Box(Timber.Darker(0.1f), -1.05f, 0.12f, z - 0.28f, 0.5f, 0.03f, 0.1f);
            f.Box(Timber.Darker(0.1f), -1.05f, 0.12f, z + 0.28f, 0.5f, 0.03f, 0.1f);
        }

        f.Stack(Bark, Pine, 1.05f, 0, -0.8f, 0.06f, 0.9f, 4);
        f.Part("Steam", 0, 1.6f, -0.6f, steam => steam.Lump(White, 0, 0.1f, 0, 0.15f, 0.08f));
        f.Loop(2, Motion.Shuttle("Steam", new(0, 1.55f, -0.6f), new(0, 1.8f, -0.6f), 2));
        f.Box(Lamp, 1.0f, 0, 1.0f, 0.08f, 0.5f, 0.08f);
    }

    /// <summary>An elves' cottage over the track under a very steep red and green roof, a striped pole with a turning star and parcels.</summary>
    static void ElfLodge(Site s)
    {
        var f = Begin(s, Snow.Darker(0.05f));
        s.Hall(Green.Darker(0.25f), -0.7f, 0.7f, 0.75f);
        s.Windows(Lamp, -0.7f, 0.7f, 0.75f, spacing: 0.4f);
        f.GableRoof(Red, Green.Darker(0.3f), 0, 0.75f, -0.5f, 1.5f, 0.9f, 2.1f);
        f.Box(Snow, 0, 1.63f, -0.5f, 0.12f, 0.05f, 2.15f);
        // An elf's hat, bell and all, sits on the ridge as the lodge's sign.
        f.Cylinder(Red, 0, 1.6f, -0.9f, 0.3f, 0.1f, sides: 8);
        using (f.At(0, 1.7f, -0.9f, roll: -18))
        {
            f.Cone(Green, 0, 0, 0, 0.26f, 0.7f, sides: 8);
            f.Ball(Gold, 0, 0.72f, 0, 0.07f, 5);
        }
        f.Chimney(Brick, Snow, 0.4f, 1.05f, -1.0f, 0.06f, 0.45f);
        f.Vent(0.4f, 1.5f, -1.0f);
        for (var i = 0; i < 6; i++)
            f.Cylinder(i % 2 == 0 ? Red : White, -1.05f, i * 0.2f, 0.9f, 0.05f, 0.2f, sides: 6);
        f.Part("Star", -1.05f, 1.3f, 0.9f, star =>
        {
            for (var i = 0; i < 5; i++)
            {
                using var _ = star.At(0, 0, 0, roll: i * 72);
                star.Prism(Glowing(Gold), -0.02f, 0.02f, [(-0.05f, 0), (0, 0.16f), (0.05f, 0)]);
            }
        });
        f.Loop(4, Motion.Spin("Star", Vector3.Up, 90));
        f.Crates(Red, 1.05f, -1.0f, 1, 0.2f);
        f.Crates(Gold, 1.1f, -0.7f, 1, 0.16f);
        f.Crates(Blue, 0.95f, 0.9f, 2, 0.18f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.1f, -1.0f), (1.15f, 0.3f)])
        {
            f.Cone(Green, x, 0, z, 0.06f, 0.18f, sides: 5);
            f.Ball(Plaster, x, 0.2f, z, 0.05f, 5);
            f.Cone(Red, x, 0.24f, z, 0.05f, 0.12f, sides: 5);
        }
    }

    /// <summary>A sewing workshop over the track with a teddy's great head looking over the roof, bolts of cloth and sacks of stuffing.</summary>
    static void TeddyWorkshop(Site s)
    {
        var f = Begin(s, Color.Hex(0xD2C0A4));
        s.Hall(Pink.Lighter(0.2f), -0.7f, 0.7f, 0.8f);
        s.Windows(Window, -0.7f, 0.7f, 0.8f, spacing: 0.35f);
        f.HipRoof(Timber.Darker(0.1f), 0, 0.8f, -0.5f, 1.5f, 0.25f, 2.1f);
        f.Part("Teddy", 0, 1.05f, -0.55f, teddy =>
        {
            teddy.Ball(Fur, 0, 0.35f, 0, 0.38f, 8);
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                teddy.Ball(Fur, side * 0.3f, 0.65f, 0, 0.13f, 6);
                teddy.Ball(Fur.Lighter(0.25f), side * 0.3f, 0.65f, -0.04f, 0.07f, 5);
                teddy.Ball(Coal, side * 0.13f, 0.45f, -0.33f, 0.04f, 4);
            }

            teddy.Ball(Fur.Lighter(0.3f), 0, 0.3f, -0.33f, 0.13f, 6);
            teddy.Ball(Coal, 0, 0.34f, -0.45f, 0.04f, 4);
            teddy.Prism(Red, -0.05f, 0.05f, [(-0.18f, 0.02f), (0, 0.06f), (-0.18f, 0.12f)]);
            teddy.Prism(Red, -0.05f, 0.05f, [(0.18f, 0.02f), (0, 0.06f), (0.18f, 0.12f)]);
        });
        f.Loop(4, Motion.Swing("Teddy", new(0, 0, -8), new(0, 0, 8), 4));
        foreach (var (z, cloth) in (ReadOnlySpan<(float, Color)>)[(-1.1f, Pink), (-0.8f, Fur), (-0.5f, Blue)])
        {
            using var _ = f.At(-1.05f, 0.09f, z, roll: 90);
            f.Cylinder(cloth, 0, -0.3f, 0, 0.09f, 0.6f, sides: 8, top: White);
        }

        for (var i = 0; i < 4; i++)
            f.Lump(White, 1.0f + i % 2 * 0.25f, 0.1f, -1.0f + i / 2 * 0.3f, 0.13f, 0.1f);
        f.Crates(Timber, 1.05f, 0.95f, 2, 0.2f);
        f.Chimney(Brick, Stone, -0.5f, 0.9f, 0.25f, 0.05f, 0.3f);
        f.Vent(-0.5f, 1.2f, 0.25f);
    }

    /// <summary>A glass dome on a plinth over the track with a little snowy house and fir inside and snow whirling, glass crates by.</summary>
    static void SnowglobeWorks(Site s)
    {
        var f = Begin(s, Color.Hex(0xC9D2DA));
        s.Hall(Navy, -0.75f, 0.75f, 0.8f);
        f.Cylinder(Gold, 0, 0.8f, -0.5f, 0.78f, 0.1f, sides: 12);
        f.Disc(Snow, 0, 0.905f, -0.5f, 0.72f, 12);
        f.House(Red, Snow, -0.15f, 0.9f, -0.55f, 0.35f, 0.22f, 0.3f);
        using (f.At(0.3f, 0.9f, -0.3f))
            Fir(f, 0, 0, 1.5f, snowy: true);
        Snowman(f, 0.25f, 0.9f, -0.85f, 0.8f);
        f.Dome(Glass.WithAlpha(0.45f), 0, 0.9f, -0.5f, 0.72f, 0.72f, sides: 12);
        f.Part("Snow", 0, 1.2f, -0.5f, snow =>
        {
            for (var i = 0; i < 7; i++)
            {
                var (sine, cosine) = MathF.SinCos(i * 2.4f);
                snow.Ball(White, sine * 0.45f, i % 3 * 0.12f, cosine * 0.45f, 0.03f, 4);
            }
        });
        f.Loop(4, Motion.Spin("Snow", Vector3.Up, 90));
        f.Crates(Glass, -1.05f, -1.0f, 2, 0.2f);
        f.Crates(Plaster, -1.05f, 0.9f, 1, 0.2f);
        f.Heap(Snow, 1.05f, 0, -0.9f, 0.35f, 0.25f);
        f.Heap(Snow.Darker(0.05f), 1.1f, 0, 0.9f, 0.3f, 0.2f);
    }

    /// <summary>A works over the track hung with strings of coloured bulbs from poles, which light in turn, and crates of bulbs by.</summary>
    static void GarlandWorks(Site s)
    {
        var f = Begin(s, Concrete);
        s.Hall(Slate.Lighter(0.2f), -0.7f, 0.7f, 0.8f);
        s.Windows(Lamp, -0.7f, 0.7f, 0.8f, spacing: 0.35f);
        f.SawtoothRoof(Slate, Plaster, 0, 0.8f, -0.5f, 1.5f, 0.25f, 2.1f, 3);
        Color[] bulbs = [Red, Yellow, Green, Blue, Violet, Orange];
        (float X, float Z)[] poles = [(-1.2f, -1.3f), (-1.2f, 1.3f), (1.2f, 1.3f), (1.2f, -1.3f)];
        foreach (var (x, z) in poles)
            f.Rod(Timber, new(x, 0, z), new(x, 1.5f, z), 0.03f, sides: 4);
        // Every other bulb lights while its neighbours dim, and then the other way.
        foreach (var (part, first) in (ReadOnlySpan<(string, int)>)[("LightsA", 0), ("LightsB", 1)])
        {
            f.Part(part, 0, 0, 0, lights =>
            {
                for (var side = 0; side < 3; side++)
                {
                    var (from, to) = (poles[side], poles[side + 1]);
                    for (var i = first; i <= 8; i += 2)
                    {
                        var t = i / 8f;
                        var sag = 0.3f * 4 * t * (1 - t);
                        lights.Ball(Glowing(bulbs[(i + side) % bulbs.Length]), Maths.Lerp(from.X, to.X, t), 1.45f - sag, Maths.Lerp(from.Z, to.Z, t), 0.055f, 4);
                    }
                }
            });
        }

        var (bright, dim) = (Color.Hex(0xFFFFFF), Color.Hex(0x808080));
        f.Loop(2,
            Track.Tint("LightsA", Curve.Linear((0, bright), (0.9f, bright), (1, dim), (1.9f, dim), (2, bright))),
            Track.Tint("LightsB", Curve.Linear((0, dim), (0.9f, dim), (1, bright), (1.9f, bright), (2, dim))));
        f.Crates(Glass, -1.0f, -0.6f, 2, 0.2f);
        f.Crates(Yellow, 1.0f, -0.6f, 1, 0.2f);
        foreach (var z in (ReadOnlySpan<float>)[0.3f, 0.7f])
        {
            f.Cylinder(Steel, 1.0f, 0, z, 0.05f, 0.35f, sides: 6);
            f.Cylinder(Red, 1.0f, 0.35f, z, 0.07f, 0.05f, sides: 6);
        }

        f.Vent(0.4f, 1.05f, 0.2f);
    }

    /// <summary>A powder house over the track with a rack of rockets on its roof that fires one skyward again and again, stars and all.</summary>
    static void FireworksWorks(Site s)
    {
        var f = Begin(s, Color.Hex(0xB8ADA0));
        s.Hall(Red.Darker(0.1f), -1.15f, 0.2f, 0.85f);
        s.Windows(Window, -1.15f, 0.2f, 0.85f, spacing: 0.4f);
        f.FlatRoof(Gold.Darker(0.2f), Red.Darker(0.25f), -0.47f, 0.85f, -0.5f, 1.45f, 2.1f);
        Color[] tubes = [Gold, Blue, Green, Violet, White];
        for (var i = 0; i < 5; i++)
        {
            var (x, z) = (-0.95f + i * 0.22f, -0.9f + i % 2 * 0.2f);
            using var _ = f.At(x, 0.89f, z, roll: (i - 2) * 6);
            f.Cylinder(tubes[i], 0, 0, 0, 0.085f, 0.75f, sides: 6);
            f.Cone(Red, 0, 0.75f, 0, 0.1f, 0.2f, sides: 6);
        }

        f.Part("Rocket", -0.45f, 0.89f, -0.1f, rocket =>
        {
            rocket.Cylinder(Gold, 0, 0, 0, 0.07f, 0.45f, sides: 6);
            rocket.Cone(Red, 0, 0.45f, 0, 0.08f, 0.16f, sides: 6);
            rocket.Lathe(Fire, 0, -0.02f, 0, 5, (0, 0), (0.06f, -0.04f), (0, -0.08f));
        });
        f.Loop(4, Track.Move("Rocket", Curve.Linear((0, new Vector3(-0.45f, 0.89f, -0.1f)), (1.5f, new Vector3(-0.45f, 0.89f, -0.1f)),
            (3, new Vector3(-0.45f, 2.6f, -0.1f)), (3.01f, new Vector3(-0.45f, 0.89f, -0.1f)), (4, new Vector3(-0.45f, 0.89f, -0.1f)))));
        f.Box(Gold, 1.3f, 0, -1.0f, 0.5f, 0.35f, 0.5f, Red);
        f.Crates(Red, 1.3f, -0.3f, 2, 0.22f);
        f.Crates(Blue, 1.65f, -0.3f, 1, 0.22f);
        f.Barrels(Coal, 1.4f, 0.8f, 3);
        f.Fence(Iron, 0.3f, (0.8f, -1.4f), (1.9f, -1.4f), (1.9f, 1.4f), (0.8f, 1.4f));
        f.Vent(0.0f, 0.9f, 0.25f);
    }
}
