using Client;
using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using Ombrix.Content.Models;
using Prefabs;
using World;

namespace Ombrix.Content;

/// <summary>Turns the catalogue's kinds and their models into the templates that levels are shown with.</summary>
public static class CatalogueTemplates
{
    static readonly Lazy<Dictionary<string, Template<LevelObject>>> LevelObjects = new(MakeLevelObjects);
    static readonly Lazy<Dictionary<string, Template<VagonObject>>> Vagons = new(MakeVagons);
    static readonly Lazy<Dictionary<string, Template<EngineObject>>> EnginesById = new(MakeEngines);

    /// <summary>The whole registry of the game.</summary>
    public static GamePrefabs Prefabs() => new()
    {
        GrouppedLevelObjects = [.. Catalogue.Catalogue.LevelObjects
            .GroupBy(entry => entry.Group)
            .Select(group => new GamePrefabs.LevelObjectGroup(group.Key, [.. group.Select(entry => LevelObjects.Value[entry.Id])]))],
        EngineObjects = [.. Engines.Slots.Select(engine => engine is null ? null : EnginesById.Value[engine.Id])],
        VagonObjects = [.. Wagons.Cargo.Concat(Wagons.Tenders).Select(wagon => Vagons.Value[wagon.Id])],
        BridgeObjects = [.. Bridges.Kinds.Select(Span)],
        TerrainObject = WorldTemplates.TerrainChunk,
        RailsPair = WorldTemplates.RailsPair,
        RailsPairWired = WorldTemplates.RailsPairWired,
        CellHighlightsPlanesMesh = WorldTemplates.CellHighlights,
        Explosion = Effect("explosion"),
        Construction = Effect("construction"),
        Crater = LevelObjects.Value[Specials.CraterId],
        Replicas = WorldTemplates.Replicas,
        DestroyMarker = Effect("destroy_marker"),
        RailsMarker = Effect("build_marker"),
        Sound = SoundTemplates.All,
        UI = new UIPrefabs
        {
            ResourceIcons = IconSets.Resources,
            ChallengeIconsLight = IconSets.ChallengesLight,
            ChallengeIconsDark = IconSets.ChallengesDark,
        },
        LongNonControllableTrain = EnginesById.Value[Engines.LongNonControllableTrain.Id],
        AcademyExpress = EnginesById.Value[Engines.AcademyExpress.Id],
        FrontierEngine = EnginesById.Value[Engines.FrontierTrain.Id],
        ShortNonControllableTrain = EnginesById.Value[Engines.ShortNonControllableTrain.Id],
        AcademyVagon = Vagons.Value[Wagons.AcademyCar.Id],
        WorkersVagonsPrefabs = [.. Wagons.WorkersCoaches.Select(coach => Vagons.Value[coach.Id])],
    };

    /// <summary>The template of a level object, an engine or a wagon by its id; null for an id that the catalogue lacks.</summary>
    public static Template<LevelObject>? LevelObject(string id) => LevelObjects.Value.GetValueOrDefault(id);

    public static Template<EngineObject>? Engine(string id) => EnginesById.Value.GetValueOrDefault(id);

    public static Template<VagonObject>? Vagon(string id) => Vagons.Value.GetValueOrDefault(id);

    static Dictionary<string, Template<LevelObject>> MakeLevelObjects()
    {
        var activations = Specials.All.ToDictionary(special => special.Entry.Id, special => special.Activation);
        var templates = new Dictionary<string, Template<LevelObject>>();
        foreach (var entry in Catalogue.Catalogue.LevelObjects)
            templates[entry.Id] = new Template<LevelObject>(() => Build(entry, activations.GetValueOrDefault(entry.Id), templates));
        return templates;
    }

    static SceneObject Build(ObjectEntry entry, Activation? activation, Dictionary<string, Template<LevelObject>> templates)
    {
        var figure = ModelLibrary.Find(entry.Id);
        var body = figure?.Build() ?? new SceneObject(entry.Id);
        if (figure is { Clips.Count: > 0 })
            body.Add(new ClipPlayer([.. figure.Clips]) { PlaysWhenEnabled = activation is null });
        if (entry.Production is { } production)
            body.Add(new ProductionObject { Parameters = production, Clips = figure?.Clips ?? [], ConstructionPrefab = Effect("construction_site") });
        if (entry.City is { } city)
            body.Add(new CityObject { Parameters = city, Upgrade = entry.GrowsInto is { } next ? templates[next] : null });
        if (activation is not null)
            body.Add(Activator(activation, figure));
        return body.With(new LevelObject { Id = entry.Id, Parameters = entry.Object, Group = entry.Group });
    }

    static LevelObjectActivator Activator(Activation activation, Figure? figure) => new()
    {
        Type = Enum.Parse<LevelObjectActivatorType>(activation.Effect),
        Delta = activation.Delta,
        Duration = activation.Duration,
        ActiveTime = activation.ActiveTime,
        WithReverse = activation.WithReverse,
        Instant = activation.Instant,
        AnimationClips = figure?.Clips ?? [],
        HelperPrefab = activation.Effect switch
        {
            "BreakGround" => Effect("explosion"),
            "BuildDecoration" => Effect("construction_site"),
            _ => null,
        },
    };

    static Dictionary<string, Template<EngineObject>> MakeEngines() => Engines.All.ToDictionary(engine => engine.Id, engine =>
        new Template<EngineObject>(() => Body(engine.Id).With(new EngineObject { Id = engine.Id, Parameters = engine.Parameters })));

    static Dictionary<string, Template<VagonObject>> MakeVagons()
    {
        var engines = Engines.All.Where(engine => engine.Tender is not null).ToDictionary(engine => engine.Tender!, engine => engine.Id);
        return Wagons.All.ToDictionary(wagon => wagon.Id, wagon => new Template<VagonObject>(() => Body(wagon.Id).With(new VagonObject
        {
            Id = wagon.Id,
            Parameters = wagon.Parameters,
            TenderForEngine = engines.TryGetValue(wagon.Id, out var engine) ? EnginesById.Value[engine] : null,
        })));
    }

    static Template<BridgeObject> Span(BridgeEntry kind)
    {
        var sections = LevelObjects.Value;
        return new Template<BridgeObject>(() => new SceneObject(kind.Id).With(new BridgeObject
        {
            Id = kind.Id,
            StartSectionPlain = sections.GetValueOrDefault(kind.StartSection),
            MainSectionPlain = sections.GetValueOrDefault(kind.MainSection),
            FillSectionPlain = sections.GetValueOrDefault(kind.FillSection),
            StartSectionElectro = sections.GetValueOrDefault(kind.StartSectionWired),
            MainSectionElectro = sections.GetValueOrDefault(kind.MainSectionWired),
            FillSectionElectro = sections.GetValueOrDefault(kind.FillSectionWired),
            PricePerCell = kind.PricePerCell,
            IsTunnel = kind.IsTunnel,
        }));
    }

    static SceneObject Body(string id) => ModelLibrary.Find(id)?.Build() ?? new SceneObject(id);

    static Template Effect(string id) => new(() => Body(id));
}
