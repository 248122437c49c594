/*
 * Plays one script of gestures on the headless host, which can find each widget, then replays it
 * through xdotool in a real window and demands the same diary, character for character. Two
 * further tests start the game from a damaged settings file and end it by a signal, and start it
 * where a display, OpenGL or a font is lacking. Settings, diary, log and screenshot pass through
 * the data home, and diary and screenshot are read only once the process has ended.
 */
using Ombrix.Desktop.Tests.Village;

namespace Ombrix.Desktop.Tests.Window;

/// <summary>The real window, started as a player starts it, with real X events.</summary>
public sealed class WindowTests : IDisposable
{
    static readonly Vector2 OpenGround = new(1000, 200);

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case finds settings that another has
    /// left.
    /// </summary>
    readonly DirectoryInfo dataHome = Directory.CreateTempSubdirectory("ombrix-window-");

    public void Dispose() => dataHome.Delete(recursive: true);

    [Fact]
    public void Clicks_drags_the_wheel_and_keys_arrive_as_they_do_on_the_headless_host()
    {
        var (gestures, expected) = RunHeadless();
        // Kept beside the test assembly, as Dispose deletes the data home and the diaries should
        // outlive a failed comparison.
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "showcase-diary.txt"), expected);
        // Two diaries without effects would also be equal, so the script must first prove that it
        // reached the widgets: two clicks give "dispatched 2", two notches of -1 give "wheel -2".
        Assert.All(
            ["dispatched 2", "lights on", "speed 3", "weather 大雾", "Name \"north2\"", "Notes \"ab\nc\"", "wheel -2", "timetable at 2"],
            outcome => Assert.Contains(outcome, expected));

        using var window = ShowcaseProcess.Open(dataHome.FullName);
        window.Perform(gestures);
        Assert.Equal(0, window.Close());

        File.Copy(window.DiaryPath, Path.Combine(AppContext.BaseDirectory, "showcase-window-diary.txt"), overwrite: true);
        Assert.Equal(expected, File.ReadAllText(window.DiaryPath));
        AssertShowsTheInterfaceOverTheWorld(Path.Combine(window.DataFolder, "screenshot.png"), 1280, 720);
    }

    [Fact]
    public void A_resized_window_is_drawn_whole_and_terminating_the_game_runs_its_quit_callbacks_after_setting_a_damaged_file_aside()
    {
        var settings = Path.Combine(dataHome.FullName, "Ombrix", "settings.json");
        Directory.CreateDirectory(Path.GetDirectoryName(settings)!);
        // The JSON breaks off inside a string. As the file exists, KeepWindowAtHostSize leaves it
        // alone and the game meets it as it is.
        File.WriteAllText(settings, "{\"Showcase:Runs\": \"4");

        using var window = ShowcaseProcess.Open(dataHome.FullName);
        // The damaged settings hold no window size, so the window opens as large as the display allows.
        window.Perform([new Gesture("windowsize WINDOW 1280 720", [], null), Gesture.Click(OpenGround), new Gesture("windowsize WINDOW 1024 768", [], null),
            Gesture.Tap(Key.F12, "F12")]);
        Assert.Equal(0, window.Terminate());

        // The click needs the first resize, as its y was turned round for a height of 720. Resizes
        // leave no line, and the closing "quit" shows that the signal let the callbacks run.
        Assert.Equal(
            ["run 1", "Mouse0 down at 1000,200", "Mouse0 up at 1000,200", "F12 down", "F12 up", "timetable at 0", "quit"],
            File.ReadAllLines(window.DiaryPath));
        Assert.Equal("{\"Showcase:Runs\": \"4", File.ReadAllText(settings + ".damaged-1"));
        Assert.Contains("\"1\"", File.ReadAllText(settings));
        AssertShowsTheInterfaceOverTheWorld(Path.Combine(window.DataFolder, "screenshot.png"), 1024, 768);
    }

    /// <summary>
    /// A row sets one variable and may remove another: without WAYLAND_DISPLAY there is no second
    /// display to fall back on. The name fonts.conf is swapped for a full path in the test, as the
    /// data home differs from case to case.
    /// </summary>
    public static TheoryData<string, string, string?, string> Lacks => new()
    {
        { "DISPLAY", "", "WAYLAND_DISPLAY", StartupException.NoDisplay().Message },
        { "MESA_GL_VERSION_OVERRIDE", "3.0", null, StartupException.NoOpenGl(StartupException.CurrentSystem).Message },
        { "FONTCONFIG_FILE", "fonts.conf", null, StartupException.NoChineseFont(StartupException.CurrentSystem).Message },
    };

    [Theory]
    [MemberData(nameof(Lacks))]
    public void A_computer_that_lacks_something_is_told_in_one_sentence_what_to_do_in_a_message_box_and_the_log(
        string variable, string value, string? alsoUnset, string sentence)
    {
        // A font configuration without any folder of fonts.
        var fonts = Path.Combine(dataHome.FullName, "fonts.conf");
        File.WriteAllText(fonts, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        var environment = new Dictionary<string, string?> { [variable] = value == "fonts.conf" ? fonts : value };
        if (alsoUnset is not null)
            environment[alsoUnset] = null;

        var (errors, exitCode, showedBox) = ShowcaseProcess.Fail(dataHome.FullName, environment);

        Assert.NotEqual(0, exitCode);
        Assert.Equal(sentence, errors.Trim());
        Assert.Contains($"Error: {sentence}", File.ReadAllText(Path.Combine(dataHome.FullName, "Ombrix", "log.txt")));
        // Without a display there is nowhere to show a box.
        Assert.Equal(variable != "DISPLAY", showedBox);
    }

    static void AssertShowsTheInterfaceOverTheWorld(string screenshot, int width, int height)
    {
        Assert.True(Texture.TryDecode(File.ReadAllBytes(screenshot), out var picture), "F12 left no picture of the window.");
        using var pixels = SkiaSharp.SKBitmap.FromImage(picture.Image);
        Assert.Equal((width, height), (pixels.Width, pixels.Height));
        // Bitmap rows count from the top, so this point is near the bottom left and the next near
        // the top right. The second colour may stray further: its green, 184, passes from 124 to
        // 244.
        Assert.Equal(new SkiaSharp.SKColor(0xFA, 0xF6, 0xEE), Opaque(pixels.GetPixel(200, height - 30)), new ColourComparer(12));
        Assert.Equal(new SkiaSharp.SKColor(0x8D, 0xB8, 0x63), Opaque(pixels.GetPixel(width - 80, 40)), new ColourComparer(60));

        static SkiaSharp.SKColor Opaque(SkiaSharp.SKColor color) => color.WithAlpha(255);
    }

    sealed class ColourComparer(int tolerance) : IEqualityComparer<SkiaSharp.SKColor>
    {
        public bool Equals(SkiaSharp.SKColor a, SkiaSharp.SKColor b) =>
            Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

        /// <summary>
        /// Colours that compare as equal must share a hash code, and a tolerance links neighbours
        /// without end, so only a constant will do.
        /// </summary>
        public int GetHashCode(SkiaSharp.SKColor color) => 0;
    }

    /// <summary>Plays the script on the headless host, where it finds the widgets, and returns it with the diary that it left.</summary>
    (List<Gesture> Gestures, string Diary) RunHeadless()
    {
        var diary = Path.Combine(dataHome.FullName, "headless-diary.txt");
        var gestures = new List<Gesture>();
        using (var host = new HeadlessHost(new HeadlessOptions { Arguments = [InputDiary.Argument, diary] }))
        {
            Scenes.Define(ShowcaseScene.Definition);
            Scenes.Load(ShowcaseScene.Name);
            host.Step(2);

            // Plays the gesture at once, so that the next one's position is worked out from the
            // layout that this one left; five frames let it take effect.
            void Do(Gesture gesture)
            {
                gestures.Add(gesture);
                host.Send(gesture.Events);
                host.Step(5);
            }

            Vector2 CentreOf(string path) => host.Find(path).Element.ScreenRect.Center;

            Do(Gesture.Click(CentreOf("Dispatch")));
            Do(Gesture.Click(CentreOf("Dispatch")));
            Do(Gesture.Click(CentreOf("Lights")));

            var track = host.Find("Speed/Track").Element.ScreenRect;
            Do(Gesture.Press(CentreOf("Speed/Handle")));
            Do(Gesture.Move(new Vector2(track.X + track.Width * 0.75f, track.Center.Y + 3)));
            Do(Gesture.Release());

            Do(Gesture.Click(CentreOf("Weather")));
            // Found only now, as the click before has opened the list; index 3 is the fourth
            // weather.
            Do(Gesture.Click(CentreOf(ShowcaseScene.Weathers[3])));

            Do(Gesture.Click(CentreOf("Name")));
            Do(Gesture.Type("north2"));
            Do(Gesture.Tap(Key.Return, "Return"));

            Do(Gesture.Click(CentreOf("Notes")));
            Do(Gesture.Type("ab"));
            Do(Gesture.Tap(Key.Return, "Return"));
            Do(Gesture.Type("c"));
            // In Notes, Return adds a line instead of ending the entry, so a click elsewhere takes
            // the keyboard away.
            Do(Gesture.Click(OpenGround));

            Do(Gesture.WheelDown(CentreOf("Timetable"), 2));
            Do(Gesture.Tap(Key.UpArrow, "Up"));
            Do(Gesture.Tap(Key.Equals, "equal"));
            Do(Gesture.Tap(Key.Alpha1, "1"));
            // Comes last, so that the picture shows the final state; Perform awaits its "F12 up"
            // before the window is closed.
            Do(Gesture.Tap(Key.F12, "F12"));
        }

        return (gestures, File.ReadAllText(diary));
    }
}
