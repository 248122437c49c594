using YamlDotNet.Serialization;

namespace Ombrix.Levels;

/// <summary>A part of a source that a fault can point at: the line of the file where it starts.</summary>
public abstract class SourceItem
{
    [YamlIgnore]
    public int Line { get; set; }
}

/// <summary>One level as its designer writes it: the land in shapes, scenery in clumps, stations and cities by name and cell.</summary>
public sealed partial class LevelSource
{
    /// <summary>The catalogue key of the level's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>The small model that stands on the level's plate.</summary>
    public string Icon { get; set; } = "";

    public int Money { get; set; } = 60_000;

    /// <summary>Seconds for one, two and three time stars.</summary>
    public int[] Stars { get; set; } = [];

    public int Size { get; set; } = 72;
    public TrainsSource Trains { get; set; } = new();
    public ChallengeSource? ChallengeA { get; set; }
    public ChallengeSource? ChallengeB { get; set; }
    public List<ShapeSource> Land { get; set; } = [];
    public List<ClumpSource> Scenery { get; set; } = [];
    public List<PlacedSource> Stations { get; set; } = [];
    public List<CitySource> Cities { get; set; } = [];

    /// <summary>How the level is won, for its proof and its pictures; the shipped level holds none of it.</summary>
    public SolutionSource Solution { get; set; } = new();
}

public sealed class TrainsSource : SourceItem
{
    public int Initial { get; set; } = 1;
    public int Maximum { get; set; } = 3;

    /// <summary>The engine generation that the depot sells, and the last that an engine may be upgraded to; every level names them.</summary>
    public int[]? Generations { get; set; }
}

public sealed class ChallengeSource : SourceItem
{
    public string Type { get; set; } = "";
    public int Argument { get; set; }
}

/// <summary>
/// A hill (centre, radius, height), a plateau (from, to, level) or a stretch of ground (from, to, ground). Shapes apply in order.
/// </summary>
public sealed partial class ShapeSource : SourceItem
{
    public string Kind { get; set; } = "";
    public int[] At { get; set; } = [];
    public int[] From { get; set; } = [];
    public int[] To { get; set; } = [];
    public float Radius { get; set; }
    public int Height { get; set; }
    public int Level { get; set; }
    public string Ground { get; set; } = "";
}

/// <summary>Some objects of one or more kinds strewn around a cell; the same source always strews them alike.</summary>
public sealed class ClumpSource : SourceItem
{
    public List<string> Kinds { get; set; } = [];
    public int[] At { get; set; } = [];
    public float Radius { get; set; }
    public int Count { get; set; } = 1;
}

public partial class PlacedSource : SourceItem
{
    /// <summary>The object's id in the level.</summary>
    public string Name { get; set; } = "";

    /// <summary>The template id.</summary>
    public string Kind { get; set; } = "";

    public int[] At { get; set; } = [];
    public float Rotation { get; set; }

    /// <summary>For a station, the loads of its product that it holds at the start, ready to be sent before it has made any.</summary>
    public int Stock { get; set; }

    /// <summary>For a station, that it stands as a building site until the player pays for it with its panel's build button.</summary>
    public bool Incomplete { get; set; }
}

public sealed class CitySource : PlacedSource
{
    public List<QuestSource> Quests { get; set; } = [];
}

public sealed class QuestSource : SourceItem
{
    public string Cargo { get; set; } = "";
    public int Count { get; set; }
}

/// <summary>What a player builds and sends to win a level.</summary>
public sealed partial class SolutionSource : SourceItem
{
    /// <summary>Cells where the bridge tool, then the tunnel tool, plans a span before any track is drawn: a slope that faces another.</summary>
    public List<int[]> Bridges { get; set; } = [];

    public List<int[]> Tunnels { get; set; } = [];

    /// <summary>Strokes of the rails tool, each from one cell through any turns to its end, in the order they are drawn.</summary>
    public List<int[][]> Track { get; set; } = [];

    /// <summary>The stations whose trains the dispatcher sends whenever they have cargo and the depot a train.</summary>
    public List<string> Send { get; set; } = [];

    /// <summary>
    /// Deliveries made in this order, again and again, in place of <see cref="Send"/> when a train's way depends on junctions; each
    /// waits until its station holds cargo.
    /// </summary>
    public List<DeliverySource> Deliveries { get; set; } = [];
}

/// <summary>
/// One train sent from a station, once every junction on its way points there: [x, y, to x, to y] points the junction at (x, y)
/// towards the neighbouring cell.
/// </summary>
public sealed partial class DeliverySource : SourceItem
{
    public string From { get; set; } = "";
    public List<int[]> Via { get; set; } = [];
}

/// <summary>What a season is, beside its levels: <c>season.yaml</c> in the season's folder.</summary>
public sealed class SeasonSource
{
    public int Index { get; set; }
    public string Name { get; set; } = "";
    public string Icon { get; set; } = "";
    public float[] Color { get; set; } = [1, 1, 1, 1];
    public float[] UiColor { get; set; } = [1, 1, 1, 1];
    public string Pack { get; set; } = "";
}
