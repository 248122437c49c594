/*
 * Tests how objects are placed, selected, edited, copied, scaled and deleted in the level editor.
 * Some tests call the pure arithmetic and parsing directly; the others open an EditedLevel and
 * work through the property fields, the gizmo or simulated input, then read the model. Select is
 * the shared way to a selection: it finds the scene object that belongs to a model id and lets a
 * frame pass. Cursor and gizmo positions are often set directly, and a gizmo change must be ended
 * with OnPointerUp before the next drag begins.
 */
using Brask.Types;
using Client;
using Client.Runtime;
using Ombrix.Testing;
using Shared.Model;
using UI.LevelEditor;
using World;

namespace Ombrix.Client.Tests.Editor;

public sealed class ObjectEditingTests
{
    /// <summary>
    /// Goes from the model's id to the object in the scene, and throws if the scene holds none. The
    /// notification and the step let the panels and the gizmo follow the selection before the
    /// caller uses them.
    /// </summary>
    static LevelObject Select(EditedLevel editor, string id)
    {
        var placed = Scenes.FindAll<LevelObject>().First(levelObject => levelObject.RuntimeId == id);
        editor.Runtime.SelectedLevelObject = placed;
        editor.Runtime.NotifyChanged();
        editor.Host.Step();
        return placed;
    }

    /// <summary>
    /// The upper bound is 1 / (1 - tolerance): 1 for tolerance 0 and 2 for tolerance 0.5. Infinity
    /// is cut to that bound, while NaN, which no comparison can clamp, becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0f, 0.1f, 0.5f)]
    [InlineData(1, 1, 0f, 3f, 1f)]
    [InlineData(3, 2, 0.5f, 0.2f, 1 / 3f)]
    [InlineData(3, 2, 0.5f, 2.5f, 2f)]
    [InlineData(3, 2, 0.5f, float.PositiveInfinity, 2f)]
    [InlineData(3, 2, 0.5f, float.NaN, 1f)]
    public void A_scale_stays_within_the_footprint_and_the_tolerance(int width, int height, float tolerance, float proposed, float expected)
    {
        var parameters = new LevelObjectParameters { Width = width, Height = height, PlacementTolerance = tolerance };
        Assert.Equal(expected, GizmoController.BoundScale(proposed, parameters), 4);
    }

    [Fact]
    public void A_scale_drag_from_the_centre_keeps_the_stored_scale_and_a_turn_measures_about_the_centre()
    {
        // A drag multiplies the stored scale by the new distance over the first one, so 1.5 from 2
        // to 4 gives 1.5 * 4 / 2 = 3. A first distance of 0 would divide by zero, so there the
        // stored scale is kept.
        Assert.Equal(new Vector3(1.5f), ScaleGizmoAxis.ScaleFor(new Vector3(1.5f), 0, 4));
        Assert.Equal(new Vector3(3), ScaleGizmoAxis.ScaleFor(new Vector3(1.5f), 2, 4));
        Assert.Equal(90, RotateGizmoAxis.AngleAbout(Vector3.Zero, new Vector3(0, 0, 5)), 3);
        // Angles run round the full circle: the opposite side reads 270, not -90.
        Assert.Equal(270, RotateGizmoAxis.AngleAbout(Vector3.Zero, new Vector3(0, 0, -5)), 3);
    }

    /// <summary>
    /// Each row spoils one of the seven fields: trailing letters, NaN, or an infinity of either
    /// sign. The assertion fails if the text is accepted, and also if it is refused without a
    /// message.
    /// </summary>
    [Theory]
    [InlineData("12a", "4", "0", "0", "0", "45", "1")]
    [InlineData("12", "4", "NaN", "0", "0", "45", "1")]
    [InlineData("12", "4", "0", "0", "0", "Infinity", "1")]
    [InlineData("12", "4", "0", "0", "0", "45", "-Infinity")]
    public void Transform_text_that_is_not_a_finite_number_is_refused(params string[] fields) =>
        Assert.False(LevelEditorObjectVC.TryParseTransform(fields, out _, out _, out _, out _, out var error) || error.Length == 0);

    [Fact]
    public void Placing_selecting_editing_and_deleting_an_object()
    {
        using var editor = EditedLevel.Open();
        editor.Mode(LevelEditorStateMode.Objects);
        editor.Runtime.PlacingLevelObject = TestKit.Oak.Sample;
        // Half a cell in from the corner, so the point falls clearly in cell (20, 30).
        Game.Runtime.CursorRuntime.CursorPoint = new Vector3(20.5f, 0, 30.5f);
        var objects = Scenes.Find<LevelEditorObjectVC>()!;

        // One release places the object, ends the placing and selects what was placed, as the next
        // lines check.
        Assert.True(objects.OnPointerUp(new PointerEvent(null, default, Key.Mouse0), used: false));
        Assert.Null(editor.Runtime.PlacingLevelObject);
        var (id, placed) = Assert.Single(editor.Model.LevelObjectsModel.Objects);
        Assert.Equal(new Vector2I(20, 30), placed.Cell.V);
        Assert.Equal(id, editor.Runtime.SelectedLevelObject?.RuntimeId);

        Select(editor, id);
        Assert.Equal("20", editor.Host.Find<TextField>("Cell/CellX").Text);
        Assert.True(editor.Host.IsShown("PropertiesPanel"));
        // The number parser may accept "NaN" as text, so the field is sent on to show that it
        // never reaches the model.
        editor.Host.Find<TextField>("Turn/Rotation").Text = "NaN";
        objects.OnPositionChange();
        Assert.True(float.IsFinite(placed.Rotation.V));
        editor.Host.Find<TextField>("Cell/CellX").Text = "25";
        editor.Host.Find<TextField>("Turn/Rotation").Text = "90";
        objects.OnPositionChange();
        Assert.Equal(new Vector2I(25, 30), placed.Cell.V);

        // While a text field has the focus, Delete belongs to the text and the object must
        // survive; once the field is blurred the same key removes it.
        editor.Host.Find<TextField>("Turn/Rotation").Focus();
        editor.Host.Press(Key.Delete);
        Assert.Single(editor.Model.LevelObjectsModel.Objects);
        editor.Host.Find<TextField>("Turn/Rotation").Blur();
        editor.Host.Press(Key.Delete);
        Assert.Empty(editor.Model.LevelObjectsModel.Objects);
        Assert.Null(editor.Runtime.SelectedLevelObject);
    }

    [Fact]
    public void A_placed_production_starts_with_the_figures_of_its_kind()
    {
        using var editor = EditedLevel.Open();
        editor.Mode(LevelEditorStateMode.Objects);
        editor.Runtime.PlacingLevelObject = TestKit.Sawmill.Sample;
        Game.Runtime.CursorRuntime.CursorPoint = new Vector3(30.5f, 0, 30.5f);
        Assert.True(Scenes.Find<LevelEditorObjectVC>()!.OnPointerUp(new PointerEvent(null, default, Key.Mouse0), used: false));

        var production = Assert.Single(editor.Model.LevelObjectsModel.Productions).Value;
        // In order: store size 8, time to produce 12 and build price 0. A copied sawmill is
        // checked against other figures further down.
        Assert.Equal((8, 12, 0), (production.StoreSize.V, production.TimeToProduce.V, production.BuildPrice.V));
    }

    [Fact]
    public void A_tap_on_an_object_switches_the_junction_under_the_pointer_unless_the_demolition_tool_is_chosen()
    {
        var level = new LevelBuilder();
        level.Object(TestKit.Hamlet, 30, 30);
        using var editor = EditedLevel.Open(level);
        var index = Shared.Model.Utils.TerrainModelUtils.GetCellIndex(editor.Model.TerrainModel, 30, 30);
        var tapped = LevelObjectController.For(Scenes.FindAll<LevelObject>().First().Owner)!;

        // Taps the hamlet with the tool on or off and tells whether the arrow in its cell changed.
        // The old value is read anew on each call, so the second tap is not measured against the
        // first.
        bool Tap(bool demolishing)
        {
            Game.Runtime.InterfaceRuntime.IsDestroying = demolishing;
            Game.Runtime.CursorRuntime.AccurateCursorCell = new Vector2I(30, 30);
            var before = editor.Model.RailsModel.ArrowDirection[index];
            tapped.Click();
            editor.Host.Step();
            return editor.Model.RailsModel.ArrowDirection[index] != before;
        }

        Assert.True(Tap(demolishing: false));
        Assert.False(Tap(demolishing: true));
    }

    [Fact]
    public void A_city_shows_its_quests_and_a_row_edit_sets_that_quest()
    {
        var level = new LevelBuilder();
        var city = level.Object(TestKit.Hamlet, 30, 30);
        // Two quests, so rows 0 and 1 of the panel are filled and row 3 is an empty one.
        level.Model.LevelObjectsModel.Cities[city].Quests.Value = [new CityQuest(ResourceType.Logs, 5), new CityQuest(ResourceType.Boards, 3)];
        using var editor = EditedLevel.Open(level);
        editor.Mode(LevelEditorStateMode.Objects);
        Select(editor, city);

        var objects = Scenes.Find<LevelEditorObjectVC>()!;
        // The dropdown holds an index into ResourceValues, not the enum's own number, so the
        // expected value is looked up there.
        Assert.Equal(Array.IndexOf(LevelEditorObjectVC.ResourceValues, ResourceType.Boards), objects.QuestResources[1].Value);
        Assert.Equal(("0", 0), (objects.QuestCounts[3].Text, objects.QuestResources[3].Value));
        Assert.Contains(ResourceType.None, LevelEditorObjectVC.ResourceValues);
        Assert.Equal(Enum.GetValues<ResourceType>().Length, LevelEditorObjectVC.ResourceValues.Length);
        var names = LevelEditorObjectVC.ResourceValues.Select(static value => value.ToString()).ToList();
        // The names are sorted without regard to case. By character code "ElectricMotor" would
        // come before "Electricity", and "elf" after every name with a capital.
        Assert.Equal(["Electricity", "ElectricMotor", "elf", "Engineers"], names.Skip(names.IndexOf("Electricity")).Take(4));

        objects.QuestCounts[3].Text = "5";
        objects.SendQuestInfo(3);
        // Filling row 3 when there were two quests makes the list four long, so that the row and
        // the quest keep the same index.
        Assert.Equal(4, editor.Model.LevelObjectsModel.Cities[city].Quests.Count);
        objects.QuestCounts[0].Text = "0";
        objects.SendQuestInfo(0);
        // A count of 0 takes the first quest out, and Boards moves up from index 1 to 0.
        Assert.Equal(ResourceType.Boards, editor.Model.LevelObjectsModel.Cities[city].Quests[0].ResourceType);
    }

    [Fact]
    public void Ctrl_at_the_start_of_a_move_leaves_a_copy_and_the_original_stays_selected()
    {
        var level = new LevelBuilder();
        var oak = level.Object(TestKit.Oak, 20, 20);
        using var editor = EditedLevel.Open(level);
        editor.Mode(LevelEditorStateMode.Objects);
        Select(editor, oak);
        var move = (TranslateGizmoAxis)GizmoObject.Instance.TranslateGizmo;

        editor.Host.Send(new InputEvent.Pressed(Key.LeftControl));
        // The key must be seen as held in a frame before the drag begins, because BeginDrag is
        // where the copy is decided. Releasing it afterwards does not undo the copy.
        editor.Host.Step();
        move.BeginDrag();
        editor.Host.Send(new InputEvent.Released(Key.LeftControl));
        editor.Host.Step();

        Assert.Equal(2, editor.Model.LevelObjectsModel.Objects.Count);
        // The copy stays behind at the old cell and the selected original is the one that moves,
        // from X 20 to 30 below.
        Assert.Equal(oak, editor.Runtime.SelectedLevelObject?.RuntimeId);
        var copy = editor.Model.LevelObjectsModel.Objects.Values.Single(o => o.Id.V != oak);
        Assert.Equal((editor.Model.LevelObjectsModel.Objects[oak].Cell.V, 1f), (copy.Cell.V, copy.Scale.V));

        GizmoController.GizmoTransformChanged(new Vector3(30.5f, 0, 20.5f), 0, Vector3.One, false);
        Assert.Equal(30, editor.Model.LevelObjectsModel.Objects[oak].Cell.V.X);
        Assert.Equal(20, copy.Cell.V.X);
        // A gizmo change leaves the drag open; only the pointer's release closes it.
        Assert.True(editor.Runtime.DraggingGizmo);
        Assert.True(GizmoController.OnPointerUp(new PointerEvent(null, default, Key.Mouse0)));
        Assert.False(editor.Runtime.DraggingGizmo);
    }

    [Fact]
    public void A_copied_production_keeps_the_figures_of_the_original()
    {
        var level = new LevelBuilder();
        var mill = level.Object(TestKit.Sawmill, 20, 20);
        var original = level.Model.LevelObjectsModel.Productions[mill];
        (original.StoreSize.V, original.TimeToProduce.V, original.BuildPrice.V) = (7, 23, 31_000);
        using var editor = EditedLevel.Open(level);
        editor.Mode(LevelEditorStateMode.Objects);
        Select(editor, mill);

        editor.Host.Send(new InputEvent.Pressed(Key.LeftControl));
        editor.Host.Step();
        ((TranslateGizmoAxis)GizmoObject.Instance.TranslateGizmo).BeginDrag();
        editor.Host.Send(new InputEvent.Released(Key.LeftControl));
        editor.Host.Step();

        var copy = Assert.Single(editor.Model.LevelObjectsModel.Productions, entry => entry.Key != mill).Value;
        // The copy has the edited figures, not the 8, 12 and 0 with which a newly placed sawmill
        // starts.
        Assert.Equal((7, 23, 31_000), (copy.StoreSize.V, copy.TimeToProduce.V, copy.BuildPrice.V));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dragging_the_scale_block_away_from_the_middle_grows_the_object_within_its_bounds(bool besideThePanel)
    {
        var level = new LevelBuilder();
        var oak = level.Object(TestKit.Oak, 30, 30);
        using var editor = EditedLevel.Open(level);
        editor.Mode(LevelEditorStateMode.Objects);
        var placed = Select(editor, oak);
        // Beside the selected object's panel, the object itself still shows just left of it.
        var panel = editor.Host.Find("LevelEditorCanvas/Right/PropertiesPanel").Element.ScreenRect;
        var spot = besideThePanel ? new Vector2(panel.Min.X - 40, panel.Center.Y) : Display.Size / 2;
        // Finds where the line of sight through the chosen spot meets the ground at height 0, so
        // the oak can be put exactly under that spot.
        Assert.True(GizmoAxis.Meet(Game.Camera!.ScreenRay(spot), new Plane(Vector3.UnitY, 0), out var ground));
        GizmoController.GizmoTransformChanged(ground, 0, Vector3.One, false);
        // Ends the move, so the drag simulated below starts from a clean state.
        GizmoController.OnPointerUp(new PointerEvent(null, default, Key.Mouse0));
        // Kept for the last assertion: scaling must not shift the object to another cell.
        var cell = editor.Model.LevelObjectsModel.Objects[oak].Cell.V;
        editor.Host.Step(2);
        var gizmo = GizmoObject.Instance;
        var block = gizmo.ScaleGizmo.Owner;
        var centre = gizmo.Owner.Position;
        var camera = Game.Camera!;
        // No interface element may lie over the oak or, further down, over the block; otherwise
        // the press would go to a panel and not to the gizmo.
        Assert.Null(Ombrix.Engine.Pointers.HitTop(camera.WorldToScreen(centre).XY));
        var corner = block.ToWorld(GizmoLayout.ScaleBlockCentre);
        var from = camera.WorldToScreen(corner).XY;
        // The pointer moves along the line from the centre through the block, to 2.2 times the
        // starting distance. That asks for more than a small growth, and the bounds decide how
        // much is granted.
        var to = camera.WorldToScreen(centre + (corner - centre) * 2.2f).XY;
        Assert.Null(Ombrix.Engine.Pointers.HitTop(from));

        editor.Host.Drag(from, to);
        editor.Host.Step(2);

        var scale = editor.Model.LevelObjectsModel.Objects[oak].Scale.V;
        var parameters = placed.Parameters;
        Assert.True(scale > 1.2f, $"the oak's scale is {scale}");
        // The same upper bound as in BoundScale, with a little room for rounding.
        Assert.True(scale <= 1 / (1 - parameters.PlacementTolerance) + 1e-4f);
        // The block itself must be back at its normal size once the drag is over.
        Assert.Equal(Vector3.One, block.LocalScale);
        Assert.False(editor.Runtime.DraggingGizmo);
        Assert.Equal(cell, editor.Model.LevelObjectsModel.Objects[oak].Cell.V);
    }

    [Fact]
    public void A_press_on_the_editors_panels_over_a_handle_works_the_panel_and_not_the_handle()
    {
        var level = new LevelBuilder();
        var oak = level.Object(TestKit.Oak, 30, 30);
        using var editor = EditedLevel.Open(level);
        editor.Mode(LevelEditorStateMode.Objects);
        Select(editor, oak);
        var bar = editor.Host.Find("LevelEditorCanvas/ModeBar").Element.ScreenRect;
        Assert.True(GizmoAxis.Meet(Game.Camera!.ScreenRay(bar.Center), new Plane(Vector3.UnitY, 0), out var under));
        // Moves the oak beneath the mode bar, so that its handles lie behind the panel on the
        // screen.
        GizmoController.GizmoTransformChanged(under, 0, Vector3.One, false);
        GizmoController.OnPointerUp(new PointerEvent(null, default, Key.Mouse0));
        editor.Host.Step(2);

        var gizmo = GizmoObject.Instance;
        // Tries 40 by 6 points spread evenly over the bar, and takes the first one that has both
        // an interface element on top and a gizmo handle behind it.
        var covered = Enumerable.Range(0, 40).SelectMany(i => Enumerable.Range(0, 6).Select(j =>
                new Vector2(bar.Min.X + bar.Width * (i + 0.5f) / 40, bar.Min.Y + bar.Height * (j + 0.5f) / 6)))
            .Where(point => Ombrix.Engine.Pointers.HitTop(point) is not null)
            .Select(point => (Point: point, Axis: gizmo.Axes.FirstOrDefault(axis => axis.Owner.Require<MeshCollider>().Cast(Game.Camera.ScreenRay(point), out _))))
            .FirstOrDefault(hit => hit.Axis is not null);
        // Without such a point the test would press on nothing that matters, so it must fail here.
        Assert.NotNull(covered.Axis);

        editor.Host.Send(new InputEvent.PointerMoved(covered.Point), new InputEvent.Pressed(Key.Mouse0));
        Assert.False(covered.Axis.IsDragging);
        // Moves well away before releasing, so a handle that had wrongly caught the press would
        // have changed the scale.
        editor.Host.Send(new InputEvent.PointerMoved(covered.Point + new Vector2(60, -200)), new InputEvent.Released(Key.Mouse0));
        Assert.False(editor.Runtime.DraggingGizmo);
        Assert.Equal(1f, editor.Model.LevelObjectsModel.Objects[oak].Scale.V);
    }
}
