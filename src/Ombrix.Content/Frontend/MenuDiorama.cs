using Client;
using Ombrix.Content.Modelling;

namespace Ombrix.Content;

/// <summary>
/// The living model railway behind the main menu: a meadow table with a town, a camp, a sawmill and woods, and a train that runs
/// round an oval of track for ever. Around New Year, red lanterns hang at the station.
/// </summary>
public static class MenuDiorama
{
    const float RadiusX = 9;
    static readonly Prefabs.GamePrefabs Registry = CatalogueTemplates.Prefabs();
    const float RadiusZ = 5;
    static readonly Color Ballast = Color.Hex(0xB4AA9A);
    static readonly Color Sleeper = Color.Hex(0x6E4F37);
    static readonly Color Steel = Color.Hex(0x5B6470);
    static readonly Color Lantern = Color.Hex(0xD9473A);

    /// <summary>The points of the scenery that the menu's lines reach, by entry.</summary>
    public sealed record Targets(SceneObject Play, SceneObject Cloud, SceneObject Credits, SceneObject Workshop, SceneObject Notices, SceneObject Logout);

    public static (IReadOnlyList<SceneObject> Roots, Targets Targets) Build()
    {
        var camera = new SceneObject("MenuCamera").With(new Camera { Background = Color.Hex(0xA9CBE0), FieldOfView = 30 }, new MenuCamera());
        camera.Position = new Vector3(-4, 17, -26);
        camera.Rotation = Rotations.Looking(new Vector3(2.5f, 0, 1) - camera.Position);

        var town = Place("city_brick_2", 1.5f, 0, 0.5f, 20);
        var camp = Place("log_yard", -13, 0, 4, 200);
        var sawmill = Place("sawmill", 12.5f, 0, -2.5f, 110);
        var hamlet = Place("city_timber_1", 8, 0, 8.5f, 250);
        var rock = Place("boulder", -7, 0, -8, 0);

        var scenery = new List<SceneObject> { camera, new SceneObject("Sun") { Angles = Sun.AnglesFor(camera.Angles.Y) }.With(new Sun()), Table(), Track(), town, camp, sawmill, hamlet, rock };
        scenery.AddRange(Woods());
        scenery.Add(Lanterns());
        scenery.AddRange(Train());
        var targets = new Targets(Point("PlayPoint", -2, 1.5f, -5), Point("CloudPoint", 1.5f, 2.5f, 0.5f), Point("CreditsPoint", -13, 2, 4),
            Point("WorkshopPoint", 12.5f, 2, -2.5f), Point("NoticesPoint", 8, 2, 8.5f), Point("LogoutPoint", -7, 1, -8));
        scenery.AddRange([targets.Play, targets.Cloud, targets.Credits, targets.Workshop, targets.Notices, targets.Logout]);
        return (scenery, targets);
    }

    static SceneObject Point(string name, float x, float y, float z) => new(name) { Position = new Vector3(x, y, z) };

    static SceneObject Place(string id, float x, float y, float z, float yaw)
    {
        var placed = (Registry.FindLevelObject(id) ?? throw new InvalidOperationException($"The catalogue has no \"{id}\".")).Build();
        placed.Position = new Vector3(x, y, z);
        placed.Angles = new Vector3(0, yaw, 0);
        return placed;
    }

    /// <summary>The table top: a meadow with a field, a path of sand and a darker rim.</summary>
    static SceneObject Table() => Figure.Of(table =>
    {
        table.Box(Palette.Earth, 0, -1.2f, 0, 44, 1.2f, 30, top: Palette.Meadow);
        table.Patch(Palette.Straw, 12, 0.01f, 8, 9, 6);
        table.Patch(Palette.Grass, -13, 0.01f, -3, 12, 10);
        table.Patch(Palette.Sand, 2.5f, 0.012f, -9, 18, 2.5f);
        table.Lump(Palette.Rock, -17, 0, -9, 2.5f, 1.4f);
        table.Lump(Palette.Grass, 17, 0, -10, 3.5f, 1.6f);
        table.Lump(Palette.Grass, -18, 0, 10, 4, 2);
    }).Build();

    /// <summary>An oval of ballast, sleepers and two rails.</summary>
    static SceneObject Track() => Figure.Of(track =>
    {
        const int Steps = 96;
        for (var i = 0; i < Steps; i++)
        {
            var (a, b) = (OvalPoint(i / (float)Steps), OvalPoint((i + 1) / (float)Steps));
            var along = Vector3.Normalize(b - a);
            var side = new Vector3(along.Z, 0, -along.X);
            track.Beam(Ballast, a + new Vector3(0, 0.02f, 0), b + new Vector3(0, 0.02f, 0), 0.06f, 0.75f);
            track.Beam(Sleeper, a - side * 0.3f + new Vector3(0, 0.07f, 0), a + side * 0.3f + new Vector3(0, 0.07f, 0), 0.05f, 0.12f);
            foreach (var offset in new[] { -0.18f, 0.18f })
                track.Beam(Steel, a + side * offset + new Vector3(0, 0.13f, 0), b + side * offset + new Vector3(0, 0.13f, 0), 0.05f, 0.05f);
        }
    }).Build();

    public static Vector3 OvalPoint(float fraction)
    {
        var angle = fraction * MathF.Tau;
        return new Vector3(2.5f + RadiusX * MathF.Cos(angle), 0, 0.5f + RadiusZ * MathF.Sin(angle) * 1.25f);
    }

    static IEnumerable<SceneObject> Woods()
    {
        var chance = new Chance(11);
        foreach (var (cx, cz, radius, count) in new[] { (-14f, -4f, 5f, 16), (-4f, 10f, 4f, 9), (16f, 4f, 3f, 6), (-18f, 6f, 3f, 7) })
        {
            for (var i = 0; i < count; i++)
            {
                var angle = chance.Range(0, MathF.Tau);
                var distance = radius * MathF.Sqrt(chance.Fraction());
                var tree = Place(chance.Fraction() < 0.6f ? "pine" : "oak", cx + MathF.Cos(angle) * distance, 0, cz + MathF.Sin(angle) * distance, chance.Range(0, 360));
                tree.LocalScale = new Vector3(chance.Range(0.8f, 1.3f));
                yield return tree;
            }
        }
    }

    /// <summary>Posts with red lanterns hanging from their arms by the town, for the days around New Year only.</summary>
    static SceneObject Lanterns()
    {
        var lanterns = Figure.Of(posts =>
        {
            foreach (var x in new[] { -1.5f, 0.5f, 2.5f, 4.5f })
            {
                posts.Cylinder(Palette.Bark, x, 0, -3.2f, 0.05f, 1.7f);
                posts.Beam(Palette.Bark, new Vector3(x, 1.62f, -3.2f), new Vector3(x, 1.62f, -2.8f), 0.05f);
                posts.Cylinder(Palette.Gold, x, 1.5f, -2.85f, 0.01f, 0.12f);
                posts.Lathe(Lantern, x, 1.14f, -2.85f, 10, (0.09f, 0), (0.17f, 0.09f), (0.19f, 0.2f), (0.17f, 0.31f), (0.09f, 0.4f));
                posts.Cylinder(Palette.Gold, x, 1.52f, -2.85f, 0.1f, 0.04f);
                posts.Cylinder(Palette.Gold, x, 1.1f, -2.85f, 0.1f, 0.04f);
                posts.Cylinder(Palette.Gold, x, 0.94f, -2.85f, 0.02f, 0.16f);
            }
        }).Build();
        return lanterns.With(new MenuDecoration());
    }

    static IEnumerable<SceneObject> Train()
    {
        var cars = new List<SceneObject> { Registry.EngineObjects[0]!.Build(), Registry.VagonObjects[1].Build(), Registry.VagonObjects[2].Build(), Registry.VagonObjects[3].Build() };
        var train = new MenuTrain { Cars = cars };
        var chuff = new SoundSource { Sound = EngineSounds.EarlySteam, Loops = true, Volume = 0.3f };
        var runner = new SceneObject("MenuTrain").With(train, chuff, new SoundAnimationSynchronizer { _animation = train, _audioSource = chuff });
        return [runner, .. cars];
    }
}

/// <summary>
/// Runs the menu's train round its oval at a steady pace, each car a fixed distance behind the one before. A lap lasts a whole
/// number of the engine's chuffing loops, so the sound that starts again with each lap never skips a beat.
/// </summary>
public sealed class MenuTrain : Component, ILoopingAnimation
{
    public static readonly float LapSeconds = EngineSounds.EarlySteam.Length * 12;
    const float Gap = 0.021f;

    public required IReadOnlyList<SceneObject> Cars { get; init; }

    float lap;

    public bool IsPlaying => IsEnabled;

    public float NormalizedTime => lap;

    protected override void OnFrame()
    {
        lap = (lap + Clock.RealDelta / LapSeconds) % 1;
        for (var i = 0; i < Cars.Count; i++)
        {
            var at = (lap - i * Gap + 1) % 1;
            var (here, ahead) = (MenuDiorama.OvalPoint(at), MenuDiorama.OvalPoint(at + 0.002f));
            Cars[i].Position = here + new Vector3(0, 0.2f, 0);
            Cars[i].Rotation = Rotations.Looking(Vector3.Normalize(ahead - here));
        }
    }
}
