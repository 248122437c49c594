using System.Globalization;
using System.Text;

namespace Ombrix.Desktop.Tests.Showcase;

/// <summary>
/// Writes down every key, button, wheel turn and typed text that reaches the game, and what the widgets made of them. When the
/// game quits it writes the diary to the file named by the argument after "-diary", so that a run in a window can be compared with
/// a run on the headless host.
/// </summary>
public sealed class InputDiary : Component
{
    public const string Argument = "-diary";

    readonly List<string> lines = [];

    protected override void OnStart()
    {
        var panel = Scenes.Find("Panel") ?? throw new InvalidOperationException("The showcase has no panel.");
        var clicks = 0;
        panel.GetBelow<Button>()!.Clicked += () => Write($"dispatched {++clicks}");
        panel.GetBelow<Toggle>()!.Changed += on => Write($"lights {(on ? "on" : "off")}");
        panel.GetBelow<Slider>()!.Released += () => Write($"speed {Number(panel.GetBelow<Slider>()!.Value)}");
        panel.GetBelow<DropDown>()!.Changed += index => Write($"weather {ShowcaseScene.Weathers[index]}");
        foreach (var field in panel.GetAllBelow<TextField>())
            field.EditEnded += text => Write($"{field.Owner.Name} \"{text}\"");
    }

    protected override void OnFrame()
    {
        if (Controls.PressedKey != Key.None)
            Write($"{Controls.PressedKey} down at {Point(Controls.Pointer)}");
        foreach (var key in Enum.GetValues<Key>().Where(Controls.WasReleased))
            Write($"{key} up at {Point(Controls.Pointer)}");
        if (Controls.Wheel != Vector2.Zero)
            Write($"wheel {Number(Controls.Wheel.Y)} at {Point(Controls.Pointer)}");
        if (Controls.TypedText.Length > 0)
            Write($"typed \"{Controls.TypedText}\"");
    }

    protected override void OnQuit()
    {
        var timetable = Scenes.Find("Timetable")?.Require<ScrollView>();
        Write($"timetable at {Number(timetable?.Position ?? -1)}");
        Write("quit");
        if (Device.Current.Arguments.SkipWhile(argument => argument != Argument).Skip(1).FirstOrDefault() is { } path)
            SafeFile.Write(path, Encoding.UTF8.GetBytes(string.Join('\n', lines) + "\n"));
    }

    static string Point(Vector2 point) => $"{Number(point.X)},{Number(point.Y)}";

    static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    void Write(string line) => lines.Add(line);
}
