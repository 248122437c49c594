/*
 * Checks the arithmetic that picks window sizes from the size of the desktop, with no host or
 * window. First gives the starting size, with or without a remembered one, and Choices gives the
 * list for the settings.
 */
namespace Ombrix.Engine.Tests.Hosting;

public sealed class WindowSizesTests
{
    /// <summary>
    /// The sizes are whole multiples of 16 by 9: 1824 by 1026 is 114 times that. Width is the limit
    /// on 1024 by 768, height on 1366 by 768.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1008, 567)]
    [InlineData(1280, 720, 1184, 666)]
    [InlineData(1366, 768, 1280, 720)]
    [InlineData(1920, 1080, 1824, 1026)]
    [InlineData(2560, 1440, 2464, 1386)]
    [InlineData(640, 480, 640, 360)]
    public void A_new_window_is_the_largest_16_by_9_that_leaves_room_for_its_frame(int desktopWidth, int desktopHeight, int width, int height)
    {
        var desktop = new Vector2(desktopWidth, desktopHeight);
        var first = WindowSizes.First(desktop, remembered: null);
        Assert.Equal(new Vector2(width, height), first);
        Assert.Equal(16 / 9f, first.X / first.Y, 2);
    }

    /// <summary>
    /// A remembered size need not be 16 by 9. One too tall for the desktop, or as small as 300 by
    /// 200, gives way to the size a new window would get.
    /// </summary>
    [Theory]
    [InlineData(1100, 700, 1100, 700)]
    [InlineData(1920, 1060, 1824, 1026)]
    [InlineData(300, 200, 1824, 1026)]
    public void A_remembered_size_is_kept_only_while_the_desktop_still_holds_it(int rememberedWidth, int rememberedHeight, int width, int height) =>
        Assert.Equal(new Vector2(width, height), WindowSizes.First(new Vector2(1920, 1080), new Vector2(rememberedWidth, rememberedHeight)));

    [Fact]
    public void The_settings_offer_the_sizes_that_fit_ending_with_the_largest()
    {
        Assert.Equal([new(1024, 576), new(1280, 720), new(1600, 900), new(1824, 1026)], WindowSizes.Choices(new Vector2(1920, 1080)));
        Assert.Equal([new Vector2(1008, 567)], WindowSizes.Choices(new Vector2(1024, 768)));
    }
}
