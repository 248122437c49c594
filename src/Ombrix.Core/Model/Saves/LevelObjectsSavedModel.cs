namespace Shared.Model;

/// <summary>Which objects were still standing, and the whole state of the productions and cities.</summary>
public sealed class LevelObjectsSavedModel : ComplexModelProperty
{
    public readonly DictionaryModelProperty<string, LevelObjectSavedModel> Objects = new();
    public readonly DictionaryModelProperty<string, ProductionModel> Productions = new();
    public readonly DictionaryModelProperty<string, CityModel> Cities = new();
    public readonly ListModelProperty<Vector2I> CraterCells = new();
    public readonly ListModelProperty<Vector2I> BridgeCellIndexs = new();
    public readonly ListModelProperty<Vector2I> TunnelCellIndexs = new();
    public readonly ListModelProperty<int> GameCachesBuildableCells = new();

    public LevelObjectsSavedModel() { }

    public LevelObjectsSavedModel(BinaryReader reader) : base(reader) { }

    public void Set(LevelObjectsModel live)
    {
        Objects.KeepKeysOf(live.Objects);
        // The save is never attached to a model, so its entries are held unbound: a bound entry would report every write of its
        // leaves to a model that is not there.
        foreach (var (id, levelObject) in live.Objects)
        {
            if (Objects.TryGetValue(id, out var progress))
                progress.Set(levelObject);
            else
                Objects.AddWithoutBind(id, new LevelObjectSavedModel(
                    levelObject.Metadata.V, levelObject.SpecialObjectTriggeredNextIndex.V, levelObject.CityUpgradeIndex.V));
        }

        Productions.ReferTo(live.Productions);
        Cities.ReferTo(live.Cities);
        KxModel.SetList(CraterCells, live.CraterCells);
        KxModel.SetList(BridgeCellIndexs, live.BridgeCellIndexs);
        KxModel.SetList(TunnelCellIndexs, live.TunnelCellIndexs);
        KxModel.SetList(GameCachesBuildableCells, live.GameCachesBuildableCells);
    }
}
