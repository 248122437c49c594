/*
 * Decides which combinations of the eight directions can lie in a cell as track, and how a cell's
 * track changes when a rail is added. Two tables, built once from the lists of single rails and
 * pairs, answer the legality checks that the other methods rest on. SplitMask takes a pair apart
 * for the junction arrow, while MergedRails works the other way, reading the cell and its
 * neighbours through RailsModelUtils. Nothing here writes to the model; MergedRails only returns a
 * mask.
 */
namespace Utilities;

/// <summary>The 38 masks that are legal track, and the rules that split and merge them.</summary>
public static class RailsUtils
{
    /// <summary>By rail index, the direction in which the build animation of that rail runs.</summary>
    public static readonly Direction[] AnimationDirections =
    [
        Direction.SE, Direction.N, Direction.SW, Direction.NW, Direction.W, Direction.SW, Direction.NE, Direction.NW,
        Direction.NE, Direction.SE, Direction.NW, Direction.SW,
    ];

    /// <summary>
    /// The two ends of a rail lie 135 or 180 degrees apart, so N joins SE, S or SW but not E, which
    /// would be too sharp.
    /// </summary>
    public static readonly DirectionMask Direction_N_SE = Direction.N | Direction.SE;
    public static readonly DirectionMask Direction_N_S = Direction.N | Direction.S;
    public static readonly DirectionMask Direction_N_SW = Direction.N | Direction.SW;
    public static readonly DirectionMask Direction_E_NW = Direction.E | Direction.NW;
    public static readonly DirectionMask Direction_E_W = Direction.E | Direction.W;
    public static readonly DirectionMask Direction_E_SW = Direction.E | Direction.SW;
    public static readonly DirectionMask Direction_S_NE = Direction.S | Direction.NE;
    public static readonly DirectionMask Direction_S_NW = Direction.S | Direction.NW;
    public static readonly DirectionMask Direction_W_NE = Direction.W | Direction.NE;
    public static readonly DirectionMask Direction_W_SE = Direction.W | Direction.SE;
    public static readonly DirectionMask Direction_SE_NW = Direction.SE | Direction.NW;
    public static readonly DirectionMask Direction_SW_NE = Direction.SW | Direction.NE;

    /// <summary>
    /// A switch is two rails that share one end. N, SE and S hold N-SE and N-S, which meet at N;
    /// SE-S is too sharp to be a third rail.
    /// </summary>
    public static readonly DirectionMask Direction_N_SE_S = Direction.N | Direction.SE | Direction.S;
    public static readonly DirectionMask Direction_N_SE_SW = Direction.N | Direction.SE | Direction.SW;
    public static readonly DirectionMask Direction_N_SE_W = Direction.N | Direction.SE | Direction.W;
    public static readonly DirectionMask Direction_N_SE_NW = Direction.N | Direction.SE | Direction.NW;
    public static readonly DirectionMask Direction_N_S_SW = Direction.N | Direction.S | Direction.SW;
    public static readonly DirectionMask Direction_N_NE_S = Direction.N | Direction.NE | Direction.S;
    public static readonly DirectionMask Direction_N_S_NW = Direction.N | Direction.S | Direction.NW;
    public static readonly DirectionMask Direction_N_E_SW = Direction.N | Direction.E | Direction.SW;
    public static readonly DirectionMask Direction_N_NE_SW = Direction.N | Direction.NE | Direction.SW;
    public static readonly DirectionMask Direction_E_W_NW = Direction.E | Direction.W | Direction.NW;
    public static readonly DirectionMask Direction_E_SW_NW = Direction.E | Direction.SW | Direction.NW;
    public static readonly DirectionMask Direction_E_S_NW = Direction.E | Direction.S | Direction.NW;
    public static readonly DirectionMask Direction_E_SE_NW = Direction.E | Direction.SE | Direction.NW;
    public static readonly DirectionMask Direction_E_SW_W = Direction.E | Direction.SW | Direction.W;
    public static readonly DirectionMask Direction_NE_E_W = Direction.NE | Direction.E | Direction.W;
    public static readonly DirectionMask Direction_E_SE_W = Direction.E | Direction.SE | Direction.W;
    public static readonly DirectionMask Direction_NE_E_SW = Direction.NE | Direction.E | Direction.SW;
    public static readonly DirectionMask Direction_NE_S_NW = Direction.NE | Direction.S | Direction.NW;
    public static readonly DirectionMask Direction_NE_S_W = Direction.NE | Direction.S | Direction.W;
    public static readonly DirectionMask Direction_NE_S_SW = Direction.NE | Direction.S | Direction.SW;
    public static readonly DirectionMask Direction_SE_S_NW = Direction.SE | Direction.S | Direction.NW;
    public static readonly DirectionMask Direction_NE_SE_W = Direction.NE | Direction.SE | Direction.W;
    public static readonly DirectionMask Direction_NE_SW_W = Direction.NE | Direction.SW | Direction.W;
    public static readonly DirectionMask Direction_SE_W_NW = Direction.SE | Direction.W | Direction.NW;
    /// <summary>
    /// The crossings are two straights without a common end.
    /// </summary>
    public static readonly DirectionMask Direction_N_E_S_W = Direction.N | Direction.E | Direction.S | Direction.W;
    public static readonly DirectionMask Direction_NE_SE_SW_NW = Direction.NE | Direction.SE | Direction.SW | Direction.NW;

    /// <summary>The straights and bends, by rail index.</summary>
    public static readonly DirectionMask[] SingleRails =
    [
        Direction_N_SE, Direction_N_S, Direction_N_SW, Direction_E_NW, Direction_E_W, Direction_E_SW, Direction_S_NE,
        Direction_S_NW, Direction_W_NE, Direction_W_SE, Direction_SE_NW, Direction_SW_NE,
    ];

    /// <summary>The switches and the two crossings.</summary>
    public static readonly DirectionMask[] Pairs =
    [
        Direction_N_SE_S, Direction_N_SE_SW, Direction_N_SE_W, Direction_N_SE_NW, Direction_N_S_SW, Direction_N_NE_S,
        Direction_N_S_NW, Direction_N_E_SW, Direction_N_NE_SW, Direction_E_W_NW, Direction_E_SW_NW, Direction_E_S_NW,
        Direction_E_SE_NW, Direction_E_SW_W, Direction_NE_E_W, Direction_E_SE_W, Direction_NE_E_SW, Direction_NE_S_NW,
        Direction_NE_S_W, Direction_NE_S_SW, Direction_SE_S_NW, Direction_NE_SE_W, Direction_NE_SW_W, Direction_SE_W_NW,
        Direction_N_E_S_W, Direction_NE_SE_SW_NW,
    ];

    /// <summary>
    /// Static fields are initialised in the order of their text, so the masks must stay above the
    /// two lists and the lists above these tables. Moved up, a table would be built from a null
    /// list and the class would fail to initialise.
    /// </summary>
    static readonly int[] RailIndices = IndexByMask(SingleRails);
    static readonly int[] PairIndices = IndexByMask(Pairs);

    public static bool IsValidRail(DirectionMask mask) => GetRailIndex(mask) >= 0;

    public static bool IsValidPair(DirectionMask mask) => Find(PairIndices, mask) >= 0;

    /// <summary>Whether a cell may hold the mask: a single rail or a pair.</summary>
    public static bool IsLegal(DirectionMask mask) => IsValidRail(mask) || IsValidPair(mask);

    /// <summary>
    /// Returns -1 for anything but a single rail. The index also selects from AnimationDirections,
    /// so that array and SingleRails must keep the same order.
    /// </summary>
    public static int GetRailIndex(DirectionMask mask) => Find(RailIndices, mask);

    /// <summary>The single rails in a mask. A raised junction arrow selects <paramref name="railsA"/>.</summary>
    public static void SplitMask(DirectionMask mask, out DirectionMask railsA, out DirectionMask railsB)
    {
        // A mask that is one plain rail fills only railsA and leaves railsB empty.
        railsA = railsB = DirectionMask.Empty;

        // The order in which the ends are taken decides which rail becomes railsA. ArrowDirection
        // stores only whether the junction points at railsA, so another order would turn existing
        // junctions round.
        var first = TakeFirst(ref mask);
        var second = TakeFirst(ref mask);
        var third = TakeFirst(ref mask);
        var fourth = TakeFirst(ref mask);
        ReadOnlySpan<DirectionMask> unions = [first | second, first | third, first | fourth, second | third, second | fourth, third | fourth];

        foreach (var union in unions)
        {
            if (!IsValidRail(union))
                continue;

            // A legal mask yields at most two rails. With more, each later one would overwrite
            // railsB.
            if (railsA.IsEmpty)
                railsA = union;
            else
                railsB = union;
        }
    }

    /// <summary>The mask a cell gets when a new rail must leave it towards <paramref name="required"/>. Loose ends are given up.</summary>
    public static DirectionMask MergedRails(TerrainModel terrainModel, RailsModel railsModel, Vector2I cell, Direction required)
    {
        var rails = RailsModelUtils.GetRails(terrainModel, railsModel, cell);
        var straight = required | required.Negative;

        // A pair stays as it is if it already has the required end. Otherwise both its rails give
        // way to the straight: N-SE-S with W required becomes E-W.
        if (IsValidPair(rails))
            return IsValidPair(rails | required) ? rails | required : IsValidPair(rails | straight) ? rails | straight : straight;

        var first = rails.FirstDirection;
        var second = rails.Without(first).FirstDirection;

        // A loose end is swapped for the required one before a switch is considered. If S of an
        // N-S rail is loose and SE is required, the cell becomes N-SE instead of the switch
        // N-SE-S.
        if (IsLoose(second) && IsValidRail(first | required))
            return first | required;
        if (IsLoose(first) && IsValidRail(second | required))
            return second | required;

        // Widest result first: N-S with NE becomes a switch, and with E the crossing, since N-E-S
        // is not legal. N-SE with E fits neither way and is replaced by E-W. For an empty cell a
        // lone end is not legal, so the straight remains.
        return IsLegal(rails | required) ? rails | required : IsLegal(rails | straight) ? rails | straight : straight;

        // An end is loose if the neighbour has no ground rail pointing back. Bridges and tunnels
        // are not looked at here; the approach to a span is held by the undeletable mask that
        // RecalculateBridge sets.
        bool IsLoose(Direction end) =>
            !RailsModelUtils.GetUndeletable(terrainModel, railsModel, cell).Contains(end)
            && !RailsModelUtils.GetRails(terrainModel, railsModel, cell + end.Delta).Contains(end.Negative);
    }

    /// <summary>Whether the ground of a cell carries the mask: anything on the flat, only a straight along a slope of one level.</summary>
    public static bool FitsSurface(Vector4I levels, DirectionMask mask) => (levels.Highest - levels.Lowest) switch
    {
        0 => true,
        1 when mask == Direction_N_S => levels.X == levels.Y && levels.Z == levels.W,
        1 when mask == Direction_E_W => levels.X == levels.Z && levels.Y == levels.W,
        1 when mask == Direction_SW_NE => levels.Y == levels.Z,
        1 when mask == Direction_SE_NW => levels.X == levels.W,
        _ => false,
    };

    /// <summary>
    /// Removes the end from the caller's mask, so successive calls walk through the ends.
    /// </summary>
    static Direction TakeFirst(ref DirectionMask mask)
    {
        var first = mask.FirstDirection;
        mask = mask.Without(first);
        return first;
    }

    /// <summary>
    /// The cast turns a negative value into a huge one, so a single comparison guards both bounds.
    /// </summary>
    static int Find(int[] indices, DirectionMask mask) => (uint)mask.ToInt() < indices.Length ? indices[mask.ToInt()] : -1;

    /// <summary>
    /// One entry for each value of eight direction bits, holding the position in the list, or -1
    /// where the mask is not in it.
    /// </summary>
    static int[] IndexByMask(DirectionMask[] masks) =>
        [.. Enumerable.Range(0, 256).Select(value => Array.IndexOf(masks, new DirectionMask(value)))];
}
