/*
 * Runs tutorial bubbles as routines that poll the level and share one message box, MessageBoxVC.
 * In the main series, ShowTutorial steps _nextTutorialNumber from hint to hint: EventPassed tells
 * when a waiting hint may open, GetTarget what it points at, and ClosesItself when the player's
 * action shuts it. StartHints instead launches separate sequences side by side once the lesson is
 * over, and these test MessageBoxVC.IsVisible before they show. Flags in PersistentData and the
 * static NoticesShown set stop StartHints from launching a hint again. Hints that point at the
 * land share one dummy object, _tempObj.
 */
using Brask.Types;
using Client;
using Server.Updaters;
using Shared.Model;
using Shared.Model.Utils;
using Utilities;
using World;

namespace UI;

/// <summary>
/// The hint series: bubbles that wait for a situation in the level, point at the control or the place it concerns and close once the
/// player has done what they ask. One numbered series teaches the basics in order; single sequences cover an extra engine, broken
/// trains, upgrades, bridges, tunnels, slopes, power, lightning towers, drainage, the long train, customs and colour trains. Nothing in
/// the game starts them: the campaign's lessons teach the same things on levels of their own, and the places that several hints point
/// at are cells of no level that ships. They run as written once started (<see cref="StartHints"/>, <see cref="StartMainSeries"/>).
/// </summary>
public sealed class TutorialVC : Component
{
    const int LastHint = 22;

    /// <summary>
    /// Hints of the main series that open without waiting for a situation. The other numbers up to
    /// LastHint (2, 6, 10, 11, 12, 15, 17 and 21) need a case in EventPassed; a number in neither
    /// place would hold the series there for good.
    /// </summary>
    readonly int[] _tutorialHints = [0, 1, 3, 4, 5, 7, 8, 9, 13, 14, 16, 18, 19, 20, 22];
    int _nextTutorialNumber;
    /// <summary>
    /// The invisible object that bubbles over the land are pinned to. It is reused, so a new anchor
    /// moves the point of an earlier one.
    /// </summary>
    SceneObject? _tempObj;
    /// <summary>
    /// Cell of the direction arrow for hint 17. EventPassed(17) writes it together with
    /// _initialArrow, so it must run before GetTarget(17) or ClosesItself(17) reads them.
    /// </summary>
    Vector2I _arrowCell;
    bool _initialArrow;
    /// <summary>
    /// The panel whose build button was active when the main series began; hint 12 makes that
    /// button blink. It stays null if there was none, and then nothing blinks.
    /// </summary>
    ProductionVC? _buildingProductionVC;

    /// <summary>
    /// Controls that GetTarget hands out. A level may lack one, and a null target leaves the bubble
    /// at its own place on the screen.
    /// </summary>
    public SceneObject? BuildModeButton { get; init; }
    public SceneObject? DestroyModeButton { get; init; }
    public SceneObject? BridgeModeButton { get; init; }
    public SceneObject? TunnelModeButton { get; init; }
    public SceneObject? PauseButton { get; init; }
    public SceneObject? AddTrainButton { get; init; }
    public SceneObject? TimeStar { get; init; }
    public SceneObject? ChallengeStar { get; init; }
    public SceneObject? ScheduleTrainButton { get; init; }
    public SceneObject? ScheduledCounter { get; init; }

    /// <summary>
    /// Hotkeys of the tool buttons, read by KeyOf so that a hint names the key bound now. When one
    /// is null, the binding is looked up by name instead.
    /// </summary>
    public Hotkey? BuildModeHotkey { get; init; }
    public Hotkey? DestroyModeHotkey { get; init; }
    public Hotkey? BridgeModeHotkey { get; init; }

    /// <summary>The tunnel tool's hotkey.</summary>
    public Hotkey? TunelModeHotkey { get; init; }
    public Hotkey? PauseHotkey { get; init; }

    /// <summary>The main series' current hint; a scene may start the series further on.</summary>
    public int NextTutorialNumber { get => _nextTutorialNumber; init => _nextTutorialNumber = value; }

    /// <summary>Ends the main series at its next check.</summary>
    public void Stop() => _nextTutorialNumber = LastHint + 1;

    public Routine StartMainSeries() => Run(ShowTutorial());

    /// <summary>
    /// Takes n from 0 to 3, one for each stage of the colour trains; another number waits a second
    /// and shows nothing.
    /// </summary>
    public Routine StartColorTrains(int n) => Run(ColorTrainsTutorial(n));

    /// <summary>
    /// Starts, once the level's lesson is over, the single hints that fit the level: each of those that store a flag until the player
    /// has seen it once, and the notices of power, lightning towers, drainage, the long train and customs once a run in a level that
    /// has the thing and no lesson of its own to tell of it. The numbered series stays for a level that asks for it, as the lessons
    /// teach the basics.
    /// </summary>
    public void StartHints(TutorialController? lesson)
    {
        // The level editor gets no hints.
        if (LevelLoader.IsEditing)
            return;
        Run(StartHintsAfterLesson(lesson));
    }

    /// <summary>
    /// Starts the fitting sequences without waiting for them, so several may run at the same time
    /// and take turns at the bubble.
    /// </summary>
    IEnumerable<Wait> StartHintsAfterLesson(TutorialController? lesson)
    {
        yield return Wait.Until(() => !lesson.IsAlive() || lesson.IsCompleted);
        // Read after the wait, as the lesson may have gone by then. A lesson that is still there
        // with a config covers the level's special topic itself, so the notices below are skipped.
        var ownLesson = lesson.IsAlive() && lesson.CurrentConfig is not null;
        foreach (var (flag, fits, hint) in FlaggedHints())
        {
            // Without a stored flag the value is 0, so the hint starts. The sequence itself writes
            // the 1 just before its bubble opens, so a hint whose situation never came is started
            // again in a later level.
            if (PersistentData.GetInt(flag, 0) != 1 && fits())
                Run(hint());
        }

        if (ownLesson)
            yield break;
        foreach (var (topic, fits, hint) in Notices())
        {
            if (!NoticesShown.Contains(topic) && fits())
            {
                // Marked as it starts, not when its bubble closes, so another call in the same run
                // does not start the topic again.
                NoticesShown.Add(topic);
                Run(hint());
            }
        }
    }

    /// <summary>
    /// Static, so that it outlasts the component and a notice is not repeated in the next level. It
    /// is kept in memory alone, unlike the flags in PersistentData.
    /// </summary>
    static readonly HashSet<string> NoticesShown = [];

    static TutorialVC() => ProcessState.OnReset(NoticesShown.Clear);

    (string Flag, Func<bool> Fits, Func<IEnumerable<Wait>> Hint)[] FlaggedHints() =>
    [
        ("Tutorial:AddTrain", static () => true, AddTrainTutorial),
        ("Tutorial:BreakTrain", static () => true, BreakTrainTutorial),
        ("Tutorial:UpgradeTrain", static () => Model.TrainsModel.InitialTrainEpoch.V < Model.TrainsModel.MaximumTrainEpoch.V, UpgradeTrainTutorial),
        ("Tutorial:BuildBridge", static () => GameCaches.BridgeStartCellIndices.Count > 0, BuildBridgeTutorial),
        ("Tutorial:BuildTunnel", static () => GameCaches.TunnelStartCellIndices.Count > 0, BuildTunnelTutorial),
        ("Tutorial:Slope", static () => true, SlopeTutorial),
    ];

    (string Topic, Func<bool> Fits, Func<IEnumerable<Wait>> Hint)[] Notices() =>
    [
        ("Electricity", static () => Model.LevelObjectsModel.Productions.Values.Any(static production =>
            production.ProducingResource.V == ResourceType.Electricity), ElectricityTutorial),
        ("Tesla", static () => Model.GeneralModel.SpecialMechanic.V == SpecialMechanicType.TeslaCoils, TeslaTutorial),
        ("Drainage", static () => Model.GeneralModel.SpecialMechanic.V == SpecialMechanicType.Dam, DrainageTutorial),
        ("LongTrain", static () => HasStation(ProductionObjectSpecialMechanics.LongNonControllableTrain), LongTrainTutorial),
        ("Customs", static () => HasStation(ProductionObjectSpecialMechanics.Customs), CustomsTutorial),
    ];

    /// <summary>
    /// Without a controller there is no station to ask about, so the answer is false.
    /// </summary>
    static bool HasStation(ProductionObjectSpecialMechanics kind) =>
        Game.Controller is { } controller && Model.LevelObjectsModel.Productions.Keys.Any(id => controller.GetStationKind(id) == kind);

    static KxModel Model => Game.Model;

    static Client.Runtime.InterfaceRuntime Ui => Game.Runtime.InterfaceRuntime;

    static bool Painting => RailsPainter.GetPainter(false).IsPainging;

    /// <summary>
    /// True while a dispatched train has the resource as its type; a train waiting undispatched
    /// does not count.
    /// </summary>
    static bool Carrying(ResourceType resource) =>
        Model.TrainsModel.Trains.Values.Any(train => train.Engine.IsDispatched.V && train.ResourceType.V == resource);

    /// <summary>
    /// Searches the scene anew at each call, so a panel that appears later is found, and null means
    /// that none passes the test.
    /// </summary>
    static ProductionVC? FirstPanel(Func<ProductionVC, bool> test) => Scenes.FindAll<ProductionVC>().FirstOrDefault(test);

    // The primary key now bound to the hotkey that a hint names; without the control's own hotkey, the binding of its name.
    static object?[] KeyOf(Hotkey? hotkey, string name, Key fallback) =>
        [hotkey is null ? InputManager.GetKeyCode(name, fallback, false) : InputManager.GetKeyCode(hotkey.Name, hotkey.Default, false)];

    /// <summary>The object a hint points at, or none, when the bubble stands at its place.</summary>
    public SceneObject? GetTarget(int index) => index switch
    {
        1 or 14 => BuildModeButton,
        2 => AnchorAtHighlight(),
        3 => AnchorUnderPointer(),
        5 => DestroyModeButton,
        6 => FirstPanel(panel => panel.Value >= 2)?.ProductionIcon.Owner,
        7 or 18 => FirstPanel(panel => panel.ResourceType == ResourceType.Workers)?.ProductionIcon.Owner,
        10 => FirstPanel(panel => panel.ResourceType == ResourceType.Logs)?.ProductionIcon.Owner,
        11 => Scenes.FindAll<TrainVC>().FirstOrDefault(marker => marker.MarkerButton.IsInteractive)?.MarkerButton.Owner,
        12 => FirstPanel(panel => panel.ResourceType == ResourceType.Boards)?.BuildButton,
        13 => FirstPanel(panel => panel.ResourceType == ResourceType.Boards)?.ProductionIcon.Owner,
        16 => PauseButton,
        17 => Anchor(Center(_arrowCell)),
        21 => TimeStar,
        22 => ChallengeStar,
        23 => AddTrainButton,
        24 => Scenes.FindAll<DepotTrainVC>().FirstOrDefault(card => card.RepairButton.IsActive)?.RepairButton,
        25 => Scenes.FindAll<DepotTrainVC>().FirstOrDefault(card => card.UpgradeButton.IsActive)?.UpgradeButton,
        26 => BridgeModeButton,
        28 => TunnelModeButton,
        29 => Anchor(Center(new(40, 29))),
        30 => FirstPanel(panel => panel.ResourceType == ResourceType.Electricity)?.ProductionIcon.Owner,
        31 => FirstPanel(panel => panel.ProductionModel?.RequiredResources.Contains(ResourceType.Electricity) == true)?.ProductionIcon.Owner,
        32 => Anchor(Center(new(52, 32)) + new Vector3(0, 4, 0)),
        33 => Anchor(Center(new(40, 35)) + new Vector3(0, 0.5f, 0)),
        34 => Anchor(Center(new(19, 31)) + new Vector3(0, 0.5f, 0)),
        35 => Anchor(Center(new(55, 48)) + new Vector3(0, 0.75f, 0)),
        38 => ScheduleTrainButton,
        39 => ScheduledCounter,
        _ => null,
    };

    /// <summary>Whether the situation a hint waits for has come.</summary>
    public bool EventPassed(int index)
    {
        // Polled each frame while a hint waits. The tests are plain reads, except that of hint 17,
        // which also records the arrow.
        switch (index)
        {
            case 2 or 15 or 29:
                return Ui.IsBuildingRails;
            // GetTarget(6) repeats this test to find the same panel to point at.
            case 6:
                return FirstPanel(panel => panel.Value >= 2) is not null;
            case 10:
                return FirstPanel(panel => panel.ResourceType == ResourceType.Logs && panel.Value > 0) is not null;
            case 11:
                return Scenes.FindAll<TrainVC>().Any(marker => marker.MarkerButton.IsInteractive);
            case 12:
                return Model.LevelObjectsModel.Cities.Values.Any(city => city.Quests.Count > 0 && city.Quests[0].ResourceType == ResourceType.Boards);
            case 17:
                if (Scenes.FindAll<ArrowObject>().FirstOrDefault() is not { } arrow)
                    return false;
                // Floor turns the world position into a cell: X 12.5 and Z 7.5 give cell (12, 7).
                // A plain cast would round toward zero and put -0.5 in cell 0 instead of -1.
                _arrowCell = new Vector2I((int)MathF.Floor(arrow.Owner.Position.X), (int)MathF.Floor(arrow.Owner.Position.Z));
                // Keeps the arrow's state from before the hint, so that ClosesItself can tell when
                // the player has changed it. Each poll refreshes it until the hint opens.
                _initialArrow = RailsModelUtils.GetArrowState(Model.TerrainModel, Model.RailsModel, _arrowCell);
                return arrow.Owner.IsActive;
            case 21:
                // Half of the three-star time: with 300 the hint is due from 150 on.
                return Model.GeneralModel.LevelTime >= Model.GeneralModel.Time3Stars.V / 2f;
            case 23:
                return CanBuyEngine();
            case 24:
                return Model.TrainsModel.Trains.Values.Any(train => train.IsBroken.V);
            case 25:
                return Model.TrainsModel.InitialTrainEpoch.V < Model.TrainsModel.MaximumTrainEpoch.V;
            case 26:
                return !Model.GeneralModel.BridgesProhibited.V;
            case 27:
                return Ui.IsBuildingBridge;
            case 28:
                return !Model.GeneralModel.TunnelsProhibited.V;
            // Hints without a case here do not wait on a situation: the main series opens those in
            // _tutorialHints straight away, and the notices and colour trains have tests of their
            // own.
            default:
                return false;
        }
    }

    /// <summary>
    /// One pass of the outer loop either waits a frame or shows one hint to its end. The bubble has
    /// to be closed before the number moves on.
    /// </summary>
    IEnumerable<Wait> ShowTutorial()
    {
        yield return Wait.Seconds(1);
        // Recorded once, at the start; a site whose button becomes active later is not picked up.
        if (FirstPanel(panel => panel.BuildButton.IsActive) is { } site)
            _buildingProductionVC = site;
        while (true)
        {
            if (_nextTutorialNumber > LastHint)
                yield break;
            // A copy, because Stop may change the field while the bubble is open.
            var n = _nextTutorialNumber;
            // Holds back while another sequence's bubble is open, since showing now would take its
            // place.
            if (MessageBoxVC.IsVisible || (!_tutorialHints.Contains(n) && !EventPassed(n)))
            {
                yield return Wait.Frame;
                continue;
            }

            Show(n);
            // Runs beside the series, so the button goes on blinking while the loop below watches
            // the bubble.
            if (n == 12)
                Run(BlinkBuildButton());
            if (n == 0)
                MessageBoxVC.ShowButtons(true);
            while (MessageBoxVC.IsVisible)
            {
                // Close is not followed by a wait: the loop tests IsVisible again at once, so
                // Close has to clear it straight away or this would spin within the frame.
                if (ClosesItself(_nextTutorialNumber))
                    MessageBoxVC.Close();
                else
                    yield return Wait.Frame;
            }

            // After Stop the field goes from 23 to 24, still past LastHint, so the next check ends
            // the series.
            _nextTutorialNumber++;
            // Hint 2 closes when a stroke of rails begins and hint 3 when it ends, so hint 3 must
            // follow while the player is still painting. A full second's pause could outlast the
            // stroke; the other hints get that pause so that bubbles do not crowd each other.
            yield return n is 2 or 3 ? Wait.Frame : Wait.RealSeconds(1);
        }
    }

    void Show(int n)
    {
        // Chooses the bubble's offset and the values for its text. Hints 1, 5, 14 and 16 carry the
        // name of a key; 4, 15, 19 and 20 have no target and are shifted a quarter up or down the
        // screen's axis instead.
        var (place, args) = n switch
        {
            1 or 14 => (Vector2.Zero, KeyOf(BuildModeHotkey, "Rails", Key.R)),
            4 or 15 => (new Vector2(0, 0.25f), []),
            5 => (Vector2.Zero, KeyOf(DestroyModeHotkey, "Destroy", Key.E)),
            16 => (Vector2.Zero, KeyOf(PauseHotkey, "Pause", Key.Space)),
            19 or 20 => (new Vector2(0, -0.25f), []),
            _ => (Vector2.Zero, (object?[])[]),
        };
        MessageBoxVC.Show(GetTarget(n), place, "Tutorial" + n, args);
    }

    /// <summary>
    /// Whether the player has done what the open hint asks. Hints not listed stay until they are
    /// closed by hand. Hint 11 goes when no dispatched train is away from a station, and hint 17
    /// when the arrow's state differs from the one recorded in _initialArrow.
    /// </summary>
    bool ClosesItself(int n) => n switch
    {
        1 or 14 => Ui.IsBuildingRails,
        2 or 15 or 19 => Painting,
        3 => !Painting,
        5 => Ui.IsDestroying,
        6 or 18 => Carrying(ResourceType.Workers),
        10 => Carrying(ResourceType.Logs),
        11 => !Model.TrainsModel.Trains.Values.Any(train => train.Engine.IsDispatched.V && !train.OnStation.V),
        12 => Model.LevelObjectsModel.Productions.Values.Any(production =>
            production.ProducingResource.V == ResourceType.Boards && !production.Incomplete.V),
        16 => Model.GeneralModel.IsPaused.V,
        17 => RailsModelUtils.GetArrowState(Model.TerrainModel, Model.RailsModel, _arrowCell) != _initialArrow,
        _ => false,
    };

    /// <summary>
    /// Closes once the garage holds more trains than the level began with: with an initial count of
    /// 2, at the third.
    /// </summary>
    IEnumerable<Wait> AddTrainTutorial() =>
        Single(23, "Tutorial:AddTrain", [], () => TrainModelUtils.GarageTrainsCount(Model.TrainsModel) > Model.TrainsModel.InitialTrainCount.V);

    IEnumerable<Wait> BreakTrainTutorial() =>
        Single(24, "Tutorial:BreakTrain", [], () => !Model.TrainsModel.Trains.Values.Any(train => train.IsBroken.V));

    // An upgrade seen ends the hint and the sequence at once.
    IEnumerable<Wait> UpgradeTrainTutorial() => Single(25, "Tutorial:UpgradeTrain", [], Upgraded);

    /// <summary>
    /// The key is looked up when the sequence is created, not when the bubble opens, because this
    /// method is no iterator and its arguments are evaluated at the call.
    /// </summary>
    IEnumerable<Wait> BuildTunnelTutorial() => Single(28, "Tutorial:BuildTunnel", KeyOf(TunelModeHotkey, "Tunnel", Key.T), () => Ui.IsBuildingTunnel);

    // Shown, and left to the player to close.
    IEnumerable<Wait> SlopeTutorial() => Single(29, "Tutorial:Slope", [], null);

    IEnumerable<Wait> TeslaTutorial() => Notice(32);

    IEnumerable<Wait> DrainageTutorial() => Notice(33);

    IEnumerable<Wait> LongTrainTutorial() => Notice(34);

    IEnumerable<Wait> CustomsTutorial() => Notice(35);

    // A single hint: waits for no bubble and its situation, stores its flag, shows, and waits for it to close by itself or by hand.
    IEnumerable<Wait> Single(int hint, string flag, object?[] args, Func<bool>? closes)
    {
        yield return Wait.RealSeconds(1);
        // Passing the inner waits on keeps them in this routine, so no frame goes by between the
        // bubble being found free and Show. A wait between the two would let a second sequence
        // open its bubble as well.
        foreach (var wait in UntilBubbleFree(() => EventPassed(hint)))
            yield return wait;
        // Stored before the bubble opens, so a hint counts as seen even if the level is left while
        // it is still up.
        PersistentData.SetInt(flag, 1);
        Show(hint, args);
        // Without a closing test the sequence is done; the bubble stays open and still holds back
        // the others through IsVisible.
        if (closes is null)
            yield break;
        while (MessageBoxVC.IsVisible)
        {
            if (closes())
            {
                MessageBoxVC.Close();
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    // Sequences that wait side by side all learn in the same frame that the bubble is free, so each looks again in its own turn and
    // only the first of them shows.
    static IEnumerable<Wait> UntilBubbleFree(Func<bool> ready)
    {
        // The bubble is tested first, so ready is not called while one is open. Both must hold in
        // the same check, and a situation that passes while another bubble is up is not
        // remembered.
        while (MessageBoxVC.IsVisible || !ready())
            yield return Wait.Frame;
    }

    /// <summary>
    /// For hints outside the main series: no offset, and the caller supplies the key names.
    /// </summary>
    void Show(int hint, object?[] args) => MessageBoxVC.Show(GetTarget(hint), Vector2.Zero, "Tutorial" + hint, args);

    /// <summary>
    /// Two bubbles, hence not a Single: hint 26 asks for the bridge tool, and hint 27 explains its
    /// use once the tool is in hand.
    /// </summary>
    IEnumerable<Wait> BuildBridgeTutorial()
    {
        yield return Wait.RealSeconds(1);
        _tempObj = new SceneObject("TutorialDummy").Spawn();
        foreach (var wait in UntilBubbleFree(() => EventPassed(26)))
            yield return wait;
        PersistentData.SetInt("Tutorial:BuildBridge", 1);
        Show(26, KeyOf(BridgeModeHotkey, "Bridge", Key.B));
        // Ends either when the player closes the bubble or when the tool is chosen; in the second
        // case the bubble is still up and is closed below.
        while (MessageBoxVC.IsVisible && !Ui.IsBuildingBridge)
            yield return Wait.Frame;
        if (MessageBoxVC.IsVisible)
            MessageBoxVC.Close();
        // If hint 26 was closed by hand, this waits until the player does take up the bridge tool,
        // however much later.
        foreach (var wait in UntilBubbleFree(() => EventPassed(27)))
            yield return wait;
        MessageBoxVC.Show(null, new Vector2(0, 0.25f), "Tutorial27");
    }

    IEnumerable<Wait> ElectricityTutorial()
    {
        yield return Wait.Seconds(1);
        // Unlike a flagged hint, this gives way instead of queueing: if a bubble is already up,
        // the sequence ends.
        if (MessageBoxVC.IsVisible)
            yield break;
        Show(30, []);
        yield return Wait.While(() => MessageBoxVC.IsVisible);
        // The first bubble pointed at a producer of electricity; this one points at a panel whose
        // production requires it.
        Show(31, []);
        yield return Wait.While(() => MessageBoxVC.IsVisible);
    }

    /// <summary>
    /// Shows one bubble that the player closes by hand, or nothing if another is open after the
    /// first second.
    /// </summary>
    IEnumerable<Wait> Notice(int hint)
    {
        yield return Wait.RealSeconds(1);
        if (MessageBoxVC.IsVisible)
            yield break;
        Show(hint, []);
        yield return Wait.While(() => MessageBoxVC.IsVisible);
    }

    /// <summary>
    /// Each stage stores its flag after its bubble has been closed, so a stage left with the bubble
    /// open is not marked as seen. Single does it the other way round.
    /// </summary>
    IEnumerable<Wait> ColorTrainsTutorial(int n)
    {
        yield return Wait.RealSeconds(1);
        var colours = Model.ColorTrainsModel;
        switch (n)
        {
            case 0:
                yield return Wait.RealSeconds(2);
                // Waits for a finished production of a coloured resource that has something in
                // store, so that the hint comes when there is cargo to see.
                foreach (var wait in UntilBubbleFree(() => Model.LevelObjectsModel.Productions.Values.Any(production =>
                    ColorTrainsUpdater.IsColoredResource(production.ProducingResource.V) && !production.Incomplete.V
                    && production.StoredResources.Count > 0)))
                    yield return wait;
                MessageBoxVC.Show(null, Vector2.Zero, "Tutorial37");
                yield return Wait.While(() => MessageBoxVC.IsVisible);
                PersistentData.SetInt("Tutorial:ColorTrains0", 1);
                break;
            case 1 or 2:
                // Stage 1 waits for 7 scheduled trains and points at the schedule button; stage 2
                // waits for 4 and points at the counter.
                var (least, hint) = n == 1 ? (7, 38) : (4, 39);
                foreach (var wait in UntilBubbleFree(() => colours.TrainsScheduled.V >= least))
                    yield return wait;
                Show(hint, []);
                yield return Wait.While(() => MessageBoxVC.IsVisible);
                PersistentData.SetInt("Tutorial:ColorTrains" + n, 1);
                break;
            case 3:
                // Due as soon as a forced production is named; null and empty both mean that there
                // is none.
                foreach (var wait in UntilBubbleFree(() => !string.IsNullOrEmpty(colours.ForcedProduction.V)))
                    yield return wait;
                MessageBoxVC.Show(null, Vector2.Zero, "Tutorial40");
                yield return Wait.While(() => MessageBoxVC.IsVisible);
                PersistentData.SetInt("Tutorial:ColorTrains3", 1);
                break;
        }
    }

    // The build button of the site recorded when the series began swings its alpha between a half and full, twice a second.
    IEnumerable<Wait> BlinkBuildButton()
    {
        if (_buildingProductionVC?.BuildButton.Get<Plate>() is not { } image)
            yield break;
        // The starting colour is kept, and each frame's alpha is worked out from it rather than
        // from the last frame's.
        var colour = image.Color;
        var (phase, direction) = (0f, 1f);
        // The panel may be destroyed or the button hidden at any frame, so both are tested again
        // before the image is touched.
        while (_buildingProductionVC.IsAlive() && _buildingProductionVC.BuildButton.IsActive)
        {
            image.Color = colour.WithAlpha(0.5f + 0.5f * phase);
            phase += Clock.RealDelta * direction * 4;
            // The direction is set by the side that was passed, not just flipped. With frames of
            // 0.1 s the phase runs 0, 0.4, 0.8, 1.2, then back to 0.8; after a shorter frame it
            // may still be above 1, and a flip would then send it further out.
            if (phase is > 1 or < 0)
                direction = phase < 0 ? 1 : -1;
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// True when a train's engine is of another generation than the level's initial one. Trains
    /// whose prefab is not found are passed over.
    /// </summary>
    bool Upgraded()
    {
        var epoch = Model.TrainsModel.InitialTrainEpoch.V;
        return Model.TrainsModel.Trains.Values.Any(train =>
            Game.Prefabs.FindEngineObject(train.Engine.PrefabId.V) is { } engine && engine.Sample.Parameters.Generation != epoch);
    }

    static bool CanBuyEngine()
    {
        var epoch = Model.TrainsModel.InitialTrainEpoch.V;
        // The epoch serves as the index of the engine on offer, so it is checked against the array
        // first; past the end there is nothing to buy.
        if (epoch >= Game.TrainPrefabIds.Length || Game.Prefabs.FindEngineObject(Game.TrainPrefabIds[epoch]) is not { } engine)
            return false;
        // Asks for enough money and for no train left idle. With no trains at all the second test
        // holds too.
        return Model.GeneralModel.Money >= Game.Settings.GetEnginePrice(engine.Sample.Parameters)
            && Model.TrainsModel.Trains.Values.All(train => train.Engine.IsDispatched.V);
    }

    static Vector3 Center(Vector2I cell) => TerrainModelUtils.GetCellCenter(Model.TerrainModel, cell.X, cell.Y);

    /// <summary>
    /// Moves the shared dummy to the point and returns it, creating it at first use. Two bubbles
    /// cannot hold different points at once.
    /// </summary>
    SceneObject Anchor(Vector3 point)
    {
        _tempObj ??= new SceneObject("TutorialDummy").Spawn();
        _tempObj.Position = point;
        return _tempObj;
    }

    SceneObject? AnchorAtHighlight()
    {
        var highlights = Game.Runtime.RailsRuntime.CellHilights;
        // Goes from the end, so the buildable cell with the highest index is taken. The index is
        // then turned back into a cell.
        for (var index = highlights.Length - 1; index >= 0; index--)
        {
            if (highlights[index] == Client.Runtime.RailsRuntime.CellHilight.CanBuildRails)
            {
                var cell = TerrainModelUtils.GetCell(Model.TerrainModel, index);
                return Anchor(Center(cell));
            }
        }

        // With no cell highlighted, the dummy stays where it last stood; if there is none yet,
        // null leaves the bubble at its own place.
        return _tempObj;
    }

    SceneObject? AnchorUnderPointer()
    {
        if (Game.Camera is not { } camera)
            return _tempObj;
        var ray = camera.ScreenRay(InputController.GetCursorPosition());
        // Picks against the terrain layer alone, so other objects under the pointer do not catch
        // the ray. The point is taken once, when the hint opens, and does not follow the pointer.
        return Collider.Pick(ray, TerrainObject.LayerMask, out var hit) ? Anchor(hit.Point) : _tempObj;
    }
}
