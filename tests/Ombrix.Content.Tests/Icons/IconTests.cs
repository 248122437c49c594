/*
 * Draws icons at 32 by 32 pixels on the panel colours they are paired with and counts differing
 * pixels, first against the empty panel and then between icons of one set. A second test checks
 * that enum values index the right entries of those sets. Draw supplies the pixels and Difference
 * the count that both thresholds are compared with.
 */
using Shared.Model;
using SkiaSharp;
using UI;

namespace Ombrix.Content.Tests;

public sealed class IconTests
{
    const int Side = 32;

    static readonly SKColor Paper = SKColor.Parse("#FAF6EE");
    static readonly SKColor Ink = SKColor.Parse("#22303C");

    /// <summary>
    /// Read by reflection, so a new sprite property is tested without being listed; OfType drops
    /// nulls and other types.
    /// </summary>
    static Sprite[] InterfaceIcons => [.. typeof(Icons).GetProperties().Select(property => property.GetValue(null)).OfType<Sprite>()];

    [Fact]
    public void EveryIconStandsOutFromItsPanelAndFromTheOthers()
    {
        (Sprite[] Icons, SKColor Panel)[] uses =
        [
            (InterfaceIcons, Ink),
            (IconSets.Resources, Ink),
            (IconSets.Resources, Paper),
            (IconSets.ChallengesLight, Ink),
            (IconSets.ChallengesDark, Paper),
        ];

        foreach (var (icons, panel) in uses)
        {
            var blank = Enumerable.Repeat(panel, Side * Side).ToArray();
            var pictures = icons.Select(icon => (icon.Name, Pixels: Draw(icon, panel))).ToArray();

            // At least 90 of the 1,024 pixels must differ from the bare panel.
            Assert.Empty(pictures.Where(picture => Difference(picture.Pixels, blank) < 90).Select(picture => picture.Name));
            // Skipping past the first icon's index takes each pair once: three icons give 0-1, 0-2
            // and 1-2.
            Assert.Empty(
                from first in pictures.Index()
                from second in pictures.Skip(first.Index + 1)
                where Difference(first.Item.Pixels, second.Pixels) < 16
                select $"{first.Item.Name} looks like {second.Name}");
        }
    }

    [Fact]
    public void IconsAreFoundByTheValueOfTheirKind()
    {
        Assert.Equal("Airplanes", IconSets.Resources[(int)ResourceType.Airplanes].Name);
        Assert.Equal("PlayerLog", IconSets.Resources[(int)ResourceType.PlayerLog].Name);
        // Special resource types index the same array as the ordinary ones, so their numbers must
        // not collide.
        Assert.Equal("NoBooster", IconSets.Resources[(int)SpecialResourceType.NoBooster].Name);
        Assert.Equal("DoNotPause", IconSets.ChallengesDark[(int)ChallengeType.DoNotPause].Name);
    }

    static SKColor[] Draw(Sprite icon, SKColor panel)
    {
        using var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(panel);
        // Drawn at its own size, without scaling, hence the texture is requested for Side.
        canvas.DrawImage(icon.TextureFor(Side).Image, 0, 0, SKSamplingOptions.Default);
        return bitmap.Pixels;
    }

    /// <summary>How many pixels differ plainly.</summary>
    static int Difference(SKColor[] first, SKColor[] second) =>
        first.Zip(second, (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue))
            .Count(distance => distance > 100);
}
