namespace Ombrix.Desktop;

/// <summary>The computer lacks something that the game needs. The message is one sentence that tells the player what to do.</summary>
public sealed class StartupException : Exception
{
    StartupException(string message) : base(message)
    {
    }

    public static StartupException NoDisplay() =>
        new("Ombrix found no display to open its window on: start it from a graphical desktop, or set DISPLAY to a running X server.");

    public static StartupException NoOpenGl() =>
        new("Ombrix needs OpenGL 3.3: update your graphics driver, or on Debian or Ubuntu install the packages libgl1 and libgl1-mesa-dri.");

    public static StartupException NoChineseFont() =>
        new("Ombrix needs a Chinese font: install Noto Sans CJK SC (on Debian or Ubuntu, the package fonts-noto-cjk) and start it again.");
}
