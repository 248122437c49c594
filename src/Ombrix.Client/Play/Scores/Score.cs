namespace Client;

/// <summary>A result as the score backend receives it.</summary>
public sealed class Score
{
    const ulong Seed = 0x4F6D627269780001;
    const ulong Multiplier = 0x9E3779B97F4A7C15;

    /// <summary>The player's id.</summary>
    public required string ID { get; init; }

    public required string Level { get; init; }

    /// <summary>Seconds of level time.</summary>
    public long Value { get; init; }

    public long Funds { get; init; }
    public long Realtime { get; init; }
    public long Hash { get; set; }
    public string PlatformUserId { get; init; } = "0";
    public int StarMask { get; init; }

    /// <summary>Sets <see cref="Hash"/>, by which a backend that knows the rule can tell an altered record.</summary>
    public void CalcH()
    {
        long[] parts = [StarMask, Value, Funds, Realtime, .. ID, .. Level];
        Hash = (long)parts.Aggregate(Seed, (hash, part) => BitOperations.RotateLeft(hash ^ (ulong)part, 23) * Multiplier);
    }
}
