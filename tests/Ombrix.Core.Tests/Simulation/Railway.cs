namespace Ombrix.Core.Tests.Simulation;

/// <summary>
/// A small level on flat land, built in code and then played only through actions, on the stepped clock of a headless host.
/// Stations are 3 × 3 with the exit in the middle; a station that faces north has its track leave northwards.
/// </summary>
sealed class Railway : IDisposable
{
    public const string Engine = "engine-1";
    public const string SecondEngine = "engine-2";
    public const string Wagon = "wagon";
    public const string LogWagon = "log-wagon";
    public const string Crater = "crater";
    public const string Town = "town";

    readonly HeadlessHost host;
    readonly Dictionary<string, LevelObjectParameters> footprints = [];
    readonly Dictionary<string, ProductionObjectParameters> productions = [];
    readonly Dictionary<string, EngineParameters> engines = [];
    readonly Dictionary<string, CityObjectParameters> cities = [];

    public Railway(int seed = 1)
    {
        host = new HeadlessHost(new HeadlessOptions { Seed = (ulong)seed });
        Model.TrainsModel.InitialTrainCount.V = 1;
        Model.GeneralModel.Funds.V = 50_000;

        footprints[Crater] = new LevelObjectParameters { Width = 1, Height = 1, PlacementTolerance = 1, DestroyFee = 1_000 };
        footprints[Town] = new LevelObjectParameters { Width = 2, Height = 2 };
        cities[Town] = new CityObjectParameters { UpgradeCost = 1_000_000 };
        engines[Engine] = new EngineParameters { Generation = 1, Speed = 1, Acceleration = 0.6f, Length = 0.8f };
        engines[SecondEngine] = new EngineParameters { Generation = 2, Speed = 1.2f, Acceleration = 0.6f, Length = 0.8f };
    }

    public KxModel Model { get; } = new();

    public UnseenLevelHost Level { get; } = new();

    /// <summary>What reached the platform's statistics.</summary>
    public Statistics Reported { get; } = new();

    /// <summary>What the client side has been told of.</summary>
    public Listener Heard { get; } = new();

    public KxController Controller { get; private set; } = null!;

    public KxClient Client { get; private set; } = null!;

    public GeneralModel General => Model.GeneralModel;

    public int Money => Model.GeneralModel.Money;

    /// <summary>What the level has logged as errors.</summary>
    public List<string> Errors => host.Errors;

    public TrainModel Train(int id = 0) => Model.TrainsModel.Trains[id];

    public ProductionModel Production(string id) => Model.LevelObjectsModel.Productions[id];

    public LevelObjectModel Object(string id) => Model.LevelObjectsModel.Objects[id];

    public DirectionMask RailsAt(int x, int y) => Model.RailsModel.Rails[x + y * Model.TerrainModel.Width.V];

    /// <summary>The template that each city template grows into.</summary>
    public Dictionary<string, string> CityUpgrades { get; } = [];

    /// <summary>Engines may be added before <see cref="Start"/>. A special engine becomes the one of its kind.</summary>
    public void AddEngine(string id, EngineParameters parameters) => engines[id] = parameters;

    public void AddCityTemplate(string id, int side, CityObjectParameters parameters)
    {
        footprints[id] = new LevelObjectParameters { Width = side, Height = side };
        cities[id] = parameters;
    }

    /// <summary>A station whose exit track leaves the footprint on the side that it faces. A passage's track runs right through it.</summary>
    /// <returns>The cell just beyond the footprint, where the exit track ends.</returns>
    public Vector2I Station(
        string id,
        Vector2I at,
        Direction? faces = null,
        StationKind kind = StationKind.None,
        ResourceType produces = ResourceType.Logs,
        ResourceType[]? requires = null,
        int stock = 0,
        int storeSize = 10,
        int timeToProduce = 10,
        bool acceptsCityGoods = false,
        bool timeBased = false,
        bool once = false)
    {
        var side = faces ?? Direction.N;
        var template = $"station-{id}";
        footprints[template] = new LevelObjectParameters { Width = 3, Height = 3, IsPermanent = true };
        var parameters = productions[template] = new ProductionObjectParameters
        {
            ExitOffset = 1,
            SpecialMechanics = kind,
            ProducingResource = produces,
            RequiredResources = requires ?? [],
            AcceptsCityGoods = acceptsCityGoods,
            TimeBasedProduction = timeBased,
            Once = once,
            AllowChangeProducingResources = true,
        };

        // A passage's track enters on one side and leaves on the other.
        parameters.ExitLength = parameters.IsDrivethrough ? 4 : 2;

        var rotation = side == Direction.E ? 90 : side == Direction.S ? 180 : side == Direction.W ? 270 : 0;
        var building = Place(id, template, at, rotation);
        var production = new ProductionModel(parameters)
        {
            ProducedResources = { V = stock },
            StoreSize = { V = storeSize },
            TimeToProduce = { V = timeToProduce },
            ProducingResource = { V = produces },
        };
        Model.LevelObjectsModel.Productions.Add(id, production);
        return building.Cell.V + new Vector2I(1, 1) + side.Delta * 2;
    }

    public CityModel City(string id, Vector2I at, params CityQuest[] quests) => CityOf(Town, id, at, quests);

    public CityModel CityOf(string template, string id, Vector2I at, params CityQuest[] quests)
    {
        Place(id, template, at, 0);
        var city = new CityModel();
        city.Quests.AddRange(quests);
        Model.LevelObjectsModel.Cities.Add(id, city);
        return city;
    }

    public LevelObjectModel Decoration(string id, Vector2I at, int number = 0, LevelObjectParameters? parameters = null)
    {
        footprints.TryAdd($"thing-{id}", parameters ?? new LevelObjectParameters { Width = 1, Height = 1 });
        var thing = Place(id, $"thing-{id}", at, 0);
        thing.SpecialObjectId.V = number;
        return thing;
    }

    /// <summary>Builds what the level needs to run, then restarts and unpauses it as the game does on its first frame.</summary>
    public Railway Start()
    {
        Open();
        Send(new RestartLevelAction());
        Send(new ChangeGameStatusAction(IsPaused: false, SuppressTriggerEvent: true));
        return this;
    }

    /// <summary>Opens the level in the editor: it keeps undo snapshots, and is not restarted.</summary>
    public Railway Edit()
    {
        Level.IsEditing = true;
        Open();
        return this;
    }

    void Open()
    {
        CurrentLevel.Begin(Level, Model);
        UserStat.Service = Reported;
        Client = new KxClient(Heard, keepHistory: Level.IsEditing);
        Controller = new KxController(Model, Client);
        Send(Configuration());
    }

    public SynchronizeObjectParametersAction Configuration() => new()
    {
        LevelObjectParameters = footprints,
        ProductionObjectParameters = productions,
        CityObjectParameters = cities,
        CityUpgrades = CityUpgrades,
        EngineObjectParameters = engines,
        VagonObjectParameters = new()
        {
            [Wagon] = new(ResourceType.None, 0.8f),
            [LogWagon] = new(ResourceType.Logs, 0.8f),
        },
        TrainPrefabIds = [Engine, SecondEngine],
        VagonObjectPrefabIds = new() { [ResourceType.Logs] = LogWagon },
        WorkersVagonsPrefabIds = [Wagon],
        CraterPrefabId = Crater,
        LongNonControllableTrainPrefabId = EngineOfKind(EngineSpecialMechanics.LongNonControllableTrain),
        ShortNonControllableTrainPrefabId = EngineOfKind(EngineSpecialMechanics.ShortNonControllableTrain),
        AcademyTrainPrefabId = EngineOfKind(EngineSpecialMechanics.AcademyExpress),
        AcademyVagonPrefabId = Wagon,
        FrontierTrainPrefabId = EngineOfKind(EngineSpecialMechanics.FrontierTrain),
    };

    public void Send(IAction action) => Client.SendAction(action);

    string? EngineOfKind(EngineSpecialMechanics kind) => engines.Keys.FirstOrDefault(id => engines[id].SpecialMechanics == kind);

    /// <summary>Lays straight track from one cell to another, in a row or a column, as the player would.</summary>
    public void Lay(Vector2I from, Vector2I to)
    {
        var step = (to - from).Clamped();
        var mask = step.X == 0 ? RailsUtils.Direction_N_S : RailsUtils.Direction_E_W;
        var cells = new List<SetRailsAction.RailsData>();
        for (var cell = from; ; cell += step)
        {
            cells.Add(new(cell.X, cell.Y, mask));
            if (cell == to)
                break;
        }

        Send(new SetRailsAction([.. cells], InitiatedByUser: true));
    }

    /// <summary>Fills a square with crossings, every one joined to its four neighbours.</summary>
    public void LayLattice(Vector2I corner, int side)
    {
        var cells = new List<SetRailsAction.RailsData>();
        for (var y = corner.Y; y < corner.Y + side; y++)
        {
            for (var x = corner.X; x < corner.X + side; x++)
                cells.Add(new(x, y, RailsUtils.Direction_N_S | RailsUtils.Direction_E_W));
        }

        Send(new SetRailsAction([.. cells]));
    }

    public void LayCell(Vector2I cell, DirectionMask mask) => Send(new SetRailsAction([new(cell.X, cell.Y, mask)], InitiatedByUser: true));

    public void Run(float seconds) => host.StepSeconds(seconds);

    public void Step() => host.Step();

    /// <summary>Steps until the condition holds, and fails after so many seconds of the level's own clock.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 120)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * host.FrameSeconds > seconds)
                throw new TimeoutException($"Still waiting after {seconds} s at level time {General.LevelTime}.");

            host.Step();
        }
    }

    public byte[] Bytes() => ModelStream.ToBytes(Model);

    public void Dispose()
    {
        CurrentLevel.End(Level);
        host.Dispose();
    }

    LevelObjectModel Place(string id, string template, Vector2I at, float rotation)
    {
        var building = new LevelObjectModel(id, template, at, Vector3.Zero, rotation, 1, 0, null, null, footprints[template]);
        Model.LevelObjectsModel.Objects.Add(id, building);
        return building;
    }

    public sealed class Statistics : IStatisticsService
    {
        public List<string> Achievements { get; } = [];

        /// <summary>Each statistic with its sum, or the highest value that it was raised to.</summary>
        public Dictionary<string, int> Values { get; } = [];

        public void StatAdd(string name, int delta) => Values[name] = Values.GetValueOrDefault(name) + delta;

        public void StatIncreaseTo(string name, int value) => Values[name] = Math.Max(Values.GetValueOrDefault(name), value);

        public void Achieve(string name) => Achievements.Add(name);
    }

    /// <summary>Keeps every property that a push reported as changed, until it is cleared, unless it is told not to listen.</summary>
    public sealed class Listener : IModelChangeListener
    {
        public HashSet<IModelProperty> Changed { get; } = [];

        public bool IsListening { get; set; } = true;

        public void ModelChanged(IModel model, IReadOnlyList<IModelEvent> modelEvents)
        {
            if (IsListening)
                Changed.UnionWith(model.ChangedProperties);
        }
    }
}
