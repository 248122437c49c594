namespace Ombrix.Engine;

/// <summary>
/// Two axes and two buttons known by name, each made of keys: "Horizontal" (left and right arrows, A and D), "Vertical" (down and up
/// arrows, S and W), "Submit" (Return, the keypad's Enter, Space) and "Cancel" (Escape).
/// </summary>
public static class NamedControls
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string Submit = "Submit";
    public const string Cancel = "Cancel";

    static readonly Dictionary<string, (Key[] Negative, Key[] Positive)> Axes = new()
    {
        [Horizontal] = ([Key.LeftArrow, Key.A], [Key.RightArrow, Key.D]),
        [Vertical] = ([Key.DownArrow, Key.S], [Key.UpArrow, Key.W]),
    };

    static readonly Dictionary<string, Key[]> Buttons = new()
    {
        [Submit] = [Key.Return, Key.KeypadEnter, Key.Space],
        [Cancel] = [Key.Escape],
    };

    /// <summary>-1, 0 or 1: which way the held keys push. Keys that push both ways cancel out.</summary>
    public static float Axis(string name)
    {
        var (negative, positive) = Axes.TryGetValue(name, out var keys) ? keys : throw Unknown(name, Axes.Keys);
        return (positive.Any(Controls.IsHeld) ? 1 : 0) - (negative.Any(Controls.IsHeld) ? 1 : 0);
    }

    public static bool IsHeld(string name) => KeysOf(name).Any(Controls.IsHeld);

    public static bool WasPressed(string name) => KeysOf(name).Any(Controls.WasPressed);

    public static bool WasReleased(string name) => KeysOf(name).Any(Controls.WasReleased);

    static Key[] KeysOf(string name) => Buttons.TryGetValue(name, out var keys) ? keys : throw Unknown(name, Buttons.Keys);

    static ArgumentException Unknown(string name, IEnumerable<string> known) =>
        new($"There is no control called \"{name}\"; there are {string.Join(", ", known)}.", nameof(name));
}
