using SDL;
using static SDL.SDL3;

namespace Ombrix.Desktop;

/// <summary>The native window and its OpenGL context.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const string Title = "Ombrix";
    const string WidthKey = "Window:Width", HeightKey = "Window:Height", MaximisedKey = "Window:Maximised", FullScreenKey = "Window:FullScreen";

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    GameWindow(SDL_WindowFlags flags, Vector2 size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        window = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is not null)
            return;

        Log.Warning($"No OpenGL context: {SDL_GetError()}");
        Dispose();
        throw StartupException.NoOpenGl(StartupException.CurrentSystem);
    }

    /// <summary>Of the drawing area, in pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Pixels to one of the units in which the system reports the pointer.</summary>
    public float Density => SDL_GetWindowPixelDensity(window);

    public bool IsMinimised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public bool IsMaximised => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;

    /// <summary>Of the drawing area, in the system's units, as the player's frame leaves it.</summary>
    public Vector2 WindowSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return new Vector2(width, height);
        }
    }

    public bool IsFullScreen
    {
        get;
        set
        {
            if (field != value)
                SDL_SetWindowFullscreen(window, field = value);
        }
    }

    public bool TakesText
    {
        get;
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    public static GameWindow Open()
    {
        // The click that brings the window to the front counts as a click.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        StartVideo("x11,wayland,windows,cocoa");
        Display.Desktop = UsableDesktop();
        var remembered = StoredSettings.Has(WidthKey) ? new Vector2(StoredSettings.GetInt(WidthKey), StoredSettings.GetInt(HeightKey)) : (Vector2?)null;
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (StoredSettings.GetInt(MaximisedKey) == 1)
            flags |= SDL_WindowFlags.SDL_WINDOW_MAXIMIZED;
        var opened = new GameWindow(flags, WindowSizes.First(Display.Desktop, remembered));
        SDL_SetWindowMinimumSize(opened.window, (int)WindowSizes.Least.X, (int)WindowSizes.Least.Y);
        SDL_GL_SetSwapInterval(1);
        Display.IsFullScreen = StoredSettings.GetInt(FullScreenKey) == 1;
        return opened;
    }

    /// <summary>Gives the window the size the player chose, out of full screen and maximisation.</summary>
    public void Resize(Vector2 size)
    {
        Display.IsFullScreen = false;
        IsFullScreen = false;
        SDL_RestoreWindow(window);
        SDL_SetWindowSize(window, (int)size.X, (int)size.Y);
        SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED_MASK, (int)SDL_WINDOWPOS_CENTERED_MASK);
    }

    /// <summary>Keeps how the player left the window for the next start: its size only while it is neither maximised nor full.</summary>
    public void Remember()
    {
        StoredSettings.SetInt(FullScreenKey, IsFullScreen ? 1 : 0);
        if (IsFullScreen)
            return;
        StoredSettings.SetInt(MaximisedKey, IsMaximised ? 1 : 0);
        if (IsMaximised || IsMinimised)
            return;
        var size = WindowSize;
        StoredSettings.SetInt(WidthKey, (int)size.X);
        StoredSettings.SetInt(HeightKey, (int)size.Y);
    }

    static Vector2 UsableDesktop()
    {
        SDL_Rect area;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area) && area.w > 0 && area.h > 0)
            return new Vector2(area.w, area.h);
        Log.Warning($"The desktop's size is unknown: {SDL_GetError()}");
        return Display.Desktop;
    }

    /// <summary>A window that nobody sees. Where the graphics driver can draw without a display, none is needed.</summary>
    public static GameWindow OpenHidden()
    {
        StartVideo("x11,wayland,windows,cocoa,offscreen");
        return new GameWindow(SDL_WindowFlags.SDL_WINDOW_HIDDEN, new Vector2(1280, 720));
    }

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Shows the message in the system's own error box, which needs no window and no OpenGL, and waits for the player.</summary>
    public static void ShowError(string message)
    {
        // The box of X11 and Wayland breaks no line by itself; those of Windows and macOS do.
        if (OperatingSystem.IsLinux())
            message = BrokenIntoLines(message, 72);
        if (!SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null))
            Log.Warning($"No message box: {SDL_GetError()}");
    }

    static string BrokenIntoLines(string text, int width)
    {
        var lines = new List<string> { "" };
        foreach (var word in text.Split(' '))
        {
            if (lines[^1].Length > 0 && lines[^1].Length + 1 + word.Length > width)
                lines.Add("");
            lines[^1] = lines[^1].Length == 0 ? word : $"{lines[^1]} {word}";
        }

        return string.Join('\n', lines);
    }

    static void StartVideo(string drivers)
    {
        // A desktop session names its display. Without one, a library of a windowing system that is installed but not running would
        // print its own complaint before the game's one sentence, so only the systems that the environment names are tried.
        drivers = string.Join(',', drivers.Split(',').Where(static driver => driver switch
        {
            "x11" => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "wayland" => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            _ => true,
        }));
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return;
        Log.Warning($"No display: {SDL_GetError()}");
        throw StartupException.NoDisplay();
    }
}
