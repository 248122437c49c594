using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ombrix.Benchmarks.Budget;

/// <summary>
/// The X display that the budget draws on: the caller's, or a virtual one of its own when there is none. It also reads the screen's
/// pixels, which is how the start of the game is watched from outside its process.
/// </summary>
sealed unsafe partial class XDisplay : IDisposable
{
    const string Library = "libX11.so.6";
    const int ZPixmap = 2;
    const ulong AllPlanes = ulong.MaxValue;

    readonly Process? server;
    nint display;

    XDisplay(string name, Process? server)
    {
        (Name, this.server) = (name, server);
        display = OpenDisplay(name);
        if (display == 0)
            throw new InvalidOperationException($"The X display {name} cannot be opened.");
    }

    public string Name { get; }

    /// <summary>The display of DISPLAY, or a new virtual one of 1280 × 720 on the first free number from <paramref name="firstNumber"/>.</summary>
    public static XDisplay Open(int firstNumber)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } current)
            return new XDisplay(current, null);

        var number = Enumerable.Range(firstNumber, 100).First(number => !File.Exists($"/tmp/.X{number}-lock"));
        var name = $":{number}";
        var start = new ProcessStartInfo("Xvfb", $"{name} -screen 0 1280x720x24 -nolisten tcp") { RedirectStandardError = true };
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.StandardError.ReadToEndAsync();
        for (var wait = Stopwatch.StartNew(); !File.Exists($"/tmp/.X11-unix/X{number}"); Thread.Sleep(20))
        {
            if (wait.Elapsed > TimeSpan.FromSeconds(10) || server.HasExited)
                throw new InvalidOperationException("Xvfb did not start; install it, or run the budget under xvfb-run.");
        }

        Environment.SetEnvironmentVariable("DISPLAY", name);
        return new XDisplay(name, server);
    }

    /// <summary>The colours of one row of the screen, as 0xRRGGBB.</summary>
    public uint[] Row(int y, int width)
    {
        var image = GetImage(display, DefaultRootWindow(display), 0, y, (uint)width, 1, AllPlanes, ZPixmap);
        if (image == 0)
            return [];
        try
        {
            var row = new uint[width];
            var data = *(uint**)(image + 16);
            for (var x = 0; x < width; x++)
                row[x] = data[x] & 0xFFFFFF;
            return row;
        }
        finally
        {
            // The image's own destroy function, as the library's macro calls it.
            var destroy = *(delegate* unmanaged<nint, int>*)(image + 96);
            destroy(image);
        }
    }

    public uint Pixel(int x, int y) => Row(y, x + 1) is { Length: > 0 } row ? row[x] : 0;

    public void Dispose()
    {
        if (display != 0)
            CloseDisplay(display);
        display = 0;
        if (server is { HasExited: false })
            server.Kill();
        server?.Dispose();
    }

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport(Library, EntryPoint = "XDefaultRootWindow")]
    private static partial ulong DefaultRootWindow(nint display);

    [LibraryImport(Library, EntryPoint = "XGetImage")]
    private static partial nint GetImage(nint display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
