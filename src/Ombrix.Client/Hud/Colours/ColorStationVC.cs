/*
 * Shows the state of a colour station over it and turns a click into a dispatch. Attach binds the
 * panel to a station and clears what the last one left; UpdateUI then reads the model, using the
 * fields to tell what has changed since the last call. OnFrame works from those fields to repeat
 * the alarm sound and to work out the reward, which also depends on the depot's next train.
 * OnDispatchClick relies on the _canDispatch that the last UpdateUI left. While a level is being
 * edited, a click selects the station instead.
 */
using Utilities;
using Client;
using Server.Updaters;
using Shared.Actions;
using Shared.Model;
using World;

namespace UI;

/// <summary>
/// Over a colour station: a button in the station's colour that sends the waiting colour, the reward the dispatch would bring, and
/// an alarm with a countdown while the schedule forces the station to send.
/// </summary>
public sealed class ColorStationVC : Component, ILevelObjectPanel
{
    const int RewardPerWagon = 2000;
    const float BaseScale = 0.7f;

    /// <summary>
    /// In tenths: 10 stands for the plain RewardPerWagon, 15 for one and a half times as much.
    /// </summary>
    int _rewardCoefficient;
    /// <summary>
    /// Starts at -1, so that the first frame writes the label and its visibility even when the
    /// reward is 0.
    /// </summary>
    int _showingReward = -1;
    ResourceType _producingResource = ResourceType.None;
    /// <summary>
    /// The colour shown as waiting, or null when nothing waits.
    /// </summary>
    ResourceType? _storedResource;
    bool _incomplete;
    bool _alertActive;
    bool _canDispatch;
    float _lastAlertTime;

    /// <summary>
    /// The event is static and outlives the panels, so its subscribers are dropped when the process
    /// state is reset.
    /// </summary>
    static ColorStationVC() => ProcessState.OnReset(() => OnAlertShow = null);

    /// <summary>Raised when a station's alarm turns on.</summary>
    public static event Action<ColorStationVC>? OnAlertShow;

    public required Button Button { get; init; }
    public required Plate ButtonFace { get; init; }
    public required Label ButtonLetter { get; init; }
    public required SceneObject OutgoingIcon { get; init; }
    public required Plate OutgoingFace { get; init; }
    public required Label OutgoingLetter { get; init; }
    public required SceneObject OutsideOfSafeAreaWarning { get; init; }
    public required SceneObject Alert { get; init; }
    public required SceneObject[] Segments { get; init; }
    public required Tooltip Tooltip { get; init; }
    public required Label Reward { get; init; }
    public required SceneObject DispatchableIcon { get; init; }
    public SceneObject? TutorialArrow { get; init; }

    public string ProductionId { get; private set; } = "";
    public LevelObject? LevelObject { get; private set; }
    public bool Hide { get; set; }
    public bool AlertVisible => Alert.IsActive;
    public bool OutgoingIconVisible => OutgoingIcon.IsActive;

    public bool WarningVisible
    {
        get => OutsideOfSafeAreaWarning.IsActive;
        set => OutsideOfSafeAreaWarning.IsActive = value;
    }

    protected override void OnEnable()
    {
        SettingsVC.OnSettingsChange += Rescale;
    }

    protected override void OnDisable()
    {
        // The event belongs to the class, so a subscription left behind would keep this panel
        // alive and go on rescaling it.
        SettingsVC.OnSettingsChange -= Rescale;
    }

    public void Attach(string id, LevelObject levelObject)
    {
        // Only another station clears the fields. Attaching the same one again keeps them, so the
        // next update does not repeat the sound or the alarm event for what is already shown.
        if (id != ProductionId)
        {
            (_rewardCoefficient, _showingReward, _producingResource, _storedResource) = (0, -1, ResourceType.None, null);
            (_incomplete, _alertActive, _canDispatch) = (false, false, false);
            (Alert.IsActive, OutgoingIcon.IsActive) = (false, false);
        }

        (ProductionId, LevelObject) = (id, levelObject);
        // Without a built level there is no layer to move to, and the panel stays under its
        // present parent.
        if (GameCanvasVC.Current?.ProductionsLayer is { } layer && Owner.Parent != layer)
            Owner.SetParent(layer, keepWorldPlacement: false);
        Rescale();
    }

    void Rescale() => WorldPanelScale.Apply(Owner, BaseScale, SettingsVC.ScreenSizeFactor);

    /// <summary>Scales the panel for a zoom; nothing in the game calls it.</summary>
    public void OnCameraZoom(float zoomProgress) => WorldPanelScale.Apply(Owner, BaseScale, WorldPanelScale.ZoomFactor(zoomProgress));

    public void UpdateUI(ProductionModel station, ProductionObject? productionObject)
    {
        var model = Game.Model;
        // While editing, the colour is read from the placed object's parameters, if there is one,
        // and otherwise from the model.
        var colour = LevelLoader.IsEditing && productionObject is not null ? productionObject.Parameters.ProducingResource : station.ProducingResource.V;
        if (colour != _producingResource)
        {
            _producingResource = colour;
            ButtonFace.Color = TrainColours.Of(colour);
            ButtonLetter.Text = TrainColours.LetterOf(colour);
        }

        // An incomplete station is only faded in the editor, so that it can still be clicked and
        // selected; in play its button is switched off and the face hidden.
        if (station.Incomplete.V != _incomplete)
        {
            _incomplete = station.Incomplete.V;
            if (LevelLoader.IsEditing)
                ButtonFace.Color = ButtonFace.Color.WithAlpha(_incomplete ? 0.65f : 1);
            else
                Button.IsInteractive = ButtonFace.IsEnabled = !_incomplete;
        }

        ShowWaiting(station, model, colour);
        ShowAlert(model.ColorTrainsModel);
        // Must follow ShowWaiting, which sets _storedResource for this update.
        _canDispatch = _storedResource is not null && !station.Blocked.V;
    }

    /// <summary>A colour station's panel is never given a city.</summary>
    public void UpdateUI(CityModel city)
    {
    }

    public void OnDispatchClick()
    {
        if (LevelLoader.IsEditing)
        {
            Game.Runtime.LevelEditorRuntime.SelectedLevelObject = LevelObject;
            return;
        }

        if (!_canDispatch)
            return;
        // A negative next train means that no locomotive is free, and the player is told so at the
        // pointer. Otherwise only an action is sent; the panel itself changes when a later
        // UpdateUI reads the outcome from the model.
        if (Game.Model.TrainsModel.NextTrain.V < 0)
            MoneyUtils.NoFreeLocomotives(Payment.Pointer, screenSpace: true);
        else
            Game.ActionSender.SendAction(new DispatchTrainAction(ProductionId));
    }

    public void ShowArrow() => TutorialArrow?.IsActive = true;

    public void HideArrow() => TutorialArrow?.IsActive = false;

    protected override void OnFrame()
    {
        if (!GameCanvasVC.LevelIsBuilt)
            return;
        // Sounds at most once a second while the alarm is on: after a sound at 12.0, the next
        // comes in the first frame past 13.0.
        if (_alertActive && Scenes.SinceLoad > _lastAlertTime + 1)
        {
            Game.PlaySound(Game.Prefabs.Sound.TrainEmergency);
            _lastAlertTime = Scenes.SinceLoad;
        }

        // With a coefficient of 15 and 4 wagons this is 4 * (15 * 2000 / 10) = 12000. It is worked
        // out each frame because the next train is read from the depot here, not in UpdateUI.
        var reward = Wagons() * (_rewardCoefficient * RewardPerWagon / 10);
        if (reward != _showingReward)
        {
            _showingReward = reward;
            Reward.Owner.IsActive = reward != 0;
            Reward.Text = MoneyUtils.FormatCurrency(reward, false);
        }

        var dispatchable = reward != 0 && _canDispatch;
        if (DispatchableIcon.IsActive != dispatchable)
            DispatchableIcon.IsActive = dispatchable;
    }

    void ShowWaiting(ProductionModel station, KxModel model, ResourceType colour)
    {
        if (station.StoredResources.Count == 0)
        {
            if (_storedResource is not null)
                (_storedResource, OutgoingIcon.IsActive) = (null, false);
            Tooltip.SetKey("");
            // Brings the reward to 0 in the next frame, which hides the label and the dispatchable
            // icon.
            _rewardCoefficient = 0;
            return;
        }

        var waiting = station.StoredResources[0];
        // UpdateUI may come many times with the same colour in front; returning here keeps the
        // sound to changes of colour.
        if (_storedResource == waiting)
            return;
        _storedResource = waiting;
        OutgoingIcon.IsActive = true;
        OutgoingFace.Color = TrainColours.Of(waiting);
        OutgoingLetter.Text = TrainColours.LetterOf(waiting);
        Tooltip.SetKey("TooltipRelease", ResourceNames.Text(waiting));
        Game.PlaySound(Game.Prefabs.Sound.TrainScheduled);
        _rewardCoefficient = ColorTrainsUpdater.GetCoefficient(model, colour, waiting);
    }

    void ShowAlert(ColorTrainsModel colours)
    {
        var forced = LevelObject is not null && colours.ForcedProduction.V == LevelObject.RuntimeId;
        // Acts only when the alarm turns on or off, so the event is raised once for each alarm and
        // not at each update.
        if (forced != _alertActive)
        {
            _alertActive = forced;
            Alert.IsActive = forced;
            if (forced)
                OnAlertShow?.Invoke(this);
        }

        if (!forced)
            return;
        var clock = Scenes.SinceLoad;
        for (var i = 0; i < Segments.Length; i++)
        {
            // Segments light from the last to the first as the timeout runs down: with 5 segments,
            // a timeout of 5 lights none, 3 lights the last two, and 0 lights all.
            Segments[i].IsActive = colours.ForcedTimeout.V - 1 < i;
            // Each segment runs ahead of the one before by an equal share of a second, so the
            // pulse travels along the row. With 4 segments at clock 2.5, segment 1 has 0.75 and a
            // scale of 1.1875. The cast keeps the share from being divided as whole numbers.
            var pulse = Maths.Clamp01((clock + (float)i / Segments.Length) % 1);
            Segments[i].LocalScale = Vector3.One * (1 + 0.25f * pulse);
        }
    }

    /// <summary>
    /// The wagons that the next train's engine can pull at most, or 0 where no reward is to be
    /// shown: during the alarm, in the editor, with no free train, or when the train, the
    /// controller or the engine's parameters are not found.
    /// </summary>
    int Wagons()
    {
        var depot = Game.Model.TrainsModel;
        if (_alertActive || depot.NextTrain.V < 0 || depot.Trains.Count == 0 || LevelLoader.IsEditing
            || !depot.Trains.TryGetValue(depot.NextTrain.V, out var next) || Game.Controller is not { } controller)
            return 0;
        return controller.Configuration.EngineObjectParameters.TryGetValue(next.Engine.PrefabId.V, out var engine) ? Game.Settings.GetMaxVagons(engine) : 0;
    }
}
