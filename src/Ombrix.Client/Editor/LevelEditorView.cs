/*
 * Shows the state of LevelEditorRuntime on the editor's controls, and offers the dialog that
 * resizes the terrain. While LevelEditorView is enabled it listens to the runtime's Changed event;
 * OnRuntimeChange then folds the editor away or lets ShowMode set the panels, and ends by
 * rebuilding the vertex markers. The view copies from the runtime to the controls and writes
 * sliders and toggles with SetSilently, so that showing a value is not taken for an edit.
 * OpenFileItemUI is the pooled row that ListLevels fills and that hands its file name on when
 * clicked. ResizeLevelEditorVC reads the terrain's width when it is enabled and sends a
 * ResizeTerrainAction on confirmation.
 */
using Shared.Actions.LevelEditor;
using Shared.Actions;
using Echora;
using Brask.Scene.Pooling;
using Prefabs;
using Brask.Types;
using Shared.Model;
using System.Globalization;
using Client;
using Client.Runtime;
using Client.Runtime.Utils;
using World;

namespace UI.LevelEditor;

/// <summary>
/// Shows the editor's runtime: folds the editor away, shows the current mode's panel, mirrors the brush settings, shows the chosen
/// ground texture, lists the stored levels and marks the points that the current tool would touch.
/// </summary>
public sealed class LevelEditorView : Component
{
    /// <summary>
    /// Markers taken from the pool by the last update. UpdateVertexMarkers gives them back before
    /// it takes new ones, so they must not be destroyed elsewhere.
    /// </summary>
    readonly List<SceneObject> _vertexMarkers = [];
    List<string> _listedLevels = [];
    /// <summary>
    /// ShowMode clears this in the other modes, so coming back to the list from one of them
    /// rebuilds the rows even when the names are unchanged. Folding the editor away skips ShowMode
    /// and leaves it as it was.
    /// </summary>
    bool _listShown;
    bool _refreshed;

    public required SceneObject[] HideableElements { get; init; }

    /// <summary>The one control left while the editor is folded away.</summary>
    public required SceneObject ExpandButton { get; init; }
    public required Button ChangeLevelMode { get; init; }
    public required Button SetLevelMode { get; init; }
    public required Button PaintMode { get; init; }
    public required Button RailsMode { get; init; }
    public required Button SettingsMode { get; init; }
    public required SceneObject BrushPanel { get; init; }
    public required Button CircleBrush { get; init; }
    public required Button SquareBrush { get; init; }
    public required Label BrushSizeValue { get; init; }
    public required Slider BrushSizeSlider { get; init; }
    public required SceneObject ChangeLevelPanel { get; init; }
    public required SceneObject SetLevelPanel { get; init; }
    public required Label TargetLevelValue { get; init; }
    public required Slider TargetLevelSlider { get; init; }
    public required SceneObject PaintPanel { get; init; }
    public required Picture TextureAtlas { get; init; }
    public required Picture TexturePreview { get; init; }
    public required SceneObject RailsPanel { get; init; }
    public required Toggle BuildBridgeToggle { get; init; }
    public required Toggle BuildTunnelToggle { get; init; }
    public required SceneObject SettingsPanel { get; init; }
    public required Label LevelNameLabel { get; init; }
    public required SceneObject OpenLevelPanel { get; init; }
    public required SceneObject LevelsList { get; init; }
    public required Template<OpenFileItemUI> FileItem { get; init; }
    public required Template VertexMarker { get; init; }

    public IReadOnlyList<SceneObject> VertexMarkers => _vertexMarkers;

    static LevelEditorRuntime Runtime => Game.Runtime.LevelEditorRuntime;

    public void OnRuntimeChange()
    {
        var runtime = Runtime;
        var mode = runtime.Mode;
        foreach (var element in HideableElements)
        {
            // Compared first, so a change between two open modes does not write to elements that
            // are already shown.
            if (element.IsActive != (mode != LevelEditorStateMode.None))
                element.IsActive = mode != LevelEditorStateMode.None;
        }

        ExpandButton.IsActive = mode == LevelEditorStateMode.None;
        // Folding away drops the gizmo's selection. The panels keep the state of the last mode,
        // since ShowMode runs again only when a mode is chosen.
        if (mode == LevelEditorStateMode.None)
            GizmoObject.Instance.Selection = null;
        else
            ShowMode(runtime, mode);
        // Needed in the folded state too: the update removes the old markers before it looks at
        // the mode.
        UpdateVertexMarkers();
    }

    void ShowMode(LevelEditorRuntime runtime, LevelEditorStateMode mode)
    {
        BrushPanel.IsActive = mode is LevelEditorStateMode.ChangeLevel or LevelEditorStateMode.SetLevel or LevelEditorStateMode.Paint;
        BrushSizeSlider.SetSilently(runtime.BrushSize);
        (BrushSizeSlider.Min, BrushSizeSlider.Max) = (LevelEditorRuntime.MinBrushSize, LevelEditorRuntime.MaxBrushSize);
        BrushSizeValue.Text = runtime.BrushSize.ToString(CultureInfo.InvariantCulture);
        // The button of the shape in use is disabled, which marks the choice and stops a second
        // click on it. The mode buttons below follow the same rule.
        CircleBrush.IsInteractive = runtime.BrushShape != LevelEditorStateBrushShape.Circle;
        SquareBrush.IsInteractive = runtime.BrushShape != LevelEditorStateBrushShape.Square;

        ChangeLevelPanel.IsActive = mode == LevelEditorStateMode.ChangeLevel;
        SetLevelPanel.IsActive = mode == LevelEditorStateMode.SetLevel;
        TargetLevelSlider.SetSilently(runtime.TargetLevel);
        TargetLevelValue.Text = runtime.TargetLevel.ToString(CultureInfo.InvariantCulture);

        PaintPanel.IsActive = mode == LevelEditorStateMode.Paint;
        TexturePreview.Uv = AtlasTile(runtime.TextureIndex);

        RailsPanel.IsActive = mode == LevelEditorStateMode.Rails;
        BuildBridgeToggle.SetSilently(runtime.BuildingBridge);
        BuildTunnelToggle.SetSilently(runtime.BuildingTunnel);
        SettingsPanel.IsActive = mode == LevelEditorStateMode.Settings;

        ChangeLevelMode.IsInteractive = mode != LevelEditorStateMode.ChangeLevel;
        SetLevelMode.IsInteractive = mode != LevelEditorStateMode.SetLevel;
        PaintMode.IsInteractive = mode != LevelEditorStateMode.Paint;
        RailsMode.IsInteractive = mode != LevelEditorStateMode.Rails;
        SettingsMode.IsInteractive = mode != LevelEditorStateMode.Settings;
        LevelNameLabel.Text = Game.Model.GeneralModel.LevelName.V ?? "";

        if (mode == LevelEditorStateMode.OpenLevel)
            ListLevels();
        else
            _listShown = false;
        OpenLevelPanel.IsActive = mode == LevelEditorStateMode.OpenLevel;
    }

    /// <summary>The one tile of the 8 × 8 atlas that a texture index names, counted from the lower left.</summary>
    public static Rect AtlasTile(int index)
    {
        // With 8 columns and 8 rows, index 10 lies in column 2 of row 1, which gives the corner
        // (0.25, 0.125) and a tile 0.125 wide and high. The cast to float comes before the outer
        // division, which would otherwise drop the fraction; index / columns stays a whole
        // division on purpose, as it yields the row.
        var (columns, rows) = (TerrainObject.TexturesCountX, TerrainObject.TexturesCountY);
        return new Rect((float)(index % columns) / columns, (float)(index / columns) / rows, 1f / columns, 1f / rows);
    }

    // The rows are rebuilt only when the stored levels differ from those shown, so a click on a row is never lost to a refresh.
    void ListLevels()
    {
        var names = ModelSerializer.LevelNames.ToList();
        // The comparison heeds order, so the same names in another order also rebuild the rows.
        if (_listShown && names.SequenceEqual(_listedLevels))
            return;
        (_listShown, _listedLevels) = (true, names);

        // Runs from the last child to the first, so the indices still to visit stay valid if a
        // destroyed row leaves the list at once.
        for (var i = LevelsList.Children.Count - 1; i >= 0; i--)
            Pool.Destroy(LevelsList.Children[i]);
        foreach (var name in names)
        {
            var row = Pool.Instantiate(FileItem);
            row.FileName = name;
            // Assigned rather than added, so a row reused from the pool keeps no earlier handler
            // and one click opens one level.
            row.ItemClicked = LevelEditorController.OpenLevel;
            row.Owner.SetParent(LevelsList, keepWorldPlacement: false);
            row.Owner.IsActive = true;
        }
    }

    public void UpdateVertexMarkers()
    {
        foreach (var marker in _vertexMarkers)
            Pool.Destroy(marker);
        _vertexMarkers.Clear();

        var runtime = Runtime;
        if (runtime.Mode == LevelEditorStateMode.None)
            return;
        // Centred markers sit in the middle of a cell, the others on its corner: point (3, 4) is
        // marked at (3.5, 4.5) or at (3, 4). The height comes from the terrain's surface at that
        // spot.
        var centre = LevelEditorRuntimeUtils.AreMarkersCentered(runtime) ? 0.5f : 0;
        var terrain = Game.Model.TerrainModel;
        foreach (var point in runtime.SelectedVertices)
        {
            var marker = Pool.Instantiate(VertexMarker);
            marker.Position = TerrainReplica.GetPointOnSurface(terrain, point.X + centre, point.Y + centre);
            marker.IsActive = true;
            _vertexMarkers.Add(marker);
        }
    }

    protected override void OnEnable() => Runtime.Changed += OnRuntimeChange;

    protected override void OnDisable() => Runtime.Changed -= OnRuntimeChange;

    // The level sets the editor's first mode in its own first frame, after the editor's views were enabled; they all show it now.
    protected override void OnFrame()
    {
        // Nothing clears the flag, so this refresh happens once in the component's life and is not
        // repeated when the view is enabled again.
        if (_refreshed)
            return;
        // Set before the notification, so a handler that throws does not bring the refresh back in
        // the next frame.
        _refreshed = true;
        Runtime.NotifyChanged();
    }
}

/// <summary>One row of the list of stored levels.</summary>
public sealed class OpenFileItemUI : Component, IClickHandler
{
    public required Label FileNameText { get; init; }

    public Action<string>? ItemClicked { get; set; }

    /// <summary>
    /// The label is the only store of the name: the text it shows is what a click passes on, so
    /// shortening or decorating it would change which level is asked for.
    /// </summary>
    public string FileName
    {
        get => FileNameText.Text;
        set => FileNameText.Text = value;
    }

    public void OnPointerClick(PointerEvent pointer) => ItemClicked?.Invoke(FileNameText.Text);
}

/// <summary>Changes the terrain's size, moving what is on it by an offset.</summary>
public sealed class ResizeLevelEditorVC : Component
{
    public const int SmallestSize = 40;
    public const int LargestSize = 100;

    public required Slider Size { get; init; }
    public required Label SizeValue { get; init; }
    public required TextField OffsetX { get; init; }
    public required TextField OffsetY { get; init; }
    public required Button ResizeButton { get; init; }
    public required Button CancelButton { get; init; }

    public void OnSizeChange() => SizeValue.Text = Size.Value.ToString(CultureInfo.InvariantCulture);

    public void OnCancelClick() => Owner.IsActive = false;

    public void OnResizeClick()
    {
        // Signs and surrounding spaces are accepted, so "-3" passes, while an empty field or "1.5"
        // is refused. A refusal sends nothing and leaves the dialog open with the typed text.
        if (!int.TryParse(OffsetX.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(OffsetY.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var y))
        {
            LevelEditorController.RefuseTyping($"The offset ({OffsetX.Text}, {OffsetY.Text}) is not two whole numbers.");
            return;
        }

        // One size is sent for the terrain. The cast cuts off a fraction, so a slider value of
        // 60.7 would be sent as 60.
        Game.ActionSender.SendAction(new ResizeTerrainAction((int)Size.Value, x, y));
        OnCancelClick();
    }

    /// <summary>
    /// The handlers are attached here and not in OnEnable, which runs at each opening and would
    /// attach them again.
    /// </summary>
    protected override void OnWake()
    {
        Size.Changed += _ => OnSizeChange();
        ResizeButton.Clicked += OnResizeClick;
        CancelButton.Clicked += OnCancelClick;
    }

    protected override void OnEnable()
    {
        (Size.Min, Size.Max) = (SmallestSize, LargestSize);
        // The range is set before the value, so the width is judged against this dialog's limits
        // and not against those the slider had before.
        Size.Value = Game.Model.TerrainModel.Width.V;
        // Called directly, so the label is right even when the slider already had this value and
        // reports no change.
        OnSizeChange();
        OffsetX.SetSilently("0");
        OffsetY.SetSilently("0");
    }
}
