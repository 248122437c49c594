using UI;

namespace Client;

/// <summary>Switches the game camera's image effects from the quality level and the player's options, now and whenever an option changes.</summary>
public sealed class CameraSettings : Component
{
    public const string AntiAliasingKey = "Options:AntiAliasing";

    /// <summary>Shading in the creases above the lowest quality; smooth edges even at the lowest when the player asks for them.</summary>
    public void Setup()
    {
        var camera = Owner.Require<Camera>();
        camera.AmbientOcclusion = Display.Quality > Display.LowestQuality;
        camera.AntiAliasing = PersistentData.GetInt(AntiAliasingKey) == 1;
    }

    protected override void OnEnable()
    {
        SettingsVC.OnSettingsChange += Setup;
        Setup();
    }

    protected override void OnDisable() => SettingsVC.OnSettingsChange -= Setup;
}
