namespace Client;

/// <summary>Switches the game camera's image effects from the quality level and the player's options, now and whenever they change.</summary>
public sealed class CameraSettings : Component
{
    public const string AntiAliasingKey = "Options:AntiAliasing";

    /// <summary>Raised by whoever changes an option or the quality.</summary>
    public static event Action? SettingsChanged;

    public static void NotifySettingsChanged() => SettingsChanged?.Invoke();

    /// <summary>Shading in the creases above the lowest quality; smooth edges even at the lowest when the player asks for them.</summary>
    public void Setup()
    {
        var camera = Owner.Require<Camera>();
        camera.AmbientOcclusion = Display.Quality > Display.LowestQuality;
        camera.AntiAliasing = PersistentData.GetInt(AntiAliasingKey) == 1;
    }

    protected override void OnEnable()
    {
        SettingsChanged += Setup;
        Setup();
    }

    protected override void OnDisable() => SettingsChanged -= Setup;
}
