/*
 * Defines templates of objects that carry a LevelObjectActivator, so that tests can set off its
 * different types. Most of them go through Activable, which joins a figure, the level object, the
 * activator and, where there are clips, a player for them; Marker is a shorthand for those that
 * need no figure of their own. Clips find the parts they move by name, so the names in the recipes
 * and in Swing, Glow and Flow must agree. Static properties are initialised from top to bottom:
 * Rubble has to stand above Sinkhole, and All below the templates that it lists, or they would
 * read null.
 */
using Ombrix.Content.Modelling;
using Ombrix.Content;
using Shared.Model;
using World;
using static Ombrix.Content.Modelling.Palette;

namespace Ombrix.Testing;

/// <summary>One special object of each kind, for tests.</summary>
public static class TestActivables
{
    /// <summary>
    /// Times the sails' loop length of 4 this makes 360, a whole turn, so the loop ends where it
    /// began. Change the two together.
    /// </summary>
    const float Spin = 90;

    /// <summary>The two grounds that the sinkhole paints its broken ground with.</summary>
    public static IReadOnlyList<int> Rubble { get; } = [40, 41];

    public static Template<LevelObject> Island { get; } = Marker("island", LevelObjectActivatorType.RaiseGround,
        new() { Delta = new Vector3(2, 0, 3), Duration = 3 });

    public static Template<LevelObject> Sinkhole { get; } = Marker("sinkhole", LevelObjectActivatorType.BreakGround,
        new() { Delta = new Vector3(-2, 0, 2), Duration = 2, RubbleGrounds = Rubble });

    public static Template<LevelObject> Drawbridge { get; } = Activable("drawbridge", LevelObjectActivatorType.Drawbridge, 1, 3,
        new() { ActiveTime = 10, AnimationClips = [Swing("Open", 0), Swing("Raised", 60)] }, figure =>
        {
            // The part's origin is at z -1.5 and the box lies 1.5 further on with a depth of 3, so
            // the origin is at one end of the deck. The swing clips therefore turn it about that
            // edge, like a hinge, and not about its middle.
            figure.Part("Deck", 0, 0.45f, -1.5f, deck => deck.Box(Timber, 0, 0, 1.5f, 0.9f, 0.08f, 3, top: Palette.Pine));
            figure.Box(Iron, -0.45f, 0, -1.4f, 0.1f, 1.1f, 0.1f);
            figure.Box(Iron, 0.45f, 0, -1.4f, 0.1f, 1.1f, 0.1f);
        });

    public static Template<LevelObject> FogBank { get; } = Activable("fog", LevelObjectActivatorType.Fog, 5, 5,
        new() { Delta = new Vector3(0, 2, 0), Duration = 2, ActiveTime = 15 }, figure =>
        {
            foreach (var (x, z) in new[] { (-1.2f, -0.8f), (0.8f, -1.1f), (0.1f, 0.9f), (1.4f, 0.7f), (-1.0f, 1.3f) })
                figure.Lump(Snow.WithAlpha(0.999f), x, 0.3f, z, 0.9f, 0.35f);
        });

    public static Template<LevelObject> Ruin { get; } = Activable("ruin", LevelObjectActivatorType.Hidden, 2, 2,
        new() { Delta = new Vector3(0, 1.5f, 0), Duration = 2 }, figure =>
        {
            figure.Box(Stone, 0, 0, 0, 1.6f, 0.9f, 1.6f, top: Rock);
            figure.Box(Stone, 0.5f, 0.9f, 0.5f, 0.4f, 0.5f, 0.4f);
        });

    /// <summary>
    /// Sets WithReverse, which Sluice, the other template of type Move, leaves off, so the two
    /// cover both values.
    /// </summary>
    public static Template<LevelObject> Lift { get; } = Activable("lift", LevelObjectActivatorType.Move, 1, 1,
        new() { Delta = new Vector3(0, 1, 0), Duration = 2, WithReverse = true }, figure => figure.Box(Steel, 0, 0, 0, 0.8f, 0.3f, 0.8f, top: Yellow));

    /// <summary>A pool whose water drains by a unit when set off, and gives back the cells that it covered.</summary>
    public static Template<LevelObject> Sluice { get; } = Activable("sluice", LevelObjectActivatorType.Move, 2, 2,
        new() { Delta = new Vector3(0, -1, 0), Duration = 1 }, figure => figure.Box(Water, 0, 0, 0, 1.9f, 0.02f, 1.9f),
        parameters: new LevelObjectParameters { Width = 2, Height = 2, IsPermanent = true, DoNotBlockDeletion = true, RailsRestrictedUderSurface = true });

    public static Template<LevelObject> Windmill { get; } = Activable("windmill", LevelObjectActivatorType.StartAnimation, 1, 1,
        new(), figure =>
        {
            figure.Taper(Plaster, 0, 0, 0, 0.7f, 1.2f, 0.7f, 0.45f, 0.45f);
            figure.Part("Sails", 0, 1.1f, -0.3f, sails =>
            {
                sails.Box(Timber, 0, -0.6f, 0, 0.1f, 1.2f, 0.04f);
                sails.Box(Timber, -0.6f, 0, 0, 1.2f, 0.1f, 0.04f);
            });
            // This clip belongs to the figure and not to the settings. Activable gives it to the
            // ClipPlayer, but the activator's own AnimationClips stay empty.
            figure.Loop(4, Track.Spin("Sails", Vector3.UnitZ, Spin));
        });

    public static Template<LevelObject> Beacon { get; } = Activable("beacon", LevelObjectActivatorType.AnimationSequence, 1, 1,
        new() { AnimationClips = [Glow("Dim", 0.5f), Glow("Bright", 1), Glow("Full", 1.5f)] }, figure =>
        {
            figure.Cylinder(Stone, 0, 0, 0, 0.2f, 0.8f);
            figure.Part("Light", 0, 0.85f, 0, light => light.Ball(Lamp, 0, 0, 0, 0.18f));
        });

    public static Template<LevelObject> Countdown { get; } = Marker("countdown", LevelObjectActivatorType.Icon, new() { Duration = 30 });

    public static Template<LevelObject> Forgetting { get; } = Marker("forgetting", LevelObjectActivatorType.ResetId, new());

    public static Template<LevelObject> Clearance { get; } = Marker("clearance", LevelObjectActivatorType.DestroyCounterObject, new());

    public static Template<LevelObject> Powderkeg { get; } = Activable("powderkeg", LevelObjectActivatorType.DestroyObject, 1, 1,
        new(), figure => figure.Cylinder(Rust, 0, 0, 0, 0.25f, 0.45f, top: Coal));

    /// <summary>
    /// The rock hangs 6 units above the ground. Neither the figure nor the settings hold a clip, so
    /// no ClipPlayer is added and nothing in the template itself moves the rock.
    /// </summary>
    public static Template<LevelObject> Rockfall { get; } = Activable("rockfall", LevelObjectActivatorType.FallingRock, 1, 1,
        new(), figure => figure.Part("Rock", 0, 6, 0, rock => rock.Lump(Rock, 0, 0, 0, 0.4f)));

    public static Template<LevelObject> Waterfall { get; } = Activable("waterfall", LevelObjectActivatorType.DamWaterfall, 3, 1,
        new() { AnimationClips = [Flow("Start", 0.2f), Flow("Running", 1), Flow("End", 0)] }, figure =>
        {
            figure.Box(Concrete, 0, 0, 0.6f, 2.8f, 1.4f, 0.3f);
            // The part's origin is at the foot of the water, so scaling its height with Flow
            // lowers the top and leaves the foot in place.
            figure.Part("Water", 0, 0, 0, water => water.Box(Water.WithAlpha(0.999f), 0, 0, 0, 2.4f, 1.3f, 0.3f));
        });

    /// <summary>
    /// Draws no figure; the water flag gives it a MeshView and a WaterObject instead.
    /// </summary>
    public static Template<LevelObject> Shower { get; } = Activable("meteorites", LevelObjectActivatorType.Meteorite, 4, 4,
        new() { Delta = new Vector3(0, 0.3f, 0), Duration = 1, ActiveTime = 10 }, _ => { }, water: true);

    public static Template<LevelObject> Folly { get; } = Activable("folly", LevelObjectActivatorType.BuildDecoration, 1, 1,
        new(), figure =>
        {
            figure.Cylinder(White, 0, 0, 0, 0.3f, 0.7f, sides: 6);
            figure.Cone(Verdigris, 0, 0.7f, 0, 0.36f, 0.35f, sides: 6);
        });

    /// <summary>A station that waits under the ground until its moment, then rises and is built.</summary>
    public static Template<LevelObject> Halt { get; } = new(() =>
    {
        // Built by hand because Activable has no room for a ProductionObject. What Activable would
        // have set, such as the group and the activator, is repeated here, and a change there has
        // to be made here as well.
        var body = Figure.Of(halt =>
        {
            halt.House(Brick, Slate, 0, 0, 0.6f, 1.6f, 0.6f, 0.8f);
            halt.Patch(Stone, 0, 0.02f, -0.6f, 2.6f, 0.8f);
        }).Build();
        return body.With(
            new LevelObject { Id = "halt", Parameters = new LevelObjectParameters { Width = 3, Height = 3, IsPermanent = true }, Group = "Activable" },
            new ProductionObject
            {
                Parameters = new ProductionObjectParameters { ExitLength = 2, ProducingResource = ResourceType.Workers },
                ConstructionPrefab = new Template(() => Figure.Of(site => site.Patch(Stone, 0, 0.02f, 0, 2.6f, 2.6f)).Build()),
            },
            new LevelObjectActivator { Type = LevelObjectActivatorType.BuildStation });
    });

    /// <summary>
    /// TestKit puts this list into its Activable group, so a new template is part of the test
    /// registry only once it is added here.
    /// </summary>
    public static IReadOnlyList<Template<LevelObject>> All { get; } =
    [
        Halt,
        Island, Sinkhole, Drawbridge, FogBank, Ruin, Lift, Sluice, Windmill, Beacon, Countdown, Forgetting, Clearance, Powderkeg, Rockfall, Waterfall,
        Shower, Folly,
    ];

    /// <summary>Settings of an activator, gathered before the component is made.</summary>
    public sealed record Settings
    {
        public Vector3 Delta { get; init; }
        public float Duration { get; init; }
        public float ActiveTime { get; init; }
        /// <summary>
        /// Empty and not null by default, because Activable reads the count and spreads the list
        /// without a check.
        /// </summary>
        public IReadOnlyList<Clip> AnimationClips { get; init; } = [];
        public bool WithReverse { get; init; }
        public IReadOnlyList<int> RubbleGrounds { get; init; } = [];
    }

    /// <summary>
    /// Each marker is the same red cone on one cell, so only the id, type and settings tell them
    /// apart.
    /// </summary>
    static Template<LevelObject> Marker(string id, LevelObjectActivatorType type, Settings settings) =>
        Activable(id, type, 1, 1, settings, figure => figure.Cone(Red, 0, 0, 0, 0.15f, 0.5f));

    static Template<LevelObject> Activable(
        string id, LevelObjectActivatorType type, int width, int height, Settings settings, Action<Figure> recipe, bool water = false,
        LevelObjectParameters? parameters = null)
    {
        // Made once and shared by all builds of the template; the body and its components are made
        // anew inside the lambda.
        var figure = Figure.Of(recipe);
        // Parameters that are passed in replace these as a whole, so width and height are then
        // ignored and IsImmutable is not set. Sluice relies on this to stay mutable, and has to
        // repeat its size.
        parameters ??= new LevelObjectParameters { Width = width, Height = height, IsPermanent = true, IsImmutable = true };
        return new Template<LevelObject>(() =>
        {
            var body = figure.Build();
            // Clips of the figure come first, then those of the settings. The player does not
            // start by itself, so the object stays still until something plays a clip.
            if (figure.Clips.Count > 0 || settings.AnimationClips.Count > 0)
                body.Add(new ClipPlayer([.. figure.Clips, .. settings.AnimationClips]) { PlaysWhenEnabled = false });
            if (water)
                body.With(new MeshView { Material = LandMaterials.Water }, new WaterObject());
            return body.With(
                new LevelObject { Id = id, Parameters = parameters, Group = "Activable" },
                new LevelObjectActivator
                {
                    Type = type,
                    Delta = settings.Delta,
                    Duration = settings.Duration,
                    ActiveTime = settings.ActiveTime,
                    AnimationClips = settings.AnimationClips,
                    WithReverse = settings.WithReverse,
                    RubbleGrounds = settings.RubbleGrounds,
                });
        });
    }

    /// <summary>
    /// The start is the opposite end of the swing: an angle of 0 goes from 60 down to 0, and 60
    /// goes from 0 up to 60, both in 2 seconds. Another angle would start from 0.
    /// </summary>
    static Clip Swing(string name, float angle) =>
        new(name, 2, Track.Turn("Deck", Curve.Eased((0, new Vector3(angle == 0 ? 60 : 0, 0, 0)), (2, new Vector3(angle, 0, 0)))));

    /// <summary>
    /// Each clip grows from 0.2 and not from the size the one before it reached, so Bright after
    /// Dim drops from 0.5 to 0.2 before it rises to 1.
    /// </summary>
    static Clip Glow(string name, float size) => new(name, 1, Track.Scale("Light", Curve.Eased((0, 0.2f), (1, size))));

    /// <summary>
    /// Both keys hold the same height, so the water keeps it for the whole second and changes only
    /// when another clip takes over. Width and depth stay at 1.
    /// </summary>
    static Clip Flow(string name, float height) => new(name, 1, Track.Scale("Water", Curve.Eased((0, new Vector3(1, height, 1)), (1, new Vector3(1, height, 1)))));
}
