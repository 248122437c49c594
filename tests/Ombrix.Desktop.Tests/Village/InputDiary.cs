using System.Globalization;

namespace Ombrix.Desktop.Tests.Village;

/// <summary>
/// Writes down every key, button, wheel turn and typed text that reaches the game, and what the widgets made of them, in the file
/// named by the argument after "-diary", line by line as it happens, so that a run in a window can be followed and compared with a
/// run on the headless host.
/// </summary>
public sealed class InputDiary : Component
{
    public const string Argument = "-diary";

    int frames;

    // A turn of several notches may reach the game over several frames; it is written as one line.
    (float Notches, Vector2 At) wheel;

    public const string RunsKey = "Showcase:Runs";

    protected override void OnStart()
    {
        StoredSettings.SetInt(RunsKey, StoredSettings.GetInt(RunsKey) + 1);
        Write($"run {StoredSettings.GetInt(RunsKey)}");

        var panel = Scenes.Find("Panel") ?? throw new InvalidOperationException("The showcase has no panel.");
        var clicks = 0;
        panel.GetBelow<Button>()!.Clicked += () => Write($"dispatched {++clicks}");
        panel.GetBelow<Toggle>()!.Changed += on => Write($"lights {(on ? "on" : "off")}");
        panel.GetBelow<Slider>()!.Released += () => Write($"speed {Number(panel.GetBelow<Slider>()!.Value)}");
        panel.GetBelow<DropDown>()!.Changed += index => Write($"weather {ShowcaseScene.Weathers[index]}");
        foreach (var field in panel.GetAllBelow<TextField>())
            field.EditEnded += text => Write($"{field.Owner.Name} \"{text}\"");
    }

    /// <summary>Made once the game has drawn a few frames, when the first ones, which build every shader, are behind it.</summary>
    public static string RunningMarkOf(string diaryPath) => diaryPath + ".running";

    protected override void OnFrame()
    {
        if (++frames == 10 && DiaryPath is { } path)
            SafeFile.Write(RunningMarkOf(path), []);

        // In the order in which the events of one frame can have come: what the last press typed, what was let go, the next press.
        // A mouse button is seen where the pointer was, since its press and its release each end the events of a frame.
        if (Controls.TypedText.Length > 0)
            Write($"typed \"{Controls.TypedText}\"");
        foreach (var key in Enum.GetValues<Key>().Where(Controls.WasReleased))
            Write($"{key} up{Where(key)}");
        if (Controls.PressedKey != Key.None)
            Write($"{Controls.PressedKey} down{Where(Controls.PressedKey)}");
        if (Controls.Wheel != Vector2.Zero)
            wheel = (wheel.Notches + Controls.Wheel.Y, Controls.Pointer);
        if (Controls.WasPressed(Key.F12))
            Run(TakeScreenshot());
    }

    /// <summary>Where F12 puts a picture of the window as it is.</summary>
    public static string ScreenshotPath => Path.Combine(Device.Current.DataFolder, "screenshot.png");

    static IEnumerable<Wait> TakeScreenshot()
    {
        yield return Wait.EndOfFrame;
        SafeFile.Write(ScreenshotPath, Device.Current.Screenshot().EncodePng());
    }

    protected override void OnQuit()
    {
        var timetable = Scenes.Find("Timetable")?.Require<ScrollView>();
        Write($"timetable at {Number(timetable?.Position ?? -1)}");
        Write("quit");
    }

    static string? DiaryPath => Device.Current.Arguments.SkipWhile(argument => argument != Argument).Skip(1).FirstOrDefault();

    static string Where(Key key) => key >= Key.Mouse0 ? $" at {Point(Controls.Pointer)}" : "";

    static string Point(Vector2 point) => $"{Number(point.X)},{Number(point.Y)}";

    static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    static void Append(string line)
    {
        if (DiaryPath is { } path)
            File.AppendAllText(path, line + "\n");
    }

    void Write(string line)
    {
        if (wheel.Notches != 0)
            Append($"wheel {Number(wheel.Notches)} at {Point(wheel.At)}");
        wheel = default;
        Append(line);
    }
}
