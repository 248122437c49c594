namespace Ombrix.Engine;

/// <summary>A computer that exists only in memory, and lets its caller see and set everything.</summary>
public sealed class HeadlessDevice : Device
{
    public int InstalledMegabytes { get; set; } = 16384;
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>The calendar's time when the host started; it moves on with the frames.</summary>
    public DateTimeOffset StartedAt { get; set; } = DateTimeOffset.UtcNow;

    /// <summary>Without one, a picture of the world is the camera's background alone.</summary>
    public IRenderer? Renderer { get; set; }

    public override int MemoryMegabytes => InstalledMegabytes;
    public override DateTimeOffset UtcNow => StartedAt.AddSeconds(Clock.ExactRealNow);
    public override string Clipboard { get; set; } = "";
    public override bool IsStepped => true;

    public override Texture Screenshot() => Renderer?.Screenshot() ?? Backdrop(Display.Size, Camera.Main);

    public override Texture Photograph(Camera camera) => Renderer?.Photograph(camera) ?? Backdrop(camera.PixelSize, camera);

    protected override bool Browse(Uri address)
    {
        OpenedUrls.Add(address);
        return true;
    }

    static Texture Backdrop(Vector2 size, Camera? camera)
    {
        Color32 color = camera?.Background ?? Color.Black;
        return Texture.Painted((int)size.X, (int)size.Y, canvas => canvas.Clear(new SkiaSharp.SKColor(color.R, color.G, color.B, color.A)));
    }
}
