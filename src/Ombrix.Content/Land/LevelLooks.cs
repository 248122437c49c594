using Client;

namespace Ombrix.Content;

/// <summary>
/// How a season looks beyond its levels' own shapes: the light of its sun and sky, the ground its maps are laid with, and the scenery
/// strewn over them. A season that has no look of its own has the day of the campaign.
/// </summary>
public sealed record LevelLook(Color Sun, Color Fill, float Intensity, Color Sky)
{
    /// <summary>The campaign's day: a warm sun from the upper left and a cool sky in the shadows.</summary>
    public static LevelLook Day { get; } = new(Color.Hex(0xFFF3DC), Color.Hex(0xBFD8F0), 1, Color.Hex(0x9CC3DA));

    /// <summary>
    /// The autumn festival at dusk: a low amber sun and a violet sky that still lights the shadows well enough for track and cargo to
    /// stand out, over fallen leaves and dry grass, with lanterns, carved pumpkins and market stalls.
    /// </summary>
    public static LevelLook AutumnDusk { get; } = new(Color.Hex(0xFFB877), Color.Hex(0x9C9CD8), 0.9f, Color.Hex(0x5F5C8C))
    {
        Elevation = 36,
        Base = Ground.DryGrass,
        Grounds = [Ground.AutumnGrass, Ground.FallenLeaves, Ground.Stubble, Ground.DarkEarth, Ground.Path],
        Scenery = ["autumn_maple", "dead_tree", "oak", "jack_lantern", "paper_lantern", "market_stall", "pumpkin_patch", "scarecrow", "haystack"],
    };

    /// <summary>
    /// Midwinter: a pale sun low in a clear sky, the snow throwing light back into the shadows, so that it is a touch dimmer than the
    /// day and bluer, over snow and old snow with icy ponds, snowy firs, a skating pond and the stalls of the winter market.
    /// </summary>
    public static LevelLook Midwinter { get; } = new(Color.Hex(0xFFF1E0), Color.Hex(0xC6D6EE), 0.92f, Color.Hex(0xAFC4D8))
    {
        Base = Ground.Snow,
        Grounds = [Ground.OldSnow, Ground.Ice, Ground.Frost, Ground.Cobbles, Ground.Paving],
        Scenery = ["snowy_fir", "snowy_pine", "decorated_fir", "snow_rock", "snowman", "winter_stall", "skating_pond", "paper_lantern"],
    };

    /// <summary>How high the sun stands over the land, in degrees: lower at dusk, so that shadows grow longer.</summary>
    public float Elevation { get; init; } = 50;

    /// <summary>What most of the land is laid with.</summary>
    public Ground Base { get; init; } = Ground.Meadow;

    /// <summary>The grounds that patches, fields and bands are painted in.</summary>
    public IReadOnlyList<Ground> Grounds { get; init; } = [];

    /// <summary>The scenery kinds that dress the season's levels.</summary>
    public IReadOnlyList<string> Scenery { get; init; } = [];

    /// <summary>The look of the season a level is played from, by the name of its bundle.</summary>
    public static LevelLook For(string? bundle) => bundle switch
    {
        "dlc1s1" => AutumnDusk,
        "dlc1s2" => Midwinter,
        _ => Day,
    };
}

/// <summary>Gives the level scene's sun and sky the look of the season that the level is played from, as the scene opens.</summary>
public sealed class SeasonLight : Component
{
    public Camera? Sky { get; init; }

    protected override void OnEnable()
    {
        var look = LevelLook.For(LevelLoader.CurrentParameters.Bundle);
        if (Owner.Get<Sun>() is { } sun)
            (sun.Color, sun.Fill, sun.Intensity) = (look.Sun, look.Fill, look.Intensity);
        Owner.Angles = Owner.Angles with { X = look.Elevation };
        Sky?.Background = look.Sky;
    }
}
