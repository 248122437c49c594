/*
 * Fills the shared type table with the enums, records, composite models and collections that this
 * game's streams use. A single method does it, run by the runtime when the module loads, so no
 * other code has to call it. Each named row ties a fixed text to a type and, for composites, to
 * the constructor that reads it. A new model class or a new kind of collection in a model needs a
 * row here as well.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Shared.Model;

/// <summary>The game's rows in the table of what a stream may hold. The names are stored in every level file and save.</summary>
static class KxModelTypes
{
    /// <summary>
    /// The runtime calls this before any other code of the module can use its static members or
    /// methods, which is why it must stay static, without parameters and accessible within the
    /// assembly.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The table must be complete before any model is read or written.")]
    internal static void Register()
    {
        // The names are written out as text and not taken from the types, so renaming a class
        // leaves stored data readable, whereas editing a text here does not.
        ModelTypes.AddEnum<ResourceType>("Shared.Model.ResourceType");
        ModelTypes.AddEnum<ChallengeType>("Shared.Model.ChallengeType");
        ModelTypes.AddEnum<DefeatReason>("Shared.Model.DefeatReason");
        ModelTypes.AddEnum<SpecialMechanicType>("Shared.Model.SpecialMechanicType");

        // Each field comes with a getter and a function that returns a changed copy, since a with
        // expression leaves the record it starts from as it was.
        ModelTypes.AddRecord<CityQuest>("Shared.Model.CityQuest")
            .Field("ResourceType", quest => quest.ResourceType, (quest, value) => quest with { ResourceType = value })
            .Field("Count", quest => quest.Count, (quest, value) => quest with { Count = value });
        ModelTypes.AddRecord<BuildScheduleItem>("Shared.Model.BuildScheduleItem")
            .Field("Scheduled", item => item.Scheduled, (item, value) => item with { Scheduled = value })
            .Field("Mask", item => item.Mask, (item, value) => item with { Mask = value });

        // The factories call the constructors that take a reader, so a composite is filled while
        // it is being built.
        ModelTypes.AddComposite("Shared.Model.GeneralModel", reader => new GeneralModel(reader));
        ModelTypes.AddComposite("Shared.Model.ChallengeInfoProperty", reader => new ChallengeInfoProperty(reader));
        ModelTypes.AddComposite("Shared.Model.TerrainModel", reader => new TerrainModel(reader));
        ModelTypes.AddComposite("Shared.Model.RailsModel", reader => new RailsModel(reader));
        ModelTypes.AddComposite("Shared.Model.LevelObjectsModel", reader => new LevelObjectsModel(reader));
        ModelTypes.AddComposite("Shared.Model.LevelObjectModel", reader => new LevelObjectModel(reader));
        ModelTypes.AddComposite("Shared.Model.ProductionModel", reader => new ProductionModel(reader));
        ModelTypes.AddComposite("Shared.Model.CityModel", reader => new CityModel(reader));
        ModelTypes.AddComposite("Shared.Model.TrainsModel", reader => new TrainsModel(reader));
        ModelTypes.AddComposite("Shared.Model.TrainModel", reader => new TrainModel(reader));
        ModelTypes.AddComposite("Shared.Model.VagonModel", reader => new VagonModel(reader));
        ModelTypes.AddComposite("Shared.Model.ColorTrainsModel", reader => new ColorTrainsModel(reader));
        // The models of a save have rows of their own, apart from those of the full models.
        ModelTypes.AddComposite("Shared.Model.GeneralSavedModel", reader => new GeneralSavedModel(reader));
        ModelTypes.AddComposite("Shared.Model.LevelObjectsSavedModel", reader => new LevelObjectsSavedModel(reader));
        ModelTypes.AddComposite("Shared.Model.LevelObjectSavedModel", reader => new LevelObjectSavedModel(reader));
        ModelTypes.AddComposite("Shared.Model.TrainsSavedModel", reader => new TrainsSavedModel(reader));
        ModelTypes.AddComposite("Shared.Model.ColorTrainsSavedModel", reader => new ColorTrainsSavedModel(reader));

        // Collections are registered per exact combination of type arguments: a dictionary from
        // string to CityModel does not cover one from string to ProductionModel.
        ModelTypes.AddList<VagonModel>();
        ModelTypes.AddDictionary<int, int>();
        ModelTypes.AddDictionary<int, TrainModel>();
        ModelTypes.AddDictionary<string, LevelObjectModel>();
        ModelTypes.AddDictionary<string, ProductionModel>();
        ModelTypes.AddDictionary<string, CityModel>();
        ModelTypes.AddDictionary<string, LevelObjectSavedModel>();
    }
}
