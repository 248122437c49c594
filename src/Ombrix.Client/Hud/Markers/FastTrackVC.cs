using Shared.Model;
using Client;
using World;

namespace UI;

/// <summary>Over a fast track: whether it can boost a train, and whether it is boosting one now.</summary>
public sealed class FastTrackVC : Component, ILevelObjectPanel
{
    public required SceneObject Boostable { get; init; }
    public required SceneObject Boosted { get; init; }

    public SceneObject Center => Boostable;

    public bool WarningVisible { get => false; set { } }

    public bool Hide { get; set; }

    public void Attach(string id, LevelObject levelObject)
    {
        if (GameCanvasVC.Current?.ProductionsLayer is { } layer && Owner.Parent != layer)
            Owner.SetParent(layer, keepWorldPlacement: false);
    }

    public void UpdateUI(ProductionModel production, ProductionObject? productionObject)
    {
        Boostable.IsActive = production.Boostable.V;
        Boosted.IsActive = production.BoostValue.V > 0;
    }

    /// <summary>A fast track's panel is never given a city.</summary>
    public void UpdateUI(CityModel city)
    {
    }
}
