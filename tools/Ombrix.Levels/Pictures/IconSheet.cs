/*
 * Draws three PNG sheets, for interface, cargo and challenge icons, so that each icon can be
 * compared on a light and a dark ground. The public Write gathers sprites into entries and hands
 * each set to the private Write, which sizes one texture to the rows needed and has DrawCell fill
 * it entry by entry. DrawCell sets two panels side by side above the name, and DrawPanel shows the
 * icon at both sizes.
 */
using Ombrix.Content;
using SkiaSharp;
using UI;

namespace Ombrix.Levels;

/// <summary>Labelled contact sheets of every icon at 96 and 32 pixels, on paper and on ink, for judging them by eye.</summary>
public static class IconSheet
{
    const int Large = 96;
    const int Small = 32;
    const int Gap = 8;
    const int Columns = 6;
    /// <summary>
    /// Three gaps: left of the large icon, between the two and right of the small one, so 96 + 32 +
    /// 24 = 152.
    /// </summary>
    const int PanelWidth = Large + Small + 3 * Gap;
    const int PanelHeight = Large + 2 * Gap;
    const int CellWidth = 2 * PanelWidth + Gap;
    const int CellHeight = PanelHeight + 26;

    static readonly SKColor Paper = SKColor.Parse("#FAF6EE");
    static readonly SKColor Ink = SKColor.Parse("#22303C");

    /// <summary>Its two looks, which differ for a challenge.</summary>
    readonly record struct Entry(Sprite OnPaper, Sprite OnInk);

    public static void Write(string folder)
    {
        // Reflection picks up a newly added icon property by itself; OfType drops nulls and values
        // that are not sprites.
        var interfaceIcons = typeof(Icons).GetProperties().Select(property => property.GetValue(null)).OfType<Sprite>();

        Directory.CreateDirectory(folder);
        Write(Path.Combine(folder, "icons-interface.png"), [.. interfaceIcons.Select(icon => new Entry(icon, icon))]);
        Write(Path.Combine(folder, "icons-cargo.png"), [.. IconSets.Resources.Append(IconSets.Countdown).Select(icon => new Entry(icon, icon))]);
        // Zip pairs the two sets by position and stops at the shorter, so both must keep the same
        // order and length.
        Write(
            Path.Combine(folder, "icons-challenges.png"),
            [.. IconSets.ChallengesDark.Zip(IconSets.ChallengesLight, (dark, light) => new Entry(dark, light))]);
    }

    static void Write(string path, Entry[] entries)
    {
        // Rounds up, so 7 entries take 2 rows of 6 columns.
        var rows = (entries.Length + Columns - 1) / Columns;
        var sheet = Texture.Painted(Columns * CellWidth + Gap, rows * CellHeight + Gap, canvas =>
        {
            canvas.Clear(SKColors.White);
            foreach (var (index, entry) in entries.Index())
                DrawCell(canvas, entry, Gap + index % Columns * CellWidth, Gap + index / Columns * CellHeight);
        });
        File.WriteAllBytes(path, sheet.EncodePng());
    }

    static void DrawCell(SKCanvas canvas, Entry entry, int x, int y)
    {
        // A white glyph would vanish on paper. Modulate multiplies colours, so white turns to ink
        // while the transparency stays.
        using var inkTint = IsWhiteGlyph(entry.OnPaper) ? SKColorFilter.CreateBlendMode(Ink, SKBlendMode.Modulate) : null;
        DrawPanel(canvas, entry.OnPaper, x, y, Paper, inkTint);
        DrawPanel(canvas, entry.OnInk, x + PanelWidth, y, Ink, tint: null);

        using var font = new SKFont(SKTypeface.Default, 13);
        using var paint = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.DrawText(entry.OnPaper.Name, x, y + PanelHeight + 16, SKTextAlign.Left, font, paint);
    }

    static void DrawPanel(SKCanvas canvas, Sprite icon, int x, int y, SKColor background, SKColorFilter? tint)
    {
        using var panel = new SKPaint { Color = background };
        canvas.DrawRect(x, y, PanelWidth, PanelHeight, panel);

        using var paint = new SKPaint { ColorFilter = tint };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        var large = SKRect.Create(x + Gap, y + Gap, Large, Large);
        var small = SKRect.Create(large.Right + Gap, large.MidY - Small / 2, Small, Small);
        canvas.DrawImage(icon.TextureFor(Large).Image, large, sampling, paint);
        canvas.DrawImage(icon.TextureFor(Small).Image, small, sampling, paint);
    }

    static bool IsWhiteGlyph(Sprite icon)
    {
        // Only opaque pixels are tested, so soft edges do not count against a white glyph, and a
        // picture with no opaque pixel passes as one.
        using var bitmap = SKBitmap.FromImage(icon.TextureFor(Small).Image);
        return bitmap.Pixels.All(pixel => pixel.Alpha < byte.MaxValue || pixel == SKColors.White);
    }
}
