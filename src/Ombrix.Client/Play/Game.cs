using Brask.Scene.Pooling;
using Brask.Types;
using Client.Runtime;
using Echora;
using Prefabs;
using Server;
using Shared.Actions;
using Shared.Model.Utils;
using Shared.Model;
using Utilities;
using World;

namespace Client;

/// <summary>
/// Builds one level and wires the client to its in-process simulation. Every client component reaches the model, the action sender,
/// the controller, the observer and the runtime trees through its statics. It wakes before the camera and the interface are enabled.
/// </summary>
public sealed class Game : Component
{
    public const int ActualVersion = 1;

    /// <summary>Added to each stored star limit; the first six levels of the first season get more still, and double funds.</summary>
    const int ExtraSeconds = 120;

    const int BeginnerExtraSeconds = 300;
    const string BeginnerBundle = "s1";
    const int LastBeginnerLevel = 5;

    static Game? _instance;
    static bool _bInstance;

    KxClient? _actionSender;
    GameRuntime? _runtime;
    ModelObserver<KxModel>? _modelObserver;
    KxController? _controller;
    GameLevelHost? _host;
    SynchronizeObjectParametersAction _synchronizedConfiguration = new();
    bool _initialized;
    bool _abandoned;
    bool _doingRestoreLevel;

    static Game() => ProcessState.OnReset(() =>
    {
        (_instance, _bInstance) = (null, false);
        TrainPrefabIds = new string[6];
        Elecrificated = false;
        LastEditorMode = LevelEditorStateMode.Objects;
    });

    public override int ExecutionOrder => -100;

    /// <summary>The level's in-level interface root, when the scene has one.</summary>
    public Component? GameCanvasVC { get; init; }

    /// <summary>Plays the one-shot clips of the level.</summary>
    public SoundSource? SoundAudioSource { get; init; }

    public Camera? CameraComponent { get; init; }

    public float LevelStartTime { get; set; }

    /// <summary>The win was not written to the progress, so nothing of this level deletes its save.</summary>
    public void KeepSave() => _keepSave = true;

    bool _keepSave;

    public bool IsDoingRestoreLevel => _doingRestoreLevel;

    public static Game? Instance
    {
        get
        {
            // A level whose templates are still loading is about to be loaded again, and must not be built.
            if (!_bInstance && PrefabsHolder.Instantinated && Scenes.FindAll<Game>().FirstOrDefault(game => !game._abandoned) is { } found)
            {
                _bInstance = true;
                found.Init();
            }

            return _instance;
        }
    }

    public static bool Instantinated => _bInstance;

    public static KxModel Model => Require()._modelObserver!.Model;
    public static KxClient ActionSender => Require()._actionSender!;

    /// <summary>Absent during the first push, which the controller's constructor makes.</summary>
    public static KxController? Controller => Require()._controller;

    public static ModelObserver<KxModel> ModelObserver => Require()._modelObserver!;
    public static GameRuntime Runtime => Require()._runtime!;
    public static GameConfiguration Settings => Require()._synchronizedConfiguration.Settings;
    public static SynchronizeObjectParametersAction SynchronizedConfiguration => Require()._synchronizedConfiguration;
    public static Camera? Camera => Instance?.CameraComponent;
    public static Component? Canvas => Instance?.GameCanvasVC;
    public static SoundSource? SoundSource => Instance?.SoundAudioSource;
    public static GamePrefabs Prefabs => PrefabsHolder.Prefabs;

    /// <summary>The engine of each of the six engine slots.</summary>
    public static string[] TrainPrefabIds { get; set; } = new string[6];

    /// <summary>Some production makes electricity, so rails carry wires.</summary>
    public static bool Elecrificated { get; set; }

    /// <summary>A change of money to show: at a world point, or over the object of that id.</summary>
    public static event Action<int, Vector3?, string?>? FundsShown;

    /// <summary>A payment that fell short: over the object of that id, or at the pointer.</summary>
    public static event Action<string?>? NotEnoughMoneyShown;

    /// <summary>Plays a one-shot clip on the level's sound source, if there is one.</summary>
    public static void PlaySound(Sound? sound)
    {
        if (sound is not null)
            SoundSource?.PlayOnce(sound);
    }

    /// <summary>
    /// Plays a one-shot clip of something that happens in the world at that point: loud where the camera looks, faint further away and
    /// gone off the picture, like the buildings' own sounds.
    /// </summary>
    public static void PlaySoundAt(Sound? sound, Vector3 position)
    {
        if (sound is not null)
            SoundSource?.PlayOnceAt(sound, position);
    }

    /// <summary>The same at the middle of a cell.</summary>
    public static void PlaySoundAt(Sound? sound, Vector2I cell)
    {
        if (sound is not null && Instance is not null && Model.TerrainModel is { } terrain && TerrainModelUtils.IsCellValid(terrain, cell))
            PlaySoundAt(sound, TerrainModelUtils.GetCellCenter(terrain, cell.X, cell.Y));
        else
            PlaySound(sound);
    }

    /// <summary>Writes the level to the editor's folder under its name.</summary>
    public static void Save() => ModelSerializer.Save(Model);

    public void Init()
    {
        if (_instance == this)
            return;
        _instance = this;
        LevelStartTime = Clock.RealNow;

        var parameters = LevelLoader.CurrentParameters;
        var model = LoadModel(parameters);
        if (!LevelLoader.IsEditing)
            AdjustStarLimits(model, parameters);

        _host = new GameLevelHost(this);
        CurrentLevel.Begin(_host, model);
        _modelObserver = new ModelObserver<KxModel>(model, CreateReplica, DestroyReplica);
        _actionSender = new KxClient(_modelObserver, keepHistory: LevelLoader.IsEditing);
        _runtime = new GameRuntime();
        _runtime.RailsRuntime.SetTerrainSize(model.TerrainModel.Width.V);

        var replicas = Prefabs.Replicas;
        _modelObserver.RegisterReplica<TerrainModel>(replicas.Terrain);
        _modelObserver.RegisterReplica<LevelObjectModel>(replicas.LevelObject);
        _modelObserver.RegisterReplica<RailsModel>(replicas.Rails);
        _modelObserver.RegisterReplica<TrainModel>(replicas.Train);
        BindedComponent.ActionSender = _actionSender;
        BindedComponent.ModelObserver = _modelObserver;
        Elecrificated = HasElectricity(model);

        // The controller's driver and every replica belong to the level's scene, whichever scene is active while it loads.
        var active = Scenes.Active;
        Scenes.Active = Owner.Scene ?? active;
        try
        {
            _controller = new KxController(model, _actionSender);
        }
        finally
        {
            Scenes.Active = active;
        }

        SyncConfiguration();
    }

    public static void SyncConfiguration()
    {
        var game = Require();
        var prefabs = Prefabs;
        var record = new SynchronizeObjectParametersAction
        {
            TrainPrefabIds = ChooseEngines(prefabs),
            LongNonControllableTrainPrefabId = prefabs.LongNonControllableTrain?.Sample.PrefabId,
            ShortNonControllableTrainPrefabId = prefabs.ShortNonControllableTrain?.Sample.PrefabId,
            AcademyTrainPrefabId = prefabs.AcademyExpress?.Sample.PrefabId,
            AcademyVagonPrefabId = prefabs.AcademyVagon?.Sample.PrefabId,
            FrontierTrainPrefabId = prefabs.FrontierEngine?.Sample.PrefabId,
            WorkersVagonsPrefabIds = [.. prefabs.WorkersVagonsPrefabs.Select(vagon => vagon.Sample.PrefabId)],
            Settings = GameConfiguration.Load(),
            CraterPrefabId = prefabs.Crater?.Sample.PrefabId,
        };
        TrainPrefabIds = record.TrainPrefabIds;
        TemplateParameters.Collect(record, prefabs);

        game._synchronizedConfiguration = record;
        ActionSender.SendAction(record);
        if (game._controller is { } controller)
            controller.Configuration = record;
    }

    /// <summary>Tells the in-level interface what to show behind the start button.</summary>
    public static event Action<LevelObjectives>? ObjectivesShown;

    /// <summary>The objectives screen is to close: a save is about to be applied.</summary>
    public static event Action? ObjectivesHidden;

    /// <summary>The level was written by a newer game than this one, which may not play it as its maker meant.</summary>
    public static event Action? UpdateRequired;

    public static bool NeedsNewerGame(KxModel model) => model.GeneralModel.Version.V > ActualVersion;

    /// <summary>Asks the tools to drop whatever the player was doing: a plan, a demolition queue.</summary>
    public static event Action? Restarting;

    /// <summary>Raised, with the file where the damaged save was kept, when a save could not be applied and the level goes on fresh.</summary>
    public static event Action<string>? RestoreFailed;

    /// <summary>Resets the client's caches of the level; in play and test play the simulation starts the level afresh.</summary>
    public static void Restart()
    {
        try
        {
            Restarting?.Invoke();
        }
        catch (Exception error)
        {
            Log.Warning($"A tool could not be reset: {error.Message}");
        }

        UserStat.Cleanup();
        var model = Model;
        var controller = Controller!;
        Edit(model, () => AddRequiredResources(model, controller));
        if (LevelLoader.IsEditing)
            RestartEditing(model, controller);
        else
            RestartPlay(model, controller);
    }

    public void ShowObjectives()
    {
        var run = LevelLoader.CurrentParameters;
        var general = Model.GeneralModel;
        var (timeStars, challengeA, challengeB, result) = StoredResult(run);
        ObjectivesShown?.Invoke(new LevelObjectives(
            run.Name ?? general.LevelName.V, timeStars, general.ChallengeA, challengeA, general.ChallengeB, challengeB,
            general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V, result, run.WorkshopId));
    }

    /// <summary>
    /// Takes the save of this account, pack and level, unless that would put a worse state over a good save, and says whether it did.
    /// The level is captured at once and written in the background; a write that fails is reported in a later frame. A save folder that
    /// cannot be made throws.
    /// </summary>
    public bool SaveLevel()
    {
        if (!CanSave())
            return false;

        var path = SavePath();
        var saved = new KxSavedModel();
        saved.Set(Model);
        ModelSerializer.SaveInBackground(saved, path);
        return true;
    }

    /// <summary>Saves and waits until the save is on the disk; a write that fails throws.</summary>
    public bool SaveLevelAndWait()
    {
        // What an earlier write left to say is said first, so that only this write's own failure throws.
        SettleSaves();
        if (!SaveLevel())
            return false;

        var path = SavePath();
        ModelSerializer.SaveWriter.Flush();
        IOException? failed = null;
        while (ModelSerializer.SaveWriter.TryTakeFailure(out var failure))
        {
            if (failure.Path == path)
                failed = new IOException(failure.Error.Message, failure.Error);
            else
                ReportSaveFailure(failure.Error);
        }

        return failed is null ? true : throw failed;
    }

    /// <summary>
    /// A save that cannot be deleted is logged and left; nothing that the disk refuses here stops the interface. After a win whose
    /// progress could not be written, the save is left too: it is then the only way back into the level.
    /// </summary>
    public void DeleteLevelSave()
    {
        if (SaveAccount() is null)
            return;
        if (_keepSave)
        {
            Log.Warning("The level's save is kept: the progress of its win was not written.");
            return;
        }

        try
        {
            ModelSerializer.DeleteSave(SaveLookupPath());
        }
        catch (ArgumentException error)
        {
            Log.Error($"The level's save could not be deleted: {error.Message}");
        }
    }

    public static void HideObjectives() => ObjectivesHidden?.Invoke();

    public IEnumerable<Wait> RestoreLevel() => new LevelRestore(this).Steps();

    internal void BeginRestore() => _doingRestoreLevel = true;

    internal void EndRestore()
    {
        _doingRestoreLevel = false;
        LevelLoader.CurrentParameters.IsRestoreGame = false;
    }

    /// <summary>The save could not be applied; <paramref name="kept"/> is the file where it now lies, to be named to the player.</summary>
    internal void FailRestore(string kept)
    {
        EndRestore();
        RestoreFailed?.Invoke(kept);
    }

    /// <summary>The path of this run's save, or null when nobody is logged in. A save still being written is finished first.</summary>
    public string? SaveFile()
    {
        if (SaveAccount() is null)
            return null;
        ModelSerializer.SaveWriter.Flush();
        return SaveLookupPath();
    }

    /// <summary>Opens an update, edits and closes it, without pushing: the views read the model when they need it.</summary>
    internal static void Edit(KxModel model, Action edit)
    {
        model.BeginUpdate();
        try
        {
            edit();
        }
        finally
        {
            model.EndUpdate();
        }
    }

    public IReplicaView CreateReplica(object template) =>
        Pool.Instantiate((Template)template).Components.OfType<IReplicaView>().FirstOrDefault()
        ?? throw new InvalidOperationException($"The template {template} makes no replica.");

    public void DestroyReplica(IReplicaView replica)
    {
        if (replica is Component component)
            Pool.Destroy(component);
    }

    protected override void OnWake()
    {
        if (!PrefabsHolder.Check(this))
        {
            _abandoned = true;
            LevelLoader.LoadGame(LevelLoader.CurrentParameters);
            return;
        }

        _bInstance = true;
        try
        {
            Init();
        }
        catch (InvalidDataException error)
        {
            (_instance, _bInstance) = (null, false);
            LevelLoader.Fail(error);
        }
    }

    protected override void OnFrame()
    {
        ReportFailedSaves();
        if (_initialized || _instance != this)
            return;
        _initialized = true;
        FirstFrame();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            SaveQuietly();
    }

    // The process may end as soon as this returns, so the save is waited for.
    protected override void OnQuit()
    {
        SaveQuietly();
        SettleSaves();
    }

    protected override void OnDestroy()
    {
        // Whatever reads the saves after the level, the road's plates or the next start, finds them written.
        SettleSaves();
        GamePrefabs.ClearWorkshopLevelObjects();
        Utilities.BridgePainter.Bridges.CancelBridge();
        Utilities.BridgePainter.Tunnels.CancelBridge();
        if (UI.CommomTip.Exists)
            UI.CommomTip.Instance.ResumeSaveFailureNotices();
        if (_instance == this)
        {
            CurrentLevel.End(_host!);
            (_instance, _bInstance) = (null, false);
        }

        if (LevelLoader.CurrentParameters.WorkshopId != 0)
            Vnd.Vendors.Workshop.StopPlaytimeTracking(LevelLoader.CurrentParameters.WorkshopId, null);
    }

    void FirstFrame()
    {
        var run = LevelLoader.CurrentParameters;
        var model = Model;
        Edit(model, () =>
        {
            model.IsChanged = true;
            model.MarkChildrenChanged();
        });
        _controller!.SendModelChange();

        if (!run.IsEditor && NeedsNewerGame(model))
        {
            Log.Error($"The level is of version {model.GeneralModel.Version.V}; this game plays up to version {ActualVersion}.");

            // A save of it is kept for a game that can play it, and the loader, which waits for the restore, lets the screen show.
            run.IsRestoreGame = false;
            Restart();
            ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true, SuppressTriggerEvent: true));
            UpdateRequired?.Invoke();
        }
        else if (!run.IsEditor)
        {
            ModelSerializer.PrepareSaving(run.Level);
            FindRailsPathByAStarAlgorithm.Prepare();
            Restart();
            ShowObjectives();
            CheckSavesCanBeWritten();
            ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: true, SuppressTriggerEvent: true));
            Runtime.InterfaceRuntime.NotifyChanged();
            if (run.IsRestoreGame)
                Run(RestoreLevel());
        }
        else if (run.IsPreview)
        {
            ActionSender.SendAction(new ChangeGameStatusAction(IsPaused: PersistentData.GetInt("Options:StartPaused") == 1, SuppressTriggerEvent: true));
            Restart();
            Runtime.LevelEditorRuntime.Mode = LevelEditorStateMode.None;
            Runtime.LevelEditorRuntime.SelectedLevelObject = null;
            Runtime.LevelEditorRuntime.NotifyChanged();
            Runtime.InterfaceRuntime.NotifyChanged();
        }
        else
        {
            Runtime.LevelEditorRuntime.Mode = run.SavedLevel is not null ? LastEditorMode : LevelEditorStateMode.OpenLevel;
            EditorOpened?.Invoke();
            Restart();
        }
    }

    /// <summary>The editor's mode when it last closed; it opens in it again with an existing level.</summary>
    public static LevelEditorStateMode LastEditorMode { get; set; } = LevelEditorStateMode.Objects;

    /// <summary>Raised when the level editor opens, so that its interface can show itself.</summary>
    public static event Action? EditorOpened;

    static void AddRequiredResources(KxModel model, KxController controller)
    {
        foreach (var (id, production) in model.LevelObjectsModel.Productions)
        {
            if (production.RequiredResources.Count > 0 || !model.LevelObjectsModel.Objects.TryGetValue(id, out var levelObject))
                continue;
            if (controller.Configuration.ProductionObjectParameters.TryGetValue(levelObject.PrefabId.V, out var parameters))
                production.RequiredResources.AddRange(parameters.RequiredResources);
        }
    }

    static void RestartEditing(KxModel model, KxController controller)
    {
        GameCaches.BridgeStartCellIndices = [];
        GameCaches.TunnelStartCellIndices = [];
        Edit(model, () =>
        {
            RailsModelUtils.RecalculateBridgesAndTunnels(true, model, controller);
            foreach (var levelObject in model.LevelObjectsModel.Objects.Values)
            {
                if (levelObject.CustomSettings.V || levelObject.GetParameters(controller) is not { } parameters)
                    continue;
                levelObject.IsPermanent.V = parameters.IsPermanent;
                levelObject.DestroyFee.V = parameters.DestroyFee;
                levelObject.DoNotBlockDeletion.V = parameters.DoNotBlockDeletion;
            }
        });
    }

    static void RestartPlay(KxModel model, KxController controller)
    {
        var terrain = model.TerrainModel;
        for (var index = 0; index < terrain.Width.V * terrain.Height.V; index++)
        {
            if (BuildableArea.IsCellOutside(terrain, TerrainModelUtils.GetCell(terrain, index)))
                GameCaches.SetNotBuildable(index);
        }

        GameCaches.RecalculateBridgeAndTunnelStartCells();
        ActionSender.SendAction(new RestartLevelAction());
        for (var index = 0; index < GameCaches.NonFlooodable.Length; index++)
            GameCaches.NonFlooodable[index] = !model.RailsModel.Rails[index].IsEmpty;

        Edit(model, () => MarkObjectCells(model, controller));
    }

    static void MarkObjectCells(KxModel model, KxController controller)
    {
        var objects = model.LevelObjectsModel;
        foreach (var levelObject in objects.Objects.Values)
        {
            if (levelObject.GetParameters(controller) is not { } parameters)
                continue;

            var cells = LevelObjectModelUtils.GetAffectedCells(levelObject, parameters, model.TerrainModel).ToList();
            var index = (Vector2I cell) => TerrainModelUtils.GetCellIndex(model.TerrainModel, cell);
            if (objects.Productions.ContainsKey(levelObject.Id.V) || parameters.IsTunnel)
                cells.ForEach(cell => GameCaches.SetNonSmoke(index(cell)));
            if (parameters.BlocksRails(levelObject) && !LiesBuried(levelObject))
                cells.ForEach(cell => GameCaches.SetNotBuildable(index(cell)));
            if (parameters.RailsRestrictedUderSurface)
                LevelObjectModelUtils.MakeRailsFloodedUnderLevelObject(model, parameters, levelObject);
        }
    }

    /// <summary>An object hidden under the ground leaves its cells to the rails until it rises, and then takes them itself.</summary>
    static bool LiesBuried(LevelObjectModel levelObject) =>
        !levelObject.SpecialObjectTriggered.V
        && Prefabs.FindLevelObject(levelObject.PrefabId.V)?.Sample.Owner.Get<World.LevelObjectActivator>() is { Type: World.LevelObjectActivatorType.Hidden };

    static (int TimeStars, bool ChallengeA, bool ChallengeB, HighScores.LevelResult Result) StoredResult(GameRunParameters run)
    {
        var progress = SavedData.Load();
        if (run.WorkshopId != 0)
        {
            var score = Vnd.Vendors.Workshop.WorkshopObjects.FirstOrDefault(item => item.Id == run.WorkshopId)?.UserScore;
            return score is null ? default : (score.TimeStars, score.ChallengeA, score.ChallengeB, score.Result);
        }

        progress.GetStarsCount(run.Bundle ?? "", run.LevelIndex, out var timeStars, out var challengeA, out var challengeB);
        return (timeStars, challengeA, challengeB, HighScores.GetBest(HighScores.GetLevelId(run.Bundle, run.LevelIndex)));
    }

    // A save replaces the last one whole, so it is written only from a level that is worth continuing.
    bool CanSave()
    {
        var run = LevelLoader.CurrentParameters;
        if (!_initialized || _instance != this || _doingRestoreLevel || run.IsRestoreGame || run.IsEditor || SaveAccount() is null)
            return false;

        var general = Model.GeneralModel;
        return !general.Won.V && general.DefeatReason.V == DefeatReason.None;
    }

    static string? SaveAccount() => PersistentData.CurrentUid is { Length: > 0 } uid ? uid : null;

    static string SavePath()
    {
        var run = LevelLoader.CurrentParameters;
        return ModelSerializer.GetSaveInGamePath(SaveAccount()!, run.Bundle, run.LevelIndex);
    }

    /// <summary>The same path, for reading and deleting: it makes no folder, so a disk that refuses writes does not fail it.</summary>
    static string SaveLookupPath()
    {
        var run = LevelLoader.CurrentParameters;
        return ModelSerializer.SaveInGamePath(SaveAccount()!, run.Bundle, run.LevelIndex);
    }

    /// <summary>
    /// A level whose saves cannot be written here is still played; the player hears so once, as it starts, when the loading card has
    /// given way to the level.
    /// </summary>
    void CheckSavesCanBeWritten()
    {
        if (SaveAccount() is not { } account || ModelSerializer.CanWriteSaves(account, out var reason) || !UI.CommomTip.Exists)
            return;
        Log.Error($"Nothing of this level can be saved: {reason}");
        var tip = UI.CommomTip.Instance;
        tip.SuppressSaveFailureNotices();
        Run(TellOnceShown(tip));

        IEnumerable<Wait> TellOnceShown(UI.CommomTip tip)
        {
            yield return Wait.Until(() => Scenes.FindLoaded(LevelLoader.SceneName) is null && !_doingRestoreLevel);
            yield return Wait.RealSeconds(0.5f);
            tip.TellSavesUnavailable();
        }
    }

    static Game Require() => Instance ?? throw new InvalidOperationException("No level is being played.");

    static KxModel LoadModel(GameRunParameters parameters)
    {
        if (parameters.Level is { } level)
            return ModelSerializer.Load(level);
        if (parameters.SavedLevel is { } stream)
        {
            stream.Position = 0;
            return ModelSerializer.Deserialize(stream);
        }

        return ModelSerializer.Create("Untitled");
    }

    /// <summary>
    /// The limits are stored without the grace time; the editor shows and saves them as stored, and its test play keeps them so, for
    /// the author tries the times that were entered.
    /// </summary>
    static void AdjustStarLimits(KxModel model, GameRunParameters parameters)
    {
        var general = model.GeneralModel;
        var (a, b, c) = (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V);
        var max = Math.Max(a, Math.Max(b, c));
        var min = Math.Min(a, Math.Min(b, c));
        var middle = a != max && a != min ? a : b != max && b != min ? b : c;

        var extra = parameters is { IsEditor: true, IsPreview: true } ? 0 : ExtraSeconds;
        if (parameters.Bundle == BeginnerBundle && parameters.LevelIndex <= LastBeginnerLevel)
        {
            extra += BeginnerExtraSeconds;
            general.Funds.V *= 2;
        }

        (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V) = (max + extra, middle + extra, min + extra);
    }

    static bool HasElectricity(KxModel model)
    {
        var objects = model.LevelObjectsModel;
        foreach (var (id, production) in objects.Productions)
        {
            var template = objects.Objects.TryGetValue(id, out var levelObject) ? Prefabs.FindLevelObject(levelObject.PrefabId.V) : null;
            var producing = template?.Prototype.Get<ProductionObject>()?.Parameters.ProducingResource ?? production.ProducingResource.V;
            if (producing == ResourceType.Electricity)
                return true;
        }

        return false;
    }

    /// <summary>A stored slot that names no engine falls back to the slot's own default.</summary>
    static string[] ChooseEngines(GamePrefabs prefabs)
    {
        var engines = prefabs.EngineObjects;
        var chosen = new string[6];
        for (var slot = 0; slot < chosen.Length; slot++)
        {
            var fallback = 10 * slot;
            var index = PersistentData.GetInt("EnginePrefab" + slot, fallback);
            if ((uint)index >= engines.Count || engines[index] is null)
            {
                Log.Warning($"The engine {index} chosen for slot {slot} does not exist; the slot takes its default.");
                index = fallback;
            }

            chosen[slot] = engines.ElementAtOrDefault(index)?.Sample.PrefabId
                ?? engines.FirstOrDefault(engine => engine is not null)?.Sample.PrefabId
                ?? "";
        }

        return chosen;
    }

    void SaveQuietly()
    {
        try
        {
            SaveLevel();
        }
        catch (Exception error) when (SafeFile.IsFileError(error) || error is ArgumentException)
        {
            ReportSaveFailure(error);
        }
    }

    /// <summary>Waits for the saves under way and reports those that failed.</summary>
    static void SettleSaves()
    {
        ModelSerializer.SaveWriter.Flush();
        ReportFailedSaves();
    }

    static void ReportFailedSaves()
    {
        while (ModelSerializer.SaveWriter.TryTakeFailure(out var failure))
            ReportSaveFailure(failure.Error);
    }

    static void ReportSaveFailure(Exception error)
    {
        Log.Error($"The level could not be saved: {error.Message}");
        if (UI.CommomTip.Exists)
            UI.CommomTip.Instance.TellSaveFailed();
    }

    /// <summary>What the rules ask of the client: the facts of the run, and the popups over the world.</summary>
    sealed class GameLevelHost(Game game) : ILevelHost
    {
        static GameRunParameters Run => LevelLoader.CurrentParameters;

        public string? Bundle => Run.Bundle;
        public int LevelIndex => Run.LevelIndex;
        public bool IsEditing => LevelLoader.IsEditing;

        // The clock, productions and trains wait until every part of the save is back, so nothing runs on half a level.
        public bool IsRestoring => game._doingRestoreLevel || Run.IsRestoreGame;

        public bool AllowsStatistics => !Run.IsEditor && Run.WorkshopId == 0 && !Run.SuppressStars;
        public bool IsElectrified => Elecrificated;
        public bool HasRocket => Scenes.Find<Utilities.Rocket>() is not null;

        public void ShowFundsChange(int value, Vector3 position) => FundsShown?.Invoke(value, position, null);

        public void ShowFundsChangeAboveLevelObject(int value, string levelObjectId) => FundsShown?.Invoke(value, null, levelObjectId);

        public void ShowNotEnoughMoneyAboveLevelObject(string levelObjectId) => NotEnoughMoneyShown?.Invoke(levelObjectId);

        public void ShowNotEnoughMoneyAtPointer() => NotEnoughMoneyShown?.Invoke(null);

        public void PlayExplosion(Vector2I? cell)
        {
            if (cell is { } at)
                PlaySoundAt(Prefabs.Sound.Explosion, at);
            else
                PlaySound(Prefabs.Sound.Explosion);
        }

        public void TerrainResized(int size) => game._runtime?.RailsRuntime.SetTerrainSize(size);
    }
}
