using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Catches the pointer and shows nothing.</summary>
public sealed class Empty4Raycast : Visual
{
    public Empty4Raycast() => CatchesPointer = true;

    internal override void Draw(SKCanvas canvas, in Stroke stroke)
    {
    }
}
