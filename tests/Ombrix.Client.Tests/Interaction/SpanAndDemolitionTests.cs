/*
 * Plays bridge and tunnel building and demolition from key press to accept button, and checks the
 * model, the money and the labels shown. A span tool shows a preview over a start cell, a tap
 * turns it into a plan with a price, and accept builds it; demolition likewise queues first and
 * acts on accept. Most of this state, such as BridgePainter.Length, TerrainController.IsDestroy
 * and the GameCaches sets, is static, so tests look at it while their level is open. Cell indices
 * are x + y * 72, and corner levels are indexed x + y * 73.
 */
using Brask.Types;
using Client;
using Client.Runtime;
using Client.Runtime.Utils;
using Ombrix.Testing;
using Shared.Actions;
using Shared.Model;
using Shared.Model.Utils;
using Utilities;

namespace Ombrix.Client.Tests.Interaction;

public sealed class SpanAndDemolitionTests
{
    /// <summary>
    /// The row along which the tests place their spans, and the one where the valley and the hill
    /// of the showcase level are crossed.
    /// </summary>
    const int Row = 35;

    [Theory]
    [InlineData(Key.B, 20, 24)]
    [InlineData(Key.T, 40, 44)]
    public void A_span_planned_from_either_bank_survives_the_way_to_accept_and_lays_the_same_whole_deck(Key tool, int west, int east)
    {
        var decks = new List<HashSet<Vector2I>>();
        // The same span is planned once from each bank, in a fresh level each time, and the cells
        // it covers are kept for the comparison at the end.
        foreach (var start in new[] { west, east })
        {
            var level = Showcase.Valley();
            var camp = level.Object(TestKit.LoggingCamp, 7, 33, rotation: 90);
            using var hand = LevelHand.Start(level);
            var money = hand.Money;
            hand.Key(tool).Click(start, Row);
            // The plan is two cells longer than the span, one rail cell on each bank: from 20 to
            // 24 that is 5 + 2 = 7, reaching from 19 to 25.
            Assert.Equal(east - west + 3, BridgePainter.Length);
            Assert.StartsWith("-￥", hand.PriceLabel);
            hand.AssertButtonsClearOfPrice();

            // Takes the pointer off the start cell, as on the way to the button. The plan must not
            // follow it or vanish.
            hand.Host.MovePointer(hand.At(start + 3, Row + 4));
            hand.ClickButton("PainterButtons/Accept");
            Assert.True(hand.Money < money);
            Assert.Equal(0, BridgePainter.Length);

            var (terrain, rails) = (hand.Model.TerrainModel, hand.Model.RailsModel);
            var span = Enumerable.Range(west, east - west + 1).Select(x => new Vector2I(x, Row)).ToList();
            Assert.All(span, cell => Assert.False(
                (tool == Key.B ? RailsModelUtils.GetBridgeMask(terrain, rails, cell) : RailsModelUtils.GetTunnelMask(terrain, rails, cell)).IsEmpty));
            Assert.Equal(Direction.E | Direction.W, hand.Rails(west - 1, Row));
            Assert.Equal(Direction.E | Direction.W, hand.Rails(east + 1, Row));
            decks.Add(SpanCells(hand.Model));

            // The line from the camp reaches the hill only over the valley.
            if (tool == Key.T && BridgePainter.Bridges.PlanBridge(hand.Model, TestKit.TimberBridge.Sample, new Vector2I(20, Row)))
                BridgePainter.Bridges.AcceptBridge();
            // Choosing a build tool paused the level, as the option asks; the train runs once it goes on.
            Game.ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: false));
            Game.ActionSender.SendAction(new DispatchTrainAction(camp));
            // A train beyond the east bank proves that the rails join up through the span, which
            // the masks alone would not show. The wait is limited, so a broken line fails the
            // test.
            hand.Host.StepUntil(() => hand.Model.TrainsModel.Trains.Values.Any(train => train.Engine.Cell.V.X > east), 60);
        }

        // Sets are compared, so the order in which the parts were laid does not matter.
        Assert.Equal(decks[0], decks[1]);
        // For a bridge the parts must also cover each cell from bank to bank; more cells than
        // these are allowed.
        if (tool == Key.B)
            Assert.Superset(Enumerable.Range(west, east - west + 1).Select(x => new Vector2I(x, Row)).ToHashSet(), decks[0]);
    }

    [Theory]
    [InlineData(Key.B, 20)]
    [InlineData(Key.T, 40)]
    public void A_start_cell_under_the_pointer_shows_its_span_with_neither_price_nor_buttons_until_the_tap(Key tool, int start)
    {
        using var hand = LevelHand.Start(Showcase.Valley());
        hand.Key(tool);
        hand.Host.Step();
        // Every cell where a span may start is lit in the span tools' orange, and only those.
        var starts = tool == Key.B ? GameCaches.BridgeStartCellIndices : GameCaches.TunnelStartCellIndices;
        Assert.NotEmpty(starts);
        // The count of orange planes must match the count of start cells, so a missing or surplus
        // one fails.
        Assert.Equal(starts.Count, RailsReplica.Instance!.Highlights.Count(plane => plane.Color.Equals(RailsReplica.SpanStart)));
        hand.Host.MovePointer(hand.At(start, Row));
        hand.Host.Step();
        // The preview is kept apart from the plan: it has parts while Length stays zero, and so no
        // price or buttons appear.
        Assert.NotEqual(0, BridgePainter.PreviewParts);
        Assert.Equal(0, BridgePainter.Length);
        Assert.Equal("", hand.PriceLabel);
        Assert.False(hand.Host.IsShown("PainterButtons/Accept"));

        // Off the lit cells the preview goes; back on, the tap plans and the preview gives way to the plan.
        hand.Host.MovePointer(hand.At(30, Row + 3));
        hand.Host.Step();
        Assert.Equal(0, BridgePainter.PreviewParts);
        hand.Host.MovePointer(hand.At(start, Row));
        hand.Host.Step();
        Assert.NotEqual(0, BridgePainter.PreviewParts);
        hand.Click(start, Row);
        Assert.Equal(0, BridgePainter.PreviewParts);
        Assert.NotEqual(0, BridgePainter.Length);
        Assert.StartsWith("-￥", hand.PriceLabel);

        // Putting the tool down takes any preview with it.
        hand.ClickButton("PainterButtons/Cancel");
        hand.Host.MovePointer(hand.At(start, Row) + new Vector2(2, 1));
        hand.Host.Step();
        // Cancel drops the plan but leaves the tool in hand, so hovering brings the preview back.
        // Pressing the tool's key a second time puts the tool down.
        Assert.NotEqual(0, BridgePainter.PreviewParts);
        hand.Key(tool);
        Assert.Equal(0, BridgePainter.PreviewParts);
    }

    [Fact]
    public void A_span_that_cannot_start_leaves_no_plan_and_no_price()
    {
        using var hand = LevelHand.Start(Showcase.Valley());
        hand.Key(Key.B).Click(20, Row);
        // Makes sure there is a plan to lose, or the zeros below would prove nothing.
        Assert.NotEqual(0, BridgePainter.Length);

        // A tap off the lit cells says where a span may start.
        hand.Click(30, Row);
        Assert.Contains("桥梁只能从亮起的橙色格子开始", hand.Host.ShownTexts());
        Assert.Equal(0, BridgePainter.Length);
        Assert.Equal("", hand.PriceLabel);
        Assert.Equal(0, RailsRuntimeUtils.CurrentBuildingPrice);

        // A start cell whose span cannot be built now: the earlier plan goes, and its price with it.
        hand.Click(20, Row);
        Assert.NotEqual(0, BridgePainter.Length);
        // Marks cell (24, 35), the far end of this span, as already taken, so a plan from (20, 35)
        // must now fail although that cell was plannable a moment ago.
        GameCaches.PlacedBridgeOrTunnelStartCellIndices.Add(24 + Row * 72);
        // Called directly, past the pointer and its check for lit cells, to reach the planning
        // failure itself.
        RailsController.PlanBridge(new Vector2I(20, Row), tunnel: false);
        Assert.Equal(0, BridgePainter.Length);
        // Either no path or an empty one counts as cleared.
        Assert.Empty(Game.Runtime.RailsRuntime.CurrentPath ?? []);
        Assert.Equal(0, RailsRuntimeUtils.CurrentBuildingPrice);
    }

    [Fact]
    public void A_start_cell_tapped_again_plans_again_after_cancel_and_after_the_tool_comes_back()
    {
        using var hand = LevelHand.Start(Showcase.Valley());
        hand.Key(Key.B).Click(20, Row);
        Assert.NotEqual(0, BridgePainter.Length);

        // Back from the cancel button to the same cell, a few pixels from where the first tap fell.
        hand.ClickButton("PainterButtons/Cancel");
        Assert.Equal(0, BridgePainter.Length);
        hand.Host.Click(hand.At(20, Row) + new Vector2(3, 2));
        Assert.NotEqual(0, BridgePainter.Length);
        Assert.StartsWith("-￥", hand.PriceLabel);

        // The tool put down and taken up again with the keys, the mouse never moving.
        hand.Key(Key.B).Key(Key.B);
        // Putting the tool down discards the plan, and taking it up again does not restore it.
        Assert.Equal(0, BridgePainter.Length);
        hand.Host.Click(hand.At(20, Row) + new Vector2(3, 2));
        Assert.NotEqual(0, BridgePainter.Length);
    }

    [Fact]
    public void A_queued_object_shows_its_fee_and_goes_only_with_accept()
    {
        // The last number is the money the level starts with, from which the sums below are worked
        // out.
        var level = new LevelBuilder().Limits(300, 400, 500, 20_000);
        var boulder = level.Object(TestKit.Boulder, 40, 40);
        using var hand = LevelHand.Start(level);

        hand.Key(Key.E).Click(40, 40);
        // This label has the narrow yen sign and no gap between thousands, unlike the text of
        // MoneyUtils.FormatCurrency.
        Assert.Equal("-¥2000", hand.Host.Find<Label>("DestroyButtons/DestroyPrice").Text);
        // Time alone must not carry out the demolition; only the accept button does, and it takes
        // the 2,000 fee from 20,000.
        hand.Host.Step(10);
        Assert.True(hand.Model.LevelObjectsModel.Objects.ContainsKey(boulder));

        hand.ClickButton("DestroyButtons/Accept");
        Assert.False(hand.Model.LevelObjectsModel.Objects.ContainsKey(boulder));
        Assert.Equal(18_000, hand.Money);
    }

    [Fact]
    public void Rails_demolition_shows_only_what_the_rails_pay_back_and_refunds_it_on_accept()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(30, 40), new(34, 40));
        var tree = level.Object(TestKit.PineTree, 33, 40);
        using var hand = LevelHand.Start(level);
        // Read from the settings, so the test holds for whatever refund they give.
        var refund = Game.Settings.RailsRefund;

        // On the cell's ground beside the tree, whose fee the accept button would not pay.
        hand.Key(Key.E);
        // LevelHand.At aims at the middle of a cell, where the tree stands. This point lies 0.08
        // in from the cell's corner, on open ground.
        var corner = CameraVC.Main!.WorldToScreen(TerrainModelUtils.GetPointOnSurface(hand.Model.TerrainModel, 33.08f, 40.08f)).XY;
        hand.Host.Click(corner);
        Assert.True(TerrainController.IsDestroy);
        Assert.Equal(MoneyUtils.FormatCurrency(refund, true), hand.Host.Find<Label>("DestroyButtons/DestroyPrice").Text);
        // The rails are still whole here: the tap has only queued them and shown the refund.
        Assert.Equal(Direction.E | Direction.W, hand.Rails(33, 40));

        var index = 33 + 40 * 72;
        Assert.Equal(RailsRuntime.CellHilight.RefundRails, Game.Runtime.RailsRuntime.CellHilights[index]);

        hand.ClickButton("DestroyButtons/Accept");
        Assert.True(hand.Rails(33, 40).IsEmpty);
        // The cell shows only the tree now: no rails are left there to pay anything back.
        Assert.Equal(RailsRuntime.CellHilight.Deletable, Game.Runtime.RailsRuntime.CellHilights[index]);
        Assert.Equal(20_000 + refund, hand.Money);
        Assert.True(hand.Model.LevelObjectsModel.Objects.ContainsKey(tree));
    }

    [Fact]
    public void A_tap_on_a_stations_own_track_queues_nothing_to_accept()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 20_000);
        var camp = level.Object(TestKit.LoggingCamp, 30, 30);
        using var hand = LevelHand.Start(level);
        var footprint = LevelObjectModelUtils.GetAffectedCells(hand.Model.LevelObjectsModel.Objects[camp],
            TestKit.LoggingCamp.Sample.Parameters, hand.Model.TerrainModel);
        // The station's own track is found by looking for rails inside its footprint, so the test
        // does not depend on the layout of the camp.
        var exit = footprint.First(cell => !hand.Rails(cell.X, cell.Y).IsEmpty);

        // Straight to the ground's tap: the kit's camp covers its exit, where the game's stations leave it open to the pointer.
        hand.Key(Key.E);
        hand.Host.MovePointer(hand.At(exit.X, exit.Y));
        TerrainController.Instance!.Click();
        Assert.False(TerrainController.IsDestroy);
        Assert.False(hand.Host.IsShown("DestroyButtons/Accept"));
        Assert.False(hand.Rails(exit.X, exit.Y).IsEmpty);
        Assert.Equal(20_000, hand.Money);
    }

    [Fact]
    public void A_span_whose_far_rail_end_would_lie_off_the_map_is_not_planned()
    {
        var level = new LevelBuilder();
        var levels = level.Model.TerrainModel.Levels;
        for (var vy = 30; vy <= 40; vy++)
        {
            // Corners 62 to 71 form a trench between ground at level 2, whose far bank is only the
            // last corner column, 72. A span from cell 61 would end on cell 71, and its far rail
            // end would need cell 72, while the map's cells stop at 71.
            for (var vx = 55; vx <= 72; vx++)
                levels[vx + vy * 73] = vx is >= 62 and <= 71 ? 0 : 2;
        }

        using var hand = LevelHand.Start(level);
        Assert.False(BridgePainter.Bridges.PlanBridge(hand.Model, TestKit.TimberBridge.Sample, new Vector2I(61, Row)));
        Assert.Equal(0, BridgePainter.Length);
        // The cell must not be offered as a start either, or the player would be shown a span that
        // cannot be planned.
        Assert.DoesNotContain(61 + Row * 72, GameCaches.BridgeStartCellIndices);
    }

    [Fact]
    public void Track_under_a_bridge_comes_away_whole_and_pays_the_refund_that_its_price_showed()
    {
        var level = Showcase.Valley();
        // This track runs north to south through column 22, between the banks at 20 and 24, so the
        // bridge passes over it.
        level.Line(new(22, 30), new(22, 40));
        using var hand = LevelHand.Start(level);
        hand.Key(Key.B).Click(20, Row).ClickButton("PainterButtons/Accept");
        // The deck above does not show in this mask: GetRails still reports only the track on the
        // ground.
        Assert.Equal(Direction.N | Direction.S, hand.Rails(22, Row));

        var money = hand.Money;
        // Read before the demolition, while the rails that the price is worked out from are still
        // there.
        var shown = GameRailsPainerVC.GetRailsClearPrice(new Vector2I(22, Row));
        TerrainController.DestroyRailsSafe(new Vector2I(22, Row));
        hand.Host.Step();

        Assert.True(hand.Rails(22, Row).IsEmpty);
        // The price counts as a cost, so a refund is a price below zero, and subtracting it raises
        // the money.
        Assert.Equal(money - shown, hand.Money);
    }

    [Fact]
    public void A_pending_rails_demolition_left_in_one_level_does_not_stop_demolition_in_the_next()
    {
        var level = new LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(30, 40), new(34, 40));
        // The block closes the first level with its demolition still pending, before the next
        // level starts. IsDestroy is static, so whatever it leaves behind could reach the second
        // level.
        using (var hand = LevelHand.Start(level))
        {
            hand.Key(Key.E).Click(33, 40);
            Assert.True(TerrainController.IsDestroy);
        }

        var next = new LevelBuilder().Limits(300, 400, 500, 20_000);
        var boulder = next.Object(TestKit.Boulder, 40, 40);
        using var again = LevelHand.Start(next);
        again.Key(Key.E).Click(40, 40).ClickButton("DestroyButtons/Accept");
        Assert.False(again.Model.LevelObjectsModel.Objects.ContainsKey(boulder));
    }

    [Fact]
    public void The_tool_speed_pause_and_zoom_keys_act()
    {
        using var hand = LevelHand.Start(new LevelBuilder());
        var ui = Game.Runtime.InterfaceRuntime;
        // Other modes lie between R and Alpha2, so the Rails mode seen at the end comes from
        // Alpha2 and is not left over from R.
        foreach (var (key, mode) in new[] { (Key.R, InterfaceMode.Rails), (Key.B, InterfaceMode.Bridges), (Key.T, InterfaceMode.Tunnels), (Key.E, InterfaceMode.Destroying), (Key.Q, InterfaceMode.Idle), (Key.Alpha2, InterfaceMode.Rails) })
        {
            hand.Key(key);
            Assert.Equal(mode, InterfaceSignals.Mode);
        }

        // Z comes after C, so that speed 1 is a change from 4.
        foreach (var (key, speed) in new[] { (Key.X, 2f), (Key.C, 4f), (Key.Z, 1f) })
        {
            hand.Key(key);
            Assert.Equal(speed, hand.Model.GeneralModel.Speed.V);
        }

        // The rails tool chosen last paused the level, as the option asks; the pause key turns the pause over either way.
        var paused = hand.Model.GeneralModel.IsPaused.V;
        hand.Key(Key.Space);
        Assert.Equal(!paused, hand.Model.GeneralModel.IsPaused.V);
        hand.Key(Key.Space);
        Assert.Equal(paused, hand.Model.GeneralModel.IsPaused.V);

        var camera = CameraVC.Main!.Owner;
        var height = camera.Position.Y;
        hand.Host.MovePointer(hand.At(36, 36));
        // The key is held over ten steps and then released, so the zoom is tested as a held key
        // and does not run on into the wheel check.
        hand.Host.Send(new InputEvent.Pressed(Key.Equals));
        hand.Host.Step(10);
        hand.Host.Send(new InputEvent.Released(Key.Equals));
        Assert.True(camera.Position.Y < height);

        var closer = camera.Position.Y;
        // Negative notches zoom out, so the camera must rise again from the height the key brought
        // it to.
        hand.Host.TurnWheel(hand.At(36, 36), -3);
        hand.Host.Step(2);
        Assert.True(camera.Position.Y > closer);
    }

    // The cells under the span's parts, so that two plans can be compared.
    static HashSet<Vector2I> SpanCells(KxModel model)
    {
        var controller = Game.Controller!;
        // Objects without parameters are passed over by the pattern, which is what allows the
        // second GetParameters call to be taken as not null. Cells shared by several parts are
        // merged by the set.
        return [.. model.LevelObjectsModel.Objects.Values
            .Where(levelObject => levelObject.GetParameters(controller) is { } parameters && (parameters.IsBridge || parameters.IsTunnel))
            .SelectMany(levelObject => LevelObjectModelUtils.GetAffectedCells(levelObject, levelObject.GetParameters(controller)!, model.TerrainModel))];
    }
}
