using static Ombrix.Content.Catalogue.Footprints;

namespace Ombrix.Content.Catalogue;

/// <summary>
/// How a special object behaves when the level sets it off: the name of its effect and the figures that the effect reads. The delta
/// is a displacement in cells for the moving effects; for broken ground x and y bound the random change of level and z counts the
/// steps; for raised ground x is the target level and z the steps.
/// </summary>
public sealed record Activation(string Effect, Vector3 Delta = default, float Duration = 1, float ActiveTime = 0)
{
    public bool WithReverse { get; init; }

    /// <summary>A decoration that appears at once, without being built.</summary>
    public bool Instant { get; init; }

    /// <summary>A rocket on its pad: a level that shows one launches it again with every completion beyond the last group.</summary>
    public bool IsRocket { get; init; }
}

/// <summary>The objects that a level's special mechanic sets off, one or more for each effect, and the crater that rocks leave.</summary>
public static class Specials
{
    public const string CraterId = "crater";

    public static IReadOnlyList<(ObjectEntry Entry, Activation Activation)> All { get; } =
    [
        (Make("beacon", Loose(1, 1, 2_000)), new("StartAnimation")),
        (Make("tesla_coil", Fixed(1, 1)), new("StartAnimation")),
        (Make("lightning_bolt", Fixed(1, 1).Internal()), new("StartAnimation")),
        (Make("rocket", Fixed(3, 3)), new("StartAnimation") { IsRocket = true }),
        (Make("rising_pier", Fixed(2, 2)), new("Move", new(0, 1, 0), Duration: 4) { WithReverse = true }),
        (Make("sinkhole", Fixed(1, 1)), new("BreakGround", new(-2, 0, 4), Duration: 3)),
        (Make("fog_bank", Fixed(6, 6)), new("Fog", new(0, 1.5f, 0), Duration: 3, ActiveTime: 20)),
        (Make("buried_rock", Fixed(2, 2)), new("Hidden", new(0, 1.5f, 0), Duration: 2)),
        (Make("signal_tower", Fixed(1, 1)), new("AnimationSequence")),
        (Make("rising_island", Fixed(1, 1)), new("RaiseGround", new(2, 0, 4), Duration: 4)),
        (Make("drawbridge", Fixed(1, 3)), new("Drawbridge", ActiveTime: 15)),
        (Make("meteor_shower", Fixed(8, 8)), new("Meteorite", new(0, 2, 0), Duration: 2, ActiveTime: 12)),
        (Make("countdown", Fixed(1, 1)), new("Icon", Duration: 30)),
        (RisenStation, new("BuildStation")),
        (Make("falling_rock", Fixed(1, 1)), new("FallingRock")),
        (Make("dam", Fixed(2, 4)), new("DamWaterfall")),
        (Make("monument", Fixed(2, 2)), new("BuildDecoration")),
        (Make("pavilion", Fixed(1, 1)), new("BuildDecoration") { Instant = true }),
        (Make("crumbling_rock", Fixed(1, 1)), new("DestroyObject")),
        (Make("role_marker", Fixed(1, 1).Internal()), new("ResetId")),
        (Make("clearing_marker", Fixed(1, 1).Internal()), new("DestroyCounterObject")),
    ];

    /// <summary>What a falling rock leaves on track. A player may clear it.</summary>
    public static ObjectEntry Crater { get; } = new(CraterId, null, "Space", Loose(1, 1, 3_000).Internal());

    /// <summary>A city station that waits under the ground until it is set off.</summary>
    static ObjectEntry RisenStation => Make("risen_station", Fixed(3, 3).Unscaled()) with
    {
        Production = new() { ExitOffset = 1, ExitLength = 2, ProducingResource = ResourceType.None, AcceptsCityGoods = true },
        Defaults = new(10, 0),
    };

    static ObjectEntry Make(string id, LevelObjectParameters parameters) => new(id, null, "Activable", parameters);
}
