/*
 * Builds the level data that the model tests share, and runs a level without a screen. Place
 * writes straight into a model, so a test fills its level first and then hands it to PlayedLevel.
 * That class builds observer, client and controller around the model and sends the same templates
 * in as the running level's configuration. Disposing a PlayedLevel disposes its host.
 */
using Brask.Types;
using Client;
using Echora;
using Server;
using Shared.Actions;
using Shared.Model;

namespace Ombrix.Core.Tests.Model;

/// <summary>A small level with something in every part of the model, and the templates it is made of.</summary>
static class Meadow
{
    /// <summary>
    /// Built anew on each read, so a test that alters one set leaves the next reader's untouched.
    /// </summary>
    public static SynchronizeObjectParametersAction Templates => new()
    {
        LevelObjectParameters = new()
        {
            ["birch"] = new() { Width = 1, Height = 1, Type = LevelObjectType.Tree, DestroyFee = 300 },
            ["pond"] = new() { Width = 2, Height = 2, IsPermanent = true, RailsRestrictedUderSurface = true },
            ["sawmill"] = new() { Width = 2, Height = 3, IsPermanent = true },
            ["hamlet"] = new() { Width = 3, Height = 3, IsPermanent = true },
            ["viaduct"] = new() { Width = 1, Height = 1, IsBridge = true, IsImmutable = true },
            ["bore"] = new() { Width = 1, Height = 1, IsTunnel = true, IsImmutable = true },
        },
        ProductionObjectParameters = new()
        {
            ["sawmill"] = new() { ExitOffset = 0, ExitLength = 1, RequiredResources = [ResourceType.Logs], ProducingResource = ResourceType.Boards },
        },
        CityObjectParameters = new() { ["hamlet"] = new() { UpgradeCost = 5000 } },
        EngineObjectParameters = new() { ["kettle"] = new() { Generation = 0, Speed = 2, Acceleration = 1, Length = 0.8f } },
        VagonObjectParameters = new() { ["flatbed"] = new(ResourceType.Logs, 0.7f) },
        TrainPrefabIds = ["kettle"],
    };

    /// <summary>Every list, dictionary, record and kind of value holds something.</summary>
    public static KxModel Full()
    {
        var level = new KxModel();
        // A null title, a name outside ASCII and the largest ulong put unusual values next to
        // plain ones.
        var general = level.GeneralModel;
        (general.LevelName.V, general.Version.V, general.BridgeId.V, general.Title.V) = ("草地", 1, "viaduct", null);
        (general.SpecialMechanic.V, general.SpecialMechanicParameters.V) = (SpecialMechanicType.ActivatorsLoop, "30;60;5;40");
        (general.ChallengeA.Type.V, general.ChallengeA.Argument.V) = (ChallengeType.TravelXTiles, 40);
        (general.PublishedFileId.V, general.Money) = (ulong.MaxValue, 12_345);
        general.LevelTimeB.V = 61.5f;

        level.TerrainModel.Levels[100] = 3;
        level.TerrainModel.TextureIndices[7] = 2;
        level.RailsModel.Rails[5] = Direction.N | Direction.S;
        level.RailsModel.BridgeSurfaceLevels[6] = new Vector4I(1, 1, 2, 2);
        level.RailsModel.BlockedCells.Add(5);

        var templates = Templates;
        Place(level, "birch-1", "birch", new(10, 10), templates);
        Place(level, "sawmill", "sawmill", new(20, 20), templates);
        Place(level, "hamlet", "hamlet", new(30, 30), templates);
        // Place adds the bare object only, so the production and the city are added by hand, each
        // under the id of its object. For a sawmill, AddLevelObjectAction makes that record
        // itself.
        var sawmill = new ProductionModel(templates.ProductionObjectParameters["sawmill"]);
        sawmill.StoredResources.Add(ResourceType.Logs);
        level.LevelObjectsModel.Productions.Add("sawmill", sawmill);
        level.LevelObjectsModel.Cities.Add("hamlet", new CityModel { Quests = { new CityQuest(ResourceType.Boards, 4) } });
        level.LevelObjectsModel.CraterCells.Add(new Vector2I(3, 4));
        level.LevelObjectsModel.BridgeCellIndexs.Add(new Vector2I(100, 500));

        var train = new TrainModel("kettle") { Vagons = { new VagonModel(), new VagonModel() } };
        (train.Engine.InDirection.V, train.Engine.RailsMask.V, train.BoostCell.V) = (Direction.S, Direction.N | Direction.S, new(1, 2, 4, 0));
        train.PassedInDirections.Add(Direction.S);
        level.TrainsModel.Trains.Add(0, train);

        level.ColorTrainsModel.Pool.Add(ResourceType.ColorC);
        level.ColorTrainsModel.RewardCoefficient[3] = 15;
        level.ColorTrainsModel.BuildSchedule[1] = new BuildScheduleItem(2, 5);
        return level;
    }

    /// <summary>
    /// Adds an object directly, with no action sent and no spans laid. The cell is the lowest
    /// corner of the footprint: a pond placed at (3, 3) covers (3, 3) to (4, 4). The templates must
    /// hold prefabId, and bridge or tunnel pieces that share a link other than 0 belong to one
    /// span.
    /// </summary>
    public static LevelObjectModel Place(
        KxModel level, string id, string prefabId, Vector2I cell, SynchronizeObjectParametersAction templates, int link = 0)
    {
        var levelObject = new LevelObjectModel(
            id, prefabId, cell, Vector3.Zero, rotation: 0, scale: 1, link, null, null, templates.LevelObjectParameters[prefabId]);
        level.LevelObjectsModel.Objects.Add(id, levelObject);
        return levelObject;
    }
}

/// <summary>A level that runs on a headless host, with no views of its own.</summary>
sealed class PlayedLevel : IDisposable
{
    /// <summary>
    /// Host is made by its initializer before this body runs, so the level begins with a host in
    /// place. The client needs the observer and the controller needs the client; the templates go
    /// last, when there is a controller to take them.
    /// </summary>
    public PlayedLevel(KxModel model, bool editing = false)
    {
        CurrentLevel.Begin(new UnseenLevelHost { IsEditing = editing }, model);
        Observer = new ModelObserver<KxModel>(model, _ => throw new InvalidOperationException("No replicas here."), _ => { });
        Client = new KxClient(Observer, keepHistory: false);
        Controller = new KxController(model, Client);
        Client.SendAction(Meadow.Templates);
    }

    public HeadlessHost Host { get; } = new();

    public ModelObserver<KxModel> Observer { get; }

    public KxClient Client { get; }

    public KxController Controller { get; }

    public KxModel Model => Controller.Model;

    /// <summary>Changes the model as client code does: inside an update of its own, pushed at once.</summary>
    public void Edit(Action<KxModel> edit) => Controller.Edit(edit);

    public void Dispose() => Host.Dispose();
}
