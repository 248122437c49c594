/*
 * Builds a small scene whose portrait sprite is photographed by a second camera while the canvas
 * is being drawn, then checks pixels of two screenshots. The sky, the photograph's backdrop and
 * the badge each have a colour of their own, so a pixel tells which of them reached the screen.
 */
using SkiaSharp;

namespace Ombrix.Desktop.Tests;

/// <summary>Pictures taken from cameras of their own, as the depot's engine pictures are, beside the window's frame.</summary>
public sealed class PhotographTests : IDisposable
{
    static readonly Color Sky = Color.Hex(0x3366CC);
    static readonly Color Backdrop = Color.Hex(0xCC3322);
    static readonly Color Badge = Color.Hex(0x22CC44);

    readonly Studio studio = new();

    public void Dispose() => studio.Dispose();

    [Fact]
    public void A_photograph_taken_while_the_interface_draws_leaves_the_screenshot_whole()
    {
        var photographs = 0;

        // As the depot's pictures are taken: a camera of its own is made for the photograph and destroyed after it.
        var portrait = new SceneObject("Portrait").With(new Picture
        {
            Sprite = Sprite.FromTexture(() =>
            {
                photographs++;
                // The empty layer mask leaves the lens nothing to draw but its background, so the
                // whole photograph has the backdrop's colour.
                var lens = new Camera { PictureSize = new(24, 16), Background = Backdrop, LayerMask = 0 };
                var eye = new SceneObject("Lens").With(lens).Spawn();
                try
                {
                    return lens.Photograph();
                }
                finally
                {
                    // The lens is destroyed even when the photograph throws, so that no second
                    // camera stays in the scene.
                    eye.DestroyNow();
                }
            }),
        });
        portrait.Element.Size = new Vector2(48, 32);

        // Drawn before the portrait, so that it is on the canvas when the photograph is taken.
        var badge = new SceneObject("Badge").With(new Plate { Color = Badge });
        // Anchors and pivot at zero put the badge in the bottom left corner, covering 40 by 40
        // pixels at scale 1.
        badge.Element.AnchorMin = badge.Element.AnchorMax = badge.Element.Pivot = Vector2.Zero;
        badge.Element.Size = new Vector2(40, 40);
        badge.Element.IsFloating = true;
        new SceneObject("Eye").With(new Camera { Background = Sky }).Spawn();
        new SceneObject("Screen").With(new Canvas { ScaleFactor = 1 }).Containing(badge, portrait).Spawn();
        studio.Step();

        using var first = SKBitmap.FromImage(studio.Device.Screenshot().Image);
        using var second = SKBitmap.FromImage(studio.Device.Screenshot().Image);

        // The sprite keeps its texture: one step and two screenshots together ask for a single
        // photograph.
        Assert.Equal(1, photographs);
        foreach (var shot in new[] { first, second })
        {
            Assert.Equal(((int)Display.Width, (int)Display.Height), (shot.Width, shot.Height));
            Assert.True(IsNear(shot.GetPixel(10, 10), Sky), $"The corner is {shot.GetPixel(10, 10)}.");
            // Bitmap rows count from the top, so 20 above the bottom edge is the badge's centre.
            Assert.True(IsNear(shot.GetPixel(20, shot.Height - 20), Badge), $"The badge drawn before the photograph is {shot.GetPixel(20, shot.Height - 20)}.");
            Assert.True(IsNear(shot.GetPixel(shot.Width / 2, shot.Height / 2), Backdrop), "The photograph is not shown in the middle.");
        }
    }

    /// <summary>
    /// The tolerance of 0.06 allows each channel to be off by up to 15 of 255.
    /// </summary>
    static bool IsNear(SKColor pixel, Color expected) =>
        Math.Abs(pixel.Red / 255f - expected.R) < 0.06f
        && Math.Abs(pixel.Green / 255f - expected.G) < 0.06f
        && Math.Abs(pixel.Blue / 255f - expected.B) < 0.06f;
}
