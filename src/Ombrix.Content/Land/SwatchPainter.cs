/*
 * Draws the marks of one ground swatch on a canvas that the caller has already shifted and clipped
 * to it. Paint fills the swatch with the ground's colour, then picks marks by grain: Scatter
 * strews small ones at random points, while Stripes and Pave lay regular patterns. The marks share
 * one paint, which Brush recolours each time, and one source of chance, so an added or removed
 * draw changes the marks that follow it.
 */
using SkiaSharp;

namespace Ombrix.Content;

/// <summary>The faint marks that tell one ground from another of nearly its colour.</summary>
enum Grain
{
    Specks,
    Tufts,
    Flowers,
    Mown,
    Rows,
    Columns,
    Waves,
    Pebbles,
    Cracks,
    Setts,
    Slabs,
    Craters,
}

/// <summary>Paints one swatch of the ground atlas so that it repeats without a seam. The marks stay faint: ground must be calm.</summary>
sealed class SwatchPainter(SKCanvas canvas, Color ground, Chance chance) : IDisposable
{
    /// <summary>
    /// 192 pixels, as a swatch spans four cells. The stripe periods and stone sizes below all
    /// divide it evenly, which lets the patterns meet when the swatch repeats.
    /// </summary>
    public const int Side = 4 * Cell;

    const int Cell = 48;

    static readonly Color[] Blossoms = [Color.Hex(0xFAF6EE), Color.Hex(0xF4DC6A), Color.Hex(0xEEB4C4)];

    /// <summary>
    /// Keeps the fill style throughout; DrawLine strokes regardless and takes the width that Brush
    /// sets.
    /// </summary>
    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    public void Paint(Grain grain)
    {
        // Fills the whole clip, not just Side by Side pixels.
        canvas.DrawPaint(Brush(ground));
        switch (grain)
        {
            case Grain.Specks:
                Scatter(70, at => Spot(at, chance.Range(1f, 2.2f), Either(0.06f)));
                break;
            case Grain.Tufts:
                Scatter(34, Tuft);
                break;
            case Grain.Flowers:
                Scatter(20, Tuft);
                // Three quarters blossom and one quarter ground, to keep the flowers soft.
                Scatter(36, at => Spot(at, 1.5f, Color.Lerp(ground, Blossoms[chance.Range(0, Blossoms.Length)], 0.75f)));
                break;
            case Grain.Mown:
                // One band of 24 pixels to a cell, from 12 to 36, then from 60 to 84, and so on.
                Stripes(Cell, Cell / 2f, ground.Darker(0.035f), upright: true);
                break;
            case Grain.Rows or Grain.Columns:
                // Three furrows to a cell: a period of 16 pixels gives twelve over the swatch.
                Stripes(Cell / 3, 5.5f, ground.Darker(0.11f), upright: grain == Grain.Columns);
                break;
            case Grain.Waves:
                Scatter(16, Wave);
                break;
            case Grain.Pebbles:
                Scatter(80, Pebble);
                break;
            case Grain.Cracks:
                Scatter(13, Crack);
                Scatter(24, at => Spot(at, 1.5f, Either(0.07f)));
                break;
            case Grain.Setts or Grain.Slabs:
                // Setts are 12 pixels wide and slabs 24, so 16 or 8 to a side.
                Pave(grain == Grain.Setts ? Cell / 4 : Cell / 2);
                break;
            case Grain.Craters:
                Scatter(9, Crater);
                Scatter(30, at => Spot(at, 1.4f, Either(0.08f)));
                break;
        }
    }

    public void Dispose() => paint.Dispose();

    /// <summary>
    /// Returns the shared paint, so draw with it before the next call, which overwrites its colour
    /// and width.
    /// </summary>
    SKPaint Brush(Color32 color, float width = 0)
    {
        (paint.Color, paint.StrokeWidth) = (new SKColor(color.R, color.G, color.B), width);
        return paint;
    }

    /// <summary>
    /// Darker or lighter with even odds, the lighter step being larger: 0.06 darkens by 0.06 or
    /// lightens by 0.084.
    /// </summary>
    Color Either(float amount) => chance.Range(0, 2) == 0 ? ground.Darker(amount) : ground.Lighter(amount * 1.4f);

    /// <summary>Marks keep off the edges, where they would be cut.</summary>
    void Scatter(int count, Action<SKPoint> mark)
    {
        // Centres fall between 8 and 184.
        for (var i = 0; i < count; i++)
            mark(new SKPoint(chance.Range(8f, Side - 8), chance.Range(8f, Side - 8)));
    }

    void Spot(SKPoint at, float radius, Color color) => canvas.DrawCircle(at, radius, Brush(color));

    void Tuft(SKPoint at)
    {
        // The blades lean north-west, which is up on the screen.
        var brush = Brush(Either(0.06f), 1.6f);
        canvas.DrawLine(at, at + new SKPoint(-4.5f, -1), brush);
        canvas.DrawLine(at, at + new SKPoint(-4, -4), brush);
        canvas.DrawLine(at, at + new SKPoint(-1, -4.5f), brush);
    }

    void Wave(SKPoint at)
    {
        var (from, to) = (at + new SKPoint(-7, 2), at + new SKPoint(7, -4));
        var brush = Brush(ground.Darker(0.035f), 2.2f);
        canvas.DrawLine(from, at + new SKPoint(-1, -3), brush);
        canvas.DrawLine(at + new SKPoint(-1, -3), to, brush);
    }

    void Pebble(SKPoint at)
    {
        var radius = chance.Range(1.3f, 3f);
        // The shade goes first, one pixel to the right, so that the lighter stone leaves only a
        // rim of it. At radius 2 the shade reaches 3 pixels to the right and the stone 1.8.
        Spot(at + new SKPoint(1, 0), radius, ground.Darker(0.09f));
        Spot(at, radius * 0.9f, ground.Lighter(0.07f));
    }

    void Crack(SKPoint at)
    {
        var heading = chance.Range(0f, MathF.Tau);
        // Three strokes of 8 pixels, each turning from the last by up to one radian either way.
        for (var i = 0; i < 3; i++, heading += chance.Range(-1f, 1f))
        {
            var next = at + new SKPoint(MathF.Cos(heading) * 8, MathF.Sin(heading) * 8);
            canvas.DrawLine(at, next, Brush(ground.Darker(0.075f), 1.4f));
            at = next;
        }
    }

    void Crater(SKPoint at)
    {
        var radius = chance.Range(3f, 7f);
        // Rim, bowl and floor are painted from the largest to the smallest. The shifted floor
        // reaches 0.25 + 0.72 = 0.97 of the radius, so it stays inside the bowl.
        Spot(at, radius + 1.2f, ground.Lighter(0.1f));
        Spot(at, radius, ground.Darker(0.11f));
        Spot(at + new SKPoint(radius * 0.25f, 0), radius * 0.72f, ground.Darker(0.03f));
    }

    void Stripes(int period, float width, Color color, bool upright)
    {
        // Starting half a period in leaves equal gaps at both edges, which join into one whole gap
        // across the repeat.
        for (var middle = period / 2f; middle < Side; middle += period)
        {
            var start = middle - width / 2;
            canvas.DrawRect(upright ? SKRect.Create(start, 0, width, Side) : SKRect.Create(0, start, Side, width), Brush(color));
        }
    }

    void Pave(int stone)
    {
        // This darker coat shows through as the joints. Each stone is inset by 0.7 on every side,
        // so joints are 1.4 wide, and the halves at the edges meet when the swatch repeats.
        canvas.DrawPaint(Brush(ground.Darker(0.08f)));
        for (var y = 0; y < Side; y += stone)
        {
            for (var x = 0; x < Side; x += stone)
                canvas.DrawRoundRect(x + 0.7f, y + 0.7f, stone - 1.4f, stone - 1.4f, 2, 2, Brush(Either(chance.Range(0f, 0.03f))));
        }
    }
}
