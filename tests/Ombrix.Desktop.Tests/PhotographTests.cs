using SkiaSharp;

namespace Ombrix.Desktop.Tests;

/// <summary>Pictures taken from cameras of their own, as the depot's engine pictures are, beside the window's frame.</summary>
public sealed class PhotographTests : IDisposable
{
    static readonly Color Sky = Color.Hex(0x3366CC);
    static readonly Color Backdrop = Color.Hex(0xCC3322);

    readonly Studio studio = new();

    public void Dispose() => studio.Dispose();

    [Fact]
    public void A_photograph_taken_while_the_interface_draws_leaves_the_screenshot_whole()
    {
        var lens = new Camera { PictureSize = new(24, 16), Background = Backdrop, LayerMask = 0 };
        var photographs = 0;
        var portrait = new SceneObject("Portrait").With(new Picture
        {
            Sprite = Sprite.FromTexture(() =>
            {
                photographs++;
                return lens.Photograph();
            }),
        });
        portrait.Element.Size = new Vector2(48, 32);
        new SceneObject("Eye").With(new Camera { Background = Sky }).Spawn();
        new SceneObject("Lens").With(lens).Spawn();
        new SceneObject("Screen").With(new Canvas { ScaleFactor = 1 }).Containing(portrait).Spawn();
        studio.Step();

        using var first = SKBitmap.FromImage(studio.Device.Screenshot().Image);
        using var second = SKBitmap.FromImage(studio.Device.Screenshot().Image);

        Assert.Equal(1, photographs);
        foreach (var shot in new[] { first, second })
        {
            Assert.Equal(((int)Display.Width, (int)Display.Height), (shot.Width, shot.Height));
            Assert.True(IsNear(shot.GetPixel(10, 10), Sky), $"The corner is {shot.GetPixel(10, 10)}.");
            Assert.True(IsNear(shot.GetPixel(shot.Width / 2, shot.Height / 2), Backdrop), "The photograph is not shown in the middle.");
        }
    }

    static bool IsNear(SKColor pixel, Color expected) =>
        Math.Abs(pixel.Red / 255f - expected.R) < 0.06f
        && Math.Abs(pixel.Green / 255f - expected.G) < 0.06f
        && Math.Abs(pixel.Blue / 255f - expected.B) < 0.06f;
}
