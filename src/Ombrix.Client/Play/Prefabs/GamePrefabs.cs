using Brask.Scene.Rendering;
using Client;
using World;

namespace Prefabs;

/// <summary>
/// Every template that the game copies at run time, and the shared sounds and materials. The content fills one in; the code only reads
/// it. Level-object ids must be unique across all groups.
/// </summary>
public sealed class GamePrefabs
{
    static readonly Dictionary<string, Template<WorkshopLevelObject>> _workshopLevelObjects = [];
    Dictionary<string, Template<LevelObject>>? _mergedLevelObjects;

    static GamePrefabs() => ProcessState.OnReset(_workshopLevelObjects.Clear);

    public IReadOnlyList<LevelObjectGroup> GrouppedLevelObjects { get; set; } = [];

    /// <summary>The six engine slots index into it; an entry may be empty.</summary>
    public IReadOnlyList<Template<EngineObject>?> EngineObjects { get; init; } = [];

    /// <summary>The first carries whatever no other wagon carries.</summary>
    public IReadOnlyList<Template<VagonObject>> VagonObjects { get; init; } = [];

    /// <summary>The first is the bridge kind of a new level.</summary>
    public IReadOnlyList<Template<BridgeObject>> BridgeObjects { get; init; } = [];

    public required Template<TerrainObject> TerrainObject { get; init; }
    public required Template<RailsPair> RailsPair { get; init; }
    public required Template<RailsPair> RailsPairWired { get; init; }
    public required Template<PlanesMesh> CellHighlightsPlanesMesh { get; init; }
    public Template? Explosion { get; init; }
    public Template? Construction { get; init; }
    public Template<LevelObject>? Crater { get; init; }
    public required Replicas Replicas { get; init; }
    public Material? OpaqueMaterial { get; init; }
    public Material? TransparentMaterial { get; init; }
    public Template? DestroyMarker { get; init; }
    public Template? RailsMarker { get; init; }
    public UIPrefabs UI { get; init; } = new();
    public SoundPrefabs Sound { get; init; } = new();
    public Template<EngineObject>? LongNonControllableTrain { get; init; }
    public Template<EngineObject>? AcademyExpress { get; init; }
    public Template<EngineObject>? FrontierEngine { get; init; }
    public Template<EngineObject>? ShortNonControllableTrain { get; init; }
    public Template<VagonObject>? AcademyVagon { get; init; }
    public IReadOnlyList<Template<VagonObject>> WorkersVagonsPrefabs { get; init; } = [];

    /// <summary>Every level-object template by id, built on first use.</summary>
    /// <exception cref="ArgumentException">Two templates have the same id.</exception>
    public Dictionary<string, Template<LevelObject>> LevelObjects
    {
        get
        {
            if (_mergedLevelObjects is not null)
                return _mergedLevelObjects;

            _mergedLevelObjects = [];
            foreach (var template in GrouppedLevelObjects.SelectMany(group => group.LevelObjects))
                _mergedLevelObjects.Add(template.Sample.PrefabId, template);
            return _mergedLevelObjects;
        }
    }

    public static IEnumerable<(string Id, Template<WorkshopLevelObject> Object)> WorkshopLevelObjects =>
        _workshopLevelObjects.Select(pair => (pair.Key, pair.Value));

    public Template<LevelObject>? FindLevelObject(string? id) => id is null ? null : LevelObjects.GetValueOrDefault(id);

    public Template<EngineObject>? FindEngineObject(string? id) =>
        EngineObjects.FirstOrDefault(engine => engine is not null && engine.Sample.PrefabId == id);

    public Template<VagonObject>? FindVagonObject(string? id) => VagonObjects.FirstOrDefault(vagon => vagon.Sample.PrefabId == id);

    /// <summary>The kind of that id; failing that, the first of the right sort.</summary>
    public Template<BridgeObject>? FindBridgeObject(string? id, bool isTunnel) =>
        BridgeObjects.FirstOrDefault(bridge => bridge.Sample.PrefabId == id)
        ?? BridgeObjects.FirstOrDefault(bridge => bridge.Sample.IsTunnel == isTunnel);

    public static void AddWorkshopLevelObject(Template<WorkshopLevelObject> levelObject)
    {
        var id = levelObject.Sample.PrefabId;
        _workshopLevelObjects[id] = levelObject;
        if (PrefabsHolder.Instantinated)
            PrefabsHolder.Prefabs.LevelObjects[id] = new Template<LevelObject>(levelObject.Build);
    }

    public static bool HasWorkshopLevelObject(string id) => _workshopLevelObjects.ContainsKey(id);

    public static void ClearWorkshopLevelObjects()
    {
        if (PrefabsHolder.Instantinated)
        {
            foreach (var id in _workshopLevelObjects.Keys)
                PrefabsHolder.Prefabs.LevelObjects.Remove(id);
        }

        _workshopLevelObjects.Clear();
    }

    public sealed record LevelObjectGroup(string Name, IReadOnlyList<Template<LevelObject>> LevelObjects);
}

/// <summary>The templates of the four kinds of replica.</summary>
public sealed record Replicas(
    Template<TerrainReplica> Terrain,
    Template<LevelObjectReplica> LevelObject,
    Template<RailsReplica> Rails,
    Template<TrainReplica> Train);

/// <summary>The one-shot clips, each played on the level's sound source.</summary>
public sealed class SoundPrefabs
{
    public Sound? TrainIn { get; init; }
    public Sound? TrainOut { get; init; }
    public Sound? MoneyAdd { get; init; }
    public Sound? MoneyReduce { get; init; }
    public Sound? MoneyNotEnough { get; init; }
    public Sound? Click { get; init; }
    public Sound? Popup { get; init; }
    public Sound? JunctionSwitch { get; init; }
    public Sound? Rails { get; init; }
    public Sound? ChallengePass { get; init; }
    public Sound? ChallengeFail { get; init; }
    public Sound? Explosion { get; init; }
    public Sound? VolcanoExplosion { get; init; }
    public Sound? RocketLaunch { get; init; }
    public Sound? TrainScheduled { get; init; }
    public Sound? TrainEmergency { get; init; }
    public Sound? ArtificialIsland { get; init; }
    public Sound? DrawBridge { get; init; }
    public Sound? Meteorite { get; init; }
    public Sound? CountedDrivethroughOn { get; init; }
    public Sound? CountedDrivethroughOff { get; init; }
    public Sound? FreezeIn { get; init; }
    public Sound? FreezeOut { get; init; }
    public Sound? TrainBreak { get; init; }
}

/// <summary>The interface's templates and icons that the world's objects use.</summary>
public sealed class UIPrefabs
{
    /// <summary>By resource value; the entry after the last resource is an electricity need that is not powered.</summary>
    public IReadOnlyList<Sprite> ResourceIcons { get; init; } = [];

    public Template? ProductionVC { get; init; }
    public Template? ColorStationVC { get; init; }
    public Template? CityVC { get; init; }
    public Template? DrawbridgeVC { get; init; }
    public Template? FastTrackVC { get; init; }
    public Template? ProductionRequiredResourceVC { get; init; }
    public Template? TrainVC { get; init; }
    public Template? DepotTrainVC { get; init; }
    public Template? FundsChangeVC { get; init; }
    public IReadOnlyList<Sprite> ChallengeIconsLight { get; init; } = [];
    public IReadOnlyList<Sprite> ChallengeIconsDark { get; init; } = [];
    public Template? MessageBoxVC { get; init; }
    public Template? ActivityIconVC { get; init; }
    public Material? GreyscaleUIMaterial { get; init; }
}
