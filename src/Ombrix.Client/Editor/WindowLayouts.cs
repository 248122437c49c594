/*
 * Builds three pieces of the editor's interface from widgets and passes the widgets' components to
 * the class that drives each. They differ in how that class is joined on. The resize window
 * attaches its own, the publish window returns a function that makes one once the controller and
 * canvas are known, and the custom-objects panel hands its one back through an out parameter. In
 * the last two cases the caller has to attach the component.
 */
namespace UI.LevelEditor;

/// <summary>The resize window: the new side length and how far the land moves.</summary>
public static class ResizeLayout
{
    public static SceneObject Build()
    {
        // The slider takes its limits from the controlling class, so the range offered and that
        // class's constants cannot drift apart.
        var size = EditorWidgets.Slider("Size", ResizeLevelEditorVC.SmallestSize, ResizeLevelEditorVC.LargestSize);
        var value = Skin.Text(TextStyle.Body);
        var (x, y) = (EditorWidgets.Field("OffsetX"), EditorWidgets.Field("OffsetY"));
        var (resize, cancel) = (Skin.PrimaryButton("Resize", new Label { Text = "Resize" }), Skin.Button("Cancel", new Label { Text = "Cancel" }));
        var panel = Skin.Panel("ResizePanel",
            Skin.Label("Title", Skin.Text(TextStyle.Title, "Land size")),
            EditorPanels.Row("Size", Skin.Grown(size), new SceneObject("Value").With(value)),
            EditorPanels.Row("Offset", EditorWidgets.Caption("Caption", "Move by"), Skin.Grown(x), Skin.Grown(y)),
            Skin.Row("Buttons", cancel, resize));
        panel.Element.Width = 640;
        // All three points are the middle and the offset is zero, which centres the window on its
        // parent.
        EditorPanels.Pin(panel, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero);
        // Switched off before the component is added, so the window starts closed.
        panel.IsActive = false;
        return panel.With(new ResizeLevelEditorVC
        {
            Size = size.Require<Slider>(),
            SizeValue = value,
            OffsetX = x.Require<TextField>(),
            OffsetY = y.Require<TextField>(),
            ResizeButton = resize.Require<Button>(),
            CancelButton = cancel.Require<Button>(),
        });
    }
}

/// <summary>The publish window: title, description and the button that publishes or updates.</summary>
public static class PublishLayout
{
    /// <summary>
    /// Returns the window without its controlling component, so its buttons do nothing until the
    /// caller runs wire and attaches the result. Run wire once per window: each call makes another
    /// component over the same widgets, and two of them attached would both answer a click on
    /// Publish.
    /// </summary>
    public static SceneObject Build(out Func<LevelEditorController, SceneObject, PublishLevelEditorVC> wire)
    {
        var title = EditorWidgets.Field("Title", "Title");
        var description = EditorWidgets.Field("Description", "Description", multiline: true);
        var spinner = new SceneObject("Loader").With(new Picture { Sprite = Icons.Spinner, Color = Skin.Accent, KeepsAspect = true }, new Spin());
        // The single number sets both width and height.
        spinner.Element.Size = new Vector2(44);
        // Kept in a variable because the component needs this very label: it rewrites the text to
        // "Update" or "Publish" whenever the window is enabled.
        var caption = new Label { Text = "Publish" };
        var (publish, cancel) = (Skin.PrimaryButton("Publish", caption), Skin.Button("Cancel", new Label { Text = "Close" }));
        var panel = Skin.Panel("PublishWindow",
            Skin.Label("Heading", Skin.Text(TextStyle.Title, "Share the level")), title, description, spinner, Skin.Row("Buttons", cancel, publish));
        panel.Element.Width = 720;
        EditorPanels.Pin(panel, new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero);
        // Starts closed; OnEnable fills in the fields from the model when the window is shown.
        panel.IsActive = false;
        // The lambda captures the widgets made above, so only the controller and the canvas are
        // left for the caller to supply.
        wire = (controller, canvas) => new PublishLevelEditorVC
        {
            Title = title.Require<TextField>(),
            Description = description.Require<TextField>(),
            Loader = spinner,
            Controller = controller,
            PublishPanelButtonText = caption,
            PublishButton = publish.Require<Button>(),
            CancelButton = cancel.Require<Button>(),
            LevelEdtitorCanvas = canvas,
        };
        return panel;
    }
}

/// <summary>The custom-objects mode's panel: the models folder, the model, its preview, footprint and rules, and publishing.</summary>
public static class WorkshopObjectsLayout
{
    /// <summary>
    /// Builds the side panel and the component that drives it. The mode button belongs to the
    /// caller and is only passed through to the component, which is returned unattached.
    /// </summary>
    public static SceneObject Build(Button mode, out LevelEditorWorkshopObjectVC vc)
    {
        var root = EditorWidgets.Field("Folder");
        var models = EditorWidgets.DropDown("Model", []);
        var preview = new Picture { Radius = 10 };
        var previewObject = new SceneObject("Preview").With(preview);
        // The sides are in a ratio of about 1.78, close to 16:9.
        previewObject.Element.Size = new Vector2(420, 236);
        var (width, height, tolerance) = (EditorWidgets.Slider("Width", 1, 8), EditorWidgets.Slider("Height", 1, 8), EditorWidgets.Slider("Tolerance", 0, 0.75f));
        // The range from 0 to 0.75 contains no whole number but 0, so with whole steps the slider
        // could not leave its lower end. Width and height keep the slider's own setting.
        tolerance.Require<Slider>().WholeNumbers = false;
        var (widthValue, heightValue, toleranceValue) = (Skin.Text(TextStyle.Caption), Skin.Text(TextStyle.Caption), Skin.Text(TextStyle.Caption));
        var free = EditorWidgets.Toggle("FreeRotation", "Turns freely");
        var fee = EditorWidgets.Field("Fee");
        // The component gets this wrapper as well as the field, so the caption and the field can
        // be shown or hidden together.
        var feePanel = EditorWidgets.Labelled("Demolition fee", fee);
        var permanent = EditorWidgets.Toggle("Permanent", "Permanent");
        var dontBlock = EditorWidgets.Toggle("DontBlock", "Does not block rails");
        // A row around a single toggle gives the component a panel to switch separately from the
        // toggle itself. The row for rail blocking below serves the same purpose, while the
        // Permanent toggle has no such wrapper.
        var freePanel = EditorPanels.Row("FreePanel", free);
        var dontBlockPanel = EditorPanels.Row("DontBlockPanel", dontBlock);
        // Groups all the rules under one object, which the component receives as ParametersPanel
        // and can switch as a whole. The slider called Height in code is shown to the user as
        // "Depth", since it is the second side of the footprint.
        var parameters = new SceneObject("Parameters").With(new FlowLayout { IsVertical = true, Spacing = 6, Align = Alignment.Stretch }).Containing(
            EditorPanels.Row("Width", EditorWidgets.Caption("Caption", "Width"), Skin.Grown(width), new SceneObject("Value").With(widthValue)),
            EditorPanels.Row("Height", EditorWidgets.Caption("Caption", "Depth"), Skin.Grown(height), new SceneObject("Value").With(heightValue)),
            EditorPanels.Row("Tolerance", EditorWidgets.Caption("Caption", "Tolerance"), Skin.Grown(tolerance), new SceneObject("Value").With(toleranceValue)),
            freePanel, permanent, feePanel, dontBlockPanel);
        // Held separately from the button because the component takes the label as its own
        // reference, next to the button.
        var publishCaption = new Label { Text = "Publish" };
        var publish = Skin.PrimaryButton("Publish", publishCaption);
        var result = Skin.Text(TextStyle.Caption);
        var panel = EditorPanels.Side("WorkshopObjectsPanel",
            EditorPanels.Heading("Title", "Custom objects"),
            EditorWidgets.Labelled("Folder", root), EditorWidgets.Labelled("Model", models), previewObject, parameters, publish,
            new SceneObject("Result").With(result));
        // Made after the panel, because it holds a reference to the finished panel as well as to
        // the widgets inside it. A widget added above has to be passed on here too, or the
        // component cannot reach it.
        vc = new LevelEditorWorkshopObjectVC
        {
            WorkshopObjectsMode = mode,
            WorkshopObjectsPanel = panel,
            RootDirectory = root.Require<TextField>(),
            ModelDropdown = models.Require<DropDown>(),
            PreviewImage = preview,
            PublishButton = publish.Require<Button>(),
            PublishButtonLabel = publishCaption,
            Width = width.Require<Slider>(),
            Height = height.Require<Slider>(),
            WidthValue = widthValue,
            HeightValue = heightValue,
            FreeRotation = free.Require<Toggle>(),
            PlacementTolerance = tolerance.Require<Slider>(),
            PlacementToleranceValue = toleranceValue,
            DestroyFee = fee.Require<TextField>(),
            IsPermanent = permanent.Require<Toggle>(),
            DoNotBlockDeletion = dontBlock.Require<Toggle>(),
            ParametersPanel = parameters,
            PublishResultLabel = result,
            FreeRotationPanel = freePanel,
            DestroyPanel = feePanel,
            DonNotBLockDeletionPanel = dontBlockPanel,
        };
        return panel;
    }
}
