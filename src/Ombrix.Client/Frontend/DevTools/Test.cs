using World;
using Shared.Model;

namespace Client;

/// <summary>A developer's checks over the shipped seasons: which levels hold hidden objects, and which templates hide.</summary>
public sealed class Test : Component
{
    public byte[]? Level { get; init; }
    public KxModel? model { get; set; }

    /// <summary>Where <see cref="Save"/> writes, in the data folder.</summary>
    public static string path => Path.Combine(Device.Current.DataFolder, "test.kx2level.bytes");

    public static string BundleRoot => LevelSelector.BundleRoot;

    public void Save()
    {
        if (model is null)
            return;
        var saved = new KxSavedModel();
        saved.Set(model);
        ModelSerializer.Save(saved, path);
    }

    public void LoadSavedLevel() => LoadLevelData();

    public void LoadLevel()
    {
    }

    /// <summary>Logs every shipped level that holds an object of a hidden template, with its season and index.</summary>
    public void LoadLevelData()
    {
        var hidden = PrefabsHolder.Instantinated ? HiddenTemplates().ToHashSet() : [];
        foreach (var bundle in LevelPackages.Candidates.Where(LevelPackages.Exists))
        {
            if (LevelPackages.OpenLevels(bundle) is not { } levels)
                continue;
            foreach (var (index, bytes) in levels.Levels.Index())
            {
                var level = ModelSerializer.Load(bytes);
                if (level.LevelObjectsModel.Objects.Any(pair => hidden.Contains(pair.Value.PrefabId.V ?? "")))
                    Log.Error($"{level.GeneralModel.LevelName.V}hidden===>>>  {bundle}  {index}");
            }
        }
    }

    public IEnumerable<Wait> FindPrefab()
    {
        PrefabsHolder.Check(this);
        while (!PrefabsHolder.Instantinated)
            yield return Wait.Frame;
        foreach (var id in HiddenTemplates())
            Log.Error("LevelObjectActivatorType.Hidden=======>>>" + id);
    }

    static IEnumerable<string> HiddenTemplates() =>
        PrefabsHolder.Prefabs.LevelObjects.Where(static pair => pair.Value.Prototype.GetBelow<LevelObjectActivator>(true)?.Type == LevelObjectActivatorType.Hidden)
            .Select(static pair => pair.Key);
}
