/*
 * Follows one object of the model from its arrival to its removal. ReplicaAdded takes the pooled
 * copy, places it through PropertyChanged, and then adds panels and registers views for its
 * production or city, whose notices come back through ProductionPropertyChanged and
 * CityPropertyChanged. While a production is incomplete a building site stands in for the hidden
 * building, and Construct or ConstructImmediately swaps them when it is done. OnLateFrame feeds
 * the panels and arranges them on the screen. Almost everything depends on _levelObject, which is
 * null before TakeCopy, after removal and when the template is unknown. ReplicaRemoved undoes all
 * of it and returns the copies to the pool.
 */
using Brask.Scene.Pooling;
using Brask.Types;
using Client.Runtime;
using Echora;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;
using World;
using StationKind = Shared.Model.ProductionObjectSpecialMechanics;

namespace Client;

/// <summary>
/// Shows one placed object: takes its template's copy from the pool, puts it on the ground, gives productions and cities their panels
/// and keeps them fed, plays the construction of a building completed in play, and removes an object whose template is missing.
/// </summary>
public sealed class LevelObjectReplica : KxReplica<LevelObjectModel>
{
    const float PanelLift = 1.5f;
    /// <summary>
    /// The screen height at which a panel's size counts one to one; on a screen 2160 high, a panel
    /// of 100 takes up 200.
    /// </summary>
    const float ReferenceHeight = 1080;

    /// <summary>
    /// Each panel is kept under both its types: the interface receives the data, while the
    /// component is what gets positioned and returned to the pool.
    /// </summary>
    readonly List<(ILevelObjectPanel Panel, Component Component)> _panels = [];
    LevelObject? _levelObject;
    ProductionObject? _productionObject;
    CityObject? _cityObject;
    /// <summary>
    /// Both views are made on first need and then kept, so a replica that is added again registers
    /// the same ones.
    /// </summary>
    PropertyView<KxModel, ProductionModel>? _productionPropertyView;
    PropertyView<KxModel, CityModel>? _cityPropertyView;
    /// <summary>
    /// The path under which the view is registered, or null when it is not. ReplicaRemoved relies
    /// on this to know what to unregister.
    /// </summary>
    string? _productionModelName;

    /// <summary>The production's panel is the plain one, not a gate's, colour station's or fast track's, which show their state themselves.</summary>
    bool _bProductionVC;
    string? _cityModelName;
    /// <summary>
    /// Set only while an unfinished building is represented by its site. Place then moves the site
    /// instead of the building.
    /// </summary>
    SceneObject? _productionConstruction;
    ProductionModel? _productionModelProperty;

    public LevelObject? LevelObject => _levelObject;

    public ProductionModel? ProductionModel => _productionModelProperty;

    public IEnumerable<ILevelObjectPanel> Panels => _panels.Select(panel => panel.Panel);

    public override void ReplicaAdded(LevelObjectModel objectModel, KxModel model)
    {
        // When the template is unknown, _levelObject stays null, and the later notices and the
        // removal find nothing to do.
        if (Game.Prefabs.FindLevelObject(objectModel.PrefabId.V) is not { } template)
        {
            Log.Warning($"The object {objectModel.Id.V} has the unknown template \"{objectModel.PrefabId.V}\" and is removed.");
            Run(DeleteMissingObject(objectModel.Id.V));
            return;
        }

        TakeCopy(template, objectModel);
        // An object placed in the editor is selected at once; the objects of a level being opened come in the first push, which
        // selects nothing, or the last of them would open selected.
        if (LevelLoader.IsEditing && Game.Controller is not null)
        {
            Game.Runtime.LevelEditorRuntime.SelectedLevelObject = _levelObject;
            Game.Runtime.LevelEditorRuntime.NotifyChanged();
        }

        // Places the copy at once, before the production step below, since a building site copies
        // its position, angle and scale from the building.
        PropertyChanged(objectModel, model);
        AddProductionPanel(objectModel, model);
        AddCityPanel(objectModel, model);
        _levelObject!.Owner.Get<LevelObjectActivator>()?.Init(objectModel, _levelObject.Owner, this);
        SetUpCollider(objectModel);
        if (_levelObject.Owner.GetBelow<ClipPlayer>() is { } animation)
            RandomizeAnimation(animation);
    }

    public override void PropertyChanged(LevelObjectModel objectModel, KxModel model)
    {
        if (_levelObject is null)
            return;

        // The copy is exchanged only when the new template exists; otherwise the old one stays in
        // view.
        if (objectModel.PrefabId.IsChanged && objectModel.PrefabId.V != _levelObject.PrefabId
            && Game.Prefabs.FindLevelObject(objectModel.PrefabId.V) is { } template)
        {
            // A building behind its site is inactive, and without this its replacement would
            // appear beside the site.
            var activeBefore = _levelObject.Owner.IsActive;
            Pool.Destroy(_levelObject.Owner);
            TakeCopy(template, objectModel);
            _levelObject!.Owner.IsActive = activeBefore;
            RefreshPanelObjects();
        }

        if (objectModel.SpecialObjectTriggered.IsChanged && _levelObject.Owner.Get<LevelObjectActivator>() is { } activator)
        {
            if (objectModel.SpecialObjectTriggered.V)
                activator.Activate(objectModel, _levelObject.Owner, this);
            else
                activator.Deactivate(objectModel, _levelObject.Owner);
        }

        // Runs on every notice, whichever property changed, and must come before the water is
        // rebuilt: WaterObject.Build compares the owner's height with the ground to decide how the
        // water is drawn.
        Place(objectModel, model);
        if (objectModel.Metadata.IsChanged && _levelObject.Parameters.MetaKey == MetaKey.WaterColor
            && _levelObject.Owner.Get<WaterObject>() is { } water)
            water.Build(objectModel.Metadata.V);
    }

    public void Place(LevelObjectModel objectModel, KxModel model)
    {
        if (_levelObject is null)
            return;

        // Moving the site is enough while it stands, because Construct and ConstructImmediately
        // later copy its position to the building.
        var transform = _productionConstruction ?? _levelObject.Owner;
        LevelObject.Place(
            transform, _levelObject.Parameters, model.TerrainModel, objectModel.Cell.V, objectModel.Rotation.V, objectModel.Offset.V, objectModel.Scale.V);

        if (LevelLoader.IsEditing && _panels.Count > 0)
        {
            // A single covered cell outside the buildable area is enough to show the warning.
            var outside = LevelObjectModelUtils.GetAffectedCells(objectModel, _levelObject.Parameters, model.TerrainModel)
                .Any(cell => BuildableArea.IsCellOutside(model.TerrainModel, cell));
            _panels[0].Panel.WarningVisible = outside;
        }
    }

    /// <summary>
    /// The views are unregistered first, so that no model notice reaches panels already given back.
    /// With an unknown template all the fields are null and nothing happens.
    /// </summary>
    public override void ReplicaRemoved(KxModel model)
    {
        if (_productionModelName is not null)
            Game.ModelObserver.RemovePropertyView(_productionModelName, _productionPropertyView!);
        if (_cityModelName is not null)
            Game.ModelObserver.RemovePropertyView(_cityModelName, _cityPropertyView!);
        (_productionModelName, _cityModelName, _productionModelProperty, _bProductionVC) = (null, null, null, false);

        foreach (var (_, component) in _panels)
            Pool.Destroy(component);
        _panels.Clear();

        if (_levelObject is not null)
        {
            // A hidden object is disabled already, so giving it back would not tell its effect to let go.
            _levelObject.Owner.Get<LevelObjectActivator>()?.Release();
            Pool.Destroy(_levelObject.Owner);
        }

        // Still set if the object is removed before its building is finished.
        if (_productionConstruction is not null)
            Pool.Destroy(_productionConstruction);
        (_levelObject, _productionObject, _cityObject, _productionConstruction) = (null, null, null, null);
    }

    /// <summary>A running animation starts at a random point and speed, so that a forest does not sway in step.</summary>
    public static void RandomizeAnimation(ClipPlayer animation)
    {
        if (animation.Default is not { Speed: > 0 } state)
            return;
        // The speed spreads around normal: a fraction of 0 gives 0.8 and one of 0.5 gives 1.0.
        // Objects without a default clip, or with one that stands still, were left alone above.
        state.Speed = 0.8f + 0.4f * Chance.Decoration.Fraction();
        state.NormalizedTime = Chance.Decoration.Fraction();
    }

    /// <summary>Keeps a panel's top on the screen, unless the camera is at the edge of the level and the panel reaches far above it.</summary>
    public static Vector3 PlaceInside(Element rect, Vector3 position)
    {
        var screenHeight = Display.Size.Y;
        var top = position.Y + rect.Size.Y * (screenHeight / ReferenceHeight);
        // On a screen 1080 high, a panel 200 high at y = 900 has its top at 1100 and is lowered by
        // 20. With its top at 1200 it is lowered only when OnTheEdge is set, since 1200 * 0.95 =
        // 1140 is not below 1080.
        if (top - screenHeight > 0.001f && (CameraVC.OnTheEdge || top * 0.95f < screenHeight))
            position.Y -= top - screenHeight;
        return position;
    }

    /// <summary>
    /// Waits a frame so that the delete action is not sent from inside the notice that added the
    /// object.
    /// </summary>
    public static IEnumerable<Wait> DeleteMissingObject(string id)
    {
        yield return Wait.Frame;
        Game.ActionSender.SendAction(new DeleteLevelObjectAction(id, null, ReduceFunds: false, Force: false));
    }

    public IEnumerable<Wait> SelfDestroy(float delay)
    {
        // The object may be removed during the delay, so it is looked at only afterwards.
        yield return Wait.Seconds(delay);
        if (_levelObject is not null)
            Game.ActionSender.SendAction(new DeleteLevelObjectAction(_levelObject.RuntimeId, null, ReduceFunds: false, Force: true));
    }

    protected override void OnLateFrame()
    {
        // The production panels are fed every frame as well as on notices; city panels are fed on
        // notices alone.
        if (_productionModelProperty is not null)
        {
            foreach (var (panel, _) in _panels)
                panel.UpdateUI(_productionModelProperty, _productionObject);
        }

        if (_levelObject is null || _panels.Count == 0 || Game.Camera is not { } camera)
            return;

        var screen = camera.WorldToScreen(_levelObject.Owner.Position + new Vector3(0, PanelLift, 0));
        var kept = PanelClearance.PointsToKeep(camera, Game.Model, Exit());
        IReadOnlyList<Vector2>? shunned = null;
        foreach (var (_, component) in _panels)
        {
            // The adjusted position carries over, so a second panel starts from where the first
            // was put.
            screen = PlaceInside(component.Owner.Element, screen);
            ScreenPlacement.Put(component.Owner, screen);

            // Every other station's exit is looked up only for a panel that has to move, not for each panel every frame.
            if (!PanelClearance.Covers(component.Owner, kept))
                continue;
            // Worked out at most once a frame and shared by all the panels that must move; it
            // stays null while there is no controller.
            if (shunned is null && Game.Controller is { } controller)
                shunned = PanelClearance.OtherExits(camera, Game.Model, controller, _levelObject.RuntimeId);
            PanelClearance.KeepClear(component.Owner, kept, shunned);
        }
    }

    // The exit track's cells lead outwards from the station's dispatch cell; the last is where a line starts.
    (Vector2I Cell, Vector2I Outwards, int Length)? Exit()
    {
        // The model may have lost the object while its replica still stands, so the id is checked
        // before the dispatch position is asked for.
        if (_productionObject is null || Game.Controller is not { } controller || _levelObject is null
            || !Game.Model.LevelObjectsModel.Objects.ContainsKey(_levelObject.RuntimeId))
            return null;
        ProductionModelUtils.GetDispatchPosition(Game.Model, controller, _levelObject.RuntimeId, out var cell, out var inwards);
        return (cell, inwards.Negative.Delta, _productionObject.Parameters.ExitLength);
    }

    /// <summary>
    /// Used both for a new object and for a change of template, so that the cached production and
    /// city components always belong to the current copy.
    /// </summary>
    void TakeCopy(Template<LevelObject> template, LevelObjectModel objectModel)
    {
        _levelObject = Pool.Instantiate(template);
        _levelObject.Owner.SetParent(Owner, keepWorldPlacement: false);
        _levelObject.RuntimeId = objectModel.Id.V;
        _productionObject = _levelObject.Owner.Get<ProductionObject>();
        _cityObject = _levelObject.Owner.Get<CityObject>();
    }

    void AddProductionPanel(LevelObjectModel objectModel, KxModel model)
    {
        var id = objectModel.Id.V;
        // A one-way passage gets neither panel nor view. With no production model stored,
        // OnLateFrame feeds nothing and no building site is ever raised.
        if (_productionObject is null || _productionObject.Parameters.SpecialMechanics == StationKind.OneWayDrivethrough)
        {
            (_productionModelName, _productionModelProperty, _bProductionVC) = (null, null, false);
            return;
        }

        var ui = Game.Prefabs.UI;
        var kind = _productionObject.Parameters.SpecialMechanics;
        // AddPanel stands on the left, so it runs for every kind. The flag ends true only if a
        // panel was really made and the kind is not one of the three; without it,
        // ProductionPropertyChanged never reaches the working animation.
        _bProductionVC = AddPanel(kind switch
        {
            StationKind.Gates => ui.DrawbridgeVC,
            StationKind.ColorStation => ui.ColorStationVC,
            StationKind.FastTrack => ui.FastTrackVC,
            _ => ui.ProductionVC,
        }, id) && kind is not (StationKind.Gates or StationKind.ColorStation or StationKind.FastTrack);

        _productionPropertyView ??= new PropertyView<KxModel, ProductionModel>(ProductionPropertyChanged);
        var production = model.LevelObjectsModel.Productions[id];
        var path = production.Name ?? $"LevelObjectsModel.Productions.{id}";
        Game.ModelObserver.AddPropertyView(path, _productionPropertyView);
        // Called by hand so that the new panel shows its state without waiting for a change. It
        // looks at the building site only when Incomplete is flagged as changed, hence the
        // separate call below; doing both is harmless, as an existing site is not raised twice.
        ProductionPropertyChanged(production, model);
        UpdateIncompleteProduction(production);
        _productionModelName = path;
    }

    void AddCityPanel(LevelObjectModel objectModel, KxModel model)
    {
        if (_cityObject is null)
        {
            _cityModelName = null;
            return;
        }

        var id = objectModel.Id.V;
        // The result is not needed here: without a panel the city's notices just loop over an
        // empty list.
        AddPanel(Game.Prefabs.UI.CityVC, id);
        _cityPropertyView ??= new PropertyView<KxModel, CityModel>(CityPropertyChanged);
        var city = model.LevelObjectsModel.Cities[id];
        var path = city.Name ?? $"LevelObjectsModel.Cities.{id}";
        Game.ModelObserver.AddPropertyView(path, _cityPropertyView);
        CityPropertyChanged(city, model);
        _cityModelName = path;
    }

    bool AddPanel(Template? template, string id)
    {
        if (template is null)
            return false;
        var panelObject = Pool.Instantiate(template);
        // A template without the panel interface goes straight back to the pool and counts as no
        // panel.
        if (panelObject.Get<ILevelObjectPanel>() is not { } panel)
        {
            Pool.Destroy(panelObject);
            return false;
        }

        if (Game.Canvas?.Owner is { } canvas)
            panelObject.SetParent(canvas, keepWorldPlacement: false);
        panel.Attach(id, _levelObject!);
        // The cast requires that each implementation of the interface is also a component; any
        // other would throw here.
        _panels.Add((panel, (Component)panel));
        return true;
    }

    // After an upgrade the city is another pooled object, and its panels must follow it.
    void RefreshPanelObjects()
    {
        foreach (var (panel, _) in _panels)
            panel.Attach(_levelObject!.RuntimeId, _levelObject);
    }

    void ProductionPropertyChanged(ProductionModel production, KxModel model)
    {
        _productionModelProperty = production;
        foreach (var (panel, _) in _panels)
            panel.UpdateUI(production, _productionObject);
        if (production.Incomplete.IsChanged)
            UpdateIncompleteProduction(production);
        // A gate, a colour station and a fast track drive their own clips from their panels; the working animation, the blocked
        // passage and the hidden timer below belong to the plain production panel alone.
        if (_productionObject is null || !_bProductionVC)
            return;

        var kind = _productionObject.Parameters.SpecialMechanics;
        if (production.IsProducing.IsChanged || production.IsEnergized.IsChanged)
            ShowWork(production, model, kind);
        // The pattern covers both kinds before the && applies, so either one reacts only when
        // Blocked has changed.
        if (kind is StationKind.PaidDrivethrough or StationKind.IncrementalPaidDrivethrough && production.Blocked.IsChanged)
            _productionObject.AnimationEnabled = production.Blocked.V;
        if (_productionObject.Parameters.TimeBasedProduction)
        {
            // A panel with a timer is hidden once no time remains and returns when the timer is
            // above zero again.
            foreach (var (panel, _) in _panels)
                panel.Hide = production.TimeToProduce.V <= 0;
        }
    }

    void ShowWork(ProductionModel production, KxModel model, StationKind kind)
    {
        var producing = production.IsProducing.V;
        switch (kind)
        {
            case StationKind.Market:
                return;
            case StationKind.ExplodingMountain:
                // The blast goes off only on the step from idle to producing. AnimationEnabled
                // still holds the previous state here, so it must be updated after this check, or
                // repeated notices would misjudge it.
                if (!_productionObject!.AnimationEnabled && producing)
                    Explode(model);
                _productionObject.AnimationEnabled = producing;
                return;
            default:
                // A production that needs no electricity counts as powered; one that does stands
                // still while not energized, even if it is producing.
                var powered = !production.RequiredResources.Contains(ResourceType.Electricity) || production.IsEnergized.V;
                _productionObject!.AnimationEnabled = producing && powered;
                return;
        }
    }

    // The blast frees the mountain's cells and the way out of it, then the mountain goes.
    void Explode(KxModel model)
    {
        var id = _levelObject!.RuntimeId;
        var terrain = model.TerrainModel;
        // Copied to a list, because the cell at the end of the exit may be added to it.
        var cells = LevelObjectModelUtils.GetAffectedCellIndices(model.LevelObjectsModel.Objects[id], _levelObject.Parameters, terrain).ToList();
        if (Game.Controller is { } controller)
        {
            ProductionModelUtils.GetDispatchPosition(model, controller, id, out var exit, out var entry);
            // With the exit at (4, 4), outwards (1, 0) and an exit length of 3, this is (7, 4). A
            // negative index means that the cell is not on the grid, and it is left out.
            var far = exit + entry.Negative.Delta * _productionObject!.Parameters.ExitLength;
            if (TerrainModelUtils.GetCellIndex(terrain, far) is >= 0 and var farIndex)
                cells.Add(farIndex);
        }

        var buildable = model.LevelObjectsModel.GameCachesBuildableCells;
        var rails = new List<SetRailsAction.RailsData>();
        foreach (var index in cells)
        {
            GameCaches.SetBuildable(index);
            // The model's list is checked first so that no cell is entered twice.
            if (!buildable.Contains(index))
                buildable.AddWithNoChanged(index);
            var cell = TerrainModelUtils.GetCell(terrain, index);
            rails.Add(new SetRailsAction.RailsData(cell.X, cell.Y, default, SetUndeletable: true, Undeletable: default));
        }

        Game.ActionSender.SendAction(new SetRailsAction([.. rails], InitiatedByUser: false));
        // The mountain stays for 2.5 seconds, which leaves time for the animation that ShowWork
        // switches on right after this.
        Run(SelfDestroy(2.5f));
    }

    void CityPropertyChanged(CityModel city, KxModel model)
    {
        foreach (var (panel, _) in _panels)
            panel.UpdateUI(city);
    }

    void UpdateIncompleteProduction(ProductionModel production)
    {
        // The editor shows an unfinished building as it is, without a site.
        if (LevelLoader.IsEditing || _levelObject is null)
            return;

        // Raises a site only once, and only for a production that has one; without a
        // ConstructionPrefab the building is visible from the start.
        if (production.Incomplete.V && _productionConstruction is null && _productionObject?.ConstructionPrefab is { } site)
        {
            _productionConstruction = Pool.Instantiate(site);
            _productionConstruction.SetParent(Owner, keepWorldPlacement: false);
            _productionConstruction.Position = _levelObject.Owner.Position;
            _productionConstruction.Angles = _productionConstruction.Angles with { Y = _levelObject.Owner.Angles.Y };
            _productionConstruction.LocalScale = _levelObject.Owner.LocalScale;
            // The building stays active for one more frame, then remains hidden until the
            // construction ends.
            Run(HideNextFrame(_levelObject.Owner));
        }
        else if (!production.Incomplete.V && _productionConstruction is { } placeholder)
        {
            // While a level is being restored, finished buildings appear at once, without the
            // effect.
            if (Game.Instance?.IsDoingRestoreLevel == true)
                ConstructImmediately(_levelObject, placeholder, _productionObject, production);
            else
                Run(Construct(_levelObject, placeholder, _productionObject, production));
            // Cleared as soon as construction starts: Construct holds the site as its own
            // argument, and Place turns to the building from now on.
            _productionConstruction = null;
        }
    }

    /// <summary>The building site sinks into the ground and the building rises out of it, in step with the construction effect.</summary>
    public static IEnumerable<Wait> Construct(
        LevelObject levelObject, SceneObject constructionObject, ProductionObject? productionObject, ProductionModel? productionModelProperty)
    {
        var sceneObject = levelObject.Owner;
        sceneObject.Position = constructionObject.Position;
        var effect = Game.Prefabs.Construction is { } construction ? Pool.Instantiate(construction) : null;
        effect?.SetParent(null, keepWorldPlacement: false);
        if (effect is not null)
            effect.Position = constructionObject.Position;
        var player = effect?.GetBelow<ClipPlayer>();
        var clock = player?.Default;
        player?.Play();
        // Besides reading the clock, each call passes on the current game speed, so construction
        // quickens and slows with the game. Without an effect it returns 1, every loop below is
        // skipped and the building stands finished at once.
        float Progress()
        {
            if (clock is null)
                return 1;
            clock.Speed = Game.Model.GeneralModel.Speed.V;
            return clock.NormalizedTime;
        }

        while (Progress() < 0.25f)
            yield return Wait.Frame;

        var start = constructionObject.Position;
        var end = start + new Vector3(0, -2, 0);
        while (Progress() < 0.5f)
        {
            // The second quarter of the effect is stretched to 0..1: progress 0.375 gives (0.375 -
            // 0.25) * 4 = 0.5, so the site is 1 of its 2 units down.
            constructionObject.Position = Vector3.Lerp(start, end, Math.Clamp((Progress() - 0.25f) * 4, 0, 1));
            yield return Wait.Frame;
        }

        // The exchange happens at the halfway mark, when the site has sunk and the building is
        // about to start from the same depth.
        Pool.Destroy(constructionObject);
        sceneObject.IsActive = true;
        ReplayClips(productionObject, productionModelProperty);
        end = sceneObject.Position;
        start = end + new Vector3(0, -2, 0);
        while (Progress() < 0.75f)
        {
            sceneObject.Position = Vector3.Lerp(start, end, Math.Clamp((Progress() - 0.5f) * 4, 0, 1));
            yield return Wait.Frame;
        }

        // The last frame of the loop can fall short of the full height, so the exact position is
        // set here.
        sceneObject.Position = end;
        // Nothing moves any more, but the calls keep the effect's speed in step with the game
        // until it ends.
        while (Progress() < 1)
            yield return Wait.Frame;
    }

    /// <summary>
    /// Reaches the same end state as Construct in one call: the building at the site's position,
    /// active, with its clips set.
    /// </summary>
    public static void ConstructImmediately(
        LevelObject levelObject, SceneObject constructionObject, ProductionObject? productionObject, ProductionModel? productionModelProperty)
    {
        levelObject.Owner.Position = constructionObject.Position;
        Pool.Destroy(constructionObject);
        levelObject.Owner.IsActive = true;
        ReplayClips(productionObject, productionModelProperty);
    }

    // A customs post or counted passage shows its gate in the state that its stock says.
    static void ReplayClips(ProductionObject? productionObject, ProductionModel? production)
    {
        // The cases below use clips 0 and 1, so a production with fewer than two is left alone.
        if (productionObject is null || production is null || productionObject.Clips.Count < 2)
            return;
        var clips = productionObject.Clips;
        switch (productionObject.Parameters.SpecialMechanics)
        {
            // The one property is assigned twice, from left to right: it passes through clip 0 and
            // ends on clip 1.
            case StationKind.Customs when !production.IsProducing.V:
                (productionObject.Clip, productionObject.Clip) = (clips[0], clips[1]);
                break;
            case StationKind.CountedDrivethrough:
                // With stock left the clip goes from 1 to 0, and with none from 0 to 1, so the
                // last assignment decides what is shown.
                var open = production.ProducedResources.V != 0;
                productionObject.Clip = open ? clips[1] : clips[0];
                productionObject.Clip = open ? clips[0] : clips[1];
                break;
        }
    }

    static IEnumerable<Wait> HideNextFrame(SceneObject sceneObject)
    {
        yield return Wait.Frame;
        sceneObject.IsActive = false;
    }

    void SetUpCollider(LevelObjectModel objectModel)
    {
        if (_levelObject?.Collider is not { } collider)
            return;
        var parameters = _levelObject.Parameters;
        // In the editor and for bridges the collider is always on. In play it is off for other
        // objects that are permanent, immutable or marked as not blocking deletion. This is
        // decided once, when the object is added.
        collider.IsEnabled = LevelLoader.IsEditing || parameters.IsBridge
            || !(parameters.IsPermanentChecked(objectModel) || parameters.DoNotBlockDeletionChecked(objectModel) || parameters.IsImmutable);
    }
}
