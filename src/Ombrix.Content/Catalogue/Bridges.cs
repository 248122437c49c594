using static Ombrix.Content.Catalogue.Footprints;

namespace Ombrix.Content.Catalogue;

/// <summary>
/// A kind of bridge or tunnel, and the sections that it is built of: one at each bank, the long main section over the middle and
/// plain fill between; a tunnel has only its two portals. The wired sections are used on levels with overhead wires.
/// </summary>
public sealed record BridgeEntry(string Id, bool IsTunnel, int PricePerCell, int MainWidth)
{
    public string StartSection => $"{Id}_start";
    public string MainSection => $"{Id}_main";
    public string FillSection => $"{Id}_fill";
    public string StartSectionWired => $"{StartSection}_wired";
    public string MainSectionWired => $"{MainSection}_wired";
    public string FillSectionWired => $"{FillSection}_wired";

    public IEnumerable<string> Sections =>
        IsTunnel ? [StartSection, StartSectionWired] : [StartSection, MainSection, FillSection, StartSectionWired, MainSectionWired, FillSectionWired];
}

public static class Bridges
{
    /// <summary>The first is the kind that a new level builds.</summary>
    public static IReadOnlyList<BridgeEntry> Kinds { get; } =
    [
        new("girder_bridge", IsTunnel: false, PricePerCell: 3_000, MainWidth: 3),
        new("arch_bridge", IsTunnel: false, PricePerCell: 2_500, MainWidth: 2),
        new("tunnel", IsTunnel: true, PricePerCell: 4_000, MainWidth: 0),
    ];

    /// <summary>Every section of every kind, as level objects: they carry their own track, so nothing blocks the cells under them.</summary>
    public static IEnumerable<ObjectEntry> Sections => Kinds.SelectMany(kind => kind.Sections.Select(id => Section(kind, id)));

    static ObjectEntry Section(BridgeEntry kind, string id)
    {
        var parameters = Fixed(id.Contains("_main", StringComparison.Ordinal) ? kind.MainWidth : 1, 1).Internal().Unscaled();
        parameters.IsPermanent = false;
        parameters.IsBridge = !kind.IsTunnel;
        parameters.IsTunnel = kind.IsTunnel;
        parameters.DoNotBlockDeletion = true;
        return new(id, null, "Bridges", parameters);
    }
}
