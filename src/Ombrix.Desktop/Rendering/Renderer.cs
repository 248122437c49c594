using Silk.NET.OpenGL;
using Texture = Ombrix.Engine.Texture;

namespace Ombrix.Desktop.Rendering;

/// <summary>Draws the world and the interface with OpenGL 3.3, into the window or into a picture.</summary>
sealed class Renderer : IRenderer, IDisposable
{
    readonly Gpu gpu;
    readonly DrawnWorld world;
    readonly ShaderLibrary shaders;
    readonly TextureCache textures;
    readonly InterfaceLayer interfaceLayer;
    readonly RenderTarget picture;

    // A photograph may be taken while a frame is being drawn, when the interface first shows an engine's picture, so it keeps a
    // target of its own and never resizes the frame's.
    readonly RenderTarget photograph;

    // Photographs have a painter of their own, so that taking one does not cost the window its kept shadows.
    readonly WorldPainter windowPainter;
    readonly WorldPainter photographPainter;
    PlainYardstick? yardstick;

    /// <summary>The context must be current, now and at every call.</summary>
    public Renderer(Func<string, nint> findFunction)
    {
        gpu = new Gpu(GL.GetApi(findFunction));
        (world, shaders, textures, picture) = (new DrawnWorld(gpu), new ShaderLibrary(gpu), new TextureCache(gpu), new RenderTarget(gpu));
        photograph = new RenderTarget(gpu);
        windowPainter = new WorldPainter(gpu, world, shaders, textures);
        photographPainter = new WorldPainter(gpu, world, shaders, textures);
        interfaceLayer = new InterfaceLayer(findFunction);
        Log.Info($"Drawing with {gpu.Name}.");
    }

    /// <summary>Of the last picture.</summary>
    public FrameStatistics Statistics => gpu.Statistics;

    public void DrawToWindow() => DrawFrame(new Surface(0, Display.Width, Display.Height));

    /// <summary>Draws a whole frame off the screen, and waits until it is done.</summary>
    public void DrawUnseen()
    {
        DrawFrame(picture.Sized(Display.Width, Display.Height).Surface);
        gpu.Gl.Finish();
    }

    /// <summary>Draws as many triangles as the last frame did, off the screen, from one static buffer with the plain shader, and waits.</summary>
    public void DrawYardstick(int triangles)
    {
        gpu.ResetState();
        var frame = gpu.Statistics;
        if (Camera.Main is { } camera)
            (yardstick ??= new PlainYardstick(gpu, shaders)).Draw(camera, triangles, picture.Sized(Display.Width, Display.Height).Surface);
        gpu.Gl.Finish();
        gpu.Statistics = frame;
    }

    public Texture Screenshot()
    {
        DrawUnseen();
        gpu.ResetState();
        return picture.ReadBack();
    }

    public Texture Photograph(Camera camera)
    {
        BeginPicture();
        var size = Vector2.Max(camera.PixelSize, Vector2.One);
        photographPainter.Paint(camera, PictureQuality.ForPhotograph, photograph.Sized((int)size.X, (int)size.Y).Surface);
        var taken = photograph.ReadBack();

        // The interface may be halfway through its frame, and must not trust what it last left bound.
        gpu.ResetState();
        interfaceLayer.Disturbed();
        return taken;
    }

    public void Dispose()
    {
        yardstick?.Dispose();
        foreach (var part in (ReadOnlySpan<IDisposable>)[interfaceLayer, windowPainter, photographPainter, picture, photograph, world, textures, shaders])
            part.Dispose();
    }

    void BeginPicture()
    {
        gpu.ResetState();
        gpu.Statistics = default;
        textures.ForgetUnused();
        world.Update();
    }

    void DrawFrame(Surface target)
    {
        BeginPicture();
        if (Camera.Main is { } camera)
        {
            windowPainter.Paint(camera, PictureQuality.ForWindow(camera, gpu.IsSoftware), target);
        }
        else
        {
            target.Bind(gpu.Gl);
            gpu.Gl.ClearColor(0, 0, 0, 1);
            gpu.Gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        interfaceLayer.Paint(target);
    }
}
