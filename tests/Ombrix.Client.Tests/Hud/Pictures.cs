namespace Ombrix.Client.Tests.Hud;

/// <summary>Writes a screenshot when a folder for pictures is given, so that the screens can be looked at.</summary>
static class Pictures
{
    public static void Save(HeadlessHost host, string name)
    {
        if (Environment.GetEnvironmentVariable("OMBRIX_PICTURES") is { Length: > 0 } folder)
            host.SaveScreenshot(Path.Combine(folder, name + ".png"));
    }
}
