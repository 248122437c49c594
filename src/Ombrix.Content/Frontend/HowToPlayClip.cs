/*
 * Draws a twelve-second film frame by frame from nothing but the time, so any moment can be drawn
 * on its own and in any order. Draw paints back to front: the ground, the two buildings, the
 * track, the pointer, the train, the reward and the caption. Four times on one timeline decide
 * which of them show and how far along they are. Track, pointer and train all take their place
 * from At, a single curve between the buildings, and their direction from Heading, which keeps
 * them aligned. Positions are fixed pixels in a 640 by 360 frame.
 */
using SkiaSharp;

namespace Ombrix.Content;

/// <summary>
/// The short film that the menu plays for a new player, drawn as it plays: track is dragged from a log yard to a sawmill, a train
/// carries the logs over, and the delivery pays and earns its stars. Each of the three steps has its caption on a paper band.
/// </summary>
public static class HowToPlayClip
{
    public const int Width = 640;
    public const int Height = 360;
    public const float Seconds = 12;

    /// <summary>
    /// Seconds into the film, which must stay in rising order because their differences are
    /// divisors and the captions switch on them. Laying takes 3.4 s and the run 4 s, and 3.4 s
    /// remain for the reward.
    /// </summary>
    const float TrackStart = 0.6f, TrackEnd = 4, TrainStart = 4.6f, TrainEnd = 8.6f;

    /// <summary>
    /// From lies 2 pixels off the log yard's right edge (96 + 52 = 148) and To on the sawmill's
    /// left edge (548 - 56 = 492), so moving a building in Draw means moving its end here. The
    /// bends only pull the curve; the track does not pass through them.
    /// </summary>
    static readonly SKPoint From = new(150, 196), Bend1 = new(260, 110), Bend2 = new(380, 270), To = new(492, 190);
    /// <summary>The film's three lines; the second names the control as the lessons do, the cargo's icon over its station.</summary>
    public static readonly IReadOnlyList<string> Captions = ["① 按住拖动，从车站铺轨到工厂", "② 点击货物图标发车，火车运走木头", "③ 送到就赚钱，越快完成星越多"];

    /// <summary>The band that the lines are written on, in the film's pixels.</summary>
    public static readonly SKRect CaptionBand = new(90, 298, 550, 344);

    public const float CaptionSize = 24;

    public static Movie Film => Movie.Drawn(Width, Height, Seconds, Draw);

    static void Draw(SKCanvas canvas, float time)
    {
        Ground(canvas);
        LogYard(canvas, new SKPoint(96, 196));
        Sawmill(canvas, new SKPoint(548, 186), time);
        // Relies on SmoothStep staying at 0 before the start and at 1 after the end. At 2.3 s the
        // argument is 1.7 / 3.4 = 0.5, so half of the curve's range is laid.
        var laid = Maths.SmoothStep((time - TrackStart) / (TrackEnd - TrackStart));
        Track(canvas, laid);
        // The pointer rests at the finished end for 0.4 s, then goes before the train sets out at
        // 4.6 s.
        if (time is > TrackStart and < TrackEnd + 0.4f)
            Pointer(canvas, At(laid));
        // There is no upper limit, so after its run the train stays parked at the sawmill until
        // the film ends.
        if (time >= TrainStart)
            Train(canvas, Maths.SmoothStep((time - TrainStart) / (TrainEnd - TrainStart)));
        if (time >= TrainEnd)
            Reward(canvas, time - TrainEnd);
        Caption(canvas, time < TrainStart ? 0 : time < TrainEnd ? 1 : 2);
    }

    /// <summary>
    /// A cubic Bézier curve: t = 0 gives From and t = 1 gives To. At t = 0.5 the weights are 1, 3,
    /// 3 and 1 eighths, so x = (150 + 780 + 1140 + 492) / 8 = 320.25. Equal steps of t are not
    /// equal distances in pixels.
    /// </summary>
    static SKPoint At(float t)
    {
        var u = 1 - t;
        return new SKPoint(
            u * u * u * From.X + 3 * u * u * t * Bend1.X + 3 * u * t * t * Bend2.X + t * t * t * To.X,
            u * u * u * From.Y + 3 * u * u * t * Bend1.Y + 3 * u * t * t * Bend2.Y + t * t * t * To.Y);
    }

    /// <summary>
    /// Takes the direction from two points 0.01 to either side, cut off at the curve's ends, where
    /// the difference becomes one-sided. The floor under the length prevents a division by zero if
    /// the two points coincide.
    /// </summary>
    static SKPoint Heading(float t)
    {
        var (a, b) = (At(Math.Max(0, t - 0.01f)), At(Math.Min(1, t + 0.01f)));
        var (dx, dy) = (b.X - a.X, b.Y - a.Y);
        var length = MathF.Max(1e-4f, MathF.Sqrt(dx * dx + dy * dy));
        return new SKPoint(dx / length, dy / length);
    }

    /// <summary>
    /// The shift binds tighter than the or, so alpha lands in the top byte: 0xFAF6EE with 120
    /// becomes 0x78FAF6EE. The colour must leave that byte zero. Each call makes a new paint, which
    /// the caller disposes.
    /// </summary>
    static SKPaint Fill(uint rgb, byte alpha = 255) => new() { IsAntialias = true, Color = new SKColor(rgb | (uint)alpha << 24) };

    static void Ground(SKCanvas canvas)
    {
        // An opaque clear of the whole frame, which wipes out the previous one; it therefore has
        // to be the first thing drawn.
        canvas.Clear(new SKColor(0xFF8DB863));
        using var deep = Fill(0x6FA054);
        foreach (var (x, y, r) in new[] { (60f, 60f, 70f), (590f, 300f, 80f), (330f, 330f, 50f), (420f, 40f, 45f) })
            canvas.DrawCircle(x, y, r, deep);
        using var field = Fill(0xD9B95C);
        canvas.DrawRoundRect(new SKRect(470, 24, 620, 96), 18, 18, field);
        using var trunk = Fill(0x6E4F37);
        using var crown = Fill(0x4E8A45);
        // The point is the top of the trunk. The crown reaches from y - 18 to y + 10, so only the
        // lowest 2 pixels of the 12-pixel trunk show.
        foreach (var (x, y) in new[] { (40f, 110f), (70f, 130f), (250f, 300f), (280f, 318f), (600f, 250f), (360f, 50f) })
        {
            canvas.DrawRect(x - 3, y, 6, 12, trunk);
            canvas.DrawCircle(x, y - 4, 14, crown);
        }
    }

    static void LogYard(SKCanvas canvas, SKPoint at)
    {
        using var pad = Fill(0xE5D3A1);
        canvas.DrawRoundRect(new SKRect(at.X - 52, at.Y - 40, at.X + 52, at.Y + 40), 12, 12, pad);
        using var log = Fill(0x8A5A34);
        using var ring = Fill(0xD9B38C);
        // Stacks 3, 2 and 1 logs. Each row shifts by 9, half the spacing of 18, and rises by 16,
        // so a log rests in the dip between two below.
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3 - row; column++)
            {
                var (x, y) = (at.X - 24 + column * 18 + row * 9, at.Y + 14 - row * 16);
                canvas.DrawCircle(x, y, 9, log);
                canvas.DrawCircle(x, y, 4, ring);
            }
        }
    }

    static void Sawmill(SKCanvas canvas, SKPoint at, float time)
    {
        using var pad = Fill(0xE5D3A1);
        canvas.DrawRoundRect(new SKRect(at.X - 56, at.Y - 46, at.X + 56, at.Y + 46), 12, 12, pad);
        using var wall = Fill(0xB0683C);
        canvas.DrawRect(at.X - 40, at.Y - 14, 80, 44, wall);
        using var roof = Fill(0x22303C);
        using var builder = new SKPathBuilder();
        builder.MoveTo(at.X - 46, at.Y - 12);
        // Each tooth goes straight up and then slopes down to the next one's foot. Four teeth of
        // 23 span 92, from -46 to 46, which overhangs the 80-wide wall by 6 on each side.
        for (var tooth = 0; tooth < 4; tooth++)
        {
            builder.LineTo(at.X - 46 + tooth * 23, at.Y - 34);
            builder.LineTo(at.X - 46 + (tooth + 1) * 23, at.Y - 12);
        }
        builder.Close();
        using var path = builder.Detach();
        canvas.DrawPath(path, roof);

        // The saw turns once the logs have come.
        using var saw = Fill(0xCFD6DC);
        // Counting from TrainEnd makes the turn start at 0, so the saw moves off without a jump,
        // at 4 radians a second.
        var turn = time >= TrainEnd ? (time - TrainEnd) * 4 : 0;
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var angle = turn + tooth * MathF.Tau / 8;
            canvas.DrawCircle(at.X + MathF.Cos(angle) * 12, at.Y + 10 + MathF.Sin(angle) * 12, 4, saw);
        }
        canvas.DrawCircle(at.X, at.Y + 10, 10, saw);
    }

    static void Track(SKCanvas canvas, float laid)
    {
        // Without this, the round line caps would leave a blob at the start before any track is
        // laid.
        if (laid <= 0)
            return;
        const int Steps = 60;
        // The number of segments grows with the length, 30 at half the track, and never falls
        // below 2. The last point is always At(laid), exactly where the pointer is drawn.
        var count = Math.Max(2, (int)(Steps * laid));
        var points = Enumerable.Range(0, count + 1).Select(i => At(laid * i / count)).ToArray();
        using var ballast = new SKPaint { IsAntialias = true, Color = new SKColor(0xFFB4AA9A), StrokeWidth = 26, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        DrawLine(canvas, points, ballast);
        using var sleeper = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF6E4F37), StrokeWidth = 5 };
        // Sleepers sit at fixed values of t, not at fractions of what is laid, so those already
        // down stay put while the track grows. Each reaches 12 pixels to either side, just inside
        // the 26-wide ballast.
        for (var t = 0f; t <= laid; t += 0.025f)
        {
            var (p, d) = (At(t), Heading(t));
            canvas.DrawLine(p.X - d.Y * 12, p.Y + d.X * 12, p.X + d.Y * 12, p.Y - d.X * 12, sleeper);
        }
        using var rail = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF5B6470), StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        foreach (var side in new[] { -7f, 7f })
        {
            var shifted = points.Select((p, i) =>
            {
                // Has to use the same t as points[i], or the rail would be pushed sideways along
                // the wrong direction.
                var d = Heading(laid * i / count);
                return new SKPoint(p.X - d.Y * side, p.Y + d.X * side);
            }).ToArray();
            DrawLine(canvas, shifted, rail);
        }
    }

    /// <summary>
    /// Needs at least one point, since it reads the first without checking; Track passes three or
    /// more.
    /// </summary>
    static void DrawLine(SKCanvas canvas, SKPoint[] points, SKPaint paint)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        foreach (var point in points.Skip(1))
            builder.LineTo(point);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    }

    static void Pointer(SKCanvas canvas, SKPoint at)
    {
        using var halo = Fill(0xFAF6EE, 120);
        canvas.DrawCircle(at.X, at.Y, 22, halo);
        using var dot = Fill(0xF1C364);
        canvas.DrawCircle(at.X, at.Y, 11, dot);
        using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF22303C), StrokeWidth = 3, Style = SKPaintStyle.Stroke };
        canvas.DrawCircle(at.X, at.Y, 11, edge);
    }

    static void Train(SKCanvas canvas, float along)
    {
        // The engine leads and two wagons of logs follow at a fixed spacing along the track.
        (float Offset, uint Body, bool Logs)[] cars = [(0, 0xD9594C, false), (-0.09f, 0x4C6A8A, true), (-0.18f, 0x4C6A8A, true)];
        // Reversed so that the engine is painted last and lies over the wagons where they overlap,
        // as they do at the start.
        foreach (var (offset, body, logs) in cars.Reverse())
        {
            // The clamp holds the wagons at the start until the engine has moved on: the first
            // leaves once along passes 0.09, the second at 0.18. At the end the cars stand at 1,
            // 0.91 and 0.82.
            var t = Math.Clamp(along + offset, 0, 1);
            var (p, d) = (At(t), Heading(t));
            // Each car is drawn around its own origin with x pointing forward. Save and Restore
            // must stay paired, or one car's shift and turn would carry over into the next.
            canvas.Save();
            canvas.Translate(p.X, p.Y);
            canvas.RotateRadians(MathF.Atan2(d.Y, d.X));
            using var shadow = Fill(0x22303C, 60);
            canvas.DrawRoundRect(new SKRect(-19, -9, 21, 13), 6, 6, shadow);
            using var paint = Fill(body);
            canvas.DrawRoundRect(new SKRect(-20, -11, 20, 11), 6, 6, paint);
            if (logs)
            {
                using var log = Fill(0x8A5A34);
                canvas.DrawRoundRect(new SKRect(-15, -7, 15, -1), 3, 3, log);
                canvas.DrawRoundRect(new SKRect(-15, 1, 15, 7), 3, 3, log);
            }
            else
            {
                using var cab = Fill(0x22303C);
                canvas.DrawRoundRect(new SKRect(-20, -11, -6, 11), 5, 5, cab);
                using var lamp = Fill(0xFFF3DC);
                canvas.DrawCircle(17, 0, 4, lamp);
            }
            canvas.Restore();
        }
    }

    static void Reward(SKCanvas canvas, float since)
    {
        // Over 1.2 s the sum climbs 36 pixels, from y = 130 to 94, and then stays there.
        var rise = Maths.SmoothStep(since / 1.2f);
        using var font = new SKFont(Fonts.Typeface(isBold: true), 30);
        var text = "+￥2 000";
        var (x, y) = (548f, 130 - rise * 36);
        // The outline goes first and the fill covers its inner half, leaving 3 of its 6 pixels
        // around the letters.
        using var outline = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF22303C), Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, outline);
        using var coin = Fill(0xF1C364);
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, coin);

        for (var star = 0; star < 3; star++)
        {
            // The stars start 0.6, 1.0 and 1.4 s after the delivery and take 0.3 s each to grow,
            // so the last is full at 10.3 s, well before the film ends.
            var shown = Maths.SmoothStep((since - 0.6f - star * 0.4f) / 0.3f);
            if (shown <= 0)
                continue;
            Star(canvas, new SKPoint(270 + star * 50, 52), 20 * shown);
        }
    }

    static void Star(SKCanvas canvas, SKPoint at, float radius)
    {
        using var builder = new SKPathBuilder();
        for (var corner = 0; corner < 10; corner++)
        {
            // Even corners are tips and odd ones are notches at 45% of the radius. The angle
            // starts at -90 degrees, which is up because y grows downwards, and advances by 36.
            var r = corner % 2 == 0 ? radius : radius * 0.45f;
            var angle = -MathF.PI / 2 + corner * MathF.PI / 5;
            var point = new SKPoint(at.X + MathF.Cos(angle) * r, at.Y + MathF.Sin(angle) * r);
            if (corner == 0)
                builder.MoveTo(point);
            else
                builder.LineTo(point);
        }
        builder.Close();
        using var path = builder.Detach();
        using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF22303C), Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, edge);
        using var fill = Fill(0xF1C364);
        canvas.DrawPath(path, fill);
    }

    static void Caption(SKCanvas canvas, int step)
    {
        using var band = Fill(0xFAF6EE, 235);
        canvas.DrawRoundRect(CaptionBand, 16, 16, band);
        using var font = new SKFont(Fonts.Typeface(isBold: false), CaptionSize);
        using var ink = Fill(0x22303C);
        // The baseline of 330 and the centre of 320 suit the present CaptionBand but are not
        // worked out from it, so moving the band means moving the text as well.
        canvas.DrawText(Captions[step], Width / 2f, 330, SKTextAlign.Center, font, ink);
    }
}
