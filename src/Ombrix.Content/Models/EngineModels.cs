/*
 * Draws the models of engines and of the tenders that some of them pull. Recipes pairs each id
 * with a drawing action; Build picks the body method by the engine's Body value and hands it the
 * length and livery, while Tender draws from the wagon's length and the engine's colours. Bodies
 * are centred on the origin with the front towards positive z, so parts are placed from -length /
 * 2 or length / 2. Wheeled bodies end with Rolling, whose axle count and radius have to agree with
 * the wheels drawn before it.
 */
using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Content.Models;

/// <summary>The engines: one body for each epoch and each special train, painted in its livery, with turning wheels and smoke where it burns coal or oil.</summary>
static class EngineModels
{
    /// <summary>
    /// Tenders are listed under their own ids, not the engine's, and the filter on null is what
    /// makes the later null-forgiving use of engine.Tender hold.
    /// </summary>
    public static IEnumerable<(string Id, Action<Figure> Recipe)> Recipes =>
    [
        .. Engines.All.Select(engine => (engine.Id, (Action<Figure>)(f => Build(f, engine)))),
        .. Engines.All.Where(engine => engine.Tender is not null).Select(engine => (engine.Tender!, (Action<Figure>)(f => Tender(f, engine)))),
    ];

    static void Build(Figure f, EngineEntry engine)
    {
        var length = engine.Parameters.Length;
        // The scope lasts until the method returns, so whatever the chosen body method draws falls
        // inside it. Drawing placed before this line would miss its effect.
        using var _ = VehicleKit.Upright(f);
        var paint = engine.Livery;
        switch (engine.Body)
        {
            case EngineBody.EarlySteam: EarlySteam(f, length, paint); break;
            case EngineBody.HeavySteam: HeavySteam(f, length, paint); break;
            case EngineBody.Electric: Electric(f, length, paint); break;
            case EngineBody.Diesel: Diesel(f, length, paint); break;
            case EngineBody.HighSpeed: HighSpeed(f, length, paint); break;
            case EngineBody.Future: Future(f, length, paint); break;
            // Hauler and Academy borrow the diesel and high-speed bodies but bring a fixed livery,
            // so the paint in their catalogue entry has no effect here.
            case EngineBody.Hauler: Diesel(f, length, new("hauler", Orange, Coal, Coal), stripes: true); break;
            case EngineBody.Academy: HighSpeed(f, length, new("academy", Navy, Gold, Gold)); break;
            case EngineBody.Frontier: Frontier(f, length); break;
            // A body value without a case of its own is drawn as a shunter and raises no error, so
            // a new kind of engine needs its case added above.
            default: Shunter(f, length); break;
        }
    }

    static void EarlySteam(Figure f, float length, Livery paint)
    {
        var rear = -length / 2;
        f.Box(Coal, 0, 0.06f, 0, 0.3f, 0.04f, length - 0.04f);
        f.Rod(paint.Top, new(0, 0.2f, rear + 0.22f), new(0, 0.2f, length / 2 - 0.05f), 0.1f, sides: 8, ends: Iron);
        f.Cylinder(paint.Trim, 0, 0.19f, length / 2 - 0.2f, 0.105f, 0.03f, sides: 8);
        f.Cone(Coal, 0, 0.27f, length / 2 - 0.12f, 0.04f, 0.14f, 0.07f, sides: 6);
        // The chimney starts at 0.27 and is 0.14 tall, so the vent at 0.42 sits just over its
        // mouth at 0.41. Move both together.
        f.Vent(0, 0.42f, length / 2 - 0.12f);
        f.Dome(paint.Trim, 0, 0.29f, 0.02f, 0.045f, 0.05f, sides: 6);
        f.Box(paint.Body, 0, 0.08f, rear + 0.11f, 0.32f, 0.3f, 0.2f);
        f.Box(paint.Top, 0, 0.38f, rear + 0.11f, 0.36f, 0.03f, 0.24f);
        f.Taper(paint.Trim, 0, 0.02f, length / 2 - 0.01f, 0.3f, 0.08f, 0.06f, 0.3f, 0.01f);
        // Axles are numbered from 0, and Rolling is told how many there are and their radius. Here
        // that is two axles of 0.09; changing either number means changing it in all three calls.
        f.Axle(0, -0.05f, 0.09f, paint.Body.Darker(0.2f));
        f.Axle(1, 0.17f, 0.09f, paint.Body.Darker(0.2f));
        f.Rolling(2, 0.09f);
    }

    static void HeavySteam(Figure f, float length, Livery paint)
    {
        var rear = -length / 2;
        f.Box(Coal, 0, 0.06f, 0, 0.32f, 0.05f, length - 0.04f);
        f.Rod(paint.Top, new(0, 0.22f, rear + 0.26f), new(0, 0.22f, length / 2 - 0.04f), 0.12f, sides: 8, ends: Iron);
        // The bands are fractions of the boiler, which runs from rear + 0.26 to length / 2 - 0.04
        // and so is length - 0.3 long. With a length of 1, the first band lies 0.15 * 0.7 = 0.105
        // ahead of the boiler's rear end.
        foreach (var band in (ReadOnlySpan<float>)[0.15f, 0.45f, 0.75f])
            f.Cylinder(paint.Trim, 0, 0.21f, rear + 0.26f + band * (length - 0.3f), 0.125f, 0.02f, sides: 8);
        f.Cylinder(Coal, 0, 0.3f, length / 2 - 0.14f, 0.05f, 0.08f, sides: 6);
        f.Vent(0, 0.4f, length / 2 - 0.14f);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            f.Box(paint.Body, side * 0.15f, 0.14f, length / 2 - 0.12f, 0.015f, 0.2f, 0.14f);
        f.Box(paint.Body, 0, 0.08f, rear + 0.12f, 0.34f, 0.33f, 0.24f);
        f.Prism(paint.Top, rear, rear + 0.26f, [(-0.19f, 0.41f), (0, 0.45f), (0.19f, 0.41f)]);
        f.Box(paint.Body, 0, 0.06f, 0.02f, 0.36f, 0.08f, length - 0.34f);
        // Axles stand at -0.12, 0.05 and 0.22 whatever the length, so a much shorter engine would
        // leave them out of place.
        for (var i = 0; i < 3; i++)
            f.Axle(i, -0.12f + i * 0.17f, 0.085f, paint.Trim.Darker(0.3f));
        f.Rolling(3, 0.085f);
    }

    static void Electric(Figure f, float length, Livery paint)
    {
        f.Bogies(length, Coal);
        f.Box(paint.Body, 0, 0.09f, 0, 0.36f, 0.3f, length - 0.04f);
        // Slightly wider and longer than the body, 0.365 against 0.36, so the stripe shows on the
        // outside and isn't buried in the wall.
        f.Box(paint.Trim, 0, 0.16f, 0, 0.365f, 0.04f, length - 0.03f);
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            f.Pane(Glass, 0, 0.24f, end * (length / 2 - 0.02f) - end * 0.001f, 0.26f, 0.1f);
        f.Box(paint.Top, 0, 0.39f, 0, 0.3f, 0.03f, length - 0.1f);
        f.Beam(Steel, new(0, 0.42f, -0.1f), new(0, 0.46f, 0.05f), 0.015f);
        f.Beam(Steel, new(0, 0.46f, 0.05f), new(0, 0.42f, 0.18f), 0.015f);
        f.Box(Steel, 0, 0.46f, 0.05f, 0.22f, 0.015f, 0.03f);
        // No Axle calls are made here: four axles of 0.045 go with Bogies, and the other bodies
        // that call Bogies pass the same pair.
        f.Rolling(4, 0.045f);
    }

    static void Diesel(Figure f, float length, Livery paint, bool stripes = false)
    {
        f.Bogies(length, Coal);
        f.Box(Coal, 0, 0.07f, 0, 0.36f, 0.04f, length - 0.02f);
        f.Box(paint.Body, 0, 0.11f, -0.08f, 0.28f, 0.2f, length - 0.3f);
        f.Box(paint.Body, 0, 0.11f, length / 2 - 0.12f, 0.36f, 0.3f, 0.18f);
        f.Box(Glass, 0, 0.28f, length / 2 - 0.12f, 0.365f, 0.08f, 0.12f);
        f.Box(paint.Top, 0, 0.41f, length / 2 - 0.12f, 0.38f, 0.03f, 0.2f);
        f.Box(paint.Trim, 0, 0.19f, -0.08f, 0.285f, 0.03f, length - 0.31f);
        f.Cylinder(Coal, 0, 0.31f, -0.05f, 0.03f, 0.04f, sides: 5);
        f.Vent(0, 0.36f, -0.05f);
        if (stripes)
        {
            // Four bars at the rear end, 0.05 apart, each 0.37 wide so that they stand out past
            // the 0.36 frame. The hauler alone asks for them.
            for (var i = 0; i < 4; i++)
                f.Box(Yellow, 0, 0.09f, -length / 2 + 0.05f + i * 0.05f, 0.37f, 0.03f, 0.025f);
        }

        f.Rolling(4, 0.045f);
    }

    static void HighSpeed(Figure f, float length, Livery paint)
    {
        f.Bogies(length, Coal);
        // The body is split at rear + length * 0.5: a plain box behind, a sloping nose ahead. The
        // pieces that meet there repeat that expression, so a new split point has to go into all
        // of them.
        var (rear, nose) = (-length / 2 + 0.02f, length / 2);
        f.Box(paint.Body, 0, 0.08f, rear + (length * 0.5f) / 2, 0.36f, 0.3f, length * 0.5f);
        f.Prism(paint.Body, rear + length * 0.5f, nose, [(-0.18f, 0.08f), (-0.18f, 0.22f), (0.18f, 0.22f), (0.18f, 0.08f)]);
        // Closes the nose from above, falling from the box's roof at 0.38 to 0.22, the top of the
        // prism below it. The triangles that follow fill the sides between the slope and the
        // prism.
        f.Face(paint.Body, new(-0.18f, 0.38f, rear + length * 0.5f), new(0.18f, 0.38f, rear + length * 0.5f), new(0.18f, 0.22f, nose), new(-0.18f, 0.22f, nose));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            f.Face(paint.Body, new(side * 0.18f, 0.22f, rear + length * 0.5f), new(side * 0.18f, 0.38f, rear + length * 0.5f), new(side * 0.18f, 0.22f, nose));
        f.Face(Glass, new(-0.15f, 0.36f, rear + length * 0.52f), new(0.15f, 0.36f, rear + length * 0.52f), new(0.12f, 0.28f, rear + length * 0.75f), new(-0.12f, 0.28f, rear + length * 0.75f));
        f.Box(paint.Trim, 0, 0.14f, 0, 0.365f, 0.04f, length - 0.06f);
        // Runs from 0.03 to 0.41 of the length ahead of the rear, which keeps the windows within
        // the box half and off the nose.
        f.Box(Window, 0, 0.24f, rear + length * 0.22f, 0.365f, 0.07f, length * 0.38f);
        f.Rolling(4, 0.045f);
    }

    /// <summary>
    /// Has neither bogies nor axles, so it makes no Rolling call; a glowing strip low on the hull
    /// takes their place.
    /// </summary>
    static void Future(Figure f, float length, Livery paint)
    {
        f.Box(Coal, 0, 0, 0, 0.3f, 0.06f, length - 0.1f);
        f.Lathe(paint.Body, 0, 0.06f, 0, 8, (0.19f, 0), (0.19f, 0.2f), (0.14f, 0.3f));
        f.Rod(paint.Body, new(0, 0.18f, -length / 2 + 0.02f), new(0, 0.18f, length / 2 - 0.18f), 0.16f, sides: 8);
        // Picks up where the first rod ends, with the same 0.16 radius, so the hull runs on
        // without a step and narrows to 0.03 at a slightly lowered tip.
        f.Rod(paint.Body, new(0, 0.18f, length / 2 - 0.18f), new(0, 0.14f, length / 2), 0.16f, sides: 8, endRadius: 0.03f);
        f.Box(Glowing(Color.Hex(0x8FE8FF)), 0, 0.05f, 0, 0.39f, 0.02f, length - 0.12f);
        f.Rod(Window, new(0, 0.26f, -0.1f), new(0, 0.25f, length / 2 - 0.12f), 0.09f, sides: 6, endRadius: 0.05f);
        f.Box(paint.Trim, 0, 0.2f, -length / 4, 0.33f, 0.03f, length / 3);
    }

    static void Frontier(Figure f, float length)
    {
        f.Bogies(length, Coal);
        // The colour is fixed here, and the method takes no livery.
        var armour = Color.Hex(0x556B4A);
        f.Taper(armour, 0, 0.08f, 0, 0.38f, 0.32f, length - 0.04f, 0.3f, length - 0.12f);
        // Dividing by 3 spreads four plates evenly from -length / 2 + 0.12 to length / 2 - 0.08,
        // whatever the length.
        for (var i = 0; i < 4; i++)
            f.Box(armour.Darker(0.2f), 0, 0.15f, -length / 2 + 0.12f + i * (length - 0.2f) / 3, 0.385f, 0.18f, 0.03f);
        f.Box(Coal, 0, 0.3f, length / 2 - 0.06f, 0.3f, 0.04f, 0.02f);
        f.Cylinder(armour.Darker(0.1f), 0, 0.4f, 0, 0.08f, 0.06f, sides: 6);
        f.Rod(Coal, new(0, 0.43f, 0), new(0, 0.43f, 0.2f), 0.02f, sides: 4);
        f.Rolling(4, 0.045f);
    }

    static void Shunter(Figure f, float length)
    {
        f.Box(Coal, 0, 0.06f, 0, 0.32f, 0.04f, length - 0.02f);
        f.Box(Yellow, 0, 0.1f, 0.06f, 0.28f, 0.18f, length - 0.2f);
        f.Box(Yellow, 0, 0.1f, -length / 2 + 0.09f, 0.34f, 0.3f, 0.16f);
        f.Box(Glass, 0, 0.27f, -length / 2 + 0.09f, 0.345f, 0.07f, 0.1f);
        f.Box(Coal, 0, 0.4f, -length / 2 + 0.09f, 0.36f, 0.03f, 0.2f);
        for (var i = 0; i < 3; i++)
            f.Box(Coal, 0, 0.08f, length / 2 - 0.01f, 0.3f, 0.03f, 0.02f);
        f.Cylinder(Coal, 0, 0.28f, 0.12f, 0.025f, 0.06f, sides: 5);
        f.Vent(0, 0.34f, 0.12f);
        f.Axle(0, -0.1f, 0.06f, Coal);
        f.Axle(1, 0.12f, 0.06f, Coal);
        f.Rolling(2, 0.06f);
    }

    static void Tender(Figure f, EngineEntry engine)
    {
        // Single throws unless exactly one tender in the wagon list has this id, so a misspelt or
        // doubled id fails when the model is built.
        var length = Wagons.Tenders.Single(tender => tender.Id == engine.Tender).Length;
        using var _ = VehicleKit.Upright(f);
        var paint = engine.Livery;
        f.Underframe(length, Coal);
        f.Box(paint.Body, 0, VehicleKit.Deck, 0, 0.34f, 0.24f, length - 0.08f);
        f.Box(paint.Trim, 0, VehicleKit.Deck + 0.18f, 0, 0.345f, 0.03f, length - 0.07f);
        f.Heap(Coal, 0, VehicleKit.Deck + 0.24f, -0.05f, 0.15f, 0.08f);
        f.Axle(0, -0.15f, 0.06f, Coal);
        f.Axle(1, 0.15f, 0.06f, Coal);
        f.Rolling(2, 0.06f);
    }
}
