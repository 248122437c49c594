using Client;
using Ombrix.Content.Modelling;
using UI;

namespace Ombrix.Content;

/// <summary>
/// The country that the level road crosses, seen from above like a map on the table: a track winds from stop to stop, each plate's
/// card lies beside its stop, and every season has a land of its own, with a sign over the track where it begins. Past the last
/// season the track runs out into a sketch of country still to come. It is laid once the road has placed its plates.
/// </summary>
public sealed class RoadLandscape : Component
{
    /// <summary>Across the road, where the track's middle runs; the narrow screen's camera looks here too.</summary>
    public const float Middle = 3.45f;

    /// <summary>How far a stop lies to either side of the middle.</summary>
    public const float Swing = 2.0f;

    /// <summary>Between a stop and the near edge of its card.</summary>
    const float Gap = 0.55f;

    /// <summary>How far the land reaches to either side of the middle, more than the narrowest screen shows.</summary>
    const float HalfWidth = 13;

    /// <summary>How far to either side a wide screen sees; woods grow where they are seen.</summary>
    const float Seen = 9.5f;

    public required LevelSelector Road { get; init; }

    /// <summary>A season's name, to sign its land with.</summary>
    public Func<string, string> SeasonName { get; init; } = static key => key;

    public SceneObject? Land { get; private set; }

    /// <summary>How far beyond the screen's edge, as a part of the screen, a chimney still smokes.</summary>
    const float SmokeReach = 0.5f;

    // The chimneys of the land and of the plates' models. Only those in sight smoke: a road of a thousand plates has hundreds of
    // them, and their puffs alone would take seconds a frame.
    readonly List<World.Smoke> chimneys = [];

    protected override void OnWake() => Road.Built += Lay;

    protected override void OnDestroy() => Road.Built -= Lay;

    /// <summary>Which side of the middle plate <paramref name="position"/> stops on: −1 left, 1 right.</summary>
    public static int SideOf(int position) => position % 2 == 0 ? 1 : -1;

    /// <summary>Across the road, the left edge of the card of a plate on <paramref name="side"/>.</summary>
    public static float CardLeft(int side) => side < 0 ? Middle - Swing - Gap - RoadScene.CardWidth : Middle + Swing + Gap;

    void Lay()
    {
        Land?.Destroy();
        var stops = new List<Vector2>();
        foreach (var (position, panel) in Road.Panels.Index())
        {
            var side = SideOf(position);
            var across = Middle + side * Swing;
            panel.Owner.FindChild("Card")?.LocalPosition = new Vector3(0, 0, CardLeft(side));
            panel.Owner.FindChild("Stop")?.LocalPosition = new Vector3(0, 0, across);
            stops.Add(new Vector2(across, panel.Owner.Position.Y));
        }

        var cards = Road.Panels.Select(static (panel, position) => CardBounds(panel.Owner.Position.Y, SideOf(position))).ToList();
        var track = new TrackPath(stops, RoadScene.Step);
        var land = new SceneObject("Land") { Rotation = MapTurn };
        var countryEnd = Road.Panels.Count > 0 ? Road.Panels[^1].Owner.Position.Y + RoadScene.Step / 2 : 0;
        land.Containing(Seasons(track, cards).Concat(EndOfRoad(track, countryEnd)));
        land.SetParent(Owner, keepWorldPlacement: true);
        Land = land;
        chimneys.Clear();
        chimneys.AddRange(land.GetAllBelow<World.Smoke>(includeInactive: true));
        foreach (var panel in Road.Panels)
            chimneys.AddRange(panel.Owner.GetAllBelow<World.Smoke>(includeInactive: true));
        SmokeInSight();
    }

    protected override void OnFrame() => SmokeInSight();

    void SmokeInSight()
    {
        if (Camera.Main is not { } camera)
            return;
        foreach (var chimney in chimneys)
        {
            var seen = camera.WorldToViewport(chimney.Owner.Position);
            chimney.Paused = seen.Z <= 0 || MathF.Abs(seen.X - 0.5f) > 0.5f + SmokeReach || MathF.Abs(seen.Y - 0.5f) > 0.5f + SmokeReach;
        }
    }

    /// <summary>Turns a model that stands on y to stand towards the viewer, with its north up the road and its east to the right.</summary>
    public static Quaternion MapTurn { get; } = Quaternion.CreateFromRotationMatrix(new Matrix4x4(0, 0, 1, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1));

    /// <summary>On the map: across from, up from, across to, up to.</summary>
    static Vector4 CardBounds(float up, int side)
    {
        var left = CardLeft(side);
        var half = RoadScene.CardHeight / 2;
        return new Vector4(left, up - half, left + RoadScene.CardWidth, up + half);
    }

    IEnumerable<SceneObject> Seasons(TrackPath track, List<Vector4> cards)
    {
        var first = 0;
        var bottom = -RoadScene.Step * 4;
        foreach (var (number, (_, info)) in Road._seasons.Index())
        {
            var count = info.Levels.Count;
            if (count == 0)
                continue;
            var plates = Road.Panels.Skip(first).Take(count).ToList();
            if (plates.Count == 0)
                break;
            var top = plates[^1].Owner.Position.Y + RoadScene.Step / 2;
            var look = SeasonLook.For(info.DlcName ?? "", info.Index);
            var chance = new Chance((ulong)(1000 + info.Index * 37 + number));
            yield return Country(look, chance, bottom, top, track, cards, frayed: first > 0);
            foreach (var stretch in Tracks(track, bottom, top, look.Ballast))
                yield return stretch;
            if (first > 0)
                yield return Sign(SeasonName(info.Name), info.UIColor, bottom, track.At(bottom));
            first += count;
            bottom = top;
        }
    }

    /// <summary>Beyond the last season: the track runs on without rails into pale, unmapped country, and stops at a buffer.</summary>
    static IEnumerable<SceneObject> EndOfRoad(TrackPath track, float countryEnd)
    {
        var end = countryEnd + RoadScene.Step * 2;
        var chance = new Chance(99);
        yield return Figure.Of(map =>
        {
            map.Patch(Unmapped, Middle, 0, (countryEnd + end + 30) / 2, HalfWidth * 2, end + 30 - countryEnd);
            Fray(map, Unmapped, countryEnd, chance);
            for (var i = 0; i < 14; i++)
            {
                var (x, z, radius) = (Middle + chance.Range(-Seen, Seen), chance.Range(countryEnd + 1.5f, end + 12), chance.Range(0.8f, 1.8f));
                if (MathF.Abs(x - track.At(MathF.Min(z, end)).X) < radius + 0.8f)
                    continue;
                for (var ring = 0; ring < 3; ring++)
                    map.Disc(ring % 2 == 0 ? Sketch : Unmapped, x, 0.01f + ring * 0.002f, z, radius * (1 - ring * 0.3f), 16);
            }
        }).Build();
        yield return Track(track, countryEnd, end, Color.Hex(0xCFC6B2), rails: false);
        var buffer = track.At(end);
        yield return Figure.Of(stop =>
        {
            stop.Box(Palette.Red, buffer.X, 0, buffer.Y, 0.8f, 0.35f, 0.16f);
            stop.Box(Palette.White, buffer.X, 0.35f, buffer.Y, 0.8f, 0.06f, 0.16f);
            foreach (var (dx, dz) in new[] { (-0.5f, -0.6f), (0.45f, -0.8f) })
                stop.Box(Palette.Timber, buffer.X + dx, 0, buffer.Y + dz, 0.14f, 0.12f, 0.7f);
        }).Build();
    }

    static readonly Color Unmapped = Color.Hex(0xEDE6D3);
    static readonly Color Sketch = Color.Hex(0xE1D8C1);

    /// <summary>A season's land: its ground and patches, a lake or two, woods in clumps, and houses and beasts in the clearings.</summary>
    static SceneObject Country(SeasonLook look, Chance chance, float bottom, float top, TrackPath track, List<Vector4> cards, bool frayed)
    {
        var free = new Clearance(track, cards);
        var land = Figure.Of(map =>
        {
            map.Patch(look.Ground, Middle, 0, (bottom + top) / 2, HalfWidth * 2, top - bottom);
            if (frayed)
                Fray(map, look.Ground, bottom, chance);
            var height = top - bottom;
            for (var i = 0; i < height * 0.5f; i++)
            {
                var (x, z) = (Middle + chance.Range(-HalfWidth, HalfWidth), chance.Range(bottom + 1, top - 1));
                Field(map, look.Ploughed, chance.Pick(look.Patches), x, z, chance.Range(-20, 20), chance.Range(1.6f, 3.2f), chance.Range(1.2f, 2.2f), 0.004f + i * 0.0004f);
            }

            for (var i = 0; i < height / 6; i++)
            {
                var (x, z, radius) = (Middle + chance.Range(-HalfWidth + 2, HalfWidth - 2), chance.Range(bottom + 1.5f, top - 1.5f), chance.Range(0.9f, 1.8f));
                if (!free.Allows(x, z, radius + 0.4f))
                    continue;
                map.Disc(look.Shore, x, 0.012f, z, radius + 0.25f, 12);
                map.Disc(look.Water, x, 0.016f, z, radius, 12);
                free.Take(x, z, radius + 0.3f);
            }

            for (var i = 0; i < height / 4; i++)
            {
                var (x, z) = (Middle + chance.Range(-HalfWidth + 1, HalfWidth - 1), chance.Range(bottom + 1, top - 1));
                if (!free.Allows(x, z, 0.6f))
                    continue;
                free.Take(x, z, 0.5f);
                map.Lump(look.Hill, x, 0, z, chance.Range(0.25f, 0.45f), chance.Range(0.1f, 0.2f));
            }
        }).Build();

        var things = new List<SceneObject> { land };
        things.AddRange(Woods(look, chance, bottom, top, free));
        things.AddRange(Scatter(look.Homes, chance, bottom, top, free, (top - bottom) / 2.5f, 0.8f, 0.8f));
        things.AddRange(Scatter(look.Beasts, chance, bottom, top, free, (top - bottom) / 3, 0.35f, 0.9f));
        return new SceneObject("Country").Containing(things);
    }

    /// <summary>Where one land meets the one below it, the upper one reaches down in rounded tongues, so that no straight line divides them.</summary>
    static void Fray(Figure map, Color color, float edge, Chance chance)
    {
        for (var x = Middle - HalfWidth; x < Middle + HalfWidth; x += chance.Range(0.45f, 0.8f))
            map.Disc(color, x, 0.002f, edge - chance.Range(0, 0.3f), chance.Range(0.55f, 0.95f), 12);
    }

    /// <summary>A field turned a little off square: a patch with furrows of a darker shade across it.</summary>
    static void Field(Figure map, bool ploughed, Color color, float x, float z, float yaw, float width, float depth, float lift)
    {
        using var placed = map.At(x, lift, z, yaw: yaw);
        map.Patch(color, 0, 0, 0, width, depth);
        if (!ploughed)
            return;
        var furrow = color.Darker(0.08f);
        for (var row = -depth / 2 + 0.2f; row < depth / 2 - 0.1f; row += 0.32f)
            map.Patch(furrow, 0, 0.002f, row, width - 0.2f, 0.1f);
    }

    static IEnumerable<SceneObject> Woods(SeasonLook look, Chance chance, float bottom, float top, Clearance free)
    {
        for (var clump = 0; clump < (top - bottom) * 2; clump++)
        {
            var (cx, cz) = (Middle + chance.Range(-Seen, Seen), chance.Range(bottom, top));
            var radius = chance.Range(0.5f, 2f);
            for (var i = 0; i < radius * 6; i++)
            {
                var angle = chance.Range(0, MathF.Tau);
                var distance = radius * MathF.Sqrt(chance.Fraction());
                var (x, z) = (cx + MathF.Cos(angle) * distance, cz + MathF.Sin(angle) * distance);
                var size = chance.Range(0.75f, 1.1f);
                if (z < bottom + 0.2f || z > top - 0.2f || !free.Allows(x, z, size * 0.55f))
                    continue;
                free.Take(x, z, size * 0.45f);
                if (Model(chance.Pick(look.Trees), x, z, chance.Range(0, 360), size) is { } tree)
                    yield return tree;
            }
        }
    }

    static IEnumerable<SceneObject> Scatter(IReadOnlyList<string> kinds, Chance chance, float bottom, float top, Clearance free, float count, float room, float size)
    {
        if (kinds.Count == 0)
            yield break;
        for (var i = 0; i < count; i++)
        {
            var (x, z) = (Middle + chance.Range(-HalfWidth + 1, HalfWidth - 1), chance.Range(bottom + 0.6f, top - 0.6f));
            if (!free.Allows(x, z, room))
                continue;
            free.Take(x, z, room);
            if (Model(chance.Pick(kinds), x, z, chance.Range(0, 360), size) is { } thing)
                yield return thing;
        }
    }

    static readonly Prefabs.GamePrefabs Registry = CatalogueTemplates.Prefabs();

    static SceneObject? Model(string id, float x, float z, float yaw, float scale)
    {
        if (Registry.FindLevelObject(id) is not { } source)
            return null;
        var model = source.Build();
        model.LocalPosition = new Vector3(x, 0, z);
        model.LocalAngles = new Vector3(0, yaw, 0);
        model.LocalScale = new Vector3(scale);
        return model;
    }

    /// <summary>
    /// A season's track, in stretches short enough that those out of sight are left undrawn: a season of a thousand plates would
    /// otherwise be one mesh that every frame draws whole.
    /// </summary>
    static IEnumerable<SceneObject> Tracks(TrackPath path, float from, float to, Color ballast)
    {
        const float Stretch = 16;
        for (var start = from; start < to - 0.001f; start += Stretch)
            yield return Track(path, start, MathF.Min(start + Stretch, to), ballast, rails: true);
    }

    /// <summary>Ballast, sleepers and two rails from <paramref name="from"/> to <paramref name="to"/> up the road.</summary>
    static SceneObject Track(TrackPath path, float from, float to, Color ballast, bool rails) => Figure.Of(track =>
    {
        const float Piece = 0.25f;
        for (var z = from; z < to - 0.001f; z += Piece)
        {
            var (a, b) = (path.At(z), path.At(MathF.Min(z + Piece, to)));
            var (start, end) = (new Vector3(a.X, 0, a.Y), new Vector3(b.X, 0, b.Y));
            var along = Vector3.Normalize(end - start);
            var side = new Vector3(along.Z, 0, -along.X);
            track.Beam(ballast, start + new Vector3(0, 0.02f, 0), end + new Vector3(0, 0.02f, 0), 0.05f, 0.62f);
            track.Beam(Palette.Bark, start - side * 0.26f + new Vector3(0, 0.06f, 0), start + side * 0.26f + new Vector3(0, 0.06f, 0), 0.04f, 0.09f);
            if (!rails)
                continue;
            foreach (var offset in new[] { -0.15f, 0.15f })
                track.Beam(Palette.Iron, start + side * offset + new Vector3(0, 0.1f, 0), end + side * offset + new Vector3(0, 0.1f, 0), 0.04f, 0.045f);
        }
    }).Build();

    /// <summary>Where a season begins, a banner in its colour hangs over the track with its name.</summary>
    static SceneObject Sign(string name, Color color, float up, Vector2 at)
    {
        var text = Skin.Text(TextStyle.Heading, name);
        (text.Size, text.Color, text.Wraps, text.Align) = (46, Skin.Paper, false, Alignment.Center);
        var label = Skin.Label("Name", text);
        Skin.Stretched(label);
        var banner = new SceneObject("SeasonSign").With(new Canvas { InWorld = true }, new Plate { Color = color, Radius = Plate.Round, Shadow = 8 }).Containing(label);
        banner.Element.Size = new Vector2(380, 80);
        banner.LocalScale = new Vector3(0.01f);
        banner.LocalRotation = SignTurn;
        banner.LocalPosition = new Vector3(at.X, 0.5f, up);
        var posts = Figure.Of(post =>
        {
            foreach (var dx in new[] { -1.75f, 1.75f })
                post.Cylinder(Palette.Bark, at.X + dx, 0, up, 0.07f, 0.5f);
        }).Build();
        return new SceneObject("Sign").Containing(posts, banner);
    }

    /// <summary>A canvas lying on the map, read from above: its x east and its y north.</summary>
    static Quaternion SignTurn { get; } = Quaternion.CreateFromRotationMatrix(new Matrix4x4(1, 0, 0, 0, 0, 0, 1, 0, 0, -1, 0, 0, 0, 0, 0, 1));

    /// <summary>The line through the stops: it leaves each stop straight up the road and swings across to the next.</summary>
    sealed class TrackPath(IReadOnlyList<Vector2> stops, float step)
    {
        /// <summary>The stops stand in road order, each further up than the last, so the pair around a point is found by halving.</summary>
        public Vector2 At(float up)
        {
            if (stops.Count == 0)
                return new Vector2(Middle, up);
            if (up <= stops[0].Y)
                return new Vector2(stops[0].X, up);
            var last = stops[^1];
            if (up <= last.Y)
            {
                var next = FirstAtOrAbove(up);
                return Between(stops[next - 1], stops[next], up);
            }

            var home = new Vector2(Middle, last.Y + step);
            return up <= home.Y ? Between(last, home, up) : new Vector2(Middle, up);
        }

        /// <summary>The first stop, after the first of all, that is at or above <paramref name="up"/>, which lies within the stops.</summary>
        int FirstAtOrAbove(float up)
        {
            var (low, high) = (1, stops.Count - 1);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (up <= stops[middle].Y)
                    high = middle;
                else
                    low = middle + 1;
            }

            return low;
        }

        static Vector2 Between(Vector2 a, Vector2 b, float up)
        {
            var t = (up - a.Y) / MathF.Max(0.001f, b.Y - a.Y);
            var blend = (1 - MathF.Cos(MathF.PI * t)) / 2;
            return new Vector2(a.X + (b.X - a.X) * blend, up);
        }
    }

    /// <summary>
    /// Keeps trees and houses off the track, the cards and each other. Only what lies near along the road is looked at: the cards
    /// stand in road order, and what is taken is kept in bands across the road, so that a long road costs no more per tree than a short one.
    /// </summary>
    sealed class Clearance(TrackPath track, List<Vector4> cards)
    {
        const float Margin = 0.15f;
        const float Band = 4;

        readonly Dictionary<int, List<Vector3>> taken = [];
        float widest;

        public bool Allows(float x, float z, float radius)
        {
            var near = radius + 0.55f;
            for (var along = z - near; along <= z + near; along += 0.1f)
            {
                if (Vector2.DistanceSquared(track.At(along), new Vector2(x, z)) < near * near)
                    return false;
            }

            for (var index = FirstCardReaching(z - radius - Margin); index < cards.Count && cards[index].Y - Margin < z + radius; index++)
            {
                var card = cards[index];
                if (x + radius > card.X - Margin && x - radius < card.Z + Margin && z + radius > card.Y - Margin && z - radius < card.W + Margin)
                    return false;
            }

            for (var band = BandOf(z - radius - widest); band <= BandOf(z + radius + widest); band++)
            {
                foreach (var other in taken.GetValueOrDefault(band) ?? [])
                {
                    if (Vector2.DistanceSquared(new(x, z), new(other.X, other.Y)) < (radius + other.Z) * (radius + other.Z))
                        return false;
                }
            }

            return true;
        }

        public void Take(float x, float z, float radius)
        {
            var band = BandOf(z);
            if (!taken.TryGetValue(band, out var things))
                taken[band] = things = [];
            things.Add(new Vector3(x, z, radius));
            widest = MathF.Max(widest, radius);
        }

        static int BandOf(float z) => (int)MathF.Floor(z / Band);

        /// <summary>The first card, in road order, whose top edge is above <paramref name="z"/>; cards all have one height.</summary>
        int FirstCardReaching(float z)
        {
            var (low, high) = (0, cards.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (cards[middle].W + Margin <= z)
                    low = middle + 1;
                else
                    high = middle;
            }

            return low;
        }
    }
}

/// <summary>What a season's land is made of. The seasons of the campaign each have their own; a later one takes the look of its place in five.</summary>
public sealed record SeasonLook(
    Color Ground, IReadOnlyList<Color> Patches, Color Hill, Color Water, Color Shore, Color Ballast,
    IReadOnlyList<string> Trees, IReadOnlyList<string> Homes, IReadOnlyList<string> Beasts, bool Ploughed = true)
{
    static readonly Color Shore1 = Color.Lerp(Palette.Water, Palette.Sand, 0.55f);

    public static IReadOnlyList<SeasonLook> All { get; } =
    [
        // Steam: meadows and mixed woods, farms, a windmill, sheep and cows.
        new(Palette.Meadow, [Palette.Grass, Palette.Straw, Color.Lerp(Palette.Meadow, Palette.Straw, 0.35f)], Palette.Grass, Palette.Water, Shore1,
            Color.Hex(0xB4AA9A), ["pine", "oak", "oak", "birch", "apple_tree", "poplar", "bush"],
            ["cottage", "farmhouse", "windmill", "barn", "haystack", "wheat_field"], ["sheep", "cow", "horse"]),
        // Industrial: ploughed fields and hedges, towns, cranes and lorries.
        new(Color.Lerp(Palette.Meadow, Palette.Straw, 0.3f), [Palette.Straw, Color.Lerp(Palette.Earth, Palette.Straw, 0.45f), Color.Lerp(Palette.Earth, Palette.Meadow, 0.3f)], Palette.Rock,
            Palette.Water, Shore1, Color.Hex(0xA89C8A), ["oak", "poplar", "hedge", "bush", "willow"],
            ["town_house", "barn", "shed", "tower_crane", "lorry", "rock_pile", "corn_field"], ["cow", "pig"]),
        // Electrical: hills of rock and deep grass, dark spruces, standing stones and lakes.
        new(Palette.Grass, [Palette.Rock, Palette.Meadow, Color.Lerp(Palette.Grass, Palette.Rock, 0.5f)], Palette.Rock, Palette.Water,
            Color.Lerp(Palette.Water, Palette.Rock, 0.5f), Color.Hex(0x9E988F), ["spruce", "pine", "birch", "willow"],
            ["chapel", "cottage", "standing_stone", "mossy_rock", "crag"], ["goat", "deer", "sheep"], Ploughed: false),
        // Globalisation: sand and warm coasts, palms, vines and sunflowers.
        new(Palette.Sand, [Color.Lerp(Palette.Sand, Palette.Straw, 0.4f), Color.Lerp(Palette.Sand, Palette.Meadow, 0.35f), Palette.Straw], Color.Lerp(Palette.Sand, Palette.Rock, 0.5f),
            Color.Hex(0x4AA3B5), Color.Hex(0xF3E6BF), Color.Hex(0xC9B99A), ["palm", "palm", "cypress", "cactus", "bush"],
            ["farmhouse", "vineyard", "sunflowers", "well", "red_rock"], ["goat", "hen"]),
        // Space: snow, bare rock and frozen lakes.
        new(Palette.Snow, [Color.Lerp(Palette.Snow, Palette.Rock, 0.2f), Color.Hex(0xDDE6EC)], Palette.Rock, Color.Hex(0xA9CFE0),
            Color.Hex(0xE4EEF3), Color.Hex(0xA9A6A2), ["snowy_pine", "snowy_pine", "spruce", "dead_tree"], ["snow_rock", "crag", "boulder", "excavator"], ["deer"],
            Ploughed: false),
    ];

    /// <summary>The lands of the packs whose seasons have their own, by family, in the order of the seasons' indices.</summary>
    static readonly Dictionary<string, IReadOnlyList<SeasonLook>> Packs = new(StringComparer.Ordinal)
    {
        ["dlc1"] =
        [
            // The festival's autumn: stubble and orchard, stacked hay and barns under the last of the leaves.
            new(Color.Lerp(Palette.Straw, Palette.Earth, 0.35f), [Color.Lerp(Palette.Orange, Palette.Straw, 0.5f), Color.Lerp(Palette.Earth, Palette.Straw, 0.3f),
                Color.Lerp(Palette.Meadow, Palette.Straw, 0.6f)], Color.Lerp(Palette.Earth, Palette.Rock, 0.5f), Palette.Water, Shore1, Color.Hex(0xA89C8A),
                ["apple_tree", "oak", "birch", "poplar", "bush"], ["farmhouse", "barn", "haystack", "corn_field", "windmill"], ["hen", "pig"]),
            // The festival's midwinter: deep snow, snowy firs, a chapel and cottages along the post road.
            new(Palette.Snow, [Color.Hex(0xE4ECF1), Color.Lerp(Palette.Snow, Palette.Meadow, 0.15f)], Color.Lerp(Palette.Snow, Palette.Rock, 0.4f),
                Color.Hex(0xA9CFE0), Color.Hex(0xE4EEF3), Color.Hex(0xA9A6A2), ["snowy_pine", "snowy_pine", "spruce", "birch"], ["cottage", "chapel", "cottage", "snow_rock"],
                ["deer"], Ploughed: false),
        ],
    };

    /// <summary>Seasons count from 1.</summary>
    public static SeasonLook For(int index) => All[((index - 1) % All.Count + All.Count) % All.Count];

    /// <summary>A pack's season takes its pack's land where the pack has one for it, and the campaign's of its place otherwise.</summary>
    public static SeasonLook For(string pack, int index) =>
        Packs.TryGetValue(pack, out var looks) && index >= 1 && index <= looks.Count ? looks[index - 1] : For(index);
}
