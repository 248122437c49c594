namespace Ombrix.Levels;

/// <summary>What the level sets off while it runs, and the objects that it sets off.</summary>
public sealed partial class LevelSource
{
    /// <summary>The special mechanic that triggers the numbered objects: by time, by completed quests or by deliveries.</summary>
    public MechanicSource? Mechanic { get; set; }

    /// <summary>
    /// Objects that the mechanic knows by number: special objects placed here by kind, or, without a kind, a station or city placed
    /// above that is given its number.
    /// </summary>
    public List<SpecialSource> Specials { get; set; } = [];
}

public sealed class MechanicSource : SourceItem
{
    /// <summary>A kind of special mechanic, as in Activators or QuestCompletions.</summary>
    public string Type { get; set; } = "";

    /// <summary>The mechanic's figures, separated by semicolons: times for activators, city numbers for quest completions.</summary>
    public string Parameters { get; set; } = "";
}

public sealed class SpecialSource : PlacedSource
{
    /// <summary>The number by which the mechanic finds the object, from 1.</summary>
    public int Number { get; set; }

    /// <summary>What the object reads when it is set off, such as the seconds of a countdown.</summary>
    public string Argument { get; set; } = "";
}
