/*
 * Builds the controls for placing and editing level objects and hands them to a
 * LevelEditorObjectVC. The palette side is made first, then the blocks for general properties, a
 * city's quests and production, which share one scrolling panel on the other side. Nodes are kept
 * in local variables because the final initializer needs them twice over: as whole panels that can
 * be shown or hidden, and as the components found on them with Require. The layout attaches no
 * event handlers and leaves the two sides to the caller through out parameters.
 */
using Echora;

namespace UI.LevelEditor;

/// <summary>The objects mode: the palette at the side, and the selected object's panel on the other side.</summary>
public static class ObjectsPanelLayout
{
    /// <summary>
    /// Sets the length of both quest arrays, whose entries with the same index form one row.
    /// </summary>
    const int QuestRows = 4;
    /// <summary>
    /// Sets the length of the three requirement arrays, which are matched by index in the same way.
    /// </summary>
    const int RequirementRows = 3;

    /// <summary>
    /// Returns the controller with its controls filled in, while palette and properties are the
    /// outer nodes of the two sides. The height is that of the scrolling areas, not of the whole
    /// panels.
    /// </summary>
    public static LevelEditorObjectVC Build(SceneObject canvas, Button objectsMode, float height, out SceneObject palette, out SceneObject properties)
    {
        var original = EditorWidgets.SmallButton("Original", "Built-in");
        var workshop = EditorWidgets.SmallButton("Workshop", "Workshop");
        var reload = EditorWidgets.SmallButton("Reload", "Reload");
        var browse = EditorWidgets.SmallButton("Browse", "Find more");
        var workshopPanel = EditorPanels.Row("WorkshopControls", browse, reload);
        // Starts hidden, as does the loading caption below. Both nodes are handed to the
        // controller, which can then switch them.
        workshopPanel.IsActive = false;
        var pending = EditorWidgets.Caption("WorkshopPending", "Loading the workshop…");
        pending.IsActive = false;
        // The list is 150 shorter than the given height because the rows of buttons and the
        // caption sit above it on the same side. The out value is the node that receives the
        // groups.
        var list = EditorPanels.Scrolling("Palette", height - 150, out var groups);
        palette = EditorPanels.Side("ObjectsPanel", EditorPanels.Row("Lists", original, workshop), workshopPanel, pending, list);

        // Plain fields without a BindedField: the controller gets them as text fields and has to
        // move their values itself, unlike the bound ones below.
        var (cellX, cellY, offsetX, offsetY, offsetZ, rotation, scale) =
            (Number("CellX"), Number("CellY"), Number("OffsetX"), Number("OffsetY"), Number("OffsetZ"), Number("Rotation"), Number("Scale"));
        var special = Bound("SpecialId");
        // The label is made apart from its row and without text, so that the controller can name
        // the value being edited.
        var (metaLabel, meta) = (Skin.Text(TextStyle.Caption), Bound("Metadata"));
        var metaPanel = EditorPanels.Row("MetaPanel", new SceneObject("Key").With(metaLabel), Skin.Grown(meta));
        var args = Bound("Arguments");
        // The caption and field form one node, so hiding the panel hides both.
        var argsPanel = EditorWidgets.Labelled("Arguments", args);
        var delete = EditorWidgets.SmallButton("Delete", "Delete");

        var enableCustom = BoundToggle("Own demolition rules");
        // Captioned "Permanent" but handed over as DeletableToggle, so check the sense of the
        // value before changing either side.
        var permanent = BoundToggle("Permanent");
        var price = Bound("DemolitionFee");
        var dontBlock = BoundToggle("Does not block rails");
        var dontBlockPanel = EditorPanels.Row("DontBlockPanel", dontBlock);
        // The panels nest: the rail-blocking row lies inside this one, and this one inside the
        // custom settings. Hiding an outer panel takes the inner ones with it, while the toggle
        // for own rules stays outside this panel and remains reachable.
        var deletablePanel = new SceneObject("DeletablePanel").With(new FlowLayout { IsVertical = true, Spacing = 6, Align = Alignment.Stretch })
            .Containing(permanent, EditorWidgets.Labelled("Fee", price), dontBlockPanel);
        var customPanel = new SceneObject("CustomSettings").With(new FlowLayout { IsVertical = true, Spacing = 6, Align = Alignment.Stretch })
            .Containing(enableCustom, deletablePanel);

        // The drop-downs start without options, which have to be filled in later. Node names count
        // from 1, so the four rows run from QuestResource1 to QuestResource4.
        var questResources = Enumerable.Range(0, QuestRows).Select(i => EditorWidgets.DropDown($"QuestResource{i + 1}", [])).ToArray();
        var questCounts = Enumerable.Range(0, QuestRows).Select(i => Number($"QuestCount{i + 1}")).ToArray();
        // Joins resource i and count i in one row. The count keeps a fixed width of 90 and the
        // resource takes the rest.
        var city = new SceneObject("CityProperties").With(new FlowLayout { IsVertical = true, Spacing = 6, Align = Alignment.Stretch })
            .Containing([EditorWidgets.Caption("Quests", "Quests: cargo and count"), .. questResources.Select((r, i) => EditorPanels.Row($"Quest{i + 1}", Skin.Grown(r), Width(questCounts[i], 90)))]);

        // These captions have starting texts, but the label components are passed on as well, so
        // the wording can change with the selected object.
        var (timeLabel, storeLabel, customLabel, producesLabel) = (Skin.Text(TextStyle.Caption, "Time to produce"), Skin.Text(TextStyle.Caption, "Store size"), Skin.Text(TextStyle.Caption, "Producing"), Skin.Text(TextStyle.Caption, "Produces"));
        var time = Bound("TimeToProduce");
        // Label and field share a row that is handed over as TimeToProducePanel, so they appear
        // and vanish together. The store size and custom resource rows follow the same pattern.
        var timePanel = EditorPanels.Row("TimePanel", new SceneObject("Label").With(timeLabel), Skin.Grown(time));
        var incomplete = BoundToggle("To be bought");
        var buildPrice = Bound("BuildPrice");
        var initial = Bound("InitialResources");
        var initialPanel = EditorWidgets.Labelled("Initial stock", initial);
        var store = Bound("StoreSize");
        var storePanel = EditorPanels.Row("StorePanel", new SceneObject("Label").With(storeLabel), Skin.Grown(store));
        // Has no options yet, like the quest drop-downs.
        var customResource = EditorWidgets.DropDown("CustomResource", []);
        var customResourcePanel = EditorPanels.Row("CustomResourcePanel", new SceneObject("Label").With(customLabel), Skin.Grown(customResource));
        // Entry i of the toggles, drop-downs and labels belongs to requirement i + 1. The toggles
        // have no caption of their own because the label stands beside them in the row.
        var requireToggles = Enumerable.Range(0, RequirementRows).Select(i => EditorWidgets.Toggle($"Uses{i + 1}", "")).ToArray();
        var requireValues = Enumerable.Range(0, RequirementRows).Select(i => EditorWidgets.DropDown($"Requirement{i + 1}", [])).ToArray();
        var requireLabels = Enumerable.Range(0, RequirementRows).Select(_ => Skin.Text(TextStyle.Caption, "Requires")).ToArray();
        // These two are plain toggles without a BindedToggle, so the controller has to read and
        // write them itself, as with the requirement rows.
        var workers = EditorWidgets.Toggle("Workers", "Needs workers");
        var electricity = EditorWidgets.Toggle("Electricity", "Needs electricity");
        // Walks the toggles and takes the label and drop-down with the same index, so all three
        // arrays must be equally long.
        var requirements = new SceneObject("Requirements").With(new FlowLayout { IsVertical = true, Spacing = 6, Align = Alignment.Stretch })
            .Containing(requireToggles.Select((t, i) => EditorPanels.Row($"Requirement{i + 1}", t, new SceneObject("Label").With(requireLabels[i]), Skin.Grown(requireValues[i]))));
        // The order of the arguments is the order on screen, from top to bottom.
        var production = new SceneObject("ProductionProperties").With(new FlowLayout { IsVertical = true, Spacing = 6, Align = Alignment.Stretch })
            .Containing(timePanel, incomplete, EditorWidgets.Labelled("Price to buy", buildPrice), initialPanel, storePanel,
                new SceneObject("Produces").With(producesLabel), customResourcePanel, requirements, workers, electricity);

        // Holds what is not specific to cities or production. The delete button comes last, after
        // the custom settings.
        var objectProperties = new SceneObject("ObjectProperties").With(new FlowLayout { IsVertical = true, Spacing = 6, Align = Alignment.Stretch })
            .Containing(
                EditorPanels.Heading("Selected", "Selected object"),
                EditorPanels.Row("Cell", EditorWidgets.Caption("Caption", "Cell"), Skin.Grown(cellX), Skin.Grown(cellY)),
                EditorPanels.Row("Offset", EditorWidgets.Caption("Caption", "Offset"), Skin.Grown(offsetX), Skin.Grown(offsetY), Skin.Grown(offsetZ)),
                EditorPanels.Row("Turn", EditorWidgets.Caption("Caption", "Turn"), Skin.Grown(rotation), EditorWidgets.Caption("Caption", "Scale"), Skin.Grown(scale)),
                EditorWidgets.Labelled("Special id", special), metaPanel, argsPanel, customPanel, delete);
        // Three sibling blocks share one scrolling area, so the city and production blocks can be
        // hidden without affecting the general one. The content node is not needed here, as the
        // blocks are passed in directly.
        var scroll = EditorPanels.Scrolling("Properties", height, out _, objectProperties, city, production);
        properties = EditorPanels.Side("PropertiesPanel", scroll);

        // Panels go in as nodes and controls as components. A bound field is taken as its
        // BindedField and a plain one as its TextField, so changing Number to Bound above also
        // means changing the matching line here.
        return new LevelEditorObjectVC
        {
            ObjectsModeButton = objectsMode,
            ObjectsPanel = palette,
            ObjectsList = groups,
            GroupTemplate = LevelEditorPrefabs.ObjectsGroupUI,
            ObjectCellX = cellX.Require<TextField>(),
            ObjectCellY = cellY.Require<TextField>(),
            ObjectOffsetX = offsetX.Require<TextField>(),
            ObjectOffsetY = offsetY.Require<TextField>(),
            ObjectOffsetZ = offsetZ.Require<TextField>(),
            ObjectRotation = rotation.Require<TextField>(),
            ObjectScale = scale.Require<TextField>(),
            ObjectProperties = properties,
            SpecialActionId = special.Require<BindedField>(),
            MetaPanel = metaPanel,
            MetaLabel = metaLabel,
            MetaField = meta.Require<BindedField>(),
            ActiveObjectArgsPanel = argsPanel,
            ActiveObjectArgsField = args.Require<BindedField>(),
            CityProperties = city,
            QuestResources = [.. questResources.Select(r => r.Require<DropDown>())],
            QuestCounts = [.. questCounts.Select(c => c.Require<TextField>())],
            ProductionProperties = production,
            TimeToProduceLabel = timeLabel,
            TimeToProduce = time.Require<BindedField>(),
            IncompliteProduction = incomplete.Require<BindedToggle>(),
            CompleteProductionPrice = buildPrice.Require<BindedField>(),
            InitialResources = initial.Require<BindedField>(),
            StoreSizePanel = storePanel,
            StoreSize = store.Require<BindedField>(),
            StoreSizeLabel = storeLabel,
            TimeToProducePanel = timePanel,
            InitialResourcesPanel = initialPanel,
            CustomResourcePanel = customResourcePanel,
            CustomResourceLabel = customLabel,
            CustomResource = customResource.Require<DropDown>(),
            OriginalButton = original.Require<Button>(),
            WorkshopButton = workshop.Require<Button>(),
            WorkshopReloadButton = reload.Require<Button>(),
            WorkshopBrowseButton = browse.Require<Button>(),
            WorkshopPanel = workshopPanel,
            WorkshopPending = pending,
            CustomSettingsPanel = customPanel,
            EnableCustomSettingsToggle = enableCustom.Require<BindedToggle>(),
            DeletableRailsPanel = deletablePanel,
            DeletableToggle = permanent.Require<BindedToggle>(),
            DeletablePriceField = price.Require<BindedField>(),
            DontBlockRailsPanel = dontBlockPanel,
            DontBlockRailsToggle = dontBlock.Require<BindedToggle>(),
            ProductionRequirementPanel = requirements,
            ProductionRequirementToggle = [.. requireToggles.Select(t => t.Require<Toggle>())],
            ProductionRequirementValue = [.. requireValues.Select(v => v.Require<DropDown>())],
            ProducesLabel = producesLabel,
            RequiresLabels = requireLabels,
            RequiresElecticityToggle = electricity.Require<Toggle>(),
            RequiresWorkersToggle = workers.Require<Toggle>(),
            DeleteButton = delete.Require<Button>(),
        };
    }

    /// <summary>
    /// A text field with no tie to the model; nothing here limits what is typed to numbers.
    /// </summary>
    static SceneObject Number(string name) => EditorWidgets.Field(name);

    /// <summary>
    /// The same field with a BindedField added to its node. The model property is not named here,
    /// so it has to be set before the field can serve.
    /// </summary>
    static SceneObject Bound(string name) => EditorWidgets.Field(name).With(new BindedField());

    /// <summary>
    /// The node's name is the caption with underscores for spaces: "Own demolition rules" becomes
    /// "Own_demolition_rules".
    /// </summary>
    static SceneObject BoundToggle(string caption) => EditorWidgets.Toggle(caption.Replace(' ', '_'), caption).With(new BindedToggle());

    /// <summary>
    /// Changes the node it is given and returns that same node, so that it can be used inside an
    /// argument list.
    /// </summary>
    static SceneObject Width(SceneObject node, float width)
    {
        node.Element.Width = width;
        return node;
    }
}
