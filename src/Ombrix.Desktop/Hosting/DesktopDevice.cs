/*
 * Answers the game's requests of the player's computer: memory, clipboard and browser go through
 * SDL, pictures through the renderer that the host hands over. Asking for a picture before then
 * throws.
 */
using SDL;

namespace Ombrix.Desktop;

/// <summary>The player's own computer.</summary>
sealed class DesktopDevice : Device
{
    /// <summary>
    /// DoNotVerify gives the path even where the folder does not exist yet.
    /// </summary>
    public static string PlayersDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Ombrix");

    /// <summary>The host sets it once the window is open.</summary>
    public IRenderer Renderer
    {
        get => field ?? throw new InvalidOperationException("The window is not open.");
        set;
    }

    public override int MemoryMegabytes => SDL3.SDL_GetSystemRAM();
    public override bool IsStepped => false;

    public override string Clipboard
    {
        get => SDL3.SDL_GetClipboardText() ?? "";
        set => SDL3.SDL_SetClipboardText(value);
    }

    public override Texture Screenshot() => Renderer.Screenshot();

    public override Texture Photograph(Camera camera) => Renderer.Photograph(camera);

    protected override bool Browse(Uri address)
    {
        if (SDL3.SDL_OpenURL(address.AbsoluteUri))
            return true;
        // Only the host is logged, which keeps the address's path and query out of the log.
        Log.Error($"No browser opened {address.Host}: {SDL3.SDL_GetError()}");
        return false;
    }
}
