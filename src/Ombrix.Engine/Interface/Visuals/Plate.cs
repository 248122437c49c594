using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>A filled rectangle with round corners: the body of panels and controls, sharp at every scale.</summary>
public sealed class Plate : Visual
{
    /// <summary>A radius that makes a circle or a pill.</summary>
    public const float Round = float.PositiveInfinity;

    const float LipShade = 0.24f;

    public Plate() => CatchesPointer = true;

    public float Radius { get; set => Restyle(ref field, value); }

    /// <summary>The border lies inside the rectangle.</summary>
    public float BorderWidth { get; set => Restyle(ref field, value); }

    public Color BorderColor { get; set => Restyle(ref field, value); } = Color.Black;

    /// <summary>How far the shadow reaches.</summary>
    public float Shadow { get; set => Restyle(ref field, value); }

    /// <summary>The height of a darker band along the bottom, which makes the plate stand out like a key.</summary>
    public float Lip { get; set => Restyle(ref field, value); }

    /// <summary>Laid over the colour, so that a control can light up without losing the colour that it was given.</summary>
    public Color Wash { get; set => Restyle(ref field, value); }

    internal override void Draw(SKCanvas canvas, in Stroke stroke)
    {
        var area = SKRect.Create(stroke.Size.X, stroke.Size.Y);
        var radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height) / 2);
        var color = stroke.Shown(Washed(stroke.Color));
        if (Shadow > 0 && color.A > 0)
            SoftShadow.Draw(canvas, area, radius, Shadow, color.A, covered: color.A >= 1);

        if (Lip > 0 && color.A > 0)
        {
            var face = area with { Bottom = area.Bottom - Lip };
            canvas.Save();
            canvas.ClipRect(area with { Top = face.Bottom - radius });
            canvas.DrawRoundRect(area, radius, radius, Brushes.Fill(color.Darker(LipShade)));
            canvas.Restore();
            area = face;
        }

        if (color.A > 0)
            canvas.DrawRoundRect(area, radius, radius, Brushes.Fill(color));
        if (BorderWidth > 0)
            DrawBorder(canvas, area, radius, stroke);
    }

    void DrawBorder(SKCanvas canvas, SKRect area, float radius, in Stroke stroke)
    {
        var width = MathF.Max(1, MathF.Round(BorderWidth * stroke.PixelsPerUnit)) / stroke.PixelsPerUnit;
        var inner = MathF.Max(0, radius - width / 2);
        area.Inflate(-width / 2, -width / 2);
        canvas.DrawRoundRect(area, inner, inner, Brushes.Outline(stroke.Shown(BorderColor), width));
    }

    Color Washed(Color color)
    {
        var alpha = Wash.A + color.A * (1 - Wash.A);
        return Wash.A > 0 ? Color.Lerp(color, Wash, Wash.A / alpha).WithAlpha(alpha) : color;
    }
}
