namespace Server;

/// <summary>Runs one level: the rules of the tick, the handler of every action, and the configuration that they share.</summary>
public sealed class KxController : Controller<KxModel, KxClient>
{
    readonly Dictionary<string, int[]> levelObjectAffectedIndiciesCache = [];

    static KxController() => ProcessState.OnReset(() => IdSource = null);

    /// <summary>Call <see cref="CurrentLevel.Begin"/> first, and send the configuration before the first tick.</summary>
    public KxController(KxModel initialModel, KxClient client) : base(initialModel, [client], immediateActionExecution: true)
    {
        CurrentLevel.Controller = this;
        ActionSender = client;
        SpecialMechanicsUpdater = new SpecialMechanicsUpdater(initialModel);

        RegisterUpdater(new GeneralUpdater());
        RegisterUpdater(new ProductionsUpdater());
        RegisterUpdater(new ColorTrainsUpdater());
        RegisterUpdater(TrainsUpdater);
        RegisterUpdater(new ElectricityUpdater());
        RegisterUpdater(SpecialMechanicsUpdater);

        RegisterPlayHandlers();

        // Demolition and the effects of special objects send some of these in play too.
        RegisterEditorHandlers();
    }

    /// <summary>Names new objects in place of the random identifiers, for whoever needs ids that stay the same.</summary>
    public static Func<string>? IdSource { get; set; }

    public static string UniqueId => IdSource?.Invoke() ?? DrawId();

    public SynchronizeObjectParametersAction Configuration { get; set; } = new();

    public SpecialMechanicsUpdater SpecialMechanicsUpdater { get; }

    public KxClient ActionSender { get; }

    internal TrainsUpdater TrainsUpdater { get; } = new();

    /// <summary>The cells that the object covered when it was first asked about.</summary>
    public int[] GetAffectedIndices(KxModel model, LevelObjectModel levelObjectModel)
    {
        if (levelObjectAffectedIndiciesCache.TryGetValue(levelObjectModel.Id.V, out var indices))
            return indices;
        if (levelObjectModel.GetParameters(this) is not { } parameters)
            return [];

        return levelObjectAffectedIndiciesCache[levelObjectModel.Id.V] =
            [.. LevelObjectModelUtils.GetAffectedCellIndices(levelObjectModel, parameters, model.TerrainModel)];
    }

    /// <summary>Null for an object whose template is unknown. The rules pass over such a production.</summary>
    public ProductionObjectParameters? GetProductionParameters(string productionId) =>
        Model.LevelObjectsModel.Objects.TryGetValue(productionId, out var levelObject)
            ? Configuration.ProductionObjectParameters.GetValueOrDefault(levelObject.PrefabId.V)
            : null;

    public StationKind? GetStationKind(string productionId) => GetProductionParameters(productionId)?.SpecialMechanics;

    public EngineParameters GetEngineParameters(TrainModel train) => Configuration.EngineObjectParameters[train.Engine.PrefabId.V];

    public int GetMaxVagons(TrainModel train) => Configuration.Settings.GetMaxVagons(GetEngineParameters(train));

    /// <summary>The engine template of an epoch, counted from 1, or of the nearest epoch that has one.</summary>
    public string GetEngineOfEpoch(int epoch) => Configuration.TrainPrefabIds[Math.Clamp(epoch, 1, Configuration.TrainPrefabIds.Length) - 1];

    public void ForceStart() => base.Start();

    public override void SendModelChange()
    {
        // An undo or a new level can bring a terrain of another size, and the views are about to index the caches by it.
        if (CurrentLevel.Controller == this && !GameCaches.AreSizedFor(Model.TerrainModel))
            FollowTerrainSize();

        base.SendModelChange();
    }

    internal void FollowTerrainSize()
    {
        GameCaches.InitCells(Model.TerrainModel.Width.V, Model.TerrainModel.Height.V);
        CurrentLevel.Host.TerrainResized(Model.TerrainModel.Width.V);
        RailsModelUtils.RecalculateBridgesAndTunnels(clean: true, Model, this);
    }

    /// <summary>The first full push is left to whoever built the level, who knows when its views are ready.</summary>
    protected override void Start()
    {
    }

    /// <summary>Drawn from a seeded stream, so that a run repeats down to the ids of its craters.</summary>
    static string DrawId()
    {
        var bytes = new byte[16];
        while (true)
        {
            for (var i = 0; i < bytes.Length; i++)
                bytes[i] = (byte)Chance.Noise.Range(0, 256);

            var id = new Guid(bytes).ToString();
            if (CurrentLevel.Controller?.Model.LevelObjectsModel.Objects.ContainsKey(id) != true)
                return id;
        }
    }

    void RegisterPlayHandlers()
    {
        RegisterActionHandler(new SynchronizeObjectParametersActionHandler());
        RegisterActionHandler(new RestartLevelActionHandler());
        RegisterActionHandler(new ChangeGameStatusActionHandler());
        RegisterActionHandler(new AddTrainActionHandler());
        RegisterActionHandler(new DispatchTrainActionHandler());
        RegisterActionHandler(new ScheduleTrainActionHandler());
        RegisterActionHandler(new ControlTrainActionHandler());
        RegisterActionHandler(new SetRailsActionHandler());
        RegisterActionHandler(new SwitchArrowActionHandler());
        RegisterActionHandler(new ChangeFundsActionHandler());
        RegisterActionHandler(new AddBridgeActionHandler());
        RegisterActionHandler(new AddLevelObjectActionHandler());
        RegisterActionHandler(new SetNextTrainActionHandler());
        RegisterActionHandler(new UpgradeTrainActionHandler());
        RegisterActionHandler(new RepairTrainActionHandler());
        RegisterActionHandler(new BuildProductionActionHandler());
        RegisterActionHandler(new BridgeBuiltActionHandler());
        RegisterActionHandler(new ChangeProducingResourceActionHandler());
        RegisterActionHandler(new OpenGateActionHandler());
    }

    void RegisterEditorHandlers()
    {
        RegisterActionHandler(new ChangeLevelObjectActionHandler());
        RegisterActionHandler(new ChangeProductionRequirementsActionHandler());
        RegisterActionHandler(new RandomizeLevelActionHandler());
        RegisterActionHandler(new ResizeTerrainActionHandler());
        RegisterActionHandler(new SetTerrainLevelActionHandler());
        RegisterActionHandler(new SetTerrainTextureActionHandler());
        RegisterActionHandler(new DeleteLevelObjectActionHandler());
        RegisterActionHandler(new RenameLevelActionHandler());
        RegisterActionHandler(new SetGeneralSettingsActionHandler());
        RegisterActionHandler(new SetQuestActionHandler());
        RegisterActionHandler(new SetBuildScheduleActionHandler());
        RegisterActionHandler(new SetRewardCoefficientActionHandler());
        RegisterActionHandler(new UpdateBoosterRadiusActionHandler());
    }
}
