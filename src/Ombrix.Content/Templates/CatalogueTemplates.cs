/*
 * Builds the registry of templates from the catalogue. Three lazy dictionaries map ids to
 * templates, and each template holds a delegate that assembles a scene object from a model, sounds
 * and behaviour components. Prefabs starts the models in the background and returns the registry,
 * which picks its templates out of those dictionaries. Templates refer to one another by id, as a
 * city does to what it grows into or a tender to its engine, and these references are looked up
 * inside the delegates, once the dictionaries can be complete.
 */
using Ombrix.Content.Catalogue;
using Ombrix.Content.Modelling;
using Ombrix.Content.Models;
using Prefabs;
using World;

namespace Ombrix.Content;

/// <summary>Turns the catalogue's kinds and their models into the templates that levels are shown with.</summary>
public static class CatalogueTemplates
{
    /// <summary>
    /// Filled once, on first use, even if several threads ask together. If filling throws, the Lazy
    /// keeps the exception and throws it again on each later read.
    /// </summary>
    static readonly Lazy<Dictionary<string, Template<LevelObject>>> LevelObjects = new(MakeLevelObjects);
    static readonly Lazy<Dictionary<string, Template<VagonObject>>> Vagons = new(MakeVagons);
    static readonly Lazy<Dictionary<string, Template<EngineObject>>> EnginesById = new(MakeEngines);

    /// <summary>The whole registry of the game. Its models start being made in the background at once.</summary>
    public static GamePrefabs Prefabs()
    {
        // Nobody waits for this task, so a failure would go unnoticed without the continuation,
        // which logs the innermost exception. The registry is returned whether or not the models
        // are ready.
        ModelLibrary.PrepareAll().ContinueWith(
            made => Log.Error($"Models could not be prepared: {made.Exception?.GetBaseException().Message}"), TaskContinuationOptions.OnlyOnFaulted);
        return Registry();
    }

    /// <summary>
    /// Groups keep the order in which the catalogue first names them, and entries keep theirs
    /// within a group. An empty engine slot stays in the list as null, so that later engines keep
    /// their index. The lookups by indexer throw if the catalogue lacks an id.
    /// </summary>
    static GamePrefabs Registry() => new()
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
        DestroyMarker = new Template(() => Dressing.Body("destroy_marker").With(new UI.DestroyMarkerVC())),
        RailsMarker = Effect("build_marker"),
        Sound = SoundTemplates.All,
        UI = UI.HudTemplates.Prefabs(IconSets.Resources, IconSets.ChallengesLight, IconSets.ChallengesDark),
        LongNonControllableTrain = EnginesById.Value[Engines.LongNonControllableTrain.Id],
        AcademyExpress = EnginesById.Value[Engines.AcademyExpress.Id],
        FrontierEngine = EnginesById.Value[Engines.FrontierTrain.Id],
        ShortNonControllableTrain = EnginesById.Value[Engines.ShortNonControllableTrain.Id],
        AcademyVagon = Vagons.Value[Wagons.AcademyCar.Id],
        WorkersVagonsPrefabs = [.. Wagons.WorkersCoaches.Select(coach => Vagons.Value[coach.Id])],
    };

    /// <summary>The template of a level object, an engine or a wagon by its id; null for an id that the catalogue lacks.</summary>
    public static Template<LevelObject>? LevelObject(string id) => LevelObjects.Value.GetValueOrDefault(id);

    /// <summary>
    /// Gives null for an unknown id, where the indexers in Registry throw. The first call fills the
    /// whole engine dictionary.
    /// </summary>
    public static Template<EngineObject>? Engine(string id) => EnginesById.Value.GetValueOrDefault(id);

    /// <summary>
    /// Hands every delegate the dictionary that is still being filled, so that an entry can refer
    /// to one that comes later in the catalogue.
    /// </summary>
    static Dictionary<string, Template<LevelObject>> MakeLevelObjects()
    {
        // Throws if two specials share an entry id. Objects that are not special are missing here
        // and get a null activation below.
        var activations = Specials.All.ToDictionary(special => special.Entry.Id, special => special.Activation);
        var templates = new Dictionary<string, Template<LevelObject>>();
        // Assigning by indexer means that a repeated id replaces the earlier template instead of
        // throwing.
        foreach (var entry in Catalogue.Catalogue.LevelObjects)
            templates[entry.Id] = new Template<LevelObject>(() => Build(entry, activations.GetValueOrDefault(entry.Id), templates));
        return templates;
    }

    /// <summary>
    /// Assembles one level object. Every part is optional except the LevelObject component: an
    /// entry without a model starts from an empty scene object, and its production, city and
    /// activation each add their own components when present.
    /// </summary>
    static SceneObject Build(ObjectEntry entry, Activation? activation, Dictionary<string, Template<LevelObject>> templates)
    {
        var figure = ModelLibrary.Find(entry.Id);
        var body = figure?.Build() ?? new SceneObject(entry.Id);
        if (figure is not null)
            Dressing.Smoke(body, figure);
        // An object with an activation must not move until it is set off, so its clips play by
        // themselves only when there is none.
        if (figure is { Clips.Count: > 0 })
            body.Add(new ClipPlayer([.. figure.Clips]) { PlaysWhenEnabled = activation is null });
        // A building's own sound goes first, and a mover's is tried only if there is none. Entries
        // without production get neither.
        if (entry.Production is not null && WorkingSounds.Building(entry.Id) is { } working)
        {
            // A building whose model has no moving part still works in rounds, and its sound keeps to them.
            if (figure is not { Clips.Count: > 0 })
                body.Add(new ClipPlayer(new Clip("Work", working.Sound!.Length) { Loops = true }));
            body.Add(working);
        }
        else if (entry.Production is not null && WorkingSounds.Mover(entry.Id) is { } mover)
        {
            body.Add(mover);
        }

        // Without a model the clips are empty, and without defaults Start is null.
        if (entry.Production is { } production)
            body.Add(new ProductionObject
            {
                Parameters = production,
                Clips = figure?.Clips ?? [],
                ConstructionPrefab = SiteOf(entry.Id),
                ClipSounds = WorkingSounds.Moves.GetValueOrDefault(entry.Id) ?? ProductionObject.NoClipSounds,
                Start = entry.Defaults is { } start ? new ProductionStart(start.StoreSize, start.TimeToProduce, start.BuildPrice) : null,
            });
        // Looks up the next stage while the body is being built, when the dictionary is full, so
        // the order of the catalogue does not matter. An id that is not in it throws.
        if (entry.City is { } city)
            body.Add(new CityObject { Parameters = city, Upgrade = entry.GrowsInto is { } next ? templates[next] : null });
        if (activation is not null)
        {
            // One lookup serves both uses: its source becomes a component of the body, and its
            // clip goes to the activator. With no sound for this id, the activator gets an empty
            // list.
            var sounding = WorkingSounds.Special(entry.Id);
            if (sounding is { Source: var source })
                body.Add(source);
            body.Add(Activator(activation, figure, sounding is { Clip: var clip } ? [clip] : []));
        }

        if (activation is { IsRocket: true })
            body.Add(new Utilities.Rocket());
        if (Scenery.IsLava(entry))
            Dressing.Lava(body, entry.Object);
        if (activation?.Effect == "Meteorite")
            Dressing.MeteoriteRocks(body, entry.Object);
        body.Add(new LevelObject { Id = entry.Id, Parameters = entry.Object, Group = entry.Group });
        // Water colour is tested first, so an entry that has it loses its model even if its effect
        // is "Meteorite"; other meteorites keep theirs.
        if (entry.Object.MetaKey == MetaKey.WaterColor)
            Dressing.Water(body, keepsModel: false);
        else if (activation?.Effect == "Meteorite")
            Dressing.Water(body, keepsModel: true);
        return body;
    }

    /// <summary>The building site of the production's own size, which the level shows until the production is bought.</summary>
    static Template SiteOf(string id) => Dressing.Still(ModelLibrary.ConstructionSiteOf(id) ?? "construction_site");

    /// <summary>
    /// The effect's text must match a member of LevelObjectActivatorType, case included, or
    /// Enum.Parse throws while the object is being built. The same text picks the extras:
    /// "BreakGround" gets rubble grounds and an explosion, "BuildDecoration" a building site,
    /// "Icon" the countdown icons, and other effects none of these.
    /// </summary>
    static LevelObjectActivator Activator(Activation activation, Figure? figure, IReadOnlyList<Sound> clips) => new()
    {
        Type = Enum.Parse<LevelObjectActivatorType>(activation.Effect),
        Clips = clips,
        Delta = activation.Delta,
        Duration = activation.Duration,
        ActiveTime = activation.ActiveTime,
        WithReverse = activation.WithReverse,
        Instant = activation.Instant,
        AnimationClips = figure?.Clips ?? [],
        Icon = activation.Effect == "Icon" ? IconSets.Countdown : null,
        RubbleGrounds = activation.Effect == "BreakGround" ? [(int)Ground.Gravel, (int)Ground.DarkRock, (int)Ground.Rock, (int)Ground.Ash] : [],
        HelperPrefab = activation.Effect switch
        {
            "BreakGround" => Effect("explosion"),
            "BuildDecoration" => Dressing.Still("construction_site"),
            _ => null,
        },
    };

    /// <summary>
    /// The sound source and the EngineObject are created inside the delegate, so each run makes new
    /// ones for its own body. A repeated engine id throws.
    /// </summary>
    static Dictionary<string, Template<EngineObject>> MakeEngines() => Engines.All.ToDictionary(engine => engine.Id, engine =>
        new Template<EngineObject>(() => Dressed(engine.Id).With(
            WorkingSounds.EngineSource(engine.Body),
            new EngineObject { Id = engine.Id, Parameters = engine.Parameters, Icon = EnginePictures.Of(engine.Id) })));

    static Dictionary<string, Template<VagonObject>> MakeVagons()
    {
        // Turns the engines' tender references round, from tender id to engine id. Two engines
        // that name the same tender would throw here.
        var engines = Engines.All.Where(engine => engine.Tender is not null).ToDictionary(engine => engine.Tender!, engine => engine.Id);
        // Reads EnginesById only when a wagon is built, so filling this dictionary does not fill
        // that one. A wagon that is no engine's tender gets null.
        return Wagons.All.ToDictionary(wagon => wagon.Id, wagon => new Template<VagonObject>(() => Body(wagon.Id).With(new VagonObject
        {
            Id = wagon.Id,
            Parameters = wagon.Parameters,
            TenderForEngine = engines.TryGetValue(wagon.Id, out var engine) ? EnginesById.Value[engine] : null,
        })));
    }

    /// <summary>
    /// The body has no model of its own; it only carries the templates of its sections, plain and
    /// wired. A section id that the catalogue lacks gives null instead of throwing.
    /// </summary>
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

    static SceneObject Body(string id) => Dressing.Body(id);

    /// <summary>The model with smoke at its vents.</summary>
    static SceneObject Dressed(string id)
    {
        // Smoke is placed from the figure, so an id without a model returns its body unchanged.
        var body = Body(id);
        if (ModelLibrary.Find(id) is { } figure)
            Dressing.Smoke(body, figure);
        return body;
    }

    static Template Effect(string id) => Dressing.Effect(id);
}
