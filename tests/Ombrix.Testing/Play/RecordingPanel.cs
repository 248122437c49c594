using Client;
using Shared.Model;
using World;

namespace Ombrix.Testing;

/// <summary>A floating panel that only remembers what it was told, so that tests can see what the replicas give it.</summary>
public sealed class RecordingPanel : Component, ILevelObjectPanel
{
    public bool WarningVisible { get; set; }

    public bool Hide { get; set; }

    public string? Id { get; private set; }

    public LevelObject? LevelObject { get; private set; }

    public int Updates { get; private set; }

    public void Attach(string id, LevelObject levelObject) => (Id, LevelObject) = (id, levelObject);

    public void UpdateUI(ProductionModel production, ProductionObject? productionObject) => Updates++;

    public void UpdateUI(CityModel city) => Updates++;
}
