namespace Ombrix.Engine;

/// <summary>The window's drawing area and how finely it is drawn.</summary>
public static class Display
{
    public const int LowestQuality = 0;
    public const int DefaultQuality = 1;
    public const int HighestQuality = 2;

    static readonly Vector2 FirstSize = new(1280, 720);

    static Display() => ProcessState.OnReset(() => (Size, Quality, IsFullScreen, HasFocus) = (FirstSize, DefaultQuality, false, true));

    /// <summary>In pixels. The host sets it.</summary>
    public static Vector2 Size { get; set; } = FirstSize;

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;

    /// <summary>What no notch or rounded corner hides: on a desktop, everything.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    public static int Quality { get; set => field = Math.Clamp(value, LowestQuality, HighestQuality); } = DefaultQuality;
    public static bool IsFullScreen { get; set; }
    public static bool HasFocus { get; internal set; } = true;
}
