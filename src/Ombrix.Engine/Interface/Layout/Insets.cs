/*
 * Holds four edge distances and shrinks rectangles by them.
 */
namespace Ombrix.Engine;

/// <summary>A distance from each edge of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }

    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    /// <summary>
    /// Y points up, so Bottom moves the origin. Sizes stop at zero, and negative insets enlarge the
    /// rectangle.
    /// </summary>
    public Rect Deflate(Rect rect) =>
        new(rect.X + Left, rect.Y + Bottom, MathF.Max(0, rect.Width - Horizontal), MathF.Max(0, rect.Height - Vertical));
}
