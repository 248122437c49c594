/*
 * Drives the level editor's object palette through a running editor: each test opens its own
 * level, clicks a group or tile and steps the host until the effect shows. Tiles get their
 * pictures over several frames, so tests either stop after one step to look at the half-done state
 * or wait until IsPending clears. The picture cache and the scene queries are static, so state is
 * reached through the scene and not through the editor object.
 */
using Client;
using Client.Runtime;
using Ombrix.Testing;
using UI.LevelEditor;
using World;

namespace Ombrix.Client.Tests.Editor;

public sealed class PaletteTests
{
    /// <summary>
    /// MaxBy gives null for an empty sequence, so a scene without groups fails at the caller's
    /// first use of the result.
    /// </summary>
    static ObjectsGroupUI Largest() => Scenes.FindAll<ObjectsGroupUI>().MaxBy(group => group.LevelObjects.Count)!;

    [Fact]
    public void Opening_a_group_pictures_three_a_frame_with_the_scene_lights_off_and_reopening_renders_nothing()
    {
        using var editor = EditedLevel.Open();
        // The cache is static and may hold pictures already. With them in place nothing would need
        // rendering, and the sun would not be caught switched off below.
        LevelEditorPreviewGenerator.Previews.Clear();
        var sun = Scenes.Find<Sun>()!;
        var group = Largest();
        // At three pictures a frame, a group of three or fewer could finish in one step and leave
        // no halfway state to check.
        Assert.True(group.LevelObjects.Count > 3);

        group.OnClick();
        editor.Host.Step();
        Assert.False(sun.IsEnabled);
        editor.Host.StepUntil(() => !group.IsPending);
        Assert.True(sun.IsEnabled);
        Assert.Equal(group.LevelObjects.Count(t => !t.Sample.Parameters.Internal), group.Tiles.Count());
        Assert.All(group.Tiles, tile => Assert.NotNull(tile.Image));
        Assert.All(group.Tiles, tile => Assert.DoesNotContain('_', tile.Label));

        var pictures = LevelEditorPreviewGenerator.Previews.Values.ToList();
        // The first click closes the open group and the second opens it again. The cache must then
        // hold the same pictures as in the list copied before.
        group.OnClick();
        group.OnClick();
        editor.Host.StepUntil(() => !group.IsPending);
        Assert.Equal(pictures, LevelEditorPreviewGenerator.Previews.Values.ToList());
    }

    [Fact]
    public void A_group_closed_halfway_through_its_pictures_gives_the_scene_its_lights_back()
    {
        using var editor = EditedLevel.Open();
        LevelEditorPreviewGenerator.Previews.Clear();
        var sun = Scenes.Find<Sun>()!;
        var group = Largest();
        group.OnClick();
        editor.Host.Step();
        Assert.False(sun.IsEnabled);

        // Leaving the objects mode after one step interrupts the rendering, so the lights and the
        // temporary camera must be cleaned up by the interruption and not by the normal end.
        editor.Mode(LevelEditorStateMode.Settings);
        editor.Host.Step(2);
        Assert.True(sun.IsEnabled);
        Assert.DoesNotContain(Scenes.FindAll<Camera>(), camera => camera.Owner.Name == "PreviewCamera");
    }

    [Fact]
    public void Pressing_a_tile_chooses_its_template_and_pressing_it_again_drops_the_choice()
    {
        using var editor = EditedLevel.Open();
        var group = Largest();
        group.OnClick();
        editor.Host.StepUntil(() => !group.IsPending);
        var tile = group.Tiles.First();

        tile.OnPointerDown(new PointerEvent(null, default, Key.Mouse0));
        editor.Host.Step();
        Assert.Equal(tile.Id, editor.Runtime.PlacingLevelObject?.PrefabId);
        Assert.True(tile.Selected);

        tile.OnPointerDown(new PointerEvent(null, default, Key.Mouse0));
        editor.Host.Step();
        Assert.Null(editor.Runtime.PlacingLevelObject);
        Assert.False(tile.Selected);
    }

    [Fact]
    public void The_palette_skips_the_bridge_and_leftover_groups_and_keeps_the_registry_order()
    {
        using var editor = EditedLevel.Open();
        var labels = Scenes.FindAll<ObjectsGroupUI>().Select(group => group.Label).ToList();
        Assert.DoesNotContain("Bridges", labels);
        Assert.DoesNotContain("Ungroupped", labels);
        // Positions such as 0, 2, 5 equal their sorted copy and pass, while 2, 0, 5 fail. Gaps are
        // fine, since skipped groups leave them.
        var positions = labels.Select(label => LevelObject.Groups.ToList().IndexOf(label)).ToList();
        Assert.Equal(positions.Order(), positions);
    }

    [Fact]
    public void The_wheel_scrolls_the_palette_to_the_last_tile_of_an_open_group()
    {
        using var editor = EditedLevel.Open();
        editor.Mode(LevelEditorStateMode.Objects);
        var group = Largest();
        group.OnClick();
        editor.Host.StepUntil(() => !group.IsPending);
        editor.Host.Step(2);

        var palette = editor.Host.Find("Palette").Require<ScrollView>();
        // The cap of 40 notches ends the loop when scrolling gets stuck, so the test fails with
        // the message below and does not hang.
        for (var notch = 0; notch < 40 && palette.Fraction < 1; notch++)
        {
            editor.Host.TurnWheel(palette.Element.ScreenRect.Center, -1);
            editor.Host.Step(3);
        }

        editor.Host.StepSeconds(1);
        Assert.True(palette.Fraction > 0.99f, $"the wheel stopped at {palette.Position} of {palette.Range}");
        var last = group.Tiles.Last().Owner.Element.ScreenRect;
        var view = palette.Element.ScreenRect;
        // The slack of 1 on both edges absorbs rounding in the layout.
        Assert.True(last.Y >= view.Y - 1 && last.YMax <= view.YMax + 1, $"the last tile {last} lies outside the palette {view}, range {palette.Range}");
    }
}
