/*
 * Draws goods wagons and passenger coaches as recipes keyed by id, each of which fills a Figure
 * when it is invoked. A cargo goes through a look-up that yields a load shape and two paints, and
 * the shape then picks a branch of one large switch; colour cargoes turn off earlier into a wagon
 * of their own. Each drawing method first enters the upright placement, then adds the shared
 * running gear, then the body or load measured upwards from the deck. Apart from a constant table
 * of fallback paints, the working state lives in the Figure that is handed along.
 */
using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;
using static Shared.Model.ResourceType;

namespace Ombrix.Content.Models;

/// <summary>What a wagon carries shows on it: the shape of the load says what kind of thing it is, and its paint which one.</summary>
enum Load
{
    /// <summary>Loose stuff heaped in an open wagon: coal, ore, sand.</summary>
    Heap,
    Logs,
    /// <summary>
    /// Both paints show because the layers alternate between them.
    /// </summary>
    Planks,
    Plates,
    Rolls,
    /// <summary>
    /// The main paint covers the tank, the other its ends, the cap on top and the band around it.
    /// </summary>
    Liquid,
    Livestock,
    Containers,
    Crates,
    Barrels,
    Sacks,
    Balls,
    Gems,
    Trees,
    /// <summary>
    /// Two cars, one in each paint, so a cargo whose cars should match repeats its colour, as Tank
    /// does.
    /// </summary>
    Vehicles,
    Plane,
    /// <summary>
    /// The main paint is for the body and the other for the pointed nose.
    /// </summary>
    Rocket,
    Grain,

    /// <summary>Candles standing in a low tray, each with its flame.</summary>
    Candles,

    /// <summary>Snowmen riding upright on a flat wagon.</summary>
    Snowmen,

    /// <summary>Bundles of rockets leaning in a crate.</summary>
    Fireworks,

    /// <summary>Reels of green garland dotted with lit bulbs.</summary>
    Garlands,

    /// <summary>Little folk riding in an open car, their pointed hats showing over its sides.</summary>
    Riders,
}

/// <summary>The wagons, built from the cargo that each carries, and the coaches that carry workers.</summary>
static class WagonModels
{
    /// <summary>For the crates of cargoes that have no look of their own.</summary>
    static readonly Color[] Paints = [Red, Orange, Yellow, Green, Teal, Blue, Navy, Violet, Pink, White, Timber, Steel];

    /// <summary>
    /// The list is built anew on each access, but nothing is drawn until a recipe is invoked. The
    /// first cargo wagon is given timber crates directly, without a look-up by resource, so its
    /// place at index 0 matters. A coach's index among the workers' coaches serves as its age and
    /// so selects its paint and roof; the academy car passes 3 to reach the fallback livery.
    /// </summary>
    public static IEnumerable<(string Id, Action<Figure> Recipe)> Recipes =>
    [
        (Wagons.Cargo[0].Id, f => Build(f, Load.Crates, Timber, Timber.Darker(0.2f), Wagons.Cargo[0].Length)),
        .. Wagons.Cargo.Skip(1).Select(wagon => (wagon.Id, (Action<Figure>)(f => Build(f, wagon.CarriedResource, wagon.Length)))),
        .. Wagons.WorkersCoaches.Select((coach, age) => (coach.Id, (Action<Figure>)(f => Coach(f, coach.Length, age)))),
        (Wagons.AcademyCar.Id, f => Coach(f, Wagons.AcademyCar.Length, age: 3)),
    ];

    /// <summary>The shape and paints of each cargo's load.</summary>
    public static (Load Load, Color Main, Color Other) LookOf(ResourceType cargo) =>
        OwnLookOf(cargo) ?? (Load.Crates, Paints[(int)cargo % Paints.Length], Paints[(int)cargo * 5 % Paints.Length]);

    /// <summary>The load of a cargo that has a look of its own, or null for one that travels in plain painted crates.</summary>
    public static (Load Load, Color Main, Color Other)? OwnLookOf(ResourceType cargo) => cargo switch
    {
        ResourceType.Coal => (Load.Heap, Palette.Coal, Palette.Coal),
        IronOre => (Load.Heap, Color.Hex(0x9A4B33), Rust),
        CopperOre => (Load.Heap, Color.Hex(0x4F9C7E), Copper),
        GoldOre => (Load.Heap, Color.Hex(0xB8A06A), Gold),
        ResourceType.Sand => (Load.Heap, Palette.Sand, Straw),
        Uranium => (Load.Barrels, Color.Hex(0xB8D23C), Palette.Coal),
        Kimberlit => (Load.Heap, Color.Hex(0x5C6F86), Slate),
        ResourceType.Grain => (Load.Grain, Straw, Yellow),
        Logs => (Load.Logs, Bark, Pine),
        Boards => (Load.Planks, Pine, Timber),
        Bricks => (Load.Planks, Brick, Tile),
        SteelSlabs => (Load.Plates, Iron, Rust),
        SteelPlates => (Load.Plates, Steel, Iron),
        CopperIngots => (Load.Plates, Copper, Copper.Darker(0.2f)),
        GoldIngots => (Load.Plates, Gold, Gold.Darker(0.2f)),
        ResourceType.Glass => (Load.Plates, Palette.Glass, White),
        Wire => (Load.Rolls, Copper, Timber),
        Paper => (Load.Rolls, White, Color.Hex(0xD8D2C2)),
        ProcessedRubber => (Load.Rolls, Palette.Coal, Iron),
        Textile => (Load.Rolls, Pink, Violet),
        DuctTape => (Load.Rolls, Steel, Slate),
        Oil => (Load.Liquid, Palette.Coal, Iron),
        Fuel => (Load.Liquid, Yellow, Red),
        Polymers => (Load.Liquid, Teal, White),
        Glue => (Load.Liquid, Color.Hex(0xE8C34A), White),
        Milk => (Load.Liquid, White, Blue),
        LightningJuice => (Load.Liquid, Glowing(Color.Hex(0xF4E23C)), Steel),
        HotDrink => (Load.Liquid, Timber, Red),
        Soup => (Load.Liquid, Orange, White),
        BlackPotion => (Load.Barrels, Palette.Coal, Violet),
        BluePotion => (Load.Barrels, Blue, White),
        GreenPotion => (Load.Barrels, Green, White),
        RedPotion => (Load.Barrels, Red, White),
        VioletPotion => (Load.Barrels, Violet, White),
        YellowPotion => (Load.Barrels, Yellow, White),
        Cattle => (Load.Livestock, White, Palette.Coal),
        RoboCow => (Load.Livestock, Steel, Spark),
        elf => (Load.Riders, Green, Red),
        Engineers => (Load.Livestock, Orange, Navy),
        Cars => (Load.Vehicles, Red, Blue),
        BusRes => (Load.Vehicles, Yellow, Yellow),
        VanRes => (Load.Vehicles, White, Teal),
        TruckRes => (Load.Vehicles, Blue, Orange),
        BuggyRes => (Load.Vehicles, Orange, Green),
        Tank => (Load.Vehicles, Color.Hex(0x556B4A), Color.Hex(0x556B4A)),
        Airplanes => (Load.Plane, White, Red),
        Rockets => (Load.Rocket, White, Red),
        Diamonds => (Load.Gems, Glowing(Color.Hex(0x9FF3FF)), Steel),
        CyberCrystal => (Load.Gems, Glowing(Color.Hex(0xB48CFF)), Slate),
        Artifact => (Load.Gems, Gold, Verdigris),
        Jewelry => (Load.Gems, Gold, Violet),
        ChristmasTree => (Load.Trees, Needle, Red),
        Pumpkin => (Load.Balls, Orange, Green),
        SnowBall => (Load.Balls, Snow, Blue),
        PotatoRes => (Load.Sacks, Color.Hex(0xC9A46A), Earth),
        Cacao => (Load.Sacks, Timber, Earth),
        Candy => (Load.Balls, Pink, Red),
        FishRes => (Load.Crates, Blue, Snow),
        Cheese => (Load.Crates, Yellow, Orange),
        Honey => (Load.Barrels, Gold, Timber),
        Dynamite => (Load.Crates, Red, Palette.Coal),
        Goods => (Load.Containers, Green, Orange),
        Appliances => (Load.Containers, White, Blue),
        Computers => (Load.Containers, Navy, Steel),
        Microchips => (Load.Containers, Palette.Coal, Gold),
        MachineTools => (Load.Containers, Orange, Iron),
        BuildingMaterials => (Load.Containers, Concrete, Tile),
        Furniture => (Load.Crates, Timber, Red),
        Tools => (Load.Crates, Steel, Red),
        CannedGoods => (Load.Crates, Red, Steel),
        Book => (Load.Crates, Navy, White),
        Bonds => (Load.Crates, Green, Gold),
        Toy => (Load.Crates, Yellow, Blue),
        Present => (Load.Crates, Red, Gold),
        Teddy => (Load.Crates, Timber, Pink),
        Chocolate => (Load.Crates, Earth, Gold),
        Bat => (Load.Crates, Palette.Coal, Violet),
        Spider => (Load.Crates, Palette.Coal, Red),
        NaturalRubber => (Load.Barrels, White, Timber),
        Candle => (Load.Candles, Color.Hex(0xF5E6C4), Fire),
        Snowman => (Load.Snowmen, Snow, Orange),
        Firework => (Load.Fireworks, Gold, Red),
        Mail => (Load.Sacks, White, Red),
        Garland => (Load.Garlands, Needle, Glowing(Yellow)),
        _ => null,
    };

    /// <summary>
    /// Resolves a cargo to its paints and shape, then hands over to the method that draws them.
    /// </summary>
    static void Build(Figure f, ResourceType cargo, float length)
    {
        if (Wagons.Colours.Contains(cargo))
        {
            // The subtraction turns the resource into an index, ColorA being 0, so the colour
            // resources must run on from ColorA in the same order as the station paints. The early
            // return matters because ColourWagon draws its own running gear.
            ColourWagon(f, length, StationModels.ColourPaints[cargo - ColorA]);
            return;
        }

        // A cargo without a look of its own gets crates painted by its enum value: 14 gives 14 %
        // 12 = 2, Yellow, and 14 * 5 % 12 = 10, Timber. Renumbering the resources therefore
        // repaints such wagons.
        var (load, main, other) = LookOf(cargo);
        Build(f, load, main, other, length);
    }

    /// <summary>
    /// Draws running gear and load in one frame, where y is height, x runs across the wagon and z
    /// along it. Loads are sized from the length, so most stretch with the wagon while their
    /// cross-section stays fixed.
    /// </summary>
    static void Build(Figure f, Load load, Color main, Color other, float length)
    {
        // Held until the method returns, so the gear and the load are turned together; parts added
        // outside it would not stand with the rest.
        using var _ = VehicleKit.Upright(f);
        f.Underframe(length, Palette.Coal);
        f.Bogies(length, Palette.Coal);
        // Both numbers repeat what Bogies does: two axles under each of two ends, named Axle0 to
        // Axle3, with wheels of radius 0.045. The spin comes to 360 / (2π × 0.045) × 0.3, about
        // 382. Change the bogies and this call together.
        f.Rolling(4, 0.045f);
        var deck = VehicleKit.Deck;
        // Leaves 0.06 free at each end, so that loads stay clear of the end walls and buffers.
        var inner = length - 0.12f;
        // There is no default branch: a new member of Load needs a case here, or its wagon runs
        // with a bare deck.
        switch (load)
        {
            case Load.Heap:
                Gondola(f, length, Rust.Darker(0.2f), 0.14f);
                // The outline starts at 0.12, below the 0.14 walls, so its edges are hidden and
                // only the crown shows. Its half width of 0.16 fits inside the walls, whose inner
                // faces are at 0.1675.
                f.Prism(main, -inner / 2 + 0.01f, inner / 2 - 0.01f, [(-0.16f, deck + 0.12f), (-0.08f, deck + 0.2f), (0.08f, deck + 0.22f), (0.16f, deck + 0.12f)]);
                f.Heap(main.Lighter(0.08f), 0, deck + 0.14f, inner * 0.2f, 0.14f, 0.12f);
                break;
            case Load.Grain:
                f.Taper(main.Darker(0.25f), 0, deck, 0, 0.34f, 0.22f, inner, 0.3f, inner - 0.04f);
                // The lid starts at 0.22, the height of the hopper beneath; change the two
                // together or a gap opens.
                f.Prism(main.Darker(0.1f), -inner / 2, inner / 2, [(-0.15f, deck + 0.22f), (0, deck + 0.3f), (0.15f, deck + 0.22f)]);
                break;
            case Load.Logs:
                f.Stack(main, other, 0, deck, 0, 0.055f, inner, 3);
                Stakes(f, length);
                break;
            case Load.Planks:
                // The step in height equals the thickness, so the layers touch, and each is
                // narrower than the one below: 0.30, 0.27, 0.24.
                for (var i = 0; i < 3; i++)
                    f.Box(i % 2 == 0 ? main : other, 0, deck + i * 0.06f, 0, 0.3f - i * 0.03f, 0.06f, inner - i * 0.06f);
                Stakes(f, length);
                break;
            case Load.Plates:
                for (var i = 0; i < 4; i++)
                    f.Box(i % 2 == 0 ? main : other, 0, deck + i * 0.035f, 0, 0.28f, 0.035f, inner * 0.8f);
                break;
            case Load.Rolls:
                foreach (var z in (ReadOnlySpan<float>)[-0.2f, 0, 0.2f])
                {
                    // Scaling by inner / 0.6 puts the outer rolls at a third of the inner length
                    // from the middle: 0.3 when inner is 0.9. The roll of 90 lays the cylinder
                    // across the wagon, starting at -0.14 to centre its 0.28, and the lift of 0.1
                    // equals its radius, so it rests on the deck.
                    using (f.At(0, deck + 0.1f, z * inner / 0.6f, roll: 90))
                        f.Cylinder(main, 0, -0.14f, 0, 0.1f, 0.28f, sides: 8, top: other);
                }

                break;
            case Load.Liquid:
                f.Rod(main, new(0, deck + 0.14f, -inner / 2), new(0, deck + 0.14f, inner / 2), 0.14f, sides: 8, ends: other);
                f.Cylinder(other, 0, deck + 0.27f, 0, 0.05f, 0.04f, sides: 6);
                // Slightly wider than the tank's 0.28 and longer by 0.01, so the band stands out
                // instead of sinking into the surface.
                f.Box(other, 0, deck + 0.12f, 0, 0.3f, 0.03f, inner + 0.01f);
                break;
            case Load.Livestock:
                f.Box(Timber, 0, deck, 0, 0.34f, 0.04f, inner);
                // These are slabs as large as the floor, at 0.08, 0.14, 0.20 and 0.26; the 0.035
                // gaps between them make the sides look slatted and let the animals show. The last
                // ends at 0.285, just under the roof at 0.3.
                for (var i = 0; i < 4; i++)
                    f.Box(Timber.Darker(0.1f), 0, deck + 0.08f + i * 0.06f, 0, 0.345f, 0.025f, inner);
                f.Box(Slate, 0, deck + 0.3f, 0, 0.36f, 0.03f, inner + 0.02f);
                // These offsets do not scale with the length, unlike those of most loads.
                foreach (var z in (ReadOnlySpan<float>)[-0.15f, 0.15f])
                {
                    f.Box(main, 0, deck + 0.04f, z, 0.16f, 0.14f, 0.18f);
                    f.Box(other, 0.02f, deck + 0.12f, z + 0.02f, 0.1f, 0.06f, 0.08f);
                }

                break;
            case Load.Containers:
                // Each container is 0.02 shorter than half the inner length, which leaves a gap of
                // 0.02 between the pair.
                f.Box(main, 0, deck, -inner / 4, 0.32f, 0.24f, inner / 2 - 0.02f);
                f.Box(other, 0, deck, inner / 4, 0.32f, 0.24f, inner / 2 - 0.02f);
                f.Box(main.Darker(0.2f), 0, deck + 0.06f, -inner / 4, 0.325f, 0.02f, inner / 2 - 0.04f);
                f.Box(other.Darker(0.2f), 0, deck + 0.06f, inner / 4, 0.325f, 0.02f, inner / 2 - 0.04f);
                break;
            case Load.Crates:
                Gondola(f, length, Timber, 0.08f);
                // The remainder i % 2 picks the side and the paint, and the whole-number i / 2
                // picks the end. Heights follow i % 3, giving 0.15, 0.19, 0.23 and 0.15, so the
                // stack looks uneven.
                for (var i = 0; i < 4; i++)
                    f.Box(i % 2 == 0 ? main : other, (i % 2 - 0.5f) * 0.14f, deck + 0.02f, (i / 2 - 0.5f) * inner * 0.5f, 0.13f, 0.15f + i % 3 * 0.04f, inner * 0.45f);
                break;
            case Load.Barrels:
                // Six places in two rows of three: i % 2 gives the side, and i / 2 - 1 gives -1, 0
                // or 1 along the wagon. Barrel 5 thus stands at x 0.08 and z 0.33 of the inner
                // length. Several loads below use the same grid.
                for (var i = 0; i < 6; i++)
                    f.Cylinder(main, (i % 2 - 0.5f) * 0.16f, deck, (i / 2 - 1) * inner * 0.33f, 0.07f, 0.18f, sides: 6, top: other);
                break;
            case Load.Sacks:
                Gondola(f, length, Timber, 0.08f);
                // Sacks 0 and 3 take the second paint, which puts them on opposite sides in
                // neighbouring rows.
                for (var i = 0; i < 6; i++)
                    f.Lump(i % 3 == 0 ? other : main, (i % 2 - 0.5f) * 0.15f, deck + 0.1f, (i / 2 - 1) * inner * 0.3f, 0.09f, 0.06f);
                break;
            case Load.Balls:
                Gondola(f, length, Timber, 0.08f);
                for (var i = 0; i < 6; i++)
                    f.Ball(i % 4 == 0 ? other : main, (i % 2 - 0.5f) * 0.15f, deck + 0.12f, (i / 2 - 1) * inner * 0.3f, 0.08f, 6);
                break;
            case Load.Gems:
                Gondola(f, length, Steel, 0.1f);
                // The outline widens from a point to 0.1 and closes flat at 0.16, like a cut
                // stone. Its widest part lies above the 0.1 walls, so the gems stay visible.
                foreach (var z in (ReadOnlySpan<float>)[-0.15f, 0.1f])
                    f.Lathe(main, 0, deck + 0.06f, z, 6, (0, 0), (0.1f, 0.1f), (0.06f, 0.16f), (0, 0.16f));
                break;
            case Load.Trees:
                for (var i = 0; i < 3; i++)
                {
                    // The pitch lays each tree along the wagon, and the lift of 0.08 matches the
                    // radius at its base.
                    using (f.At(0, deck + 0.08f, (i - 1) * inner * 0.3f, pitch: 90))
                        f.Cone(main, 0, -0.1f, 0, 0.08f, 0.3f, sides: 5);
                }

                Stakes(f, length);
                break;
            case Load.Vehicles:
                GoodsModels.Car(f, 0, -inner / 4, main, deck, 1.0f);
                GoodsModels.Car(f, 0, inner / 4, other, deck, 1.0f);
                break;
            case Load.Plane:
                f.Rod(main, new(0, deck + 0.1f, -inner / 2), new(0, deck + 0.1f, inner / 2), 0.06f, sides: 6, endRadius: 0.03f);
                // The wings span 0.5 against an underframe of 0.38, so they reach 0.06 beyond it
                // on each side.
                f.Box(main, 0, deck + 0.09f, 0.05f, 0.5f, 0.02f, 0.12f);
                f.Box(other, 0, deck + 0.1f, -inner / 2 + 0.04f, 0.02f, 0.14f, 0.08f);
                break;
            case Load.Garlands:
                Color[] bulbs = [other, Glowing(Red), Glowing(Blue), Glowing(Green)];
                foreach (var z in (ReadOnlySpan<float>)[-0.2f, 0, 0.2f])
                {
                    using (f.At(0, deck + 0.1f, z * inner / 0.6f, roll: 90))
                        f.Cylinder(main, 0, -0.14f, 0, 0.1f, 0.28f, sides: 8, top: Timber);
                    // Masking with 3 keeps the index within the four bulbs even when it is
                    // negative, which % would not. For z = -0.2 the offset is -2, giving bulbs 2,
                    // 3 and 0; the middle reel gets 0, 1 and 2. The mask relies on the array
                    // holding exactly four colours.
                    for (var i = 0; i < 3; i++)
                        f.Ball(bulbs[(i + (int)(z * 10)) & 3], (i - 1) * 0.09f, deck + 0.2f, z * inner / 0.6f, 0.025f, 4);
                }

                break;
            case Load.Riders:
                Gondola(f, length, Timber, 0.1f);
                for (var i = 0; i < 6; i++)
                {
                    // Body, head and hat overlap in height so that no gap shows: the body ends at
                    // 0.13, the head spans 0.12 to 0.20 and the hat starts at 0.18. Heads and hats
                    // clear the 0.1 walls.
                    var (x, z) = ((i % 2 - 0.5f) * 0.15f, (i / 2 - 1) * inner * 0.3f);
                    f.Cylinder(main, x, deck, z, 0.05f, 0.13f, sides: 5);
                    f.Ball(Plaster, x, deck + 0.16f, z, 0.04f, 4);
                    f.Cone(other, x, deck + 0.18f, z, 0.045f, 0.11f, sides: 5);
                }

                break;
            case Load.Candles:
                Gondola(f, length, Timber, 0.06f);
                for (var i = 0; i < 6; i++)
                {
                    // Heights cycle through 0.16, 0.20 and 0.24, so the two candles of a pair
                    // always differ. The flame is placed from the same value and floats 0.01 above
                    // its candle.
                    var (x, z, tall) = ((i % 2 - 0.5f) * 0.16f, (i / 2 - 1) * inner * 0.3f, 0.16f + i % 3 * 0.04f);
                    f.Cylinder(main, x, deck, z, 0.045f, tall, sides: 6);
                    f.Cone(other, x, deck + tall + 0.01f, z, 0.03f, 0.07f, sides: 4);
                }

                break;
            case Load.Snowmen:
                f.Box(Timber, 0, deck, 0, 0.34f, 0.03f, inner);
                foreach (var z in (ReadOnlySpan<float>)[-inner * 0.25f, inner * 0.25f])
                {
                    // The balls overlap, the lower reaching 0.20 and the head starting at 0.17,
                    // and the hat sinks 0.01 into the head.
                    f.Ball(main, 0, deck + 0.1f, z, 0.1f, 6);
                    f.Ball(main, 0, deck + 0.24f, z, 0.07f, 6);
                    f.Cylinder(Palette.Coal, 0, deck + 0.3f, z, 0.045f, 0.06f, sides: 6);
                    // The nose starts 0.06 from the middle of a head of radius 0.07, so its base
                    // is buried and only the tip sticks out.
                    using (f.At(0, deck + 0.25f, z - 0.06f, pitch: -90))
                        f.Cone(other, 0, 0, 0, 0.015f, 0.06f, sides: 4);
                }

                break;
            case Load.Fireworks:
                Gondola(f, length, Red.Darker(0.2f), 0.1f);
                for (var i = 0; i < 6; i++)
                {
                    // Leans the rockets outwards or inwards by side, -10 degrees for even and 10
                    // for odd. The placement ends with each pass of the loop, so the tilts do not
                    // add up.
                    using var tilted = f.At((i % 2 - 0.5f) * 0.15f, deck, (i / 2 - 1) * inner * 0.3f, roll: (i % 2 - 0.5f) * 20);
                    f.Cylinder(i % 3 == 0 ? White : main, 0, 0, 0, 0.035f, 0.2f, sides: 5);
                    f.Cone(other, 0, 0.2f, 0, 0.045f, 0.08f, sides: 5);
                }

                break;
            case Load.Rocket:
                f.Rod(main, new(0, deck + 0.08f, -inner / 2), new(0, deck + 0.08f, inner / 3), 0.07f, sides: 8);
                // Starts where the body ends, at a third of the inner length, with the same
                // radius, and tapers to nothing; move both ends of the joint together.
                f.Rod(other, new(0, deck + 0.08f, inner / 3), new(0, deck + 0.08f, inner / 2), 0.07f, sides: 8, endRadius: 0);
                break;
        }
    }

    /// <summary>
    /// An open box on the deck: a floor, two sides and two ends. The height counts from the deck,
    /// so callers choose it against their load to decide how much shows over the rim.
    /// </summary>
    static void Gondola(Figure f, float length, Color side, float height)
    {
        var deck = VehicleKit.Deck;
        f.Box(side.Darker(0.15f), 0, deck, 0, 0.36f, 0.015f, length - 0.1f);
        foreach (var x in (ReadOnlySpan<float>)[-0.175f, 0.175f])
            f.Box(side, x, deck, 0, 0.015f, height, length - 0.1f);
        foreach (var z in (ReadOnlySpan<float>)[-1, 1])
            f.Box(side, 0, deck, z * (length / 2 - 0.057f), 0.36f, height, 0.015f);
    }

    /// <summary>
    /// Four pairs of posts, the outer ones 0.1 from the ends and the rest evenly between, hence the
    /// division by 3 gaps: a length of 1.1 gives -0.45, -0.15, 0.15 and 0.45. Their inner faces are
    /// at 0.16, so a load up to 0.32 wide fits.
    /// </summary>
    static void Stakes(Figure f, float length)
    {
        for (var i = 0; i < 4; i++)
        {
            foreach (var x in (ReadOnlySpan<float>)[-0.17f, 0.17f])
                f.Box(Palette.Coal, x, VehicleKit.Deck, -length / 2 + 0.1f + i * (length - 0.2f) / 3, 0.02f, 0.2f, 0.02f);
        }
    }

    /// <summary>A wagon in the paint of its colour, the same as its station's, with a disc of it on each side.</summary>
    static void ColourWagon(Figure f, float length, Color paint)
    {
        using var _ = VehicleKit.Upright(f);
        f.Underframe(length, Palette.Coal);
        f.Bogies(length, Palette.Coal);
        f.Rolling(4, 0.045f);
        f.Box(paint, 0, VehicleKit.Deck, 0, 0.36f, 0.26f, length - 0.1f, paint.Lighter(0.3f));
        // A white band right round the body, made 0.005 wider and 0.01 longer so that it shows on
        // the surface.
        f.Box(White, 0, VehicleKit.Deck + 0.1f, 0, 0.365f, 0.05f, length - 0.09f);
        // The roof takes its eaves from the body: half of the 0.36 width and the full 0.26 height.
        // A change to the body has to be repeated here.
        f.Prism(paint.Darker(0.2f), -length / 2 + 0.05f, length / 2 - 0.05f, [(-0.18f, VehicleKit.Deck + 0.26f), (0, VehicleKit.Deck + 0.31f), (0.18f, VehicleKit.Deck + 0.26f)]);
    }

    /// <summary>Coaches for workers: wooden, steel and streamlined, and the academy's car in gold and ink.</summary>
    static void Coach(Figure f, float length, int age)
    {
        using var _ = VehicleKit.Upright(f);
        // Any age other than 0, 1 or 2 gets the navy and gold livery, including the 3 passed for
        // the academy car.
        var (body, roof, band) = age switch
        {
            0 => (Timber, Palette.Coal, Pine),
            1 => (Green.Darker(0.2f), Slate, Plaster),
            2 => (Steel, Navy, Blue),
            _ => (Navy, Gold, Gold),
        };
        f.Underframe(length, Palette.Coal);
        f.Bogies(length, Palette.Coal);
        f.Rolling(4, 0.045f);
        var deck = VehicleKit.Deck;
        f.Box(body, 0, deck, 0, 0.36f, 0.26f, length - 0.06f);
        f.Box(band, 0, deck + 0.03f, 0, 0.365f, 0.04f, length - 0.05f);
        // Rounds down, so a length of 1.1 gives 9 windows, spread about 0.109 apart over the
        // length less 0.12. A coach shorter than 0.12 gets none, and the loop that divides by the
        // count is then skipped.
        var windows = (int)(length / 0.12f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            for (var i = 0; i < windows; i++)
            {
                // Sits 0.001 outside the wall at 0.18, so that the glass is not level with it, and
                // turns each pane to face its own side.
                using (f.At(side * 0.181f, 0, -length / 2 + 0.06f + (i + 0.5f) * (length - 0.12f) / windows, yaw: side * -90))
                    f.Pane(Palette.Glass, 0, deck + 0.12f, 0, 0.07f, 0.09f);
            }
        }

        // Both roofs start at 0.26, the top of the body. The angled one reaches 0.2 to each side
        // and so overhangs the walls by 0.02, while the rounded one keeps the body's width and
        // length for a smooth outline.
        if (age == 2)
            f.BarrelRoof(roof, body, 0, deck + 0.26f, 0, 0.36f, 0.06f, length - 0.06f);
        else
            f.Prism(roof, -length / 2 + 0.02f, length / 2 - 0.02f, [(-0.2f, deck + 0.26f), (-0.12f, deck + 0.31f), (0.12f, deck + 0.31f), (0.2f, deck + 0.26f)]);
    }
}
