/*
 * Checks how track is kept in direction masks, shaped into curves and carried over bridges and
 * through tunnels. A mask has one bit for each direction, clockwise from N = 1, NE = 2, E = 4 and
 * SE = 8 to NW = 128, so 17 is a north-south rail. Tests write masks and corner heights straight
 * into the model's lists and then ask the helpers. For spans, the heights come first and then
 * Spans, which places the pieces, starts the level and lays the decks. GameCaches is static, so
 * the constructor sizes it anew for each test.
 */
using System.Runtime.InteropServices;
using Brask.Types;
using Client;
using Shared.Model;
using Shared.Model.Utils;
using Utilities;

namespace Ombrix.Core.Tests.Model;

public sealed class RailsTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly KxModel level = new();

    // The caches of a fresh level, which no earlier test has filled.
    public RailsTests() => GameCaches.InitCells(Terrain.Width.V, Terrain.Height.V);

    public void Dispose() => host.Dispose();

    TerrainModel Terrain => level.TerrainModel;

    RailsModel Rails => level.RailsModel;

    [Fact]
    public void Of_all_masks_exactly_twelve_are_rails_and_twenty_six_are_pairs()
    {
        var masks = Enumerable.Range(0, 512).Select(value => new DirectionMask(value)).ToList();
        Assert.Equal(12, masks.Count(RailsUtils.IsValidRail));
        Assert.Equal(26, masks.Count(RailsUtils.IsValidPair));
        Assert.Equal(Enumerable.Range(0, 12), RailsUtils.SingleRails.Select(RailsUtils.GetRailIndex));
        Assert.All(RailsUtils.Pairs, pair => Assert.Equal(-1, RailsUtils.GetRailIndex(pair)));
    }

    [Theory]
    [InlineData(85, 17, 68)]
    [InlineData(170, 34, 136)]
    [InlineData(25, 9, 17)]
    [InlineData(9, 9, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(27, 9, 18)]
    public void A_mask_splits_into_its_two_rails(int mask, int railsA, int railsB)
    {
        // The two results together give back the mask: 25 (N, SE, S) splits into 9 (N, SE) and 17
        // (N, S), which share N. A single rail comes back first with an empty second, and 27 still
        // splits although it is not among the pairs.
        RailsUtils.SplitMask(new DirectionMask(mask), out var a, out var b);
        Assert.Equal((railsA, railsB), (a.ToInt(), b.ToInt()));
    }

    [Fact]
    public void The_raised_arrow_of_every_pair_selects_its_own_rail()
    {
        // Both arrays follow the order of RailsUtils.Pairs, so reordering Pairs breaks this test.
        // The first 24 masks have three exits, one of them shared by both rails; the last two, 85
        // and 170, are crossings with four.
        int[] pairs = [25, 41, 73, 137, 49, 19, 145, 37, 35, 196, 164, 148, 140, 100, 70, 76, 38, 146, 82, 50, 152, 74, 98, 200, 85, 170];
        int[] railsA = [9, 9, 9, 9, 17, 17, 17, 33, 33, 68, 36, 132, 132, 36, 66, 68, 34, 18, 18, 18, 136, 66, 34, 72, 17, 34];
        Assert.Equal(pairs, RailsUtils.Pairs.Select(pair => pair.ToInt()));

        for (var i = 0; i < pairs.Length; i++)
        {
            RailsUtils.SplitMask(new DirectionMask(pairs[i]), out var a, out var b);
            Assert.Equal((railsA[i], pairs[i]), (a.ToInt(), (a | b).ToInt()));
        }
    }

    [Theory]
    [InlineData(0, 0, 4, 68)]
    [InlineData(17, 0, 8, 9)]
    [InlineData(17, 1, 8, 25)]
    [InlineData(4, 0, 1, 17)]
    [InlineData(25, 0, 32, 34)]
    public void A_new_rail_gives_up_loose_ends_and_keeps_connected_ones(int present, int southNeighbour, int required, int merged)
    {
        // Take a cell with N-S (17) where SE is wanted. With nothing to the south, S is given up
        // and 9 (N, SE) remains; a southern neighbour with an N exit (1) holds S in place, and 25
        // keeps all three. In an empty cell the wanted exit gets a straight rail, so E gives 68.
        var cell = new Vector2I(10, 10);
        Rails.Rails[Index(cell)] = new DirectionMask(present);
        Rails.Rails[Index(cell + Direction.S.Delta)] = new DirectionMask(southNeighbour);

        var result = RailsUtils.MergedRails(Terrain, Rails, cell, Direction.FromMask(required));
        Assert.Equal(merged, result.ToInt());
    }

    [Fact]
    public void Outside_the_grid_a_cell_is_empty_track()
    {
        Assert.Equal(68, RailsUtils.MergedRails(Terrain, Rails, new Vector2I(-1, 5), Direction.E).ToInt());
        Assert.Equal(DirectionMask.Empty, RailsModelUtils.GetRails(Terrain, Rails, new Vector2I(72, 0)));
        Assert.Equal(default, RailsModelUtils.GetBridgeSurfaceLevels(Terrain, Rails, new Vector2I(0, -1)));
    }

    [Fact]
    public void A_crossing_is_run_straight_through_whichever_way_its_arrow_points()
    {
        // The mask is 85, both straight rails at once. With the arrow raised, alternative picks
        // between them: false gives N-S and true gives E-W.
        var cell = new Vector2I(3, 3);
        (Rails.Rails[Index(cell)], Rails.ArrowDirection[Index(cell)]) = (RailsUtils.Direction_N_E_S_W, true);
        Assert.Equal(17, RailsModelUtils.GetSingleDirectionRails(Terrain, Rails, cell, alternative: false).ToInt());
        Assert.Equal(68, RailsModelUtils.GetSingleDirectionRails(Terrain, Rails, cell, alternative: true).ToInt());
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 16, false)]
    [InlineData(0, 17, true)]
    public void A_new_rail_replaces_an_old_one_only_where_that_leads_nowhere(int southNeighbour, int undeletable, bool replaces)
    {
        // The old rail is N-S and the new one N-SE, so the end at stake is S. A neighbour pointing
        // back with N (1) keeps the old rail, and so does an undeletable S alone (16), while 17, N
        // and S together, does not.
        var cell = new Vector2I(10, 10);
        Rails.Rails[Index(cell + Direction.S.Delta)] = new DirectionMask(southNeighbour);
        Rails.Undeletable[Index(cell)] = new DirectionMask(undeletable);
        Assert.Equal(replaces, RailsModelUtils.ShouldReplaceRails(Terrain, Rails, cell, RailsUtils.Direction_N_S, RailsUtils.Direction_N_SE));
    }

    [Theory]
    [InlineData(17, 1.0000f)]
    [InlineData(34, 1.4142f)]
    [InlineData(9, 1.1429f)]
    public void Flat_curves_have_their_lengths(int rail, float length)
    {
        // The bend runs from the middle of an edge to a corner, a little longer than its chord,
        // the square root of 1.25 or 1.1180.
        var mask = new DirectionMask(rail);
        var curve = RailsModelUtils.GetSingleRailsCurve(Terrain, Rails, new(5, 5), mask.FirstDirection, mask, onBridge: false, inTunnel: false);
        Assert.Equal(length, curve.Length, 0.0001f);
    }

    [Theory]
    [InlineData(2, 2, 1, 2, 1.0f, 0.35f)]
    [InlineData(2, 2, 1, 3, 1.0f, 0.5f)]
    [InlineData(1, 2, 3, 3, 1.15f, 1.5f)]
    public void A_curve_over_a_slope_keeps_the_edge_level_only_at_a_crest_or_in_a_dip(
        int behind, int entry, int exit, int beyond, float entryControl, float exitControl)
    {
        // A north-south rail in (5, 5), entered from the south: its heights come from the corners of column 5.
        (Level(5, 4), Level(5, 5), Level(5, 6), Level(5, 7)) = (behind, entry, exit, beyond);
        // The heights fit half a unit per level, so the edges of the first row lie at 1.0 and 0.5.
        // The first two rows differ only in the level beyond the exit: 2 puts the exit control at
        // 0.35, and 3 puts it at 0.5. The steady climb of the third row lifts the entry control
        // from 1.0 to 1.15.
        var curve = RailsModelUtils.GetSingleRailsCurve(Terrain, Rails, new(5, 5), Direction.S, RailsUtils.Direction_N_S, false, false);
        Assert.Equal((entryControl, exitControl), (curve.ControlPointA.Y, curve.ControlPointB.Y), Tolerance);
    }

    [Fact]
    public void A_linked_group_of_bridge_pieces_lays_a_deck_with_ramps_and_protects_its_approaches()
    {
        (Level(5, 4), Level(6, 4)) = (2, 2);
        // The ground is 0 but for two corners at 2 under the span, so the deck lies at 3, one
        // above the highest.
        using var played = Spans(("viaduct", new(5, 3), 4), ("viaduct", new(5, 7), 4));

        Assert.All(Cells(5, 3, 5, 7), cell => Assert.Equal(RailsModelUtils.VerticalMask, Rails.Bridges[Index(cell)]));
        // Each vector holds corner levels in the order south-west, south-east, north-west,
        // north-east. The end pieces ramp between 2 on the outer edge and 3 on the inner.
        Assert.Equal(
            [new(2, 2, 3, 3), new(3, 3, 3, 3), new(3, 3, 3, 3), new(3, 3, 3, 3), new(3, 3, 2, 2)],
            Cells(5, 3, 5, 7).Select(cell => Rails.BridgeSurfaceLevels[Index(cell)]));
        Assert.Equal((17, 17), (Rails.Undeletable[Index(new(5, 2))].ToInt(), Rails.Undeletable[Index(new(5, 8))].ToInt()));
        Assert.True(GameCaches.PlacedBridgeOrTunnelStartCellIndices.SetEquals([Index(new(5, 3)), Index(new(5, 7))]));
    }

    [Fact]
    public void A_tunnel_runs_a_level_below_the_lowest_corner_and_hides_the_smoke()
    {
        (Level(2, 4), Level(3, 4), Level(2, 5), Level(3, 5)) = (1, 1, 1, 1);
        // The raised corners are those of the first piece's cell, and the floor lies at 0, one
        // level under them. Both end pieces climb to 1 on their outer edge, west in the first
        // vector and east in the last.
        using var played = Spans(("bore", new(2, 4), 1), ("bore", new(6, 4), 1));

        Assert.Equal(
            [new(1, 0, 1, 0), new(0, 0, 0, 0), new(0, 0, 0, 0), new(0, 0, 0, 0), new(0, 1, 0, 1)],
            Cells(2, 4, 6, 4).Select(cell => Rails.TunnelSurfaceLevels[Index(cell)]));
        Assert.All(Cells(2, 4, 6, 4), cell => Assert.True(Rails.Tunnels[Index(cell)] == RailsUtils.Direction_E_W && GameCaches.NonSmokeCells[Index(cell)]));
        Assert.All(Cells(2, 4, 6, 4), cell => Assert.True(Rails.Bridges[Index(cell)].IsEmpty));
    }

    [Fact]
    public void Unlinked_pieces_and_one_cell_groups_lay_nothing_while_the_other_spans_are_laid()
    {
        // Link 0 ties a piece to nothing, and both pieces of link 2 stand on one cell, so neither
        // makes a span.
        using var played = Spans(
            ("viaduct", new(10, 10), 0), ("birch", new(14, 10), 0), ("viaduct", new(20, 20), 2), ("viaduct", new(20, 20), 2),
            ("viaduct", new(30, 30), 3), ("viaduct", new(33, 30), 3));
        // This span comes from the cache and not from placed pieces. It is entered after Spans has
        // laid the others, so a second recalculation has to lay it.
        GameCaches.AdvancedBridges["drawbridge"] = [new(40, 40), new(40, 42)];
        played.Edit(model => RailsModelUtils.RecalculateBridgesAndTunnels(clean: true, model, played.Controller));

        var bridged = Enumerable.Range(0, Rails.Bridges.Count).Where(index => !Rails.Bridges[index].IsEmpty);
        Assert.Equal([.. Cells(30, 30, 33, 30), .. Cells(40, 40, 40, 42)], bridged.Select(index => TerrainModelUtils.GetCell(Terrain, index)));
    }

    /// <summary>
    /// The hash is the same for all pairs, because values within the tolerance count as equal and
    /// equal values must share a hash.
    /// </summary>
    static readonly IEqualityComparer<(float, float)> Tolerance = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f, _ => 0);

    /// <summary>
    /// Both end cells are included, and x runs inside y, which matches the rising order of cell
    /// indices.
    /// </summary>
    static IEnumerable<Vector2I> Cells(int x0, int y0, int x1, int y1) =>
        from y in Enumerable.Range(y0, y1 - y0 + 1) from x in Enumerable.Range(x0, x1 - x0 + 1) select new Vector2I(x, y);

    /// <summary>
    /// Returns a reference into the list's own storage, so a test can assign several heights in one
    /// tuple. The write goes around the model's change tracking, and the reference holds only while
    /// the list keeps its size.
    /// </summary>
    ref int Level(int x, int y) => ref CollectionsMarshal.AsSpan(Terrain.Levels.Value)[TerrainModelUtils.GetVertexIndex(Terrain, x, y)];

    int Index(Vector2I cell) => TerrainModelUtils.GetCellIndex(Terrain, cell);

    /// <summary>Places the pieces and lays every span of the level, as its start does.</summary>
    PlayedLevel Spans(params (string PrefabId, Vector2I Cell, int Link)[] pieces)
    {
        for (var i = 0; i < pieces.Length; i++)
            Meadow.Place(level, $"piece-{i}", pieces[i].PrefabId, pieces[i].Cell, Meadow.Templates, pieces[i].Link);

        // The pieces must be in the model before the spans are laid. The caller owns the returned
        // level and disposes it.
        var played = new PlayedLevel(level);
        played.Edit(model => RailsModelUtils.RecalculateBridgesAndTunnels(clean: true, model, played.Controller));
        return played;
    }
}
