namespace Ombrix.Engine;

/// <summary>A computer that exists only in memory, and lets its caller see and set everything.</summary>
public sealed class HeadlessDevice : Device
{
    public int InstalledMegabytes { get; set; } = 16384;
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Permissions that the player has not given, and refuses when asked.</summary>
    public HashSet<string> RefusedPermissions { get; } = [];

    /// <summary>The calendar's time when the host started; it moves on with the frames.</summary>
    public DateTimeOffset StartedAt { get; set; } = DateTimeOffset.UtcNow;

    /// <summary>Without one, a picture of the world is the camera's background alone.</summary>
    public IRenderer? Renderer { get; set; }

    public override int MemoryMegabytes => InstalledMegabytes;
    public override DateTimeOffset UtcNow => StartedAt.AddSeconds(Clock.ExactRealNow);
    public override string Clipboard { get; set; } = "";
    public override bool IsStepped => true;

    public override Texture Screenshot() => Renderer?.Screenshot() ?? PaintInterface();

    public override Texture Photograph(Camera camera) =>
        Renderer?.Photograph(camera)
        ?? Texture.Painted((int)camera.PixelSize.X, (int)camera.PixelSize.Y, canvas => canvas.Clear(camera.Background.ToSkia()));

    public override bool HasPermission(string permission) => !RefusedPermissions.Contains(permission);

    protected override bool Grant(string permission) => false;

    protected override bool Browse(Uri address)
    {
        OpenedUrls.Add(address);
        return true;
    }

    /// <summary>Paints at once: by the time that the texture is read, the interface may have changed.</summary>
    static Texture PaintInterface()
    {
        var image = Texture.Painted(Display.Width, Display.Height, canvas =>
        {
            canvas.Clear((Camera.Main?.Background ?? Color.Black).ToSkia());
            InterfacePainter.Paint(canvas);
        }).Image;
        return new Texture(() => image);
    }
}
