/*
 * Supplies the scenery, cities, productions, spans and vehicles that test levels are built from,
 * and gathers them in Prefabs as the registry a level runs with. Helpers such as Scenery, City and
 * Production take a recipe for the figure and return a template, whose lambda builds a new body
 * with its components. Figures and parameters are mostly made once outside that lambda and shared
 * by all instances, so changing them on one instance would affect the others. Static properties
 * are initialised from top to bottom, so a template that is read directly by another property, or
 * by Groups, must be declared above it.
 */
using Client;
using Ombrix.Content.Modelling;
using Ombrix.Content;
using Prefabs;
using Shared.Model;
using World;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Testing;

/// <summary>A small set of objects, trains and spans for tests, each kind once, with figures simple enough to tell apart.</summary>
public static class TestKit
{
    public static Template<LevelObject> PineTree { get; } = Scenery("pine", LevelObjectType.Tree, 1, 1, fee: 500, figure =>
    {
        figure.Cylinder(Bark, 0, 0, 0, 0.06f, 0.25f, sides: 5);
        figure.Cone(Needle, 0, 0.18f, 0, 0.3f, 0.5f, sides: 7);
        figure.Cone(Leaf, 0, 0.5f, 0, 0.22f, 0.4f, sides: 7);
    });

    public static Template<LevelObject> Oak { get; } = Scenery("oak", LevelObjectType.Tree, 1, 1, fee: 500, figure =>
    {
        figure.Cylinder(Bark, 0, 0, 0, 0.07f, 0.3f, sides: 5);
        figure.Lump(Leaf, 0, 0.55f, 0, 0.34f);
        figure.Lump(Grass, 0.12f, 0.72f, 0.05f, 0.2f);
    });

    public static Template<LevelObject> Boulder { get; } = Scenery("boulder", LevelObjectType.Other, 1, 1, fee: 2000, figure =>
        figure.Lump(Rock, 0, 0.1f, 0, 0.38f, 0.25f));

    /// <summary>
    /// Passes a placement tolerance of 0.5 where other scenery keeps the default of 0.3. Prefabs
    /// uses it twice: in the Rocks group and as the registry's own Crater.
    /// </summary>
    public static Template<LevelObject> Crater { get; } = Scenery("crater", LevelObjectType.Other, 1, 1, fee: 1000, figure =>
    {
        figure.Disc(Earth, 0, 0.01f, 0, 0.42f, sides: 9);
        figure.Heap(Coal, 0, 0, 0, 0.3f, 0.05f);
    }, tolerance: 0.5f);

    /// <summary>
    /// The cities are declared from the largest down, because each passes its upgrade by value
    /// while the class is initialised. In the opposite order Hamlet would receive null and have
    /// nothing to grow into, as Borough does on purpose, being the last stage.
    /// </summary>
    public static Template<LevelObject> Borough { get; } = City("borough", null, houses: 7);

    public static Template<LevelObject> Town { get; } = City("town", Borough, houses: 4);

    public static Template<LevelObject> Hamlet { get; } = City("hamlet", Town, houses: 2);

    /// <summary>
    /// Needs no resource, so it can start a chain; Sawmill turns its logs into boards.
    /// </summary>
    public static Template<LevelObject> LoggingCamp { get; } = Production("camp", ResourceType.Logs, [], figure =>
    {
        figure.House(Timber, Slate, -0.6f, 0, 0.5f, 0.8f, 0.5f, 0.7f);
        figure.Stack(Bark, Pine, 0.5f, 0, -0.4f, 0.12f, 1.1f, 3);
    });

    public static Template<LevelObject> Sawmill { get; } = Production("sawmill", ResourceType.Boards, [ResourceType.Logs], figure =>
    {
        figure.House(Plaster, Tile, 0, 0, 0.3f, 1.6f, 0.7f, 1.1f);
        figure.Chimney(Brick, Stone, 0.5f, 0.7f, 0.5f, 0.1f, 0.6f);
        figure.Stack(Bark, Pine, -0.8f, 0, -0.8f, 0.1f, 0.9f, 3);
    });

    /// <summary>Scaffolding and a crane, where a production stands until it is bought.</summary>
    public static Template BuildingSite { get; } = Shape("site", figure =>
    {
        figure.Patch(Earth, 0, 0.01f, 0, 2.6f, 2.6f);
        figure.Lattice(Timber, -0.5f, 0, 0, 1.2f, 0.9f, 1.1f, storeys: 2);
        figure.Box(Yellow, 0.8f, 0, 0.7f, 0.12f, 1.4f, 0.12f);
        figure.Box(Yellow, 0.5f, 1.35f, 0.7f, 0.9f, 0.08f, 0.1f);
        figure.Stack(Bark, Palette.Pine, 0.7f, 0, -0.8f, 0.08f, 0.8f, 2);
    });

    /// <summary>A puff of dust that rises and settles while something is built; its clip is the builders' clock.</summary>
    public static Template Construction { get; } = new(() =>
    {
        var dust = Figure.Of(cloud =>
        {
            cloud.Part("Dust", 0, 0, 0, puff =>
            {
                puff.Lump(Sand.WithAlpha(0.999f), -0.6f, 0.3f, 0.2f, 0.6f, 0.4f);
                puff.Lump(Stone.WithAlpha(0.999f), 0.5f, 0.35f, -0.3f, 0.7f, 0.45f);
            });
        }).Build();
        // The puff grows from 0.1 to 1.2 in the first half second, settles to 1 by 1.5 and shrinks
        // to 0.01 at 2 seconds. A change of this length also changes how long building appears to
        // take, as the clip is the clock.
        var rise = new Clip("Build", 2, Track.Scale("Dust", Curve.Eased((0, 0.1f), (0.5f, 1.2f), (1.5f, 1), (2, 0.01f))));
        // Made inside the lambda, so each building site has a player, and with it a playing time,
        // of its own.
        var player = new ClipPlayer(rise);
        player.Default = player[rise];
        return dust.With(player);
    });

    public static Template<BridgeObject> TimberBridge { get; } = Span("timber-bridge", isTunnel: false);

    public static Template<BridgeObject> StoneTunnel { get; } = Span("stone-tunnel", isTunnel: true);

    public static Template<EngineObject> SteamEngine { get; } = new(() =>
    {
        var body = Figure.Of(figure =>
        {
            // The frame is 0.8 deep, the same as Length in the parameters below. Keep the two
            // equal, or the drawn engine will not fill the length the level counts with.
            figure.Box(Iron, 0, 0.05f, 0, 0.34f, 0.06f, 0.8f);
            figure.Cylinder(Green, 0, 0.22f, 0.1f, 0.15f, 0.5f);
            figure.Box(Green, 0, 0.11f, -0.22f, 0.36f, 0.38f, 0.26f, top: Slate);
            figure.Cylinder(Coal, 0, 0.34f, 0.3f, 0.05f, 0.2f);
        });
        return Vehicle("engine", body, new EngineObject { Id = "steam", Parameters = new EngineParameters { Speed = 0.95f, Acceleration = 0.5f, Length = 0.8f } });
    });

    public static Template<VagonObject> FlatWagon { get; } = new(() =>
    {
        var body = Figure.Of(figure =>
        {
            // As with the engine, the frame's depth of 0.7 equals the length given in the wagon's
            // parameters.
            figure.Box(Iron, 0, 0.05f, 0, 0.34f, 0.06f, 0.7f);
            figure.Box(Timber, 0, 0.11f, 0, 0.38f, 0.16f, 0.66f, top: Pine);
        });
        return Vehicle("wagon", body, new VagonObject { Id = "flat", Parameters = new VagonParameters(ResourceType.None, 0.7f) });
    });

    /// <summary>A still pool, which no one may clear, whose surface keeps the rails off the ground below it.</summary>
    public static Template<LevelObject> Pond { get; } = new(() =>
    {
        var parameters = new LevelObjectParameters { Width = 2, Height = 2, IsPermanent = true, RailsRestrictedUderSurface = true, MetaKey = MetaKey.WaterColor };
        return Figure.Of(figure => figure.Box(Water, 0, 0, 0, 1.9f, 0.02f, 1.9f)).Build().With(new LevelObject { Id = "pond", Parameters = parameters });
    });

    /// <summary>
    /// Takes the templates as they are at this point of the initialisation, and Sections reads the
    /// samples of both spans here, so all of them must be declared above. Reading
    /// TestActivables.All initialises that class first, which works because it uses nothing of this
    /// one.
    /// </summary>
    public static IReadOnlyList<GamePrefabs.LevelObjectGroup> Groups { get; } =
    [
        new("Productions", [LoggingCamp, Sawmill]),
        new("Cities", [Hamlet, Town, Borough]),
        new("Forest", [PineTree, Oak]),
        new("Rocks", [Boulder, Crater]),
        new("Water", [Pond]),
        new("Bridges", [.. new[] { TimberBridge, StoneTunnel }.SelectMany(Sections)]),
        new("Activable", TestActivables.All),
    ];

    /// <summary>The whole registry of a level.</summary>
    public static GamePrefabs Prefabs() => new()
    {
        GrouppedLevelObjects = Groups,
        EngineObjects = [SteamEngine],
        VagonObjects = [FlatWagon],
        BridgeObjects = [TimberBridge, StoneTunnel],
        TerrainObject = WorldTemplates.TerrainChunk,
        RailsPair = WorldTemplates.RailsPair,
        RailsPairWired = WorldTemplates.RailsPairWired,
        CellHighlightsPlanesMesh = WorldTemplates.CellHighlights,
        Crater = Crater,
        Construction = Construction,
        Replicas = WorldTemplates.Replicas,
        Sound = SoundTemplates.All,
        UI = UI.HudTemplates.Prefabs(IconSets.Resources, IconSets.ChallengesLight, IconSets.ChallengesDark),
    };

    static Template Shape(string name, Action<Figure> recipe)
    {
        var figure = Figure.Of(recipe);
        return new Template(() =>
        {
            var built = figure.Build();
            // Set on each built object, because the figure carries no name and there is no
            // LevelObject here with an id to know it by.
            built.Name = name;
            return built;
        });
    }

    static Template<LevelObject> Scenery(
        string id, LevelObjectType type, int width, int height, int fee, Action<Figure> recipe, float tolerance = 0.3f)
    {
        var figure = Figure.Of(recipe);
        // One parameters object serves all instances of the template, while each gets a
        // LevelObject of its own. Only trees may be turned freely.
        var parameters = new LevelObjectParameters
        {
            Width = width,
            Height = height,
            DestroyFee = fee,
            Type = type,
            PlacementTolerance = tolerance,
            FreeRotation = type == LevelObjectType.Tree,
        };
        return new Template<LevelObject>(() => figure.Build().With(new LevelObject { Id = id, Parameters = parameters }));
    }

    static Template<LevelObject> City(string id, Template<LevelObject>? upgrade, int houses)
    {
        var figure = Figure.Of(town =>
        {
            // Seven places in a fixed order, of which a city takes the first ones: 2 for Hamlet, 4
            // for Town and all 7 for Borough. An upgraded city thus keeps its houses where they
            // stood and adds new ones. Asking for more than 7 still gives 7.
            var places = new (float X, float Z, float W, float H)[]
            {
                (-0.7f, -0.6f, 0.7f, 0.5f), (0.6f, 0.5f, 0.8f, 0.6f), (0.6f, -0.7f, 0.6f, 0.45f), (-0.6f, 0.7f, 0.7f, 0.7f),
                (0, 0, 0.8f, 1.1f), (-0.9f, 0.05f, 0.5f, 0.5f), (0.95f, -0.05f, 0.5f, 0.8f),
            };
            town.Patch(Stone, 0, 0.01f, 0, 2.8f, 2.8f);
            // The index varies the look: walls alternate between plaster and brick, and every
            // third roof, from the first, is slate. Houses higher than 0.65 get two storeys, so
            // both in Hamlet, 0.5 and 0.6 high, have one, and Town's fourth, at 0.7, has two.
            foreach (var (index, (x, z, w, h)) in places.Take(houses).Index())
                town.House(index % 2 == 0 ? Plaster : Brick, index % 3 == 0 ? Slate : Tile, x, 0, z, w, h, w * 0.9f, storeys: h > 0.65f ? 2 : 1);
        });
        var parameters = new LevelObjectParameters { Width = 3, Height = 3, IsPermanent = true };
        return new Template<LevelObject>(() => figure.Build().With(
            new LevelObject { Id = id, Parameters = parameters, Group = "Cities" },
            new CityObject { Parameters = new CityObjectParameters { UpgradeCost = 20000 }, Upgrade = upgrade }));
    }

    static Template<LevelObject> Production(string id, ResourceType produces, ResourceType[] needs, Action<Figure> recipe)
    {
        var figure = Figure.Of(recipe);
        var parameters = new LevelObjectParameters { Width = 3, Height = 3, IsPermanent = true };
        var production = new ProductionObjectParameters { ExitLength = 2, ProducingResource = produces, RequiredResources = needs };
        // BuildingSite is read inside the lambda, when an object is built. It is declared below
        // the productions, so reading it outside, while the class is being initialised, would
        // store null.
        return new Template<LevelObject>(() => figure.Build().With(
            new LevelObject { Id = id, Parameters = parameters, Group = "Productions" },
            new ProductionObject { Parameters = production, ConstructionPrefab = BuildingSite, Start = new ProductionStart(8, 12, 0) }));
    }

    static Template<BridgeObject> Span(string id, bool isTunnel)
    {
        var color = isTunnel ? Stone : Timber;
        // The sections are made once for each span, so all its bridge objects refer to the same
        // three templates. The main section is two cells wide, the start and fill one.
        var start = Section($"{id}-start", color, isTunnel, 1, 1, portal: true);
        var main = Section($"{id}-main", color, isTunnel, 2, 1, portal: false);
        var fill = Section($"{id}-fill", color, isTunnel, 1, 1, portal: false);
        return new Template<BridgeObject>(() => new SceneObject(id).With(new BridgeObject
        {
            Id = id,
            StartSectionPlain = start,
            MainSectionPlain = main,
            FillSectionPlain = fill,
            PricePerCell = isTunnel ? 3000 : 2000,
            IsTunnel = isTunnel,
        }));
    }

    static IEnumerable<Template<LevelObject>> Sections(Template<BridgeObject> span)
    {
        var kind = span.Sample;
        // OfType gives the sections their LevelObject type and leaves out any that is null, so a
        // span without one of them adds fewer entries to the group.
        return new[] { kind.StartSectionPlain, kind.MainSectionPlain, kind.FillSectionPlain }.OfType<Template<LevelObject>>();
    }

    static Template<LevelObject> Section(string id, Color color, bool isTunnel, int width, int height, bool portal)
    {
        var figure = Figure.Of(section =>
        {
            // Only the portal of a tunnel is drawn. Its other sections have an empty figure but
            // still carry their size and parameters. The return leaves just the recipe, not
            // Section.
            if (isTunnel)
            {
                if (portal)
                    section.Box(color, 0, 0, 0.3f, 0.9f, 0.6f, 0.2f, top: Grass);
                return;
            }

            // The deck's underside is at 0.42, exactly the height of the posts below it. Deck and
            // posts are scaled by the width: at width 2 the posts stand at 0.7 to either side
            // instead of 0.35. The portal flag makes no difference to a bridge.
            section.Box(color, 0, 0.42f, 0, width * 0.9f, 0.08f, height * 0.9f, top: Pine);
            section.Box(Bark, -0.35f * width, 0, 0, 0.08f, 0.42f, 0.08f);
            section.Box(Bark, 0.35f * width, 0, 0, 0.08f, 0.42f, 0.08f);
        });
        var parameters = new LevelObjectParameters
        {
            Width = width,
            Height = height,
            IsBridge = !isTunnel,
            IsTunnel = isTunnel,
            IsImmutable = true,
            Internal = true,
        };
        return new Template<LevelObject>(() => figure.Build().With(new LevelObject { Id = id, Parameters = parameters, Group = "Bridges" }));
    }

    static SceneObject Vehicle(string name, Figure body, Component identity)
    {
        // The body is modelled standing up with its nose to the north; vehicles stand on their local z with the nose to -y.
        var model = body.Build();
        // The turn is applied to the inner model and not to the vehicle that contains it, so code
        // that places and rotates the vehicle starts from an unturned object and cannot overwrite
        // this correction.
        model.Turn(Vector3.UnitX, 90);
        return new SceneObject(name).Containing(model).With(identity);
    }
}
