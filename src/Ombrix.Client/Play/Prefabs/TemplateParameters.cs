/*
 * Copies the parameters of the loaded templates into the tables of one action, in three passes:
 * level objects, engines, then wagons. Engines and wagons run through the ordinary templates
 * before the special ones, and TryAdd keeps the first parameters stored under an id. The wagon
 * pass also picks a wagon for each resource it meets, and a last step fills the resources left
 * over, so it has to stay behind that pass.
 */
using Prefabs;
using Shared.Actions;
using Shared.Model;
using World;

namespace Client;

/// <summary>Gathers what the simulation must know of every template: footprints, productions, cities, engines and wagons.</summary>
public static class TemplateParameters
{
    public static void Collect(SynchronizeObjectParametersAction record, GamePrefabs prefabs)
    {
        foreach (var (id, template) in prefabs.LevelObjects)
        {
            var sample = template.Prototype;
            record.LevelObjectParameters[id] = template.Sample.Parameters;
            if (sample.Get<ProductionObject>() is { } production)
                record.ProductionObjectParameters[id] = production.Parameters;
            if (sample.Get<CityObject>() is { } city)
            {
                record.CityObjectParameters[id] = city.Parameters;
                if (city.Upgrade is { } upgrade)
                    record.CityUpgrades[id] = upgrade.Sample.PrefabId;
            }
        }

        // OfType drops the special engines that are null.
        foreach (var engine in prefabs.EngineObjects.Concat(SpecialEngines(prefabs)).OfType<Template<EngineObject>>())
            record.EngineObjectParameters.TryAdd(engine.Sample.PrefabId, engine.Sample.Parameters);

        // A special wagon that is in the ordinary list too counts as ordinary.
        foreach (var vagon in prefabs.VagonObjects.Concat(SpecialVagons(prefabs)))
            AddVagon(record, vagon.Sample, isSpecial: !prefabs.VagonObjects.Contains(vagon));

        // TryAdd touches only resources that no wagon claimed, which get the first ordinary wagon.
        // Without ordinary wagons they stay without an entry.
        if (prefabs.VagonObjects.FirstOrDefault()?.Sample.PrefabId is { } first)
        {
            foreach (var resource in Enum.GetValues<ResourceType>())
                record.VagonObjectPrefabIds.TryAdd(resource, first);
        }
    }

    static void AddVagon(SynchronizeObjectParametersAction record, VagonObject vagon, bool isSpecial)
    {
        var id = vagon.PrefabId;
        record.VagonObjectParameters.TryAdd(id, vagon.Parameters);
        // Special wagons hand over their parameters only, so none of them becomes the wagon for a
        // resource.
        if (isSpecial)
            return;

        var carried = vagon.Parameters.CarriedResource;
        // A tender is filed under its engine, which keeps it from replacing the wagon for the
        // resource it carries. Among wagons for one resource the last wins.
        if (vagon.TenderForEngine is { } engine)
            record.TenderObjectPrefabIds[engine.Sample.PrefabId] = id;
        else
            record.VagonObjectPrefabIds[carried] = id;

        // Workers and engineers ride in the same wagons.
        if (carried == ResourceType.Workers)
            record.VagonObjectPrefabIds[ResourceType.Engineers] = id;
    }

    static IEnumerable<Template<EngineObject>?> SpecialEngines(GamePrefabs prefabs) =>
        [prefabs.LongNonControllableTrain, prefabs.ShortNonControllableTrain, prefabs.AcademyExpress, prefabs.FrontierEngine];

    static IEnumerable<Template<VagonObject>> SpecialVagons(GamePrefabs prefabs) =>
        prefabs.WorkersVagonsPrefabs.Append(prefabs.AcademyVagon).OfType<Template<VagonObject>>();
}
