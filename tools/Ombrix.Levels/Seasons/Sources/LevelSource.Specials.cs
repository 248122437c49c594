namespace Ombrix.Levels;

public sealed partial class LevelSource
{
    /// <summary>The level's one special mechanic, which sets its numbered objects off: storms, a dam, timers.</summary>
    public MechanicSource? Mechanic { get; set; }

    /// <summary>The objects that the mechanic sets off, each with its number and the argument that its effect reads.</summary>
    public List<SpecialSource> Specials { get; set; } = [];

    /// <summary>When the stations that send trains of their own send the first, and how often after it.</summary>
    public List<TimetableSource> Timetables { get; set; } = [];
}

/// <summary>A timed station's clock: it starts once the level is <see cref="First"/> seconds old, and sends a train every period.</summary>
public sealed class TimetableSource : SourceItem
{
    public string Station { get; set; } = "";
    public int First { get; set; }
    public int Period { get; set; }
}

/// <summary>A mechanic by its kind and the text it reads: "60" for storms every minute, "1:40|2:40" for a dam.</summary>
public sealed class MechanicSource : SourceItem
{
    public string Type { get; set; } = "";
    public string Parameters { get; set; } = "";
}

/// <summary>An object that the level's mechanic sets off: number 1 for the coils of a storm, 2 for its lightning, and so on.</summary>
public sealed class SpecialSource : PlacedSource
{
    public int Number { get; set; }

    /// <summary>What the effect reads, as "30" for the seconds a dam's waterfall runs or "0;4;2" for ground that is raised.</summary>
    public string Argument { get; set; } = "";
}

public sealed partial class SolutionSource
{
    /// <summary>Strokes drawn only once the level has run so long: track on a lake bed that has been drained.</summary>
    public List<LaterSource> Later { get; set; } = [];

    /// <summary>Whether the proof mends track that lightning or water took, by drawing it again across the gap.</summary>
    public bool Mend { get; set; }

    /// <summary>Whether a station's train waits until the station can fill all its cars, as a level that forbids part-filled trains asks.</summary>
    public bool Full { get; set; }

    /// <summary>Seconds before a storm in which no train is sent, nor while one rages, so that none runs into struck track.</summary>
    public int Calm { get; set; }

    /// <summary>Where other lines cross the way of a train that keeps its own timetable: the others wait only while it is near them.</summary>
    public List<int[]> Crossings { get; set; } = [];
}

/// <summary>Strokes of the rails tool that wait until the level's clock reaches the given second.</summary>
public sealed class LaterSource : SourceItem
{
    public int At { get; set; }
    public List<int[][]> Track { get; set; } = [];
}
