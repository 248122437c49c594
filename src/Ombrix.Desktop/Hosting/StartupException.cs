namespace Ombrix.Desktop;

/// <summary>The kinds of system whose players are told, in their own system's words, what to install or mend.</summary>
public enum PlayersSystem
{
    Windows,
    MacOS,

    /// <summary>Debian, Ubuntu and the others that install packages with apt-get.</summary>
    DebianLinux,
    OtherLinux,
}

/// <summary>
/// The computer lacks something that the game needs. The message is one sentence that tells the player what to do, in words that
/// fit <see cref="PlayersSystem"/>; the game logs it and shows it in a message box, since a game started from the desktop has no
/// console to print it on.
/// </summary>
public sealed class StartupException : Exception
{
    StartupException(string message, bool canShowBox = true) : base(message) => CanShowBox = canShowBox;

    /// <summary>False when there is no display to show a message box on.</summary>
    public bool CanShowBox { get; }

    public static PlayersSystem CurrentSystem =>
        OperatingSystem.IsWindows() ? PlayersSystem.Windows
        : OperatingSystem.IsMacOS() ? PlayersSystem.MacOS
        : File.Exists("/usr/bin/apt-get") ? PlayersSystem.DebianLinux
        : PlayersSystem.OtherLinux;

    public static StartupException NoDisplay() =>
        new("Ombrix found no display to open its window on: start it from a graphical desktop, or set DISPLAY to a running X server.", canShowBox: false);

    public static StartupException NoOpenGl(PlayersSystem system) => new(system switch
    {
        PlayersSystem.Windows =>
            "Ombrix needs OpenGL 3.3, which this computer's graphics driver does not offer: install the latest driver from the maker of your graphics card, then start Ombrix again.",
        PlayersSystem.MacOS => "Ombrix needs OpenGL 3.3, which this Mac did not offer: update macOS, then start Ombrix again.",
        PlayersSystem.DebianLinux =>
            "Ombrix needs OpenGL 3.3: update your graphics driver, or install the packages libgl1 and libgl1-mesa-dri (sudo apt-get install libgl1 libgl1-mesa-dri), then start Ombrix again.",
        _ => "Ombrix needs OpenGL 3.3: update your graphics driver, or install Mesa's OpenGL libraries with your system's package manager, then start Ombrix again.",
    });

    public static StartupException NoChineseFont(PlayersSystem system) => new(system switch
    {
        PlayersSystem.Windows =>
            "Ombrix needs a Chinese font: in Settings, add the optional feature \"Chinese (Simplified) Supplemental Fonts\", or add the language Chinese (Simplified), then start Ombrix again.",
        PlayersSystem.MacOS => "Ombrix needs a Chinese font such as PingFang SC, which macOS brings: restore it in Font Book, then start Ombrix again.",
        PlayersSystem.DebianLinux =>
            "Ombrix needs a Chinese font: install Noto Sans CJK SC (sudo apt-get install fonts-noto-cjk), then start Ombrix again.",
        _ => "Ombrix needs a Chinese font: install Noto Sans CJK SC with your system's package manager, then start Ombrix again.",
    });

    /// <summary>The game's folder lacks its levels: an archive unpacked in part, or a release made for another system.</summary>
    public static StartupException NoSeasons(string folder) =>
        new($"Ombrix found none of its levels in {folder}: unpack the whole archive again, into an empty folder, then start Ombrix again.");
}
