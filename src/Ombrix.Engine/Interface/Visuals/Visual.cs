using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>A widget that shows something in its element's rectangle, or catches the pointer there.</summary>
public abstract class Visual : Widget
{
    Color? color;

    /// <summary>Until it is set, text and glyphs have the <see cref="Element.Foreground"/> around them, and all else is white.</summary>
    public Color Color
    {
        get => color ?? ColorOn(IsAttached ? Owner.InheritedForeground : Color.White);
        set => color = value;
    }

    /// <summary>Fades this visual alone.</summary>
    public float Opacity { get; set; } = 1;

    public bool CatchesPointer { get; set; }

    private protected virtual bool TakesForeground => false;

    internal Color ColorOn(Color foreground) => color ?? (TakesForeground ? foreground : Color.White);

    /// <summary>The canvas's origin is the top left corner of the rectangle, and y runs down.</summary>
    internal abstract void Draw(SKCanvas canvas, in Stroke stroke);
}
