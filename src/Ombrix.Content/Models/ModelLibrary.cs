using System.Collections.Concurrent;
using Ombrix.Content.Modelling;

namespace Ombrix.Content.Models;

/// <summary>
/// The model of every template, by template id. A model is made when it is first asked for, and <see cref="PrepareAll"/> makes the
/// rest on worker threads, so that making them never holds up a frame.
/// </summary>
public static class ModelLibrary
{
    static readonly Dictionary<string, string> Groups = [];
    static readonly Dictionary<string, Func<Figure>> Recipes = Collect();
    static readonly ConcurrentDictionary<string, Lazy<Figure>> Made = [];

    public static IEnumerable<string> Ids => Recipes.Keys;

    /// <summary>The model of a template, or null for an id that has none.</summary>
    public static Figure? Find(string id) =>
        Recipes.TryGetValue(id, out var recipe) ? Made.GetOrAdd(id, _ => new Lazy<Figure>(recipe)).Value : null;

    /// <summary>The building site that stands in a production's place until it is bought, or null for what is not a production.</summary>
    public static string? ConstructionSiteOf(string productionId) =>
        Catalogue.Catalogue.Find(productionId) is { Production: not null, Object: var footprint }
            ? SpecialModels.SiteIdOf(footprint.Width, footprint.Height)
            : null;

    /// <summary>The kind of model, for sorting them onto sheets.</summary>
    public static string GroupOf(string id) => Groups.GetValueOrDefault(id, "other");

    /// <summary>Makes every model and its meshes on worker threads. What the first frame asks for first is made on demand as before.</summary>
    public static Task PrepareAll() => Task.Run(() => Parallel.ForEach(Ids, id => Find(id)?.Prepare()));

    static Dictionary<string, Func<Figure>> Collect()
    {
        var recipes = new Dictionary<string, Func<Figure>>();
        foreach (var (id, recipe) in SourceModels.Recipes.Concat(ProcessingModels.Recipes).Concat(GoodsModels.Recipes).Concat(FestivalModels.Recipes)
                     .Concat(PowerModels.Recipes))
            Add(recipes, "productions", id, OnSite(id, recipe));
        foreach (var (id, recipe) in StationModels.Recipes)
            Add(recipes, "stations", id, OnSite(id, recipe));
        foreach (var (id, recipe) in CityModels.Recipes)
            Add(recipes, "cities", id, Plain(id, recipe));
        foreach (var (id, recipe) in SceneryModels.Recipes.Concat(FestivalModels.Scenery))
            Add(recipes, "scenery", id, Plain(id, recipe));
        foreach (var (id, recipe) in EngineModels.Recipes)
            Add(recipes, id.StartsWith("tender_", StringComparison.Ordinal) ? "wagons" : "engines", id, Plain(id, recipe));
        foreach (var (id, recipe) in WagonModels.Recipes)
            Add(recipes, "wagons", id, Plain(id, recipe));
        foreach (var (id, recipe) in BridgeModels.Recipes)
            Add(recipes, "bridges", id, Plain(id, recipe));
        foreach (var (id, recipe) in SpecialModels.Recipes)
            Add(recipes, "specials", id, Plain(id, recipe));
        foreach (var (id, recipe) in SpecialModels.Effects)
            Add(recipes, "effects", id, Plain(id, recipe));
        return recipes;
    }

    static void Add(Dictionary<string, Func<Figure>> recipes, string group, string id, Func<Figure> recipe)
    {
        recipes.Add(id, recipe);
        Groups[id] = group;
    }

    static Func<Figure> Plain(string id, Action<Figure> recipe) => () =>
    {
        var figure = new Figure(id);
        recipe(figure);
        return figure;
    };

    static Func<Figure> OnSite(string id, Action<Site> recipe) => () =>
    {
        var figure = new Figure(id);
        recipe(new Site(figure, Catalogue.Catalogue.Find(id) ?? throw new InvalidOperationException($"\"{id}\" is not in the catalogue.")));
        return figure;
    };
}
