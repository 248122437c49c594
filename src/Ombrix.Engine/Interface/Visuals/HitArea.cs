using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Catches the pointer and shows nothing.</summary>
public class HitArea : Visual
{
    public HitArea() => CatchesPointer = true;

    internal sealed override void Draw(SKCanvas canvas, in Stroke stroke)
    {
    }
}
