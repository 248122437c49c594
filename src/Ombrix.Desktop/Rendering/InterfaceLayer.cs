using Silk.NET.OpenGL;
using SkiaSharp;

namespace Ombrix.Desktop.Rendering;

/// <summary>Lets the interface paint itself over the world, in the same OpenGL context.</summary>
sealed class InterfaceLayer : IDisposable
{
    const int StencilBits = 8;

    readonly GRGlInterface functions;
    readonly GRContext context;
    (Surface Target, GRBackendRenderTarget Backend, SKSurface Skia)? wrapped;

    public InterfaceLayer(Func<string, nint> findFunction)
    {
        // GLX hands out an address for any name at all, and Skia would call an EGL function that is not there.
        functions = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name))
            ?? throw StartupException.NoOpenGl(StartupException.CurrentSystem);
        context = GRContext.CreateGl(functions) ?? throw StartupException.NoOpenGl(StartupException.CurrentSystem);
    }

    public void Paint(Surface target)
    {
        context.ResetContext();
        var canvas = CanvasOn(target);
        var depth = canvas.Save();
        try
        {
            InterfacePainter.Paint(canvas);
        }
        finally
        {
            canvas.RestoreToCount(depth);
            context.Flush();
        }
    }

    /// <summary>Someone else has drawn in the context since the interface last did.</summary>
    public void Disturbed() => context.ResetContext();

    public void Dispose()
    {
        Unwrap();
        context.Dispose();
        functions.Dispose();
    }

    SKCanvas CanvasOn(Surface target)
    {
        if (wrapped is { } known && known.Target == target)
            return known.Skia.Canvas;

        Unwrap();
        var framebuffer = new GRGlFramebufferInfo(target.Framebuffer, (uint)GLEnum.Rgba8);
        var backend = new GRBackendRenderTarget(target.Width, target.Height, 0, StencilBits, framebuffer);
        var skia = SKSurface.Create(context, backend, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        wrapped = (target, backend, skia);
        return skia.Canvas;
    }

    void Unwrap()
    {
        wrapped?.Skia.Dispose();
        wrapped?.Backend.Dispose();
        wrapped = null;
    }
}
