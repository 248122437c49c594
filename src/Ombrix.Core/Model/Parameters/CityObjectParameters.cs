namespace Shared.Model;

/// <summary>How the cities of one template grow.</summary>
public sealed class CityObjectParameters
{
    /// <summary>The money from deliveries that buys the next stage.</summary>
    public int UpgradeCost { get; set; }

    /// <summary>The city grows with each completed quest, and not by money.</summary>
    public bool UpgadeWithQuestDone { get; set; }
}
