using SkiaSharp;
using UI;

namespace Ombrix.Content.Tests;

public sealed class HowToPlayClipTests
{
    // The lessons tell a new player to dispatch by clicking the cargo's icon; no button of the game reads "发车".
    [Fact]
    public void TheFilmNamesTheDispatchAsTheLessonsDoAndEachLineFitsItsBand()
    {
        Assert.Contains("图标发车", Localized.Localize("Tutorial10"), StringComparison.Ordinal);
        Assert.Contains("图标发车", HowToPlayClip.Captions[1], StringComparison.Ordinal);

        using var font = new SKFont(Fonts.Typeface(isBold: false), HowToPlayClip.CaptionSize);
        foreach (var caption in HowToPlayClip.Captions)
            Assert.True(font.MeasureText(caption) <= HowToPlayClip.CaptionBand.Width - 24, caption);
    }
}
