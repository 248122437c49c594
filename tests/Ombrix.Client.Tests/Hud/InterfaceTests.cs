using Client;
using Ombrix.Testing;
using Shared.Actions;
using Shared.Model;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class InterfaceTests
{
    [Fact]
    public void TheHudShowsMoneyClockAndStarTimesAndDrawsCleanly()
    {
        var (level, _) = Showcase.Railway();
        var town = level.Model.LevelObjectsModel.Cities.Values.Single();
        town.Quests.AddRange([new(ResourceType.Logs, 12), new(ResourceType.Boards, 4), new(ResourceType.Workers, 2), new(ResourceType.Coal, 1)]);
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Click("VictoryScreen/Panel/Buttons/Start");
        played.Host.Step(2);

        var texts = played.Host.ShownTexts();
        Assert.Contains(MoneyUtils.Format(played.Model.GeneralModel.Money), texts);
        Assert.Contains("0:00", texts);
        Assert.Contains("12", texts);
        Assert.DoesNotContain("1", texts);
        Pictures.Save(played.Host, "hud");
        Assert.Empty(played.Host.TextFaults());
    }
}
