using System.Globalization;

namespace Ombrix.Desktop.Tests.Window;

/// <summary>
/// What a player does in one go, with no pause inside it: the window gets it from one run of xdotool, and the headless host as
/// one batch of events. Points are in pixels from the bottom left of a 1280 × 720 window.
/// </summary>
/// <param name="Ends">The start of the diary line that shows that the game has taken the whole gesture in, when there is one.</param>
public sealed record Gesture(string Xdotool, InputEvent[] Events, string? Ends)
{
    const int WindowHeight = 720;

    /// <summary>The button goes down and up at once, with no delay at all.</summary>
    public static Gesture Click(Vector2 point) => new(
        $"{MoveTo(point)} mousedown 1 mouseup 1",
        [new InputEvent.PointerMoved(Round(point)), new InputEvent.Pressed(Key.Mouse0), new InputEvent.Released(Key.Mouse0)],
        "Mouse0 up");

    public static Gesture Press(Vector2 point) =>
        new($"{MoveTo(point)} mousedown 1", [new InputEvent.PointerMoved(Round(point)), new InputEvent.Pressed(Key.Mouse0)], "Mouse0 down");

    public static Gesture Move(Vector2 point) => new(MoveTo(point), [new InputEvent.PointerMoved(Round(point))], null);

    public static Gesture Release() => new("mouseup 1", [new InputEvent.Released(Key.Mouse0)], "Mouse0 up");

    /// <summary>Notches towards the player, as when a list is scrolled down.</summary>
    public static Gesture WheelDown(Vector2 point, int notches) => new(
        $"{MoveTo(point)} {string.Concat(Enumerable.Repeat("click 5 ", notches))}",
        [new InputEvent.PointerMoved(Round(point)), .. Enumerable.Repeat(new InputEvent.WheelTurned(new Vector2(0, -1)), notches)],
        null);

    /// <summary>Letters and digits, each pressed, typed and let go.</summary>
    public static Gesture Type(string text) => new(
        $"type --delay 0 {text}",
        [.. text.SelectMany(letter => new InputEvent[]
        {
            new InputEvent.Pressed(KeyOf(letter)),
            new InputEvent.TextTyped(letter.ToString()),
            new InputEvent.Released(KeyOf(letter)),
        })],
        $"{KeyOf(text[^1])} up");

    /// <summary>A key that types nothing, under the name that xdotool gives it.</summary>
    public static Gesture Tap(Key key, string keysym) =>
        new($"key {keysym}", [new InputEvent.Pressed(key), new InputEvent.Released(key)], $"{key} up");

    static Key KeyOf(char letter) => letter switch
    {
        >= 'a' and <= 'z' => Key.A + (letter - 'a'),
        >= '0' and <= '9' => Key.Alpha0 + (letter - '0'),
        _ => throw new ArgumentOutOfRangeException(nameof(letter), "Only small letters and digits can be typed."),
    };

    static Vector2 Round(Vector2 point) => new(MathF.Round(point.X), MathF.Round(point.Y));

    static string MoveTo(Vector2 point) =>
        string.Create(CultureInfo.InvariantCulture, $"mousemove --window WINDOW {Round(point).X} {WindowHeight - Round(point).Y}");
}
