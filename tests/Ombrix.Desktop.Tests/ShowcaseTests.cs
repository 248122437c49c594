/*
 * Loads the showcase scene into a Studio before each test, then judges the result by laid-out
 * label lines and screenshot pixels. The picture test switches off shadows and then ambient
 * occlusion, and counts the pixels that each change brightens. Every screen point goes through At,
 * so the areas and points are measured from the bottom of the screen.
 */
using Ombrix.Desktop.Tests.Village;
using SkiaSharp;

namespace Ombrix.Desktop.Tests;

/// <summary>The renderer and the toolkit drawing together, as the player sees them.</summary>
public sealed class ShowcaseTests : IDisposable
{
    readonly Studio studio = new();

    public ShowcaseTests()
    {
        Scenes.Define(ShowcaseScene.Definition);
        Scenes.Load(ShowcaseScene.Name);
        studio.Step(2);
    }

    public void Dispose() => studio.Dispose();

    [Fact]
    public void Chinese_text_wraps_without_stranding_punctuation_or_splitting_a_quantity()
    {
        var story = studio.Find<Label>("Story");
        Assert.Empty(studio.TextFaults());
        Assert.InRange(story.Lines.Count, 3, 8);
        // The first line is skipped because only a wrapped line can strand a mark at its start.
        Assert.All(story.Lines.Skip(1), line => Assert.DoesNotMatch("^[，。：！”]", line));
        Assert.Contains(story.Lines, line => line.Contains("十二\u00A0吨"));
    }

    [Fact]
    public void The_village_is_lit_shadowed_and_occluded_under_the_widgets_and_the_marked_words_are_coloured()
    {
        SafeFile.Write(Path.Combine(AppContext.BaseDirectory, "showcase.png"), studio.Device.Screenshot().EncodePng());
        // Each picture must be taken before the next effect goes off, so that two neighbouring
        // pictures differ by one effect alone.
        using var shadowed = Pixels();
        Scenes.Find("Sun")!.Require<Sun>().CastsShadows = false;
        studio.Step();
        using var unshadowed = Pixels();
        Scenes.Find("Camera")!.Require<Camera>().AmbientOcclusion = false;
        studio.Step();
        using var unoccluded = Pixels();

        // Starts right of the panel, whose width of 600 from an offset of 24 ends at 624.
        var world = new Rect(700, 0, 580, 720);
        Assert.InRange(Count(world, point => Brightness(shadowed, point) < Brightness(unshadowed, point) - 0.08f), 2000, 200_000);
        Assert.InRange(Count(world, point => Brightness(shadowed, point) is var lit && lit > 0.6f), 20_000, 400_000);
        Assert.InRange(Count(world, point => Brightness(unshadowed, point) < Brightness(unoccluded, point) - 0.02f), 1000, 100_000);

        var story = studio.Find("Story").Element.ScreenRect;
        Assert.True(Count(story, point => IsNear(shadowed, point, Color.Hex(0x4CAF7D))) > 30, "The green words are not green.");
        Assert.True(Count(story, point => IsNear(shadowed, point, Color.Hex(0xD9594C))) > 30, "The red words are not red.");
        // The panel's lower margin is 24, so height 30 lies just inside its edge, below the
        // widgets.
        Assert.True(IsNear(shadowed, studio.Find("Panel").Element.ScreenRect.Center with { Y = 30 }, Color.Hex(0xFAF6EE), 0.05f));

        SKBitmap Pixels() => SKBitmap.FromImage(studio.Device.Screenshot().Image);
    }

    static int Count(Rect area, Func<(int X, int Y), bool> test)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)area.YMax; y++)
        {
            for (var x = (int)area.X; x < (int)area.XMax; x++)
                count += test((x, y)) ? 1 : 0;
        }

        return count;
    }

    /// <summary>The bitmap's rows run from the top, the screen's from the bottom.</summary>
    static SKColor At(SKBitmap bitmap, (int X, int Y) point) => bitmap.GetPixel(point.X, bitmap.Height - 1 - point.Y);

    /// <summary>
    /// The pattern matches every colour and only names it, so the 0 is never returned; 765 is three
    /// channels of 255.
    /// </summary>
    static float Brightness(SKBitmap bitmap, (int X, int Y) point) => At(bitmap, point) is var c ? (c.Red + c.Green + c.Blue) / 765f : 0;

    /// <summary>
    /// Each channel must be within the tolerance by itself: 0.09 allows 22 steps of 255.
    /// </summary>
    static bool IsNear(SKBitmap bitmap, (int X, int Y) point, Color wanted, float tolerance = 0.09f)
    {
        var c = At(bitmap, point);
        return MathF.Abs(c.Red / 255f - wanted.R) < tolerance && MathF.Abs(c.Green / 255f - wanted.G) < tolerance
            && MathF.Abs(c.Blue / 255f - wanted.B) < tolerance;
    }

    static bool IsNear(SKBitmap bitmap, Vector2 point, Color wanted, float tolerance) =>
        IsNear(bitmap, ((int)point.X, (int)point.Y), wanted, tolerance);
}
