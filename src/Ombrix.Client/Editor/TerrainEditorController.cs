/*
 * Turns the terrain panel's widgets into values on the shared LevelEditorRuntime, and raises its
 * change notice after each new value. When the pointer is released over the ground, OnPointerUp
 * reads those values with the marked points and builds a single action from them. The terrain
 * model is only read here; changes to it go out through the action sender. The picking and release
 * methods are static and need no instance, as their state lives in the runtime.
 */
using Shared.Actions.LevelEditor;
using Shared.Actions;
using Echora;
using Brask.Scene.Pooling;
using Prefabs;
using Brask.Types;
using Shared.Model;
using Client;
using Client.Runtime;
using Shared.Model.Utils;

namespace UI.LevelEditor;

/// <summary>The terrain tools' settings, and the one action that a release over the ground sends for the marked points.</summary>
public sealed class TerrainEditorController : Component
{
    public required Slider BrushSizeSlider { get; init; }
    public required Slider TargetLevelSlider { get; init; }
    public required Button CircleBrush { get; init; }
    public required Button SquareBrush { get; init; }
    public required SceneObject TextureAtlas { get; init; }
    public required Button RandomizeButton { get; init; }
    public required Toggle KeepAltitudesToggle { get; init; }

    static LevelEditorRuntime Runtime => Game.Runtime.LevelEditorRuntime;

    public void OnRandomizeClick() => Game.ActionSender.SendAction(new RandomizeLevelAction());

    public void OnBrushSizeChane()
    {
        // The cast drops the fraction, so 3.9 counts as 3. Moving the slider within one whole
        // number changes nothing and raises no notice.
        var size = (int)BrushSizeSlider.Value;
        if (size == Runtime.BrushSize)
            return;
        Runtime.BrushSize = size;
        Runtime.NotifyChanged();
    }

    public void OnTargetLevelChane()
    {
        var level = (int)TargetLevelSlider.Value;
        if (level == Runtime.TargetLevel)
            return;
        Runtime.TargetLevel = level;
        Runtime.NotifyChanged();
    }

    /// <summary>Stores whether the ground tools keep the heights that stand on the ground; nothing else follows from it yet.</summary>
    public void OnKeepAltitudesChange(Toggle toggle)
    {
        if (toggle.IsOn == Runtime.KeepAltitudes)
            return;
        Runtime.KeepAltitudes = toggle.IsOn;
        Runtime.NotifyChanged();
    }

    public void OnBrushShapeChange(Button button)
    {
        // Buttons are told apart by reference; any other button leaves the shape alone and raises
        // no notice.
        if (button == CircleBrush)
            Runtime.BrushShape = LevelEditorStateBrushShape.Circle;
        else if (button == SquareBrush)
            Runtime.BrushShape = LevelEditorStateBrushShape.Square;
        else
            return;
        Runtime.NotifyChanged();
    }

    /// <summary>Picks the atlas tile under the point where the press on the atlas picture began.</summary>
    public void OnAtlasClick(PointerEvent pointer)
    {
        var element = TextureAtlas.Element;
        // Adding pivot times size moves the origin from the pivot to the lower-left corner, as
        // PickTexture expects. With a width of 200 and a pivot of 0.5, a local x of -100 becomes
        // 0.
        PickTexture(element.ScreenToLocal(pointer.PressPosition) + element.Pivot * element.Size, element.Size);
    }

    /// <summary>Picks the atlas tile under a point given in the atlas image's own units, from its lower-left corner.</summary>
    public static void PickTexture(Vector2 local, Vector2 size)
    {
        // The share of the width times the column count, rounded down: with 4 columns, x 250 of
        // 400 gives 2.5 and so column 2. The clamp matters at the far edge, where x equal to the
        // width would give column 4, one past the last.
        var column = Math.Clamp((int)MathF.Floor(local.X / size.X * World.TerrainObject.TexturesCountX), 0, World.TerrainObject.TexturesCountX - 1);
        var row = Math.Clamp((int)MathF.Floor(local.Y / size.Y * World.TerrainObject.TexturesCountY), 0, World.TerrainObject.TexturesCountY - 1);
        // Tiles are numbered along a row first, with row 0 at the bottom of the picture.
        Runtime.TextureIndex = column + World.TerrainObject.TexturesCountX * row;
        Runtime.NotifyChanged();
    }

    /// <summary>Applies the current tool to the marked points. True when the release was the brush's.</summary>
    public static bool OnPointerUp(PointerEvent pointer)
    {
        var runtime = Runtime;
        // False tells the caller that the release was not used here.
        if (runtime.DraggingGizmo || !pointer.IsPrimary)
            return false;

        var terrain = Game.Model.TerrainModel;
        var points = runtime.SelectedVertices;
        var lower = Controls.IsHeld(Key.LeftShift);
        // Shift changes the meaning by mode. In SetLevel it moves each point one step towards the
        // target instead of straight to it; in ChangeLevel it lowers by one instead of raising.
        // Paint ignores it. Heights are read per point, so uneven ground keeps its shape under
        // ChangeLevel. Other modes give null and send nothing.
        IAction? action = runtime.Mode switch
        {
            LevelEditorStateMode.Paint => new SetTerrainTextureAction([.. points.Select(p => new SetTerrainTextureAction.TextureData(p.X, p.Y, runtime.TextureIndex))]),
            LevelEditorStateMode.SetLevel => new SetTerrainLevelAction([.. points.Select(p => new SetTerrainLevelAction.LevelData(p.X, p.Y, lower ? Towards(TerrainModelUtils.GetLevel(terrain, p.X, p.Y), runtime.TargetLevel) : runtime.TargetLevel))]),
            LevelEditorStateMode.ChangeLevel => new SetTerrainLevelAction([.. points.Select(p => new SetTerrainLevelAction.LevelData(p.X, p.Y, TerrainModelUtils.GetLevel(terrain, p.X, p.Y) + (lower ? -1 : 1)))]),
            _ => null,
        };
        if (action is null)
            return false;
        Game.ActionSender.SendAction(action);
        return true;
    }

    /// <summary>
    /// Moves one step at most and stops at the target: for target 5, level 2 gives 3, 7 gives 6 and
    /// 5 stays 5.
    /// </summary>
    static int Towards(int level, int target) => level + Math.Sign(target - level);

    protected override void OnWake()
    {
        BrushSizeSlider.Changed += _ => OnBrushSizeChane();
        TargetLevelSlider.Changed += _ => OnTargetLevelChane();
        CircleBrush.Clicked += () => OnBrushShapeChange(CircleBrush);
        SquareBrush.Clicked += () => OnBrushShapeChange(SquareBrush);
        RandomizeButton.Clicked += OnRandomizeClick;
        // Shows the stored value without raising Changed.
        KeepAltitudesToggle.SetSilently(Runtime.KeepAltitudes);
        KeepAltitudesToggle.Changed += _ => OnKeepAltitudesChange(KeepAltitudesToggle);
        // Assigned and not added, so it takes the place of any handler already there.
        TextureAtlas.Require<AtlasPicker>().Clicked = OnAtlasClick;
    }
}
