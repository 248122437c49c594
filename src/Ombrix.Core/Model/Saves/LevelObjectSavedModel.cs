/*
 * Holds the three values of a placed object that a save carries over. LevelObjectsSavedModel
 * refreshes an entry it already has through Set, and builds one with the three-value constructor
 * for an id it lacks.
 */
namespace Shared.Model;

/// <summary>The saved progress of one placed object.</summary>
public sealed class LevelObjectSavedModel : ComplexModelProperty
{
    public readonly ModelProperty<string?> Metadata = new();
    public readonly ModelProperty<int> SpecialObjectTriggeredNextIndex = new();
    public readonly ModelProperty<int> CityUpgradeIndex = new();

    public LevelObjectSavedModel() { }

    public LevelObjectSavedModel(string? metadata, int specialObjectTriggeredNextIndex, int cityUpgradeIndex)
    {
        Metadata.V = metadata;
        SpecialObjectTriggeredNextIndex.V = specialObjectTriggeredNextIndex;
        CityUpgradeIndex.V = cityUpgradeIndex;
    }

    public LevelObjectSavedModel(BinaryReader reader) : base(reader) { }

    public void Set(LevelObjectModel live)
    {
        // Each value is copied out of the live object, so this entry keeps no reference to it.
        Metadata.V = live.Metadata.V;
        SpecialObjectTriggeredNextIndex.V = live.SpecialObjectTriggeredNextIndex.V;
        CityUpgradeIndex.V = live.CityUpgradeIndex.V;
    }
}
