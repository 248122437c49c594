namespace Ombrix.Engine;

/// <summary>The window's drawing area and how finely it is drawn.</summary>
public static class Display
{
    public const int LowestQuality = 0;
    public const int DefaultQuality = 1;
    public const int HighestQuality = 2;

    static readonly Vector2 FirstSize = new(1280, 720);

    static readonly Vector2 FirstDesktop = new(1920, 1080);

    static Display() => ProcessState.OnReset(() =>
        (Size, Desktop, WantedWindowSize, Quality, IsFullScreen, HasFocus) = (FirstSize, FirstDesktop, null, DefaultQuality, false, true));

    /// <summary>In pixels. The host sets it.</summary>
    public static Vector2 Size { get; set; } = FirstSize;

    /// <summary>The part of the desktop that a window may take, in the system's units. The host sets it.</summary>
    public static Vector2 Desktop { get; set; } = FirstDesktop;

    /// <summary>A size for the window that the player chose; the host gives the window that size and clears it.</summary>
    public static Vector2? WantedWindowSize { get; set; }

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;

    /// <summary>What no notch or rounded corner hides: on a desktop, everything.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    public static int Quality { get; set => field = Math.Clamp(value, LowestQuality, HighestQuality); } = DefaultQuality;
    public static bool IsFullScreen { get; set; }
    public static bool HasFocus { get; internal set; } = true;
}
