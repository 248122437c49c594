/*
 * Keeps the level editor's objects panel in step with two sources: the model's LevelObjectsModel
 * and the editor runtime, which holds the mode, the chosen template and the selection. A change in
 * either one reaches OnRuntimeChange, which redraws the panel through Refresh and the Show
 * methods. Edits travel the other way: control events wired in OnWake send actions through
 * Game.ActionSender, and the redraw then reads the model again. The palette has its own path: it
 * is rebuilt on entering the mode, on switching lists and on a workshop reload, whose objects
 * arrive later through WorkshopObjectsFetcher.FetchResult.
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
using Vnd;
using World;

namespace UI.LevelEditor;

/// <summary>
/// The objects mode: the palette of templates, placing and selecting objects on the ground, deleting them, and the panel of the
/// selected object with its place, turn, scale, ids, texts, demolition settings, a city's quests and a production's settings.
/// </summary>
public sealed class LevelEditorObjectVC : TypedBindedComponent<KxModel, LevelObjectsModel>
{
    /// <summary>
    /// Groups that ShowOriginalModels leaves out of the palette. The match is exact, so the
    /// spelling here must equal the group names in the prefabs.
    /// </summary>
    static readonly string[] SkippedGroups = ["Ungroupped", "Bridges", "Legacy"];

    /// <summary>
    /// True only while Refresh runs. OnProductionRequirementsChange returns at once when it is set,
    /// so filling the controls cannot send a half-filled panel back as an edit.
    /// </summary>
    bool _suppressOnProductionRequirementsChange;
    /// <summary>
    /// True from the start of a workshop fetch until its null result arrives; ReloadWorkshopObjects
    /// does not call Fetch again in between.
    /// </summary>
    bool _pending;

    /// <summary>
    /// Every resource, <see cref="ResourceType.None"/> (−1) too, in the order a reader expects of their names; option i of every
    /// resource drop-down is entry i.
    /// </summary>
    public static readonly ResourceType[] ResourceValues =
        [.. Enum.GetValues<ResourceType>().OrderBy(static value => value.ToString(), NameOrder.Instance)];

    /// <summary>
    /// The game runs without culture data, where a culture comparison is an ordinal one and would put every lower-case name after
    /// all the capitals. The names are plain letters, for which the culture-aware order is the alphabet regardless of case, a
    /// lower-case letter before its capital.
    /// </summary>
    sealed class NameOrder : IComparer<string>
    {
        /// <summary>
        /// One shared instance is enough, because the comparer holds no state.
        /// </summary>
        public static NameOrder Instance { get; } = new();

        public int Compare(string? x, string? y)
        {
            // Case decides only between names that are otherwise equal. Ordinal order puts
            // capitals first, so the sign is turned: for "a" and "A" CompareOrdinal is positive
            // (97 against 65), the result is negative, and "a" comes first.
            var letters = string.Compare(x, y, StringComparison.OrdinalIgnoreCase);
            return letters != 0 ? letters : -string.CompareOrdinal(x, y);
        }
    }

    public required Button ObjectsModeButton { get; init; }
    public required SceneObject ObjectsPanel { get; init; }
    public required SceneObject ObjectsList { get; init; }
    public required Template<ObjectsGroupUI> GroupTemplate { get; init; }
    public required TextField ObjectCellX { get; init; }
    public required TextField ObjectCellY { get; init; }
    public required TextField ObjectOffsetX { get; init; }
    public required TextField ObjectOffsetY { get; init; }
    public required TextField ObjectOffsetZ { get; init; }
    public required TextField ObjectRotation { get; init; }
    public required TextField ObjectScale { get; init; }
    public required SceneObject ObjectProperties { get; init; }
    /// <summary>
    /// This and the other bound fields get their PropertyName from the selected object's model in
    /// the Show methods, so they follow the selection without a handler in this class.
    /// </summary>
    public required BindedField SpecialActionId { get; init; }
    public required SceneObject MetaPanel { get; init; }
    public required Label MetaLabel { get; init; }
    public required BindedField MetaField { get; init; }
    public required SceneObject ActiveObjectArgsPanel { get; init; }
    public required BindedField ActiveObjectArgsField { get; init; }
    public required SceneObject CityProperties { get; init; }
    /// <summary>
    /// Runs parallel to QuestCounts: entry i of both arrays describes quest i of the city, and i is
    /// the index that SetQuestAction carries.
    /// </summary>
    public required DropDown[] QuestResources { get; init; }
    public required TextField[] QuestCounts { get; init; }
    public required SceneObject ProductionProperties { get; init; }
    public required Label TimeToProduceLabel { get; init; }
    public required BindedField TimeToProduce { get; init; }
    public required BindedToggle IncompliteProduction { get; init; }
    public required BindedField CompleteProductionPrice { get; init; }
    public required BindedField InitialResources { get; init; }
    public required SceneObject StoreSizePanel { get; init; }
    /// <summary>
    /// One figure with several meanings. ShowProduction labels it "Store size", "Delay", "Fee" or
    /// "Max carts" according to the kind of production, while the bound property stays the same.
    /// </summary>
    public required BindedField StoreSize { get; init; }
    public required Label StoreSizeLabel { get; init; }
    public required SceneObject TimeToProducePanel { get; init; }
    public required SceneObject InitialResourcesPanel { get; init; }
    public required SceneObject CustomResourcePanel { get; init; }
    public required Label CustomResourceLabel { get; init; }
    /// <summary>
    /// Holds the produced resource for most kinds, but the consumed one for a Decompositor;
    /// ShowProduction and ShowRequirements fill it accordingly.
    /// </summary>
    public required DropDown CustomResource { get; init; }
    public required Button OriginalButton { get; init; }
    public required Button WorkshopButton { get; init; }
    public required Button WorkshopReloadButton { get; init; }
    public required Button WorkshopBrowseButton { get; init; }
    public required SceneObject WorkshopPanel { get; init; }
    public required SceneObject WorkshopPending { get; init; }
    public required SceneObject CustomSettingsPanel { get; init; }
    public required BindedToggle EnableCustomSettingsToggle { get; init; }
    public required SceneObject DeletableRailsPanel { get; init; }
    public required BindedToggle DeletableToggle { get; init; }
    public required BindedField DeletablePriceField { get; init; }
    public required SceneObject DontBlockRailsPanel { get; init; }
    public required BindedToggle DontBlockRailsToggle { get; init; }
    public required SceneObject ProductionRequirementPanel { get; init; }
    /// <summary>
    /// Runs parallel to ProductionRequirementValue: a row's resource counts only while the toggle
    /// of the same index is on.
    /// </summary>
    public required Toggle[] ProductionRequirementToggle { get; init; }
    public required DropDown[] ProductionRequirementValue { get; init; }
    public required Label ProducesLabel { get; init; }
    public required Label[] RequiresLabels { get; init; }
    public required Toggle RequiresElecticityToggle { get; init; }
    public required Toggle RequiresWorkersToggle { get; init; }
    public required Button DeleteButton { get; init; }

    static LevelEditorRuntime Runtime => Game.Runtime.LevelEditorRuntime;

    /// <summary>Highlights the chosen template's tile in every group; the runtime keeps the choice.</summary>
    public LevelObject? PlacingLevelObject
    {
        set
        {
            // A null template becomes the empty id, which stands here for no choice. The setter
            // touches the tiles alone, so setting null does not cancel the placing held by the
            // runtime.
            var id = value?.PrefabId ?? "";
            foreach (var group in Groups)
                group.SelectedLevelObjectPrototypeId = id;
        }
    }

    /// <summary>
    /// Read afresh from the list's children on each use, so it follows AddGroup and RemoveGroups;
    /// children without an ObjectsGroupUI are passed over.
    /// </summary>
    public IEnumerable<ObjectsGroupUI> Groups => ObjectsList.Children.Select(child => child.Get<ObjectsGroupUI>()).OfType<ObjectsGroupUI>();

    /// <summary>
    /// A change in the model takes the same full redraw as a change in the runtime, so the two
    /// cannot show different states.
    /// </summary>
    protected override void PropertyChanged(LevelObjectsModel property, KxModel model) => OnRuntimeChange();

    public void OnRuntimeChange()
    {
        // The finally block clears the flag even when Refresh throws. Left set, it would silently
        // block later edits of the production requirements.
        _suppressOnProductionRequirementsChange = true;
        try
        {
            Refresh();
        }
        finally
        {
            _suppressOnProductionRequirementsChange = false;
        }
    }

    /// <summary>
    /// Works from the outside in: mode, then palette highlight, then selection. Each step that
    /// finds nothing to show hides what lies below it and returns.
    /// </summary>
    void Refresh()
    {
        var runtime = Runtime;
        if (runtime.Mode == LevelEditorStateMode.None)
            return;

        var inMode = runtime.Mode == LevelEditorStateMode.Objects;
        ObjectsModeButton.IsInteractive = !inMode;
        // Acting only on a change of state keeps the palette from being rebuilt at each refresh.
        // Entering the mode starts with the original models, whichever list was shown before.
        if (ObjectsPanel.IsActive != inMode)
        {
            ObjectsPanel.IsActive = inMode;
            if (inMode)
                ShowOriginalModels();
        }

        if (!inMode)
        {
            // Leaving the mode takes away the highlight, the gizmo and the properties. The
            // runtime's own choice and selection are not changed here.
            PlacingLevelObject = null;
            GizmoObject.Instance.Selection = null;
            ObjectProperties.IsActive = false;
            return;
        }

        PlacingLevelObject = runtime.PlacingLevelObject;
        var objects = Game.Model.LevelObjectsModel;
        // The selected object may have been removed from the model since the last refresh. The
        // stale selection is dropped first, so the check below takes the empty path in this same
        // pass.
        if (runtime.SelectedLevelObject is { } gone && !objects.Objects.ContainsKey(gone.RuntimeId))
            runtime.SelectedLevelObject = null;

        if (runtime.SelectedLevelObject is not { } selected || !objects.Objects.TryGetValue(selected.RuntimeId, out var model))
        {
            // The transform handle would otherwise stay attached to an object that is no longer
            // selected.
            GizmoObject.Instance.Selection = null;
            (ObjectProperties.IsActive, CityProperties.IsActive, ProductionProperties.IsActive) = (false, false, false);
            return;
        }

        ShowSelection(selected, model, objects);
    }

    /// <summary>
    /// Fills the panel for one object. The transform fields are written as text because
    /// OnPositionChange sends them together, while ids and texts are bound by property name. City
    /// and production parts depend on whether the model has an entry under the object's id.
    /// </summary>
    void ShowSelection(LevelObject selected, LevelObjectModel model, LevelObjectsModel objects)
    {
        var parameters = selected.Parameters;
        // Numbers are written in the invariant culture, the one TryParseTransform reads, so text
        // shown here can be parsed back. Rounding applies: a rotation of 12.6 shows as 13, and the
        // next transform edit sends 13.
        ObjectCellX.SetSilently(model.Cell.V.X.ToString(CultureInfo.InvariantCulture));
        ObjectCellY.SetSilently(model.Cell.V.Y.ToString(CultureInfo.InvariantCulture));
        ObjectOffsetX.SetSilently(model.Offset.V.X.ToString("0.00", CultureInfo.InvariantCulture));
        ObjectOffsetY.SetSilently(model.Offset.V.Y.ToString("0.00", CultureInfo.InvariantCulture));
        ObjectOffsetZ.SetSilently(model.Offset.V.Z.ToString("0.00", CultureInfo.InvariantCulture));
        ObjectRotation.SetSilently(model.Rotation.V.ToString("0", CultureInfo.InvariantCulture));
        ObjectScale.SetSilently(model.Scale.V.ToString("0.00", CultureInfo.InvariantCulture));

        SpecialActionId.PropertyName = model.SpecialObjectId.Name;
        MetaField.PropertyName = model.Metadata.Name;
        MetaPanel.IsActive = parameters.MetaKey != MetaKey.None;
        MetaLabel.Text = parameters.MetaKey.ToString();
        ObjectScale.IsInteractive = !parameters.NonScaleable;
        ActiveObjectArgsField.PropertyName = model.ActiveObjectArgs.Name;
        // The arguments field is offered only to objects that carry a LevelObjectActivator.
        ActiveObjectArgsPanel.IsActive = selected.Owner.Get<LevelObjectActivator>() is not null;

        // Tells whether the general custom settings are offered. Water colour objects, cities and
        // productions each turn it off, so it is passed on only after all three checks.
        var offered = true;
        if (parameters.MetaKey == MetaKey.WaterColor)
        {
            offered = false;
            // An empty colour shows this default in the input field. It is only displayed: no
            // action is sent here.
            if (string.IsNullOrEmpty(model.Metadata.V))
                MetaField.InputField.SetSilently("#5392A7");
        }

        GizmoObject.Instance.Selection = selected.Owner;
        ObjectProperties.IsActive = true;

        var id = model.Id.V;
        if (objects.Cities.TryGetValue(id, out var city))
        {
            ShowQuests(city);
            CityProperties.IsActive = true;
            offered = false;
        }
        else
        {
            CityProperties.IsActive = false;
        }

        // An object can be in both Cities and Productions, so this check stands apart from the one
        // for cities rather than in an else branch.
        if (objects.Productions.TryGetValue(id, out var production))
        {
            offered = false;
            // An object without a ProductionObject component gets default parameters, so the panel
            // is still filled from the model's figures.
            ShowProduction(selected.Owner.Get<ProductionObject>()?.Parameters ?? new ProductionObjectParameters(), production);
        }
        else
        {
            (ProductionProperties.IsActive, ProductionRequirementPanel.IsActive) = (false, false);
        }

        ShowCustomSettings(offered, model);
    }

    /// <summary>
    /// Fills each row, not only those with a quest. With two quests, row 2 and later show option 0
    /// and a count of 0, which clears what the previously selected city left there.
    /// </summary>
    void ShowQuests(CityModel city)
    {
        for (var row = 0; row < QuestResources.Length; row++)
        {
            var quest = row < city.Quests.Count ? city.Quests[row] : (CityQuest?)null;
            QuestResources[row].SetSilently(quest is { } shown ? Array.IndexOf(ResourceValues, shown.ResourceType) : 0);
            QuestCounts[row].SetSilently((quest?.Count ?? 0).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Binds the production's figures, then relabels or hides them by kind, since the same fields
    /// serve different mechanics. The steps go from general to special, and later ones overwrite
    /// earlier ones.
    /// </summary>
    void ShowProduction(ProductionObjectParameters parameters, ProductionModel production)
    {
        var kind = parameters.SpecialMechanics;
        // These kinds have nothing to set here. The flag is tested by its bits, so a kind that
        // combines HyperloopFlag with other bits is caught as well, which a plain comparison would
        // miss.
        if (kind == ProductionObjectSpecialMechanics.OneWayDrivethrough || ((int)kind & (int)ProductionObjectSpecialMechanics.HyperloopFlag) != 0)
        {
            (ProductionProperties.IsActive, ProductionRequirementPanel.IsActive) = (false, false);
            return;
        }

        ProductionProperties.IsActive = true;
        TimeToProduce.PropertyName = production.TimeToProduce.Name;
        IncompliteProduction.PropertyName = production.Incomplete.Name;
        CompleteProductionPrice.PropertyName = production.BuildPrice.Name;
        InitialResources.PropertyName = production.ProducedResources.Name;
        StoreSize.PropertyName = production.StoreSize.Name;
        var decompositor = kind == ProductionObjectSpecialMechanics.Decompositor;
        // A Decompositor shows its input in this drop-down instead, and ShowRequirements fills
        // that in from RequiredResources.
        if (!decompositor)
            CustomResource.SetSilently(IndexOf(production.ProducingResource.V));
        // The panels are switched on before the kinds below hide some of them; otherwise a panel
        // hidden for the last object would stay hidden for this one.
        CustomResourcePanel.IsActive = decompositor || parameters.AllowChangeProducingResources;
        (TimeToProducePanel.IsActive, InitialResourcesPanel.IsActive, StoreSizePanel.IsActive) = (true, true, true);

        // Comes first in the chain, so a time-based production is labelled "Delay" whatever its
        // kind, with Market as the exception below.
        if (parameters.TimeBasedProduction)
        {
            StoreSizeLabel.Text = "Delay";
        }
        else if (kind == ProductionObjectSpecialMechanics.PaidDrivethrough)
        {
            (StoreSizeLabel.Text, CustomResourceLabel.Text) = ("Fee", "Producing");
            (TimeToProducePanel.IsActive, InitialResourcesPanel.IsActive) = (false, false);
        }
        else if (kind == ProductionObjectSpecialMechanics.EmbargoStation)
        {
            (StoreSizeLabel.Text, CustomResourceLabel.Text) = ("Store size", "Forbidden");
            (TimeToProducePanel.IsActive, InitialResourcesPanel.IsActive, StoreSizePanel.IsActive) = (false, false, false);
        }
        else
        {
            (StoreSizeLabel.Text, CustomResourceLabel.Text) = ("Store size", "Producing");
        }

        TimeToProduceLabel.Text = "Time to produce";
        // Must follow the chain above, because a Market passes through one of its branches and
        // gets "Store size" or "Delay" before "Max carts" replaces it.
        if (kind == ProductionObjectSpecialMechanics.Market)
            (TimeToProduceLabel.Text, StoreSizeLabel.Text) = ("Product price", "Max carts");

        ShowRequirements(kind, production);
    }

    /// <summary>
    /// Fills the rows of resources, whose role depends on the kind. CustomRequirements lists what
    /// is consumed, and CustomResource is the product. A Decompositor turns this round: the rows
    /// list what it yields, and CustomResource with the two toggles describes what it takes.
    /// </summary>
    void ShowRequirements(ProductionObjectSpecialMechanics kind, ProductionModel production)
    {
        var custom = kind == ProductionObjectSpecialMechanics.CustomRequirements;
        var decompositor = kind == ProductionObjectSpecialMechanics.Decompositor;
        ProductionRequirementPanel.IsActive = custom || decompositor;
        (RequiresWorkersToggle.Owner.IsActive, RequiresElecticityToggle.Owner.IsActive) = (decompositor, decompositor);
        if (!custom && !decompositor)
        {
            ProducesLabel.Text = "Produces";
            return;
        }

        var listed = custom ? production.RequiredResources : production.ProducingResources;
        // Rows past the end of the list are switched off, reset to option 0 and locked. With two
        // listed resources, rows 0 and 1 are on and the rest cannot be edited until their toggle
        // is turned on and the panel redrawn.
        for (var row = 0; row < ProductionRequirementToggle.Length; row++)
        {
            var inUse = row < listed.Count;
            ProductionRequirementToggle[row].SetSilently(inUse);
            ProductionRequirementValue[row].SetSilently(inUse ? IndexOf(listed[row]) : 0);
            ProductionRequirementValue[row].IsInteractive = inUse;
        }

        foreach (var label in RequiresLabels)
            label.Text = custom ? "Requires" : "Decomposes to";
        if (!decompositor)
        {
            ProducesLabel.Text = "Produces";
            return;
        }

        ProducesLabel.Text = "Requires";
        var required = production.RequiredResources;
        // Workers and electricity have toggles of their own, so the drop-down takes the first
        // other resource. Required resources of Workers, X and Electricity give X in the drop-down
        // and both toggles on.
        var first = required.FirstOrDefault(resource => resource is not ResourceType.Workers and not ResourceType.Electricity);
        CustomResource.SetSilently(IndexOf(first));
        RequiresWorkersToggle.SetSilently(required.Contains(ResourceType.Workers));
        RequiresElecticityToggle.SetSilently(required.Contains(ResourceType.Electricity));
    }

    /// <summary>
    /// Shows the demolition settings in two levels: nothing more until CustomSettings is on, then
    /// the price for an object that is not permanent, or the rails option for one that is.
    /// </summary>
    void ShowCustomSettings(bool offered, LevelObjectModel model)
    {
        CustomSettingsPanel.IsActive = offered;
        if (!offered)
            return;
        EnableCustomSettingsToggle.PropertyName = model.CustomSettings.Name;
        DeletableToggle.PropertyName = model.IsPermanent.Name;
        DeletablePriceField.PropertyName = model.DestroyFee.Name;
        DontBlockRailsToggle.PropertyName = model.DoNotBlockDeletion.Name;
        DeletableRailsPanel.IsActive = model.CustomSettings.V;
        // This line and the next exclude each other through IsPermanent, so the price and the
        // rails option are not shown together.
        DeletablePriceField.Owner.IsActive = model.CustomSettings.V && !model.IsPermanent.V;
        DontBlockRailsPanel.IsActive = model.CustomSettings.V && model.IsPermanent.V;
    }

    /// <summary>
    /// Array.IndexOf gives −1 for a value outside the list; the floor of 0 keeps the result a
    /// usable option index.
    /// </summary>
    static int IndexOf(ResourceType resource) => Math.Max(0, Array.IndexOf(ResourceValues, resource));

    /// <summary>
    /// Adds an object and gives each production it brings these figures, each as an edit of its field. Without figures a production
    /// would start with the rules' ten of each and no price.
    /// </summary>
    public static void Place(AddLevelObjectAction add, ProductionStart? start)
    {
        var productions = Game.Model.LevelObjectsModel.Productions;
        // A snapshot of the keys, taken before the add, because Productions itself changes with
        // it. With keys 3 and 5 before and 3, 5 and 8 after, only 8 receives the figures. This
        // relies on the add being applied by the time SendAction returns.
        var before = productions.Keys.ToHashSet();
        Game.ActionSender.SendAction(add);
        if (start is null)
            return;
        // ToList completes the walk over the dictionary before the first edit is sent, so an edit
        // that alters the collection cannot break the enumeration.
        foreach (var production in productions.Where(entry => !before.Contains(entry.Key)).Select(entry => entry.Value).ToList())
        {
            Send(production.StoreSize.Name, start.StoreSize);
            Send(production.TimeToProduce.Name, start.TimeToProduce);
            Send(production.BuildPrice.Name, start.BuildPrice);
        }

        static void Send(string? property, int value)
        {
            // A property without a name cannot be addressed by the action, so its figure is
            // skipped.
            if (property is { Length: > 0 })
                Game.ActionSender.SendAction(new UpdateBindedFieldValueAction(property, value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>Places the chosen template, or selects what is under the pointer. True when the release was taken.</summary>
    public bool OnPointerUp(PointerEvent pointer, bool used)
    {
        var runtime = Runtime;
        // A release that others have used, that ends a gizmo drag, or that is not the primary
        // pointer's must neither place nor select.
        if (used || runtime.DraggingGizmo || runtime.Mode != LevelEditorStateMode.Objects || !pointer.IsPrimary)
            return false;

        if (runtime.PlacingLevelObject is { } placing)
        {
            if (Game.Runtime.CursorRuntime.CursorPoint is { } point)
            {
                // A production placed here starts with the figures its kind gives a level that names none: a halt waits and makes
                // nothing, a market has its price, a toll its fee.
                Place(new AddLevelObjectAction(placing.PrefabId, TerrainReplica.GetPointOnSurface(Game.Model.TerrainModel, point)),
                    placing.Owner.Get<ProductionObject>()?.Start);
            }
            // Holding Shift keeps the template chosen, so several copies can be placed in a row.
            if (!Controls.Shift)
            {
                runtime.PlacingLevelObject = null;
                runtime.NotifyChanged();
            }

            // Reached without a cursor point too: while a template is chosen the release is taken
            // even if nothing was placed, and it does not fall through to selecting.
            return true;
        }

        if (Game.Camera is { } camera && Collider.Pick(camera.ScreenRay(pointer.Position), LevelObject.LayerMask, out var hit))
        {
            // The collider may sit on a part of the object, so the LevelObject is searched for
            // upwards from the collider's owner.
            runtime.SelectedLevelObject = hit.Collider.Owner.GetAbove<LevelObject>();
            runtime.NotifyChanged();
            return true;
        }

        // A release that hits no object clears the selection but returns false, leaving the
        // release to other handlers.
        if (runtime.SelectedLevelObject is not null)
        {
            runtime.SelectedLevelObject = null;
            runtime.NotifyChanged();
        }

        return false;
    }

    public void OnDeleteObjectClick()
    {
        if (Runtime.SelectedLevelObject is not { } selected)
            return;
        // The selection goes before the action is sent, so a refresh caused by the deletion does
        // not meet a selected object that has left the model. The local variable keeps the id for
        // the action.
        Runtime.SelectedLevelObject = null;
        Game.ActionSender.SendAction(new DeleteLevelObjectAction(selected.RuntimeId));
    }

    /// <summary>Sends the seven transform fields. Text that is not a finite number is refused with a log line, and nothing is sent.</summary>
    public void OnPositionChange()
    {
        if (Runtime.SelectedLevelObject is not { } selected)
            return;
        // The order of this array is a contract with TryParseTransform, which reads by position: 0
        // and 1 the cell, 2 to 4 the offset, 5 the rotation, 6 the scale.
        if (!TryParseTransform(
                [ObjectCellX.Text, ObjectCellY.Text, ObjectOffsetX.Text, ObjectOffsetY.Text, ObjectOffsetZ.Text, ObjectRotation.Text, ObjectScale.Text],
                out var cell, out var offset, out var rotation, out var scale, out var error))
        {
            LevelEditorController.RefuseTyping(error);
            return;
        }

        Game.ActionSender.SendAction(new ChangeLevelObjectAction(selected.RuntimeId, cell, offset, rotation, scale));
    }

    /// <summary>
    /// Parses seven texts in that fixed order; a shorter array throws. The results are assigned
    /// together at the end, so on failure they keep their defaults and only the error is set. The
    /// texts 3, -4, 0.5, 0, 0, 90, 1 give cell (3, −4), offset (0.5, 0, 0), rotation 90 and scale
    /// 1.
    /// </summary>
    public static bool TryParseTransform(
        string[] fields, out Vector2I cell, out Vector3 offset, out float rotation, out float scale, out string error)
    {
        (cell, offset, rotation, scale, error) = (default, default, 0, 0, "");
        var inv = CultureInfo.InvariantCulture;
        // NumberStyles.Integer allows a sign and surrounding spaces but no decimal point, so "3.0"
        // is refused as a cell.
        if (!int.TryParse(fields[0], NumberStyles.Integer, inv, out var x) || !int.TryParse(fields[1], NumberStyles.Integer, inv, out var y))
        {
            error = $"The cell ({fields[0]}, {fields[1]}) is not two whole numbers.";
            return false;
        }

        var numbers = new float[5];
        for (var i = 0; i < 5; i++)
        {
            // The finite check is needed beside the parse, because float.TryParse accepts "NaN"
            // and can return infinity for a number that is too large. A comma is refused, as
            // NumberStyles.Float allows no thousands separators.
            if (!float.TryParse(fields[i + 2], NumberStyles.Float, inv, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                error = $"\"{fields[i + 2]}\" is not a number that an object can take.";
                return false;
            }
        }

        (cell, offset, rotation, scale) = (new Vector2I(x, y), new Vector3(numbers[0], numbers[1], numbers[2]), numbers[3], numbers[4]);
        return true;
    }

    /// <summary>
    /// The control's place in its array is the quest's index. A control that is not in the array
    /// gives −1, which SendQuestInfo ignores.
    /// </summary>
    public void OnQuestResourceChange(DropDown dropdown) => SendQuestInfo(Array.IndexOf(QuestResources, dropdown));

    public void OnQuestCountChange(TextField field) => SendQuestInfo(Array.IndexOf(QuestCounts, field));

    /// <summary>
    /// Sends count and resource of the row together, whichever of them was edited, as the action
    /// replaces both.
    /// </summary>
    public void SendQuestInfo(int index)
    {
        if (index < 0 || Runtime.SelectedLevelObject is not { } selected)
            return;
        // Text that is not a whole number counts as 0 here, unlike the transform fields, where it
        // is refused.
        var count = int.TryParse(QuestCounts[index].Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        // The clamp keeps a drop-down value outside the list, such as −1 for no option, from
        // indexing past the array.
        var resource = ResourceValues[Math.Clamp(QuestResources[index].Value, 0, ResourceValues.Length - 1)];
        Game.ActionSender.SendAction(new SetQuestAction(selected.RuntimeId, index, count, resource));
    }

    /// <summary>
    /// Gathers the whole requirement panel into one action whichever control changed. The action
    /// carries no kind: the rows and the additional resources have the roles described at
    /// ShowRequirements.
    /// </summary>
    public void OnProductionRequirementsChange()
    {
        if (_suppressOnProductionRequirementsChange || Runtime.SelectedLevelObject is not { } selected
            || !Game.Model.LevelObjectsModel.Productions.ContainsKey(selected.RuntimeId))
            return;

        // Keeps the rows' order and drops those switched off: with rows 0 and 2 on, the array
        // holds two entries. A resource chosen in two rows is sent twice.
        var resources = ProductionRequirementToggle
            .Select((toggle, row) => (toggle.IsOn, Resource: ResourceValues[ProductionRequirementValue[row].Value]))
            .Where(row => row.IsOn)
            .Select(row => row.Resource)
            .ToArray();
        // The drop-down's resource comes first, then workers and electricity if their toggles are
        // on, so the list has one to three entries.
        var additional = new List<ResourceType> { ResourceValues[CustomResource.Value] };
        if (RequiresWorkersToggle.IsOn)
            additional.Add(ResourceType.Workers);
        if (RequiresElecticityToggle.IsOn)
            additional.Add(ResourceType.Electricity);
        Game.ActionSender.SendAction(new ChangeProductionRequirementsAction(selected.RuntimeId, resources, [.. additional]));
    }

    public void OnListToggleClick(Button button)
    {
        if (button == OriginalButton)
            ShowOriginalModels();
        else if (button == WorkshopButton)
            ShowWorkshopModels();
    }

    /// <summary>
    /// The button of the list being shown is locked, so a click cannot rebuild the same list. Old
    /// groups go first, since AddGroup only appends.
    /// </summary>
    public void ShowOriginalModels()
    {
        (OriginalButton.IsInteractive, WorkshopButton.IsInteractive, WorkshopPanel.IsActive) = (false, true, false);
        RemoveGroups();
        WorkshopPending.IsActive = false;

        // The palette follows the order of LevelObject.Groups. A group missing from that list has
        // index −1 and therefore comes before the listed ones.
        var groups = Game.Prefabs.GrouppedLevelObjects
            .OrderBy(group => LevelObject.Groups.ToList().IndexOf(group.Name))
            .Where(group => !SkippedGroups.Contains(group.Name));
        foreach (var group in groups)
            AddGroup(group.Name, [.. group.LevelObjects.OrderBy(template => template.Prototype.Name, StringComparer.CurrentCulture)], null);
    }

    /// <summary>
    /// Without the workshop the palette stays as it is. Otherwise the old groups are cleared at
    /// once and the new ones follow when the fetch ends.
    /// </summary>
    public void ShowWorkshopModels()
    {
        if (!Vendors.Workshop.Available)
            return;
        (OriginalButton.IsInteractive, WorkshopButton.IsInteractive, WorkshopPanel.IsActive) = (true, false, true);
        ReloadWorkshopObjects();
    }

    /// <summary>Opens the workshop's own list of custom objects, where the player subscribes to those the palette should offer.</summary>
    public void OnSubscribeWorkshopClick()
    {
        if (!Vendors.Workshop.Available)
        {
            LevelPublisher.ReportUnavailable("The workshop's custom objects cannot be browsed", LevelPublisher.BrowseUnavailableKey);
            return;
        }

        Vendors.Workshop.ShowObjectsListInBrowserByTags([WorkshopObjectsFetcher.ObjectTag]);
    }

    public void OnRefreshWorkshopClick() => ReloadWorkshopObjects();

    public void ReloadWorkshopObjects()
    {
        RemoveGroups();
        WorkshopPending.IsActive = true;
        WorkshopReloadButton.IsInteractive = false;
        // Subscribed before Fetch is called, so a result raised during that very call is still
        // heard.
        WorkshopObjectsFetcher.FetchResult += OnObjectsFetched;
        if (_pending)
            return;
        _pending = true;
        WorkshopObjectsFetcher.Fetch();
    }

    /// <summary>
    /// Only a null result ends the wait. Any other value returns early and keeps the subscription,
    /// the pending mark and the locked reload button as they are.
    /// </summary>
    public void OnObjectsFetched(string? result)
    {
        if (result is not null)
            return;
        WorkshopObjectsFetcher.FetchResult -= OnObjectsFetched;
        _pending = false;
        WorkshopReloadButton.IsInteractive = true;
        WorkshopPending.IsActive = false;
        foreach (var author in GamePrefabs.WorkshopLevelObjects.GroupBy(entry => entry.Object.Sample.AuthorId))
        {
            // Entries for which FindLevelObject gives null are dropped by OfType, so a group can
            // hold fewer tiles than its author has entries.
            var templates = author.Select(entry => Game.Prefabs.FindLevelObject(entry.Id)).OfType<Template<LevelObject>>()
                .OrderBy(template => template.Prototype.Name, StringComparer.CurrentCulture).ToList();
            // The author is handed over beside the placeholder label "?", so the group has what it
            // needs to identify its author.
            AddGroup("?", templates, author.Key);
        }
    }

    /// <summary>
    /// Original groups pass a null author. The group is activated last, once its templates, label,
    /// author and parent are set, so it does not go live half-filled.
    /// </summary>
    void AddGroup(string name, IReadOnlyList<Template<LevelObject>> templates, Vnd.Workshop.IWorkshopAuthor? author)
    {
        var group = Pool.Instantiate(GroupTemplate);
        group.LevelObjects = templates;
        group.Label = name;
        group.AuthorId = author;
        group.Owner.SetParent(ObjectsList, keepWorldPlacement: false);
        group.Owner.IsActive = true;
    }

    void RemoveGroups()
    {
        // Goes from the end, so that a child leaving the list on destruction does not shift those
        // still to be visited.
        for (var i = ObjectsList.Children.Count - 1; i >= 0; i--)
            Pool.Destroy(ObjectsList.Children[i]);
    }

    /// <summary>
    /// Wires the panel's own controls. These handlers are not removed in OnDisable, so wiring them
    /// in OnEnable instead would add another set each time the panel is enabled.
    /// </summary>
    protected override void OnWake()
    {
        // Text fields act on EditEnded rather than on each keystroke, so a half-typed number such
        // as "-" is not parsed while the user is still typing.
        foreach (var field in (TextField[])[ObjectCellX, ObjectCellY, ObjectOffsetX, ObjectOffsetY, ObjectOffsetZ, ObjectRotation, ObjectScale])
            field.EditEnded += _ => OnPositionChange();
        foreach (var dropdown in QuestResources)
            dropdown.Changed += _ => OnQuestResourceChange(dropdown);
        foreach (var field in QuestCounts)
            field.EditEnded += _ => OnQuestCountChange(field);
        foreach (var dropdown in (DropDown[])[CustomResource, .. ProductionRequirementValue])
            dropdown.Changed += _ => OnProductionRequirementsChange();
        foreach (var toggle in (Toggle[])[RequiresWorkersToggle, RequiresElecticityToggle, .. ProductionRequirementToggle])
            toggle.Changed += _ => OnProductionRequirementsChange();
        OriginalButton.Clicked += () => OnListToggleClick(OriginalButton);
        WorkshopButton.Clicked += () => OnListToggleClick(WorkshopButton);
        WorkshopReloadButton.Clicked += OnRefreshWorkshopClick;
        WorkshopBrowseButton.Clicked += OnSubscribeWorkshopClick;
        DeleteButton.Clicked += OnDeleteObjectClick;
    }

    /// <summary>
    /// The drop-downs get their names in the order of ResourceValues, which makes an option's index
    /// valid as an index into that array. The property name is set before the base class enables
    /// the component.
    /// </summary>
    protected override void OnEnable()
    {
        var names = ResourceValues.Select(value => value.ToString()).ToList();
        foreach (var dropdown in (DropDown[])[CustomResource, .. QuestResources, .. ProductionRequirementValue])
            dropdown.Options = names;
        PropertyName = Game.Model.LevelObjectsModel.Name;
        Runtime.Changed += OnRuntimeChange;
        base.OnEnable();
    }

    /// <summary>
    /// Takes back the subscription made in OnEnable; without this a disabled panel would go on
    /// redrawing and a re-enabled one would redraw twice.
    /// </summary>
    protected override void OnDisable()
    {
        Runtime.Changed -= OnRuntimeChange;
        base.OnDisable();
    }

    /// <summary>
    /// The focus checks matter above all for Backspace, which would otherwise delete the selected
    /// object while the user corrects text in a field.
    /// </summary>
    protected override void OnFrame()
    {
        if ((Controls.WasReleased(Key.Delete) || Controls.WasReleased(Key.Backspace)) && !LevelEditorController.FocusGrabbed && !TextField.AnyFocused)
            OnDeleteObjectClick();
    }
}
