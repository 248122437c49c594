namespace UI;

/// <summary>
/// The settings window. Its class-wide members tie the rest of the interface to the player's options: the signal that an option was
/// stored, and the interface size.
/// </summary>
public sealed class SettingsVC : Component
{
    static SettingsVC() => ProcessState.OnReset(() => (OnSettingsChange, ScreenSizeType) = (null, 0));

    /// <summary>Raised after the window has stored a changed option.</summary>
    public static event Action? OnSettingsChange;

    /// <summary>The interface size the player chose: 0, 1 or 2.</summary>
    public static int ScreenSizeType { get; set; }

    /// <summary>How much larger than its base an element that follows the interface size is drawn.</summary>
    public static float ScreenSizeFactor => FactorOf(ScreenSizeType);

    public static float FactorOf(int screenSizeType) => screenSizeType switch
    {
        1 => 1.15f,
        2 => 1.3f,
        _ => 1f,
    };

    /// <summary>The size a player starts with: larger on screens wider than 4:3.</summary>
    public static int DefaultScreenSize(Vector2 screen) => screen.X / screen.Y > 1.3333334f ? 1 : 0;

    /// <summary>Raised when the player closes the window; whoever opened it gives it back.</summary>
    public event Action? OnClose;

    public void Close() => OnClose?.Invoke();

    /// <summary>Tells every listener that an option was stored.</summary>
    public static void RaiseSettingsChange() => OnSettingsChange?.Invoke();
}
