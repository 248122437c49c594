/*
 * Checks where the hint bubble is placed and how it closes. PlaceFor is tested as a plain
 * calculation from target, offset and screen size, while the closing tests show a bubble in a
 * played level once the objectives are dismissed.
 */
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class HintBubbleTests
{
    /// <summary>
    /// The panel index follows the target's quarter of the 1920 by 1080 screen; (960, 540) is the
    /// exact centre, where the quarters meet, and gives 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1)]
    [InlineData(960, 540, 0)]
    [InlineData(1500, 900, 2)]
    [InlineData(100, 900, 3)]
    public void TheBubbleOpensAwayFromTheQuarterOfItsTarget(float x, float y, int panel) =>
        Assert.Equal(panel, MessageBoxVC.PlaceFor(new(x, y), default, new(1920, 1080)).Panel);

    /// <summary>
    /// Without a target, the offset is a share of the screen measured from its centre: 540 - 0.25 *
    /// 1080 = 270.
    /// </summary>
    [Fact]
    public void WithoutATargetTheBubbleStandsAtItsFixedPlace() =>
        Assert.Equal((new Vector2(960, 270), 4), MessageBoxVC.PlaceFor(null, new(0, -0.25f), new(1920, 1080)));

    [Fact]
    public void OneBubbleShowsItsTextAndCloses()
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        MessageBoxVC.Show(null, default, "NotEnoughFunds");
        played.Host.Step(2);

        Assert.True(MessageBoxVC.IsVisible);
        Assert.Contains("资金不足", played.Host.ShownTexts());
        played.Host.Click("MessageBoxVC/Panel4");
        played.Host.Step();
        Assert.False(MessageBoxVC.IsVisible);
        Assert.DoesNotContain("资金不足", played.Host.ShownTexts());
    }

    [Fact]
    public void ABubbleWithButtonsKeepsThemBelowItsTextAndOnlyThemCloseIt()
    {
        using var played = PlayedLevel.Start(new LevelBuilder().Model);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        MessageBoxVC.Show(null, default, "Tutorial0");
        MessageBoxVC.ShowButtons(true);
        played.Host.Step(2);
        Assert.Empty(played.Host.TextFaults());

        // With buttons shown, a click on the text must leave the bubble open.
        played.Host.Click("MessageBoxVC/Panel4/Text");
        Assert.True(MessageBoxVC.IsVisible);
        played.Host.Click("MessageBoxVC/Panel4/Buttons/Close");
        Assert.False(MessageBoxVC.IsVisible);
    }
}
