/*
 * Checks the resource filter on a small chain in which a camp's logs become a mill's boards for a
 * town. The sorter must first finish setting up; the test then clicks the logs entry twice and
 * reads the production panels, looked up by object id, after each click.
 */
using Ombrix.Testing;
using Shared.Model;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class FilterTests
{
    [Fact]
    public void HidingARawResourceAlsoHidesWhatIsMadeFromItAndShowingItShowsOnlyItself()
    {
        var level = new LevelBuilder();
        var camp = level.Object(TestKit.LoggingCamp, 20, 30);
        var mill = level.Object(TestKit.Sawmill, 30, 30);
        var town = level.Object(TestKit.Hamlet, 40, 30);
        // The quest makes boards a target, so they appear among both targets and products, while
        // logs appear as a raw resource.
        level.Model.LevelObjectsModel.Cities[town].Quests.Add(new CityQuest(ResourceType.Boards, 3));
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        // Gives the sorter time to initialise before its lists are read.
        played.Host.StepSeconds(2.5f);
        var sorter = Scenes.FindAll<UISorter>().Single();
        Assert.True(sorter.IsInited);
        Assert.Equal([ResourceType.Boards], sorter.TargetItems.Where(Shown).Select(item => item.ResourceType));
        Assert.Equal([ResourceType.Boards], sorter.ProductItems.Where(Shown).Select(item => item.ResourceType));
        Assert.Equal([ResourceType.Logs], sorter.ResourceItems.Where(Shown).Select(item => item.ResourceType));

        played.Host.Click("Interface/HudPanel/GameInterface/TopRight/Filter");
        Assert.True(sorter.SiftView.IsActive);
        Pictures.Save(played.Host, "filter");
        Assert.Empty(played.Host.TextFaults());
        // Hiding logs must also hide the mill's boards, since they are made from logs.
        played.Host.Click(sorter.ResourceItems[0].Button);

        var panels = Scenes.FindAll<ProductionVC>().ToDictionary(panel => panel.ProductionId);
        Assert.False(panels[camp].ProductionIcon.Owner.IsActive);
        Assert.False(panels[mill].ProductionIcon.Owner.IsActive);
        Assert.False(panels[mill].RequireResourceVCs[0].Owner.IsActive);
        Assert.True(sorter.ProductItems[0].IsHidden);

        // The second click restores the camp's icon, the mill's required logs and the mill's own
        // product icon.
        played.Host.Click(sorter.ResourceItems[0].Button);
        Assert.True(panels[camp].ProductionIcon.Owner.IsActive);
        Assert.True(panels[mill].RequireResourceVCs[0].Owner.IsActive);
        Assert.True(panels[mill].ProductionIcon.Owner.IsActive);
    }

    static bool Shown(SiftItem item) => item.Owner.IsActive;
}
