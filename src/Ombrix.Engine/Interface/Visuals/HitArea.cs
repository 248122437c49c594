using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Catches the pointer and shows nothing.</summary>
public sealed class HitArea : Visual
{
    public HitArea() => CatchesPointer = true;

    internal override void Draw(SKCanvas canvas, in Stroke stroke)
    {
    }
}
