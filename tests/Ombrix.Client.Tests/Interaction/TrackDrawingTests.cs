/*
 * Plays small levels with an injected mouse and keyboard to check how track is planned, priced,
 * joined and built, and how drags and clicks share the map with the camera, the junctions and the
 * interface. A stroke first becomes a plan in the static RailsController.RailsPainter. The Accept
 * button then turns the plan into rails in the model and takes the money, so tests read the plan
 * before that click and the model after it. LevelHand starts the level and must come first,
 * because the painter, GameCaches and Game are reached through static members. Where a cell is
 * given as one number, it is x + y * 72.
 */
using Brask.Types;
using Client;
using Client.Runtime;
using Client.Runtime.Utils;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Model;
using Shared.Model.Utils;
using Utilities;

namespace Ombrix.Client.Tests.Interaction;

public sealed class TrackDrawingTests
{
    /// <summary>
    /// The price label parts the thousands with a no-break space, so an ordinary space in the
    /// expected text would not match.
    /// </summary>
    const string Nbsp = "\u00A0";

    /// <summary>
    /// The track ends at (30, 36), where the strokes of these tests begin, and the last limit, 20
    /// 000, is the money at the start.
    /// </summary>
    static LevelBuilder TwoCells() => new LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(29, 36), new(30, 36));

    [Fact]
    public void A_mouse_drag_prices_the_plan_without_building_and_accept_lays_it_cell_by_cell()
    {
        using var hand = LevelHand.Start(TwoCells());
        // Cells 31 to 35 are new and cost 1 000 each, which makes 5 000. The stroke starts on cell
        // 30, which has track already and adds nothing to the price.
        hand.Key(Key.R).Press(30, 36).DragTo(35, 36);

        Assert.Equal($"-￥5{Nbsp}000", hand.PriceLabel);
        Assert.Equal(20_000, hand.Money);
        Assert.True(hand.Rails(31, 36).IsEmpty);

        // Dragging back along the stroke shortens the plan to cells 31 to 33, so the price falls
        // to 3 000 before the button is let go.
        hand.DragTo(33, 36).Release();
        Assert.Equal($"-￥3{Nbsp}000", hand.PriceLabel);
        hand.AssertButtonsClearOfPrice();

        hand.ClickButton("PainterButtons/Accept");
        Assert.Equal(17_000, hand.Money);
        Assert.All([31, 32, 33], x => Assert.Equal(Direction.E | Direction.W, hand.Rails(x, 36)));
        Assert.True(hand.Rails(34, 36).IsEmpty);

        // The build times must not fall from one cell to the next along the stroke. Between the
        // first and the third lie two steps, so 0.25 in all is 0.125 a step if they are even.
        var times = new[] { 31, 32, 33 }.Select(x => Game.Runtime.RailsRuntime.BuildTime[x + 36 * 72]).ToList();
        Assert.Equal(times.Order(), times);
        Assert.Equal(0.25f, times[2] - times[0], 3);
        Assert.Equal("", hand.PriceLabel);
    }

    [Fact]
    public void A_click_at_each_end_routes_round_a_wall()
    {
        using var hand = LevelHand.Start(TwoCells());
        // The wall stands in column 35 over rows 34 to 38, right across the straight way along row
        // 36.
        foreach (var y in Enumerable.Range(34, 5))
            GameCaches.SetNotBuildable(35 + y * 72);

        // The way round costs no more than a straight line. Ten steps lead from column 30 to
        // column 40, and the detour of three rows out and back is made with diagonal ones, so
        // there are still ten new cells for 10 000.
        hand.Key(Key.R).Click(30, 36).Click(40, 36);
        Assert.Equal($"-￥10{Nbsp}000", hand.PriceLabel);
        var path = RailsController.RailsPainter.Path;
        Assert.Equal(new Vector2I(40, 36), path[^1]);
        Assert.DoesNotContain(path, cell => cell.X == 35 && cell.Y is >= 34 and <= 38);

        hand.ClickButton("PainterButtons/Accept");
        Assert.Equal(10_000, hand.Money);
    }

    [Fact]
    public void A_route_that_meets_a_station_exit_from_the_side_joins_its_track_and_a_train_runs_along_it()
    {
        // The camp's exit track runs south from its footprint to (50, 29); the wall keeps the stroke from being walked greedily,
        // and the shortest route reaches the exit from the west, across its track.
        var level = new LevelBuilder().Limits(300, 400, 500, 90_000).Line(new(26, 30), new(30, 30));
        var camp = level.Object(TestKit.LoggingCamp, 48, 30, rotation: 180);
        using var hand = LevelHand.Start(level);
        // Column 36 is shut over rows 24 to 34, which includes row 30, where the stroke starts.
        foreach (var y in Enumerable.Range(24, 11))
            GameCaches.SetNotBuildable(36 + y * 72);
        var exit = new Vector2I(50, 29);
        var track = hand.Rails(exit.X, exit.Y);
        // Makes sure that the exit has plain north-south track before the stroke, since the arms
        // that the stroke adds are found by comparing with this mask.
        Assert.Equal(Direction.N | Direction.S, track);

        hand.Key(Key.R).Click(30, 30).Click(exit.X, exit.Y);
        Assert.Equal(exit, RailsController.RailsPainter.Path[^1]);
        hand.ClickButton("PainterButtons/Accept");
        hand.Host.Step(30);

        AssertAddedArmsLeadBack(hand, exit, track);

        Game.ActionSender.SendAction(new Shared.Actions.ChangeGameStatusAction(IsPaused: false));
        Game.ActionSender.SendAction(new Shared.Actions.DispatchTrainAction(camp));
        // The exit is in column 50, so a dispatched engine at column 44 or less has left the
        // camp's own track and is running west on the new line. The level has to be unpaused and
        // the train dispatched before this can come true.
        hand.Host.StepUntil(() => hand.Model.TrainsModel.Trains.Values.Any(train => train.Engine.IsDispatched.V && train.Engine.Cell.V.X <= 44), 60);
    }

    /// <summary>
    /// Rows count upward to the north, so each stroke climbs from row 36 to the line on row 40. The
    /// first two cases turn north in column 36 or 34 and meet it squarely. The third goes up to
    /// (30, 38) first and then nearly level to (38, 39), so it comes in at a shallow angle.
    /// </summary>
    [Theory]
    [InlineData(36, 40, 36, 36)]
    [InlineData(34, 40, 34, 36)]
    [InlineData(38, 40, 30, 38)]
    public void A_stroke_dragged_onto_built_track_from_the_side_joins_it_and_leaves_no_arm_that_leads_nowhere(
        int endX, int endY, int turnX, int turnY)
    {
        // The line along row 40 is met at right angles, or nearly, by a stroke dragged up to it by hand.
        var level = TwoCells().Limits(300, 400, 500, 90_000).Line(new(33, 40), new(41, 40));
        using var hand = LevelHand.Start(level);
        var end = new Vector2I(endX, endY);
        var track = hand.Rails(end.X, end.Y);

        // The stop one cell below the line makes the last move a step straight north into the end
        // cell, whatever way the stroke came before.
        hand.Key(Key.R).Press(30, 36).DragTo(turnX, turnY).DragTo(end.X, end.Y - 1).DragTo(end.X, end.Y).Release();
        var path = RailsController.RailsPainter.Path;
        Assert.True(path.Count >= 2);
        Assert.Equal(end, path[^1]);
        hand.ClickButton("PainterButtons/Accept");
        hand.Host.Step(5);

        AssertAddedArmsLeadBack(hand, end, track);
    }

    // Every arm that a stroke added to the track in the cell leads to track that leads back, so a train following it stays on the rails.
    static void AssertAddedArmsLeadBack(LevelHand hand, Vector2I cell, DirectionMask before)
    {
        // Compares the cell with its mask from before the stroke. For each new arm it looks up the
        // neighbour on that side and wants the opposite arm there: a new south arm at (36, 40),
        // say, needs a north arm at (36, 39).
        var (terrain, rails) = (hand.Model.TerrainModel, hand.Model.RailsModel);
        var added = hand.Rails(cell.X, cell.Y).Without(before);
        // Without this check a stroke that added no arm would pass, since a claim about all the
        // items of an empty list holds.
        Assert.False(added.IsEmpty);
        Assert.All(Direction.All.Where(added.Contains), arm =>
            Assert.True(RailsModelUtils.GetRails(terrain, rails, cell + arm.Delta).Contains(arm.Negative), $"the {arm} arm leads nowhere"));
    }

    [Fact]
    public void A_stroke_dragged_onto_track_from_the_side_where_no_other_way_may_be_laid_stops_beside_it()
    {
        // A lesson lets the player lay only the cells already drawn, so the stroke cannot be planned round to join the line.
        var level = TwoCells().Limits(300, 400, 500, 90_000).Line(new(33, 40), new(41, 40));
        using var hand = LevelHand.Start(level);
        var line = hand.Rails(36, 40);
        hand.Key(Key.R).Press(30, 36).DragTo(36, 36).DragTo(36, 39).DragTo(36, 40);
        // A copy, because the cells are needed after the release, both to decide what is blocked
        // and to compare with the path that is left.
        var drawn = RailsController.RailsPainter.Path.ToList();
        Assert.Equal(new Vector2I(36, 40), drawn[^1]);
        // From here each cell outside the drawn stroke is blocked, so the release finds no other
        // cells through which to bend the stroke into the line.
        InputGate.BlocksCell = cell => !drawn.Contains(cell);
        try
        {
            hand.Release();
        }
        finally
        {
            // The gate is static and would stay shut for later tests, so it is opened again even
            // when the release throws.
            InputGate.BlocksCell = static _ => false;
        }

        // The path loses just its last cell, (36, 40). It now ends at (36, 39), which is built,
        // while the line on row 40 keeps the mask that it had.
        Assert.Equal(drawn[..^1], RailsController.RailsPainter.Path);
        hand.ClickButton("PainterButtons/Accept");
        Assert.Equal(line, hand.Rails(36, 40));
        Assert.False(hand.Rails(36, 39).IsEmpty);
    }

    [Fact]
    public void Track_goes_round_a_stations_footprint_and_never_takes_the_station_away()
    {
        // The level is built and played inside this block because it looks up coal_mine among the
        // game's templates.
        using (PlayedLevel.WithGameTemplates())
        {
            var level = TwoCells();
            var mine = level.Object(CatalogueTemplates.Prefabs().FindLevelObject("coal_mine")!, 32, 35);
            using var hand = LevelHand.Start(level);
            var footprint = LevelObjectModelUtils.GetAffectedCells(hand.Model.LevelObjectsModel.Objects[mine],
                Game.Controller!.Configuration.LevelObjectParameters["coal_mine"], hand.Model.TerrainModel).ToHashSet();
            // Shows that the mine really lies across row 36. Were its footprint elsewhere, the
            // strokes below would miss it and prove nothing.
            Assert.Contains(new Vector2I(33, 36), footprint);

            // Dragged straight at it, the stroke stops at its edge.
            hand.Key(Key.R).Press(30, 36).DragTo(36, 36).Release();
            Assert.DoesNotContain(RailsController.RailsPainter.Path, footprint.Contains);
            // Drops the first plan, so that the two clicks that follow start a route of their own.
            hand.ClickButton("PainterButtons/Cancel");

            // Asked for a route across it, the painter goes round.
            hand.Click(30, 36).Click(38, 36);
            var path = RailsController.RailsPainter.Path.ToList();
            Assert.Equal(new Vector2I(38, 36), path[^1]);
            Assert.DoesNotContain(path, footprint.Contains);
            hand.ClickButton("PainterButtons/Accept");
            hand.Host.Step(30);

            // The mine must still be there as an object and as a production, since the two are
            // kept in separate tables.
            Assert.True(hand.Model.LevelObjectsModel.Objects.ContainsKey(mine));
            Assert.True(hand.Model.LevelObjectsModel.Productions.ContainsKey(mine));
            Assert.False(hand.Rails(38, 36).IsEmpty);

            // Nor does the demolition tool take it.
            hand.Key(Key.E).Click(33, 36);
            hand.Host.Step(3);
            Assert.True(hand.Model.LevelObjectsModel.Objects.ContainsKey(mine));
        }
    }

    [Fact]
    public void A_new_branch_is_the_active_one_and_a_jittery_click_switches_it_unless_a_train_stands_there()
    {
        using var hand = LevelHand.Start(new LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(27, 36), new(33, 36)));
        // The stroke leaves the line at (30, 36) and runs north-east over (31, 37) to (32, 38),
        // which turns that cell into a junction.
        hand.Key(Key.R).Press(30, 36).DragTo(32, 38).Release().ClickButton("PainterButtons/Accept");

        var (terrain, rails) = (hand.Model.TerrainModel, hand.Model.RailsModel);
        var junction = new Vector2I(30, 36);
        // With alternative set to false the lookup gives the way that is active now: from the west
        // into the new branch, not straight on to the east.
        Assert.Equal(Direction.W | Direction.NE, RailsModelUtils.GetSingleDirectionRails(terrain, rails, junction, alternative: false));

        // The pointer shifts by (2, 1) during the click, and this must still count as a click and
        // not as a drag.
        hand.Key(Key.Q).Click(30, 36, jitter: new Vector2(2, 1));
        Assert.Equal(Direction.W | Direction.E, RailsModelUtils.GetSingleDirectionRails(terrain, rails, junction, alternative: false));

        // A train that stands on the junction, held there by the pause.
        hand.Key(Key.Space);
        Assert.True(hand.Model.GeneralModel.IsPaused.V);
        // No train is run here. The junction's index, 30 + 36 * 72 = 2622, is put among the
        // blocked cells directly, and the click after it must leave the active way as it was.
        Game.Controller!.Edit(model => model.RailsModel.BlockedCells.Add(30 + 36 * 72));
        hand.Click(30, 36);
        Assert.Equal(Direction.W | Direction.E, RailsModelUtils.GetSingleDirectionRails(terrain, rails, junction, alternative: false));
    }

    [Fact]
    public void A_path_that_crosses_itself_builds_the_crossing_whole()
    {
        using var hand = LevelHand.Start(new LevelBuilder().Limits(300, 400, 500, 90_000).Line(new(29, 36), new(30, 36)));
        // The painter is driven directly instead of by the mouse, so the stroke goes through the
        // listed cells.
        var painter = RailsPainter.GetPainter(false);
        var model = hand.Model;
        hand.Key(Key.R);
        painter.Start(model, 30, 36);
        // The loop leaves row 36 to the east, turns back over row 39 and comes down column 31. The
        // last move, from (31, 37) to (31, 35), crosses the stroke's own track at (31, 36).
        foreach (var (x, y) in new[] { (33, 36), (34, 37), (34, 38), (33, 39), (32, 39), (31, 38), (31, 37), (31, 35) })
            painter.MoveTo(model, x, y, painter.Count);

        Assert.Equal(new Vector2I(31, 35), painter.Path[^1]);
        var crossing = Game.Runtime.RailsRuntime.BuildingRails[31 + 36 * 72];
        Assert.Equal(Direction.N | Direction.E | Direction.S | Direction.W, crossing);

        // The available cells are worked out first and the price after them, by direct calls, as
        // no frame is stepped here.
        RailsController.BaseUpdateAvailableCells();
        RailsRuntimeUtils.UpdateBuildPrice();
        // The crossing is in the path twice but paid for once, and the first cell has track
        // already. Walked as listed, the path has 12 entries and 11 different cells, so the price
        // is 10 000.
        Assert.Equal(1_000 * (painter.Path.Distinct().Count() - 1), RailsRuntimeUtils.CurrentBuildingPrice);
    }

    [Fact]
    public void A_plan_the_money_does_not_cover_is_dropped_and_nothing_is_sent()
    {
        using var hand = LevelHand.Start(new LevelBuilder().Limits(300, 400, 500, 2_000).Line(new(29, 36), new(30, 36)));
        // Four new cells would cost 4 000 and the level holds 2 000. Accept then empties the
        // painter and hides its button, with money and rails untouched.
        hand.Key(Key.R).Press(30, 36).DragTo(34, 36).Release().ClickButton("PainterButtons/Accept");

        Assert.Equal(2_000, hand.Money);
        Assert.True(hand.Rails(31, 36).IsEmpty);
        Assert.Equal(0, RailsController.RailsPainter.Count);
        Assert.False(hand.Host.IsShown("PainterButtons/Accept"));
    }

    [Fact]
    public void A_left_drag_over_the_world_does_not_pan_and_a_right_drag_does()
    {
        using var hand = LevelHand.Start(TwoCells());
        var camera = CameraVC.Main!.Owner;
        var start = camera.Position;
        hand.Host.Drag(hand.At(40, 40), hand.At(44, 44));
        hand.Host.Step(3);
        Assert.Equal(start, camera.Position);

        // The same drag again with the other button. It shows that the movement is long enough to
        // pan, so the camera's rest after the left drag means something.
        hand.Host.Drag(hand.At(40, 40), hand.At(44, 44), Key.Mouse1);
        hand.Host.Step(3);
        Assert.NotEqual(start, camera.Position);
    }

    [Fact]
    public void The_pan_settles_on_its_anchor_however_slow_the_frames()
    {
        using var hand = LevelHand.Start(TwoCells());
        // Eight frames a second makes each step of the pan large, which is where a correction that
        // overshoots would show.
        hand.Host.FrameSeconds = 1f / 8;
        var camera = CameraVC.Instance!;
        camera.SetStartPoint(new Vector2(600, 400));
        hand.Host.Step();
        camera.Position = new Vector3(650, 420, 0);
        camera.Moving = true;

        var steps = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            var before = camera.TargetPosition;
            // The camera is put back each frame, half a unit to and fro, while Moving stays true.
            // The list keeps how far the target moves in a frame, and over 40 frames, five
            // seconds, that distance must shrink.
            camera.Position = new Vector3(650 + (frame % 2) * 0.5f, 420, 0);
            hand.Host.Step();
            steps.Add(Vector3.Distance(before, camera.TargetPosition));
        }

        Assert.True(steps[^1] < steps[0], $"the pan swings wider: {steps[0]} then {steps[^1]}");
    }

    [Fact]
    public void A_press_that_begins_on_the_interface_never_switches_the_junction_beneath()
    {
        using var hand = LevelHand.Start(new LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(27, 36), new(33, 36)).Rails(30, 36, Direction.W | Direction.E | Direction.NE));
        var (terrain, rails) = (hand.Model.TerrainModel, hand.Model.RailsModel);
        var junction = new Vector2I(30, 36);
        var before = RailsModelUtils.GetArrowState(terrain, rails, junction);

        var panel = new SceneObject("Panel").With(new Plate { Color = Color.White });
        var button = new SceneObject("Hides").With(new Plate { Color = Color.Black }, new Button());
        // The button hides itself when clicked, so by the end of that click the junction lies
        // uncovered. The press began on the button, and so the junction must stay as it is.
        button.Require<Button>().Clicked += () => button.IsActive = false;
        // Both plates are centred on the junction. The panel has no Button, so the first click
        // tests a plain plate and the second a control that reacts.
        foreach (var (node, offset) in new[] { (panel, new Vector2(0, 0)), (button, new Vector2(0, 0)) })
        {
            node.Element.Size = new Vector2(60);
            InteractionLayout.Put(node, new Vector3(hand.At(30, 36) + offset, 1));
        }

        var canvas = new SceneObject("Cover").With(new Canvas { SortOrder = 50, ScaleFactor = 1 }).Containing(panel);
        canvas.Spawn(Scenes.Active);
        hand.Host.Step(2);
        hand.Click(30, 36);
        Assert.Equal(before, RailsModelUtils.GetArrowState(terrain, rails, junction));

        // The panel's canvas is switched off first, as it has the same sort order and the same
        // place as the button that follows.
        canvas.IsActive = false;
        var other = new SceneObject("Buttons").With(new Canvas { SortOrder = 50, ScaleFactor = 1 }).Containing(button);
        other.Spawn(Scenes.Active);
        hand.Host.Step(2);
        hand.Click(30, 36);
        Assert.False(button.IsActive);
        Assert.Equal(before, RailsModelUtils.GetArrowState(terrain, rails, junction));

        // With nothing left above it, the same click switches the junction, which proves that the
        // two clicks before were held back by the interface.
        hand.Click(30, 36);
        Assert.NotEqual(before, RailsModelUtils.GetArrowState(terrain, rails, junction));
    }

    [Fact]
    public void A_track_drag_stands_still_over_a_button_and_carries_on_past_it()
    {
        using var hand = LevelHand.Start(TwoCells());
        var button = new SceneObject("Over").With(new Plate { Color = Color.Black }, new Button());
        // A fifth wider on screen than one cell, so it covers cell 35 and leaves the middles of
        // cells 34 and 36 clear.
        button.Element.Size = new Vector2(MathF.Abs(hand.At(36, 36).X - hand.At(35, 36).X) * 1.2f, 60);
        var canvas = new SceneObject("Hud").With(new Canvas { SortOrder = 50, ScaleFactor = 1 }).Containing(button);
        InteractionLayout.Put(button, new Vector3(hand.At(35, 36), 1));
        canvas.Spawn(Scenes.Active);
        hand.Host.Step(2);

        hand.Key(Key.R).Press(30, 36).DragTo(35, 36);
        var path = RailsController.RailsPainter.Path;
        // The pointer rests on the button, so the plan waits at cell 34, the last one before it.
        Assert.Equal(new Vector2I(34, 36), path[^1]);
        Assert.DoesNotContain(new Vector2I(35, 36), path);

        // Once the pointer is past the button the path is filled in through cell 35, so the track
        // has no gap where the button was.
        hand.DragTo(38, 36).Release();
        Assert.Equal(new Vector2I(38, 36), RailsController.RailsPainter.Path[^1]);
        Assert.Contains(new Vector2I(35, 36), RailsController.RailsPainter.Path);
    }
    // Straight on, out and back, a loop that the painter cuts short, a hook over its own cells, a stroke through a tree.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_price_shown_on_release_is_the_money_the_accept_takes(int stroke)
    {
        // Stroke 0 makes a loop that comes back over row 36, 1 runs out to column 35 and back to
        // 33, 2 hooks over its own cells, and 3 runs through a pine at (33, 36), which is placed
        // for that stroke alone.
        var level = new LevelBuilder().Limits(300, 400, 500, 40_000).Line(new(29, 36), new(30, 36));
        if (stroke == 3)
            level.Object(TestKit.PineTree, 33, 36);
        using var hand = LevelHand.Start(level);
        (int X, int Y)[] route = stroke switch
        {
            1 => [(35, 36), (33, 36)],
            2 => [(33, 36), (34, 37), (34, 38), (33, 39), (32, 39), (31, 38), (31, 37), (31, 35)],
            3 => [(36, 36)],
            _ => [(34, 36), (34, 39), (31, 39), (31, 33)],
        };
        hand.Key(Key.R).Press(30, 36);
        foreach (var (x, y) in route)
            hand.DragTo(x, y);
        hand.Release();
        // Read before Accept, because the label is cleared once the plan is built.
        var shown = hand.PriceLabel;

        hand.ClickButton("PainterButtons/Accept");
        hand.Host.Step(5);
        Assert.NotEqual("", shown);
        // The change in money is negative and is formatted like the label. Stroke 1 leaves cells
        // 31 to 33, so 37 000 - 40 000 gives -3 000 on both sides.
        Assert.Equal(shown, MoneyUtils.FormatCurrency(hand.Money - 40_000, true));
    }
}
