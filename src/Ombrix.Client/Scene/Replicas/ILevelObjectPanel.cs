using Shared.Model;
using World;

namespace Client;

/// <summary>A floating panel over a production, station or city, which the object's replica places and feeds from the model.</summary>
public interface ILevelObjectPanel
{
    /// <summary>Out of the camera's safe area, as the editor warns.</summary>
    bool WarningVisible { set; }

    /// <summary>The panel keeps its place but shows nothing.</summary>
    bool Hide { get; set; }

    /// <summary>Given once, when the panel is taken for an object.</summary>
    void Attach(string id, LevelObject levelObject);

    void UpdateUI(ProductionModel production, ProductionObject? productionObject);

    void UpdateUI(CityModel city);
}
