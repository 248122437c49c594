/*
 * Covers terrain editing from the pointer to the stored map. LevelEditorCursorController turns a
 * point and the brush settings into grid points, Select keeps them in the runtime's
 * SelectedVertices, and TerrainEditorController applies the current mode to them on pointer
 * release. Height modes work on 73 by 73 corners and painting on 72 by 72 cells, so the same brush
 * can reach index 72 in one and only 71 in the other. Several tests fill SelectedVertices by hand
 * to check the last stage alone.
 */
using Client;
using Client.Runtime;
using Ombrix.Testing;
using Shared.Model.Utils;
using UI.LevelEditor;

namespace Ombrix.Client.Tests.Editor;

public sealed class TerrainBrushTests
{
    /// <summary>
    /// Writes the settings straight to the runtime, where they remain after the call, and returns
    /// the points in the order the controller gives them, which the exact lists below rely on.
    /// </summary>
    static List<(int, int)> Brush(EditedLevel editor, LevelEditorStateMode mode, float x, float z, int size, LevelEditorStateBrushShape shape = LevelEditorStateBrushShape.Circle)
    {
        (editor.Runtime.Mode, editor.Runtime.BrushSize, editor.Runtime.BrushShape) = (mode, size, shape);
        return [.. LevelEditorCursorController.Brush(editor.Runtime, editor.Model.TerrainModel, new Vector3(x, 0, z)).Select(p => (p.X, p.Y))];
    }

    [Fact]
    public void The_round_brush_drops_the_corners_and_paint_works_on_cells()
    {
        using var editor = EditedLevel.Open();
        // The point rounds to corner (10, 21). Size 2 reaches one corner each way, which makes a 3
        // by 3 block, and the circle leaves out its four corners, so five points remain, listed
        // row by row.
        Assert.Equal([(10, 20), (9, 21), (10, 21), (11, 21), (10, 22)], Brush(editor, LevelEditorStateMode.SetLevel, 10.3f, 20.7f, 2));
        // Size 8 spans nine corners a side, and 9 * 9 = 81. Size 0 below still marks the single
        // nearest corner.
        Assert.Equal(81, Brush(editor, LevelEditorStateMode.ChangeLevel, 30, 30, 8, LevelEditorStateBrushShape.Square).Count);
        Assert.Equal([(30, 30)], Brush(editor, LevelEditorStateMode.ChangeLevel, 30.2f, 29.9f, 0));

        var edge = Brush(editor, LevelEditorStateMode.Paint, 71.8f, 71.8f, 3, LevelEditorStateBrushShape.Square);
        Assert.All(edge, p => Assert.InRange(p.Item1, 0, 71));
        // At the map's edge the brush must be cut off. Moving outside points back onto the edge
        // would also keep them in range, but would list some cells twice.
        Assert.Equal(edge.Count, edge.Distinct().Count());
        Assert.Contains((71, 71), edge);
        var vertices = Brush(editor, LevelEditorStateMode.SetLevel, 71.8f, 71.8f, 3, LevelEditorStateBrushShape.Square);
        Assert.Contains((72, 72), vertices);
    }

    [Fact]
    public void Markers_follow_the_pointer_and_the_runtime_hears_only_real_changes()
    {
        using var editor = EditedLevel.Open();
        editor.Mode(LevelEditorStateMode.ChangeLevel);
        var notes = 0;
        editor.Runtime.Changed += () => notes++;
        var cursor = Game.Runtime.CursorRuntime;

        // Plays one frame of pointer input. The tuple reads the old cursor point before replacing
        // it, so the previous point is right, and the runtime is notified only if Select reports a
        // change.
        void Move(float x, float z, bool cellChanged)
        {
            (cursor.PrevCursorPoint, cursor.CursorPoint, cursor.CursorCellChanged) = (cursor.CursorPoint, new Vector3(x, 0, z), cellChanged);
            if (LevelEditorCursorController.Select(editor.Runtime, cursor, editor.Model.TerrainModel))
                editor.Runtime.NotifyChanged();
        }

        Move(20.3f, 20.3f, true);
        Move(20.3f, 20.3f, true);
        Move(20.4f, 20.3f, false);
        // Of three moves only the first changes the selection: the second repeats the point and
        // the third stays within the same cell.
        Assert.Equal(1, notes);
        Move(25.3f, 20.3f, true);
        Assert.Equal(2, notes);
        editor.Host.Step();
        Assert.Equal(editor.Runtime.SelectedVertices.Count, Scenes.Find<LevelEditorView>()!.VertexMarkers.Count);
    }

    [Fact]
    public void One_release_raises_exactly_the_marked_corners_shift_lowers_and_undo_takes_it_back()
    {
        using var editor = EditedLevel.Open();
        editor.Host.StepSeconds(1.5f);
        editor.Mode(LevelEditorStateMode.ChangeLevel);
        editor.Runtime.SelectedVertices = [new(10, 10), new(11, 10)];
        // A copy, since the comparisons need the heights from before the edits.
        var before = editor.Model.TerrainModel.Levels.ToArray();

        Assert.True(TerrainEditorController.OnPointerUp(new PointerEvent(null, default, Key.Mouse0)));
        var changed = editor.Model.TerrainModel.Levels.Select((level, i) => (level, i)).Where(p => p.level != before[p.i]).Select(p => p.i).ToList();
        // Corners are stored row by row, x + y * 73, so these are 740 and 741. The list of
        // differences also proves that no other corner moved.
        Assert.Equal([10 + 10 * 73, 11 + 10 * 73], changed);

        // Neither another button nor a release that ends a gizmo drag may edit the terrain; both
        // report false.
        Assert.False(TerrainEditorController.OnPointerUp(new PointerEvent(null, default, Key.Mouse1)));
        editor.Runtime.DraggingGizmo = true;
        Assert.False(TerrainEditorController.OnPointerUp(new PointerEvent(null, default, Key.Mouse0)));
        editor.Runtime.DraggingGizmo = false;

        // Shift goes through the host's input because the controller reads the key state, not the
        // pointer event. Corner (40, 40) starts at 0 and so ends at -1.
        editor.Host.Send(new InputEvent.Pressed(Key.LeftShift));
        editor.Runtime.SelectedVertices = [new(40, 40)];
        TerrainEditorController.OnPointerUp(new PointerEvent(null, default, Key.Mouse0));
        Assert.Equal(-1, TerrainModelUtils.GetLevel(editor.Model.TerrainModel, 40, 40));
        editor.Host.Send(new InputEvent.Released(Key.LeftShift));

        editor.Host.Click("Undo");
        // A single undo takes back both the raise and the lowering, as the copy dates from before
        // the two.
        Assert.Equal(before, editor.Model.TerrainModel.Levels.ToArray());
    }

    [Fact]
    public void Set_level_moves_towards_the_target_with_shift_and_paint_stores_the_chosen_tile()
    {
        using var editor = EditedLevel.Open(new LevelBuilder().Plateau(5, 5, 6, 6, 4));
        editor.Mode(LevelEditorStateMode.SetLevel);
        editor.Runtime.TargetLevel = -2;
        // One corner belongs to the raised plateau and the other lies away from it. Shift is not
        // held here, and one release brings both straight to -2 from their different heights.
        editor.Runtime.SelectedVertices = [new(5, 5), new(20, 20)];
        TerrainEditorController.OnPointerUp(new PointerEvent(null, default, Key.Mouse0));
        Assert.Equal((-2, -2), (TerrainModelUtils.GetLevel(editor.Model.TerrainModel, 5, 5), TerrainModelUtils.GetLevel(editor.Model.TerrainModel, 20, 20)));

        editor.Mode(LevelEditorStateMode.Paint);
        TerrainEditorController.PickTexture(new Vector2(250, 50), new Vector2(400, 400));
        // The 400 wide picture holds 8 tiles a row, 50 each, so x 250 is column 5 and y 50 is row
        // 1, giving 13. AtlasTile reverses this: 5 / 8 = 0.625 and 1 / 8 = 0.125.
        Assert.Equal(5 + 8 * 1, editor.Runtime.TextureIndex);
        Assert.Equal(new Rect(0.625f, 0.125f, 0.125f, 0.125f), LevelEditorView.AtlasTile(13));
        editor.Runtime.SelectedVertices = [new(3, 4)];
        TerrainEditorController.OnPointerUp(new PointerEvent(null, default, Key.Mouse0));
        // Cells use a row length of 72, not the 73 of the corners, so cell (3, 4) is at 291.
        Assert.Equal(13, editor.Model.TerrainModel.TextureIndices[3 + 4 * 72]);
    }

    [Fact]
    public void The_keep_heights_box_starts_ticked_and_a_click_stores_its_state_once()
    {
        using var editor = EditedLevel.Open();
        editor.Mode(LevelEditorStateMode.ChangeLevel);
        var box = editor.Host.Find<Toggle>("BrushPanel/KeepAltitudes");
        Assert.True(box.IsOn);
        Assert.True(editor.Runtime.KeepAltitudes);
        editor.Host.Click("BrushPanel/KeepAltitudes");
        Assert.False(editor.Runtime.KeepAltitudes);
        Assert.False(box.IsOn);

        // Counting starts after the first click, so the one note belongs to the click that ticks
        // the box again.
        var notes = 0;
        editor.Runtime.Changed += () => notes++;
        box.Click();
        Assert.True(editor.Runtime.KeepAltitudes);
        Assert.Equal(1, notes);
        // A toggle already in step with the setting tells no one.
        Scenes.Find<TerrainEditorController>()!.OnKeepAltitudesChange(box);
        Assert.Equal(1, notes);
    }

    [Fact]
    public void A_click_on_the_atlas_picture_picks_the_tile_under_it()
    {
        using var editor = EditedLevel.Open();
        editor.Mode(LevelEditorStateMode.Paint);
        editor.Host.Hover(editor.Host.Find<AtlasPicker>("PaintPanel/Atlas"));
        // The middle of column 6, row 5 of the picture's rectangle.
        var rect = editor.Host.Find("PaintPanel/Atlas").Element.ScreenRect;
        // Aiming at a tile's middle keeps rounding at tile borders from deciding the result. The
        // expected index is 6 + 40 = 46, with column and row unequal so that swapping them would
        // fail.
        editor.Host.MovePointer(new Vector2(rect.X + rect.Width * 6.5f / 8, rect.Y + rect.Height * 5.5f / 8));
        editor.Host.Press(Key.Mouse0);
        Assert.Equal(6 + 8 * 5, editor.Runtime.TextureIndex);
    }
}
