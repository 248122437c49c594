namespace Shared.Model;

/// <summary>Everything that stands on the land. An object, its production and its city share one id.</summary>
public sealed class LevelObjectsModel : ComplexModelProperty
{
    public readonly DictionaryModelProperty<string, LevelObjectModel> Objects = new();
    public readonly DictionaryModelProperty<string, ProductionModel> Productions = new();
    public readonly DictionaryModelProperty<string, CityModel> Cities = new();

    /// <summary>The craters made in play, for a restored save to make again.</summary>
    public readonly ListModelProperty<Vector2I> CraterCells = new();

    /// <summary>The bridges built in play, each as the cell indices of its two ends.</summary>
    public readonly ListModelProperty<Vector2I> BridgeCellIndexs = new();

    /// <summary>The tunnels built in play, each as the cell indices of its two ends.</summary>
    public readonly ListModelProperty<Vector2I> TunnelCellIndexs = new();

    /// <summary>The cells that became buildable in play.</summary>
    public readonly ListModelProperty<int> GameCachesBuildableCells = new();

    public LevelObjectsModel() { }

    public LevelObjectsModel(BinaryReader reader) : base(reader) { }

    public void Set(LevelObjectsModel other)
    {
        Objects.CopyFrom(other.Objects, (own, theirs) => own.Set(theirs));
        Productions.CopyFrom(other.Productions, (own, theirs) => own.Set(theirs));
        Cities.CopyFrom(other.Cities, (own, theirs) => own.Set(theirs));
        KxModel.SetList(CraterCells, other.CraterCells);
        KxModel.SetList(BridgeCellIndexs, other.BridgeCellIndexs);
        KxModel.SetList(TunnelCellIndexs, other.TunnelCellIndexs);
        KxModel.SetList(GameCachesBuildableCells, other.GameCachesBuildableCells);
    }

    /// <summary>Objects that the save lacks were demolished. Those that only the save has were made in play, and are not made here.</summary>
    public void SetSave(LevelObjectsSavedModel saved)
    {
        Objects.KeepKeysOf(saved.Objects);
        foreach (var (id, progress) in saved.Objects)
        {
            if (Objects.TryGetValue(id, out var levelObject))
                levelObject.SetSave(progress);
        }

        Productions.CopyFrom(saved.Productions, (own, theirs) => own.Set(theirs));
        Cities.CopyFrom(saved.Cities, (own, theirs) => own.Set(theirs));
        KxModel.SetList(CraterCells, saved.CraterCells);
        KxModel.SetList(BridgeCellIndexs, saved.BridgeCellIndexs);
        KxModel.SetList(TunnelCellIndexs, saved.TunnelCellIndexs);
        KxModel.SetList(GameCachesBuildableCells, saved.GameCachesBuildableCells);
    }
}
