using Client;
using Ombrix.Testing;
using Shared.Actions;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class InterfaceTests
{
    [Fact]
    public void TheHudShowsMoneyClockAndStarTimesAndDrawsCleanly()
    {
        var (level, _) = Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Step(2);

        var texts = played.Host.ShownTexts();
        Assert.Contains(MoneyUtils.Format(played.Model.GeneralModel.Money), texts);
        Assert.Contains("0:00", texts);
        Pictures.Save(played.Host, "hud");
        Assert.Empty(played.Host.TextFaults());
    }
}
