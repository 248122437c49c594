using Ombrix.Desktop.Rendering;

namespace Ombrix.Desktop;

/// <summary>
/// A headless host with the real renderer behind it, for tools and tests: the clock is stepped and input is scripted, but screenshots
/// and photographs are real. Use it from the thread that made it.
/// </summary>
public sealed class Studio : HeadlessHost
{
    readonly GameWindow window;
    readonly Renderer renderer;

    public Studio(HeadlessOptions? options = null) : base(options)
    {
        window = GameWindow.OpenHidden();
        Device.Renderer = renderer = new Renderer(GameWindow.FindGlFunction);
    }

    /// <summary>Without this, steps cost no more than on any headless host, and only pictures are drawn.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>Of the last frame or picture that was drawn.</summary>
    public FrameStatistics Statistics => renderer.Statistics;

    /// <summary>What the last frame's triangles cost alone: as many, from one static buffer, with the plain shader.</summary>
    public void DrawYardstick() => renderer.DrawYardstick(renderer.Statistics.Triangles);

    /// <summary>Draws one whole frame off the screen, as <see cref="DrawsEveryFrame"/> does after each step.</summary>
    public void DrawFrame() => renderer.DrawUnseen();

    /// <summary>Writes the whole picture, interface included, as a PNG file of <see cref="Display.Size"/>.</summary>
    public void SaveScreenshot(string path) => SafeFile.Write(path, renderer.Screenshot().EncodePng());

    /// <summary>Writes what the camera sees as a PNG file, at the best quality.</summary>
    public void SavePhotograph(Camera camera, string path) => SafeFile.Write(path, renderer.Photograph(camera).EncodePng());

    protected override void Draw()
    {
        base.Draw();
        if (DrawsEveryFrame)
            renderer.DrawUnseen();
    }

    protected override void Close()
    {
        // The next host closes this one even if its window never opened.
        renderer?.Dispose();
        window?.Dispose();
        base.Close();
    }
}
