using SkiaSharp;

namespace Ombrix.Engine;

/// <summary>Which way a <see cref="Picture"/> is uncovered as its fill amount grows.</summary>
public enum PictureFill
{
    Whole,

    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a sprite or a texture, multiplied by its colour; with neither, the colour alone.</summary>
public sealed class Picture : Visual, IMeasured
{
    static readonly SKRoundRect Corners = new();

    public Sprite? Sprite { get; set => Reshape(ref field, value); }

    /// <summary>Shown in place of the sprite.</summary>
    public Texture? Texture { get; set => Restyle(ref field, value); }

    /// <summary>The part of the image that shows, in fractions from its bottom left.</summary>
    public Rect Uv { get; set => Restyle(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>Fits the image into the rectangle instead of stretching it. Without an image, such a picture shows nothing.</summary>
    public bool KeepsAspect { get; set => Restyle(ref field, value); }

    /// <summary>Stretches only what lies inside the sprite's <see cref="Sprite.Border"/>.</summary>
    public bool IsSliced { get; set => Restyle(ref field, value); }

    /// <summary>A white image that takes the colour of the text around it.</summary>
    public bool IsGlyph { get; set; }

    /// <summary>Rounds the corners off.</summary>
    public float Radius { get; set => Restyle(ref field, value); }

    public PictureFill Fill { get; set => Restyle(ref field, value); }

    /// <summary>From 0 to 1. What is not a number counts as 0.</summary>
    public float FillAmount { get; set => Restyle(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value)); } = 1;

    private protected override bool TakesForeground => IsGlyph;

    float IMeasured.MeasureWidth() => Sprite?.Size.X ?? 0;

    float IMeasured.MeasureHeight(float width) => Sprite is { Size: var size } ? (KeepsAspect ? width * size.Y / size.X : size.Y) : 0;

    internal override void Draw(SKCanvas canvas, in Stroke stroke)
    {
        if (stroke.Color.A <= 0 || (Fill != PictureFill.Whole && FillAmount <= 0))
            return;

        var texture = Texture ?? Sprite?.TextureFor(LongerSide(stroke.Size, Sprite) * stroke.PixelsPerUnit);
        var area = SKRect.Create(stroke.Size.X, stroke.Size.Y);
        if (KeepsAspect && texture is null)
            return;
        if (KeepsAspect && texture is not null)
            area = area.AspectFit(new SKSize(texture.Width * Uv.Width, texture.Height * Uv.Height));

        canvas.Save();
        ClipToFill(canvas, area);
        var radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height) / 2);
        if (texture is null)
            canvas.DrawRoundRect(area, radius, radius, Brushes.Fill(stroke.Shown(stroke.Color)));
        else
            DrawImage(canvas, texture, area, radius, stroke);
        canvas.Restore();
    }

    float LongerSide(Vector2 size, Sprite sprite)
    {
        var stretch = size / sprite.Size;
        var scale = IsSliced ? 1 : KeepsAspect ? MathF.Min(stretch.X, stretch.Y) : MathF.Max(stretch.X, stretch.Y);
        return MathF.Max(sprite.Size.X, sprite.Size.Y) * scale;
    }

    void DrawImage(SKCanvas canvas, Texture texture, SKRect area, float radius, in Stroke stroke)
    {
        if (radius > 0)
        {
            Corners.SetRect(area, radius, radius);
            canvas.ClipRoundRect(Corners, antialias: true);
        }

        var paint = Brushes.Image(stroke.Color.WithAlpha(stroke.Color.A * stroke.Alpha), stroke.IsGrey);
        if (IsSliced && Texture is null && Sprite is not null)
        {
            NineSlice.Draw(canvas, texture.Image, InsetsOf(Sprite.Border * texture.Width / Sprite.Size.X), area, InsetsOf(Sprite.Border), paint);
            return;
        }

        var source = SKRect.Create(Uv.X * texture.Width, (1 - Uv.YMax) * texture.Height, Uv.Width * texture.Width, Uv.Height * texture.Height);
        var isMuchReduced = source.Width > 2 * area.Width * stroke.PixelsPerUnit;
        canvas.DrawImage(texture.Image, source, area, isMuchReduced ? Brushes.Reduced : texture.Smooth ? Brushes.Smooth : Brushes.Blocky, paint);
    }

    static Insets InsetsOf(Vector4 border) => new(Left: border.X, Top: border.W, Right: border.Z, Bottom: border.Y);

    void ClipToFill(SKCanvas canvas, SKRect area)
    {
        switch (FillAmount < 1 ? Fill : PictureFill.Whole)
        {
            case PictureFill.Horizontal:
                canvas.ClipRect(area with { Right = area.Left + area.Width * FillAmount });
                break;
            case PictureFill.Vertical:
                canvas.ClipRect(area with { Top = area.Bottom - area.Height * FillAmount });
                break;
            case PictureFill.Radial:
                ClipToSector(canvas, area);
                break;
        }
    }

    void ClipToSector(SKCanvas canvas, SKRect area)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        builder.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
        builder.Close();
        using var sector = builder.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
