/*
 * Assembles the level editor's user interface in code and connects its widgets to the components
 * that run it. Build first creates the bars, side panels and windows through small helpers that
 * return a panel together with the widgets others need. It then hands those same widget instances
 * to a controller, a view and a terrain controller, so the three work on one set of buttons and
 * sliders. Buttons are matched to modes and actions by array position, so the order of captions
 * matters. Rail toggles bypass the controller and write to the shared editor runtime.
 */
using Client;

namespace UI.LevelEditor;

/// <summary>
/// The editor's canvas: the mode bar and the file bar along the top, the current mode's panel at the left, the selected object's panel
/// at the right, and the name, resize and publish windows in the middle.
/// </summary>
public static class LevelEditorLayout
{
    public const int SortOrder = 50;
    /// <summary>
    /// The height the tall panels derive from: the object panels get all 820, the settings panel
    /// 780 and the scrolling level list 700, so a change here moves all three.
    /// </summary>
    const float PanelHeight = 820;

    /// <summary>
    /// Build reads Game.Prefabs for the paint texture, so the first use has to come after the game
    /// exists; LevelEditorHost waits for that before it builds.
    /// </summary>
    public static Template Template { get; } = new(Build);

    static SceneObject Build()
    {
        // The fold button goes into the mode bar and vanishes with it, so the expand button has to
        // be a separate object outside the hideable elements, or nothing would be left to click.
        var (fold, expand) = (EditorWidgets.SmallButton("Fold", "Hide"), EditorWidgets.SmallButton("Expand", "Show"));
        // Each pair is the object's name and its visible caption, which may differ: "Hills" reads
        // "Raise".
        var modes = new[] { ("Hills", "Raise"), ("Level", "Level"), ("Paint", "Paint"), ("Objects", "Objects"), ("Custom", "Custom"), ("Rails", "Rails"), ("Settings", "Settings") }
            .Select(mode => EditorWidgets.SmallButton(mode.Item1, mode.Item2)).ToArray();
        // Unpacked by position, so a mode inserted in the middle of the array shifts the names
        // after it to the wrong buttons without a compile error.
        var (changeLevel, setLevel, paint, objects, custom, rails, settings) = (modes[0], modes[1], modes[2], modes[3], modes[4], modes[5], modes[6]);
        var modeBar = Bar("ModeBar", [fold, .. modes]);
        EditorPanels.Pin(modeBar, new(0, 1), new(0, 1), new(0, 1), new(16, -16));

        var levelName = Skin.Text(TextStyle.Body);
        levelName.IsBold = true;
        // Wire pairs these captions with actions by index, and the controller takes its undo
        // button from index 4. Spaces become underscores in the object names, so "Save As" is
        // named "Save_As".
        var files = new[] { "New", "Open", "Save", "Save As", "Undo", "Resize", "Publish", "Play", "Quit" }
            .Select(text => text == "Play" ? GoSmall(text) : EditorWidgets.SmallButton(text.Replace(' ', '_'), text)).ToArray();
        var fileBar = Bar("FileBar", [new SceneObject("LevelName").With(levelName), .. files]);
        // Anchored to the bottom right corner, 16 in from both edges; the saved note computes its
        // own height above the bottom from this bar.
        EditorPanels.Pin(fileBar, new(1, 0), new(1, 0), new(1, 0), new(-16, 16));
        // Takes the same corner and offset as the mode bar, since it stands in for the bar while
        // that is folded away. It starts inactive because the bars start shown.
        EditorPanels.Pin(expand, new(0, 1), new(0, 1), new(0, 1), new(16, -16));
        expand.IsActive = false;

        // The parts go to both the view and the terrain controller further down, so they must stay
        // the same instances for the two to agree.
        var (brushPanel, terrainParts) = BrushPanel();
        var changeLevelPanel = EditorPanels.Side("ChangeLevelPanel", EditorWidgets.Caption("Hint", "Click to raise the marked corners; hold Shift to lower them."));
        var (setLevelPanel, targetSlider, targetValue) = SetLevelPanel();
        var (paintPanel, atlas, preview) = PaintPanel();
        var (railsPanel, bridge, tunnel) = RailsPanel();
        var settingsPanel = SettingsPanelLayout.Build(PanelHeight - 40);
        // Left empty here; the view receives it as LevelsList along with the FileItem prefab for
        // its rows. The scroll view around it has a fixed height and clips, so a long list does
        // not stretch the side column.
        var levelsList = new SceneObject("Levels").With(new FlowLayout { IsVertical = true, Spacing = 8, Align = Alignment.Stretch });
        var levelsScroll = new SceneObject("LevelsScroll").With(new Empty4Raycast(), new ScrollView { Content = levelsList.Element }).Containing(levelsList);
        (levelsScroll.Element.Height, levelsScroll.Element.Clips) = (PanelHeight - 120, true);
        var openPanel = EditorPanels.Side("OpenLevelPanel", EditorPanels.Heading("Title", "Open a level"), levelsScroll);

        var canvas = new SceneObject("LevelEditorCanvas").With(new Canvas { SortOrder = SortOrder });
        // The canvas is passed in while still without its bars and panels, so it has to be created
        // before this call. The palette returned goes to the left column and the properties to the
        // right one.
        var objectsVC = ObjectsPanelLayout.Build(canvas, objects.Require<Button>(), PanelHeight, out var palette, out var properties);
        var workshopPanel = WorkshopObjectsLayout.Build(custom.Require<Button>(), out var workshopVC);

        var side = new SceneObject("Side").With(new FlowLayout { IsVertical = true, Spacing = Skin.SmallGap, Align = Alignment.Stretch })
            .Containing(brushPanel, changeLevelPanel, setLevelPanel, paintPanel, railsPanel, settingsPanel, openPanel, palette, workshopPanel);
        side.Element.Width = EditorPanels.SideWidth;
        // The vertical offset is the margin above the mode bar, the bar's height and another gap
        // of 16, which puts the column just below the bar. The right column uses the same sum to
        // start at the same height.
        EditorPanels.Pin(side, new(0, 1), new(0, 1), new(0, 1), new(16, -16 - EditorPanels.BarHeight - 16));
        properties.Element.Width = EditorPanels.SideWidth;
        var right = new SceneObject("Right").With(new FlowLayout { IsVertical = true, Align = Alignment.Stretch }).Containing(properties);
        EditorPanels.Pin(right, new(1, 1), new(1, 1), new(1, 1), new(-16, -16 - EditorPanels.BarHeight - 16));
        // These three start hidden and are not passed to the view, unlike the other side panels.
        // The object and workshop builders that made them also received the mode buttons they
        // belong to.
        foreach (var panel in (SceneObject[])[palette, properties, workshopPanel])
            panel.IsActive = false;

        var (namePanel, nameField, nameOk, nameCancel) = NamePanel();
        var saved = SavedNote();
        var resize = ResizeLayout.Build();
        var publish = PublishLayout.Build(out var publishParts);

        canvas.Containing(modeBar, fileBar, expand, side, right, namePanel, saved, resize, publish);

        // Created after the panels because it refers to them, and before Wire and publishParts
        // because both need it.
        var controller = new LevelEditorController
        {
            CollapseEditor = fold.Require<Button>(),
            ExpandEditor = expand.Require<Button>(),
            ChangeLevelMode = changeLevel.Require<Button>(),
            SetLevelMode = setLevel.Require<Button>(),
            PaintMode = paint.Require<Button>(),
            ObjectsMode = objects.Require<Button>(),
            WorkshopObjectsMode = custom.Require<Button>(),
            RailsMode = rails.Require<Button>(),
            SettingsMode = settings.Require<Button>(),
            LevelNamePanel = namePanel,
            LevelNameInputField = nameField,
            SavedNotification = saved,
            ResizeLevelEditorVC = resize,
            PublishLevelEditorVC = publish,
            UndoButton = files[4].Require<Button>(),
        };
        Wire(files, controller, nameOk, nameCancel);
        // The publish window and the controller refer to each other. PublishLayout therefore
        // returns a function for the window's components, which can run only now that the
        // controller exists.
        publish.With(publishParts(controller, canvas));

        var view = new LevelEditorView
        {
            HideableElements = [modeBar, fileBar, side, right],
            ExpandButton = expand,
            ChangeLevelMode = changeLevel.Require<Button>(),
            SetLevelMode = setLevel.Require<Button>(),
            PaintMode = paint.Require<Button>(),
            RailsMode = rails.Require<Button>(),
            SettingsMode = settings.Require<Button>(),
            BrushPanel = brushPanel,
            CircleBrush = terrainParts.Circle,
            SquareBrush = terrainParts.Square,
            BrushSizeValue = terrainParts.SizeValue,
            BrushSizeSlider = terrainParts.Size,
            ChangeLevelPanel = changeLevelPanel,
            SetLevelPanel = setLevelPanel,
            TargetLevelValue = targetValue,
            TargetLevelSlider = targetSlider,
            PaintPanel = paintPanel,
            TextureAtlas = atlas,
            TexturePreview = preview,
            RailsPanel = railsPanel,
            BuildBridgeToggle = bridge,
            BuildTunnelToggle = tunnel,
            SettingsPanel = settingsPanel,
            LevelNameLabel = levelName,
            OpenLevelPanel = openPanel,
            LevelsList = levelsList,
            FileItem = LevelEditorPrefabs.OpenFileItemUI,
            VertexMarker = LevelEditorPrefabs.TerrainVertexMarker,
        };
        // Gets the atlas's scene object, where the AtlasPicker sits beside the picture, while the
        // view gets the Picture itself.
        var terrain = new TerrainEditorController
        {
            BrushSizeSlider = terrainParts.Size,
            TargetLevelSlider = targetSlider,
            CircleBrush = terrainParts.Circle,
            SquareBrush = terrainParts.Square,
            TextureAtlas = atlas.Owner,
            RandomizeButton = terrainParts.Randomize,
            KeepAltitudesToggle = terrainParts.KeepAltitudes,
        };

        // The components sit on the canvas, which is not one of the hideable elements, so folding
        // the editor hides panels without deactivating the object that carries this logic.
        return canvas.With(controller, view, terrain, objectsVC, workshopVC, new GizmoController(), new LevelEditorCursorController());
    }

    /// <summary>
    /// The height is fixed at EditorPanels.BarHeight instead of following the content, because the
    /// side columns and the saved note are placed by that constant.
    /// </summary>
    static SceneObject Bar(string name, params IEnumerable<SceneObject> content)
    {
        var bar = new SceneObject(name)
            .With(new Plate { Color = Skin.Paper, Radius = Skin.PanelRadius, Shadow = Skin.PanelShadow / 2 }, new FlowLayout { Spacing = 8, Padding = new Insets(14, 12), Align = Alignment.Center })
            .Containing(content);
        bar.Element.Height = EditorPanels.BarHeight;
        return bar;
    }

    /// <summary>
    /// Returns the node it was given, so a width can be set in the middle of a row's argument list.
    /// The value labels use it to keep a width of 40 whatever number they show.
    /// </summary>
    static SceneObject Wide(SceneObject node, float width)
    {
        node.Element.Width = width;
        return node;
    }

    /// <summary>
    /// Shrinks the skin's go button to fit a bar. The text serves as both object name and caption,
    /// and the label looked up below is the one passed in here, so the lookup relies on it being
    /// there.
    /// </summary>
    static SceneObject GoSmall(string text)
    {
        var button = Skin.GoButton(text, new Label { Text = text });
        (button.Element.MinWidth, button.Element.Height) = (96, 52);
        button.Require<FlowLayout>().Padding = new Insets(16, 6, 16, 10);
        button.GetBelow<Label>()!.Size = Skin.SizeOf(TextStyle.Caption);
        return button;
    }

    static void Wire(SceneObject[] files, LevelEditorController controller, Button ok, Button cancel)
    {
        // Runs parallel to the file captions: index 0 is New, 7 is Play, 8 is Quit. The empty
        // action at 4 holds Undo's place so that Resize and those after it keep their index; a
        // caption added without an action here would end in an index out of range.
        Action[] actions =
        [
            controller.OnNewClick, controller.OnOpenClick, controller.OnSaveClick, controller.OnSaveAsClick, () => { },
            controller.OnResizeClick, controller.OnPublishLevelClick, controller.OnPlayClick, controller.OnQuitClick,
        ];
        for (var i = 0; i < files.Length; i++)
        {
            // Undo gets no handler here; its button reaches the controller as UndoButton instead.
            if (i != 4)
                files[i].Require<Button>().Clicked += actions[i];
        }

        ok.Clicked += controller.OnOkLevelName;
        cancel.Clicked += controller.OnCancelLevelName;
    }

    record struct BrushParts(Slider Size, Label SizeValue, Button Circle, Button Square, Button Randomize, Toggle KeepAltitudes);

    static (SceneObject Panel, BrushParts Parts) BrushPanel()
    {
        // The range 0 to 8 matches the nine entries of
        // LevelEditorCursorController.CircleBrushRadiuses. Size 8 uses the last one, 380; a larger
        // maximum would be clamped to that entry, so round brushes would stop growing while square
        // ones went on.
        var size = EditorWidgets.Slider("BrushSize", 0, 8);
        var value = Skin.Text(TextStyle.Body);
        value.Align = Alignment.End;
        var (circle, square, randomize) = (EditorWidgets.SmallButton("Circle", "Round"), EditorWidgets.SmallButton("Square", "Square"), EditorWidgets.SmallButton("Randomize", "New look"));
        var keepAltitudes = EditorWidgets.Toggle("KeepAltitudes", "Keep heights");
        var panel = EditorPanels.Side("BrushPanel",
            EditorPanels.Heading("Title", "Brush"),
            EditorPanels.Row("Size", EditorWidgets.Caption("Caption", "Size"), Skin.Grown(size), Wide(new SceneObject("Value").With(value), 40)),
            EditorPanels.Row("Shape", circle, square, randomize),
            keepAltitudes);
        return (panel, new BrushParts(size.Require<Slider>(), value, circle.Require<Button>(), square.Require<Button>(), randomize.Require<Button>(), keepAltitudes.Require<Toggle>()));
    }

    static (SceneObject, Slider, Label) SetLevelPanel()
    {
        // Negative targets are allowed, so ground can be set below height zero, down to -8.
        var target = EditorWidgets.Slider("TargetLevel", -8, 16);
        var value = Skin.Text(TextStyle.Body);
        var panel = EditorPanels.Side("SetLevelPanel",
            EditorPanels.Row("Target", EditorWidgets.Caption("Caption", "Height"), Skin.Grown(target), Wide(new SceneObject("Value").With(value), 40)),
            EditorWidgets.Caption("Hint", "Click to set the marked corners to this height; Shift steps them towards it."));
        return (panel, target.Require<Slider>(), value);
    }

    static (SceneObject, Picture, Picture) PaintPanel()
    {
        // Taken from the terrain prefab's own material, so the picker shows the texture the ground
        // is drawn with. Without a mesh view the texture is null and the pictures are built
        // without one.
        var texture = Game.Prefabs.TerrainObject.Prototype.Get<MeshView>()?.Material.Texture;
        var atlas = new Picture { Texture = texture };
        // The picture has to catch the pointer for the AtlasPicker on the same object to receive
        // clicks.
        atlas.CatchesPointer = true;
        var atlasObject = new SceneObject("Atlas").With(atlas, new AtlasPicker());
        atlasObject.Element.Size = new Vector2(400);
        var preview = new Picture { Texture = texture, Radius = 10 };
        var previewObject = new SceneObject("Chosen").With(preview);
        previewObject.Element.Size = new Vector2(88);
        var panel = EditorPanels.Side("PaintPanel",
            EditorPanels.Row("Chosen", EditorWidgets.Caption("Caption", "Ground"), previewObject),
            atlasObject);
        return (panel, atlas, preview);
    }

    static (SceneObject, Toggle, Toggle) RailsPanel()
    {
        var bridge = EditorWidgets.Toggle("Bridge", "Plan bridges");
        var tunnel = EditorWidgets.Toggle("Tunnel", "Plan tunnels");
        var (bridgeToggle, tunnelToggle) = (bridge.Require<Toggle>(), tunnel.Require<Toggle>());
        // Switching one tool on switches the other off, while switching one off passes null and
        // leaves the other as it was. With bridges on, turning tunnels on stores bridge false and
        // tunnel true; turning tunnels off again leaves both false.
        bridgeToggle.Changed += on => SetRailsTool(bridge: on, tunnel: on ? false : null);
        tunnelToggle.Changed += on => SetRailsTool(bridge: on ? false : null, tunnel: on);
        var panel = EditorPanels.Side("RailsPanel",
            EditorWidgets.Caption("Hint", "The marker follows the cell under the pointer. Levels start without track: players lay it."),
            bridge, tunnel);
        return (panel, bridgeToggle, tunnelToggle);
    }

    /// <summary>
    /// Null means keep the current value. Both flags are stored before the single notification, so
    /// listeners never see bridge and tunnel on together halfway through a swap.
    /// </summary>
    static void SetRailsTool(bool? bridge, bool? tunnel)
    {
        var runtime = Game.Runtime.LevelEditorRuntime;
        runtime.BuildingBridge = bridge ?? runtime.BuildingBridge;
        runtime.BuildingTunnel = tunnel ?? runtime.BuildingTunnel;
        runtime.NotifyChanged();
    }

    /// <summary>
    /// Returns the window hidden, with its buttons not yet connected; Wire attaches them once the
    /// controller exists.
    /// </summary>
    static (SceneObject, TextField, Button, Button) NamePanel()
    {
        var field = EditorWidgets.Field("Name", "Letters, digits, spaces and _");
        var (ok, cancel) = (Skin.PrimaryButton("OK", new Label { Text = "OK" }), Skin.Button("Cancel", new Label { Text = "Cancel" }));
        var panel = Skin.Panel("NamePanel", Skin.Label("Title", Skin.Text(TextStyle.Title, "Name the level")), field, Skin.Row("Buttons", cancel, ok));
        panel.Element.Width = 640;
        EditorPanels.Pin(panel, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero);
        panel.IsActive = false;
        return (panel, field.Require<TextField>(), ok.Require<Button>(), cancel.Require<Button>());
    }

    /// <summary>
    /// Starts hidden and goes to the controller as SavedNotification. It is not among the view's
    /// hideable elements, so folding the editor does not hide it.
    /// </summary>
    static SceneObject SavedNote()
    {
        var text = Skin.Text(TextStyle.Body, "Saved");
        (text.Color, text.IsBold) = (Skin.Paper, true);
        var note = new SceneObject("SavedNotification")
            .With(new Plate { Color = Skin.Go, Radius = Plate.Round, Shadow = 12 }, new FlowLayout { Padding = new Insets(32, 12) })
            .Containing(new SceneObject("Text").With(text));
        // Above the file bar, whose buttons it would cover while it shows.
        EditorPanels.Pin(note, new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 16 + EditorPanels.BarHeight + 16));
        note.IsActive = false;
        return note;
    }
}

/// <summary>Hands a click on the atlas picture to the terrain tools, which pick the ground texture under it.</summary>
public sealed class AtlasPicker : Component, IClickHandler
{
    /// <summary>
    /// Null until something subscribes. Assigning with = instead of += would drop earlier
    /// subscribers.
    /// </summary>
    public Action<PointerEvent>? Clicked { get; set; }

    /// <summary>
    /// Passes the pointer event on unchanged, so turning its position into a texture is left to the
    /// subscriber; with none, the click does nothing.
    /// </summary>
    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
