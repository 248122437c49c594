namespace Ombrix.Engine;

/// <summary>
/// The sizes of the game's window, in the desktop's units. It opens at the size the player left it at while that still fits the
/// desktop, and otherwise at the largest 16:9 size that fits with room for the system's frame round it.
/// </summary>
public static class WindowSizes
{
    /// <summary>Room for a title bar and borders, which the system adds outside the drawing area.</summary>
    public static readonly Vector2 Frame = new(16, 48);

    public static readonly Vector2 Least = new(640, 360);

    /// <summary>The sizes the settings offer, where the desktop has room for them.</summary>
    static readonly Vector2[] Offered = [new(1024, 576), new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440), new(3840, 2160)];

    /// <summary>The largest 16:9 drawing area that fits the desktop with its frame; never below <see cref="Least"/>.</summary>
    public static Vector2 Largest(Vector2 desktop)
    {
        var room = desktop - Frame;
        var steps = (int)MathF.Floor(MathF.Min(room.X / 16, room.Y / 9));
        return Vector2.Max(new Vector2(16, 9) * steps, Least);
    }

    public static bool Fits(Vector2 size, Vector2 desktop) =>
        size.X >= Least.X && size.Y >= Least.Y && size.X + Frame.X <= desktop.X && size.Y + Frame.Y <= desktop.Y;

    /// <summary>Where the window opens: the remembered size if it still fits, else the largest.</summary>
    public static Vector2 First(Vector2 desktop, Vector2? remembered) =>
        remembered is { } size && Fits(size, desktop) ? size : Largest(desktop);

    /// <summary>The offered sizes that fit, from the smallest; the largest that fits is always among them.</summary>
    public static IReadOnlyList<Vector2> Choices(Vector2 desktop)
    {
        var largest = Largest(desktop);
        return [.. Offered.Where(size => size.X < largest.X && Fits(size, desktop)).Append(largest)];
    }
}
