using System.Runtime.InteropServices;
using Ombrix.Desktop.Rendering;

namespace Ombrix.Desktop;

/// <summary>Runs the game in a window, in real time.</summary>
public sealed class DesktopHost : Host
{
    readonly DesktopDevice device;
    readonly Action drawToWindow;
    GameWindow? window;
    Renderer? renderer;
    Speaker? speaker;

    DesktopHost(DesktopDevice device) : base(device, (ulong)Random.Shared.NextInt64())
    {
        this.device = device;
        drawToWindow = () => renderer?.DrawToWindow();
    }

    /// <summary>
    /// Opens the window, shows the first of the scenes and plays until the game quits. Returns the process's exit code. With
    /// <paramref name="seasonsFolder"/>, a game whose folder lacks its seasons says so rather than showing an empty road.
    /// </summary>
    public static int Play(IEnumerable<SceneDefinition> scenes, IReadOnlyList<string> arguments, Func<string>? seasonsFolder = null)
    {
        var device = new DesktopDevice { DataFolder = DesktopDevice.PlayersDataFolder, Arguments = arguments };
        using var terminate = QuitOn(PosixSignal.SIGTERM, device);
        using var interrupt = QuitOn(PosixSignal.SIGINT, device);
        using var host = new DesktopHost(device);
        try
        {
            if (seasonsFolder?.Invoke() is { } folder && !HasSeasons(folder))
                throw StartupException.NoSeasons(folder);
            host.Run(scenes);
            return 0;
        }
        catch (StartupException lack)
        {
            Log.Error(lack.Message);
            Console.Error.WriteLine(lack.Message);
            if (lack.CanShowBox)
                GameWindow.ShowError(lack.Message);
            return 1;
        }
    }

    /// <summary>A season is a folder of its own under the platform's folder.</summary>
    static bool HasSeasons(string folder) => Directory.Exists(folder) && Directory.EnumerateDirectories(folder).Any();

    protected override void Draw()
    {
        if (window is not { IsMinimised: false })
            return;
        Log.Guard(drawToWindow);
        window.Present();
    }

    protected override void Close()
    {
        speaker?.Dispose();
        renderer?.Dispose();
        window?.Dispose();
    }

    static PosixSignalRegistration QuitOn(PosixSignal signal, Device device) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal ends a game that did not heed the first.
        context.Cancel = !device.QuitRequested;
        device.Quit();
    });

    void Run(IEnumerable<SceneDefinition> scenes)
    {
        // Without one, every label would be a row of empty boxes.
        if (!Fonts.HasChinese)
            throw StartupException.NoChineseFont(StartupException.CurrentSystem);

        window = GameWindow.Open();
        device.Renderer = renderer = new Renderer(GameWindow.FindGlFunction);
        speaker = new Speaker();
        Scenes.Define(scenes);
        Scenes.Load(0);

        var (events, pacer) = (new WindowEvents(window, this), new FramePacer());
        while (!device.QuitRequested)
        {
            var seconds = pacer.WaitForFrame(Clock.TargetFrameRate);
            events.Pump();
            Display.Size = window.Size;
            RunFrame(seconds);
            if (Display.WantedWindowSize is { } wanted)
            {
                Display.WantedWindowSize = null;
                window.Resize(wanted);
            }

            (window.IsFullScreen, window.TakesText) = (Display.IsFullScreen, device.TakesText);
        }
    }
}
