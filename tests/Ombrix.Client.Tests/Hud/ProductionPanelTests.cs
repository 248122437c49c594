/*
 * Plays small levels and works the panels that stand over productions: buying a building site,
 * dispatching goods, showing stock, scaling with the camera and being reused for another owner. A
 * level is prepared first and started with PlayedLevel, after which Panel finds the panel by its
 * production id. Changes to a running level go through Game.Controller.Edit, and the host is
 * stepped before the screen is read. Some tests call the panel's button handlers directly, so they
 * check the handler and not whether the button can be reached.
 */
using Client;
using Ombrix.Testing;
using UI;
using World;

namespace Ombrix.Client.Tests.Hud;

public sealed class ProductionPanelTests
{
    /// <summary>
    /// With 0 short the funds are 12,000, the exact price, and end at 0. With 1 short they are
    /// 11,999, and both the money and the unfinished state must stay as they were.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ABuildingSiteIsBoughtWithExactlyItsPriceAndRefusedForOneLess(int short_, bool builds)
    {
        var level = new LevelBuilder();
        var mill = level.Object(TestKit.Sawmill, 30, 30);
        var site = level.Model.LevelObjectsModel.Productions[mill];
        site.Incomplete.V = true;
        site.BuildPrice.V = 12_000;
        level.Model.GeneralModel.Funds.V = 12_000 - short_;
        using var played = PlayedLevel.Start(level.Model);
        // Read before the click, as the refused case compares the money with this amount
        // afterwards.
        var money = played.Model.GeneralModel.Money;
        var panel = Panel(mill);

        panel.OnBuidButtonClick();
        played.Host.Step();

        Assert.Equal(builds ? 0 : money, played.Model.GeneralModel.Money);
        Assert.Equal(!builds, played.Model.LevelObjectsModel.Productions[mill].Incomplete.V);
        Assert.Contains(builds ? "-￥12\u00A0000" : "资金不足", played.Host.ShownTexts());
    }

    [Fact]
    public void TheWheelZoomsTheViewOverAStationsPanelAsOverTheGround()
    {
        using var played = Tutorial.SeasonLessonTests.StartLevel("s1", 5);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.Step();
        var camera = CameraVC.Instance!;
        // A panel may be covered at its centre by something else. HitTop picks one whose centre
        // really receives the pointer, as the wheel would otherwise be tried over another object.
        var face = Scenes.FindAll<ProductionVC>().Select(static panel => (panel, at: panel.Owner.Element.ScreenRect.Center))
            .First(static seen => Pointers.HitTop(seen.at)?.IsWithin(seen.panel.Owner) == true).at;
        var before = camera.TargetPosition;

        played.Host.TurnWheel(face, 1);

        // Zooming in lowers the camera's target, so a smaller Y proves that the panel let the
        // wheel through.
        Assert.True(camera.TargetPosition.Y < before.Y, $"the view stayed at {before} under the panel at {face}");
    }

    /// <summary>
    /// The handler reports the click before it looks at the restriction, or regardless of it. Two
    /// presses therefore give two Logs entries, although goods leave on the second press alone.
    /// </summary>
    [Fact]
    public void AStockedProductionDispatchesItsGoodsAndOnlyRaisesTheClickWhileTheLessonForbidsIt()
    {
        var (level, camp) = Showcase.Railway();
        level.Model.LevelObjectsModel.Productions[camp].ProducedResources.V = 3;
        using var played = PlayedLevel.Start(level.Model);
        var clicks = new List<Shared.Model.ResourceType>();
        ProductionVC.ClickHandler += clicks.Add;
        var panel = Panel(camp);
        played.Host.Step();
        Assert.True(panel.DispatchableIcon.IsActive);

        // Restrictes is a static set of flags, so it must be put back to None before the second
        // press can send a train.
        TutorialController.Restrictes = Restrictes.CantSendTrain | Restrictes.CantDestroy;
        panel.OnDispatchButtonClick();
        Assert.Equal(3, played.Model.LevelObjectsModel.Productions[camp].ProducedResources.V);

        TutorialController.Restrictes = Restrictes.None;
        panel.OnDispatchButtonClick();
        played.Host.Step();

        // The amount loaded is left open: any drop below 3, together with a dispatched engine,
        // counts as a departure.
        Assert.True(played.Model.LevelObjectsModel.Productions[camp].ProducedResources.V < 3);
        Assert.Contains(played.Model.TrainsModel.Trains.Values, train => train.Engine.IsDispatched.V);
        Assert.Equal([Shared.Model.ResourceType.Logs, Shared.Model.ResourceType.Logs], clicks);
        Assert.Empty(played.Host.TextFaults());
    }

    [Fact]
    public void ADispatchRefusedWhileTheExitTrackIsBusySaysWhy()
    {
        var (level, camp) = Showcase.Railway();
        level.Model.LevelObjectsModel.Productions[camp].ProducedResources.V = 3;
        using var played = PlayedLevel.Start(level.Model);
        var panel = Panel(camp);
        // The exit is blocked once the level runs, and the step after it lets the panel take in
        // the new state before the button is pressed.
        Game.Controller!.Edit(model => model.LevelObjectsModel.Productions[camp].Blocked.V = true);
        played.Host.Step();

        panel.OnDispatchButtonClick();
        played.Host.Step();
        Assert.Contains("出站轨道上还有列车，等它驶离后再发车", played.Host.ShownTexts());
        // A refusal must not use up stock, so the three units stay.
        Assert.Equal(3, played.Model.LevelObjectsModel.Productions[camp].ProducedResources.V);
    }

    // The build modes pause the game, and a count that changes then must still show.
    [Fact]
    public void ACountThatChangesWhileTheGameIsPausedPopsUpWhole()
    {
        var (level, camp) = Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        var panel = Panel(camp);
        Game.Controller!.Edit(model => model.GeneralModel.IsPaused.V = true);
        played.Host.Step();

        Game.Controller!.Edit(model => model.LevelObjectsModel.Productions[camp].ProducedResources.V = 2);
        // One second is time for the pop-up to finish. A scale short of one would mean that its
        // animation had stopped with the paused game clock.
        played.Host.StepSeconds(1);

        Assert.True(played.Model.GeneralModel.IsPaused.V);
        Assert.True(panel.Counter.IsActiveInScene);
        Assert.Equal(Vector3.One, panel.Counter.LocalScale);
    }

    [Fact]
    public void APanelTakenAgainFromThePoolForgetsItsLastOwner()
    {
        var level = new LevelBuilder();
        var mill = level.Object(TestKit.Sawmill, 30, 30);
        level.Model.LevelObjectsModel.Productions[mill].ProducedResources.V = 4;
        using var played = PlayedLevel.Start(level.Model);
        var panel = Panel(mill);
        Assert.NotEmpty(panel.RequireResourceVCs);

        // Attach is called on a panel still filled by the mill, as happens on reuse. Whatever it
        // failed to clear would show under the new id; the value must go back to -1, not to the
        // mill's stock.
        panel.Attach("another", panel.LevelObject!);

        Assert.Empty(panel.RequireResourceVCs);
        Assert.Empty(panel.ProducedResources);
        Assert.Equal(-1, panel.Value);
        Assert.False(panel.DispatchableIcon.IsActive);
    }

    [Fact]
    public void PanelsOverTheWorldKeepTheirSizeAsTheCameraZoomsAndScaleForAZoomOnlyWhenAsked()
    {
        var (level, camp) = Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        var panel = Panel(camp);
        var camera = CameraVC.Instance!;
        var size = panel.Owner.LocalScale.X;
        // The panel's base scale is 0.7, multiplied by the screen size factor from the settings.
        Assert.Equal(0.7f * SettingsVC.ScreenSizeFactor, size, 3);

        // Zooms in until the progress is nearly 0. The limit of 200 rounds ends the loop if the
        // camera never gets there.
        for (var i = 0; i < 200 && camera.ZoomProgress() > 0.001f; i++)
        {
            camera.Zoom(4, new Vector3(Display.Size / 2, 0), ignorePlatformReverse: true);
            played.Host.Step();
        }

        played.Host.StepSeconds(2);
        Assert.Equal(size, panel.Owner.LocalScale.X, 3);
        // Called directly, the zoom handler does rescale: at progress 0 the factor is 1.3, giving
        // 0.7 × 1.3 = 0.91. The camera's own zoom above must leave the size alone.
        panel.OnCameraZoom(0);
        Assert.Equal(0.7f * 1.3f, panel.Owner.LocalScale.X, 3);
        Assert.Equal(1f, WorldPanelScale.ZoomFactor(3), 4);
    }

    [Fact]
    public void ATownsHaltShowsTheTownsGlyphAndNoStockAndAProductionGivenThePanelAgainShowsItsOwn()
    {
        var (level, camp) = Showcase.Railway();
        // The stock of 2 matters: the counter has something to show, so its absence for the halt
        // comes from the halt and not from an empty store.
        level.Model.LevelObjectsModel.Productions[camp].ProducedResources.V = 2;
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        var panel = Panel(camp);
        var (model, building) = (panel.ProductionModel!, panel.ProductionObject!);
        // A halt is told apart by its parameters: it produces None and accepts city goods.
        var halt = new SceneObject("Halt").With(new ProductionObject
        {
            Parameters = new() { ProducingResource = Shared.Model.ResourceType.None, AcceptsCityGoods = true },
        });

        panel.UpdateUI(model, halt.Require<ProductionObject>(), false);
        Assert.Equal(
            (true, false, false, false, false, "TooltipCityHalt"),
            (panel.CityHaltIcon.IsActiveInScene, panel.MainIcon.IsActiveInScene, panel.Counter.IsActiveInScene,
                panel.MaxValueText.Owner.IsActiveInScene, panel.ProgressBar.Owner.Parent!.IsActiveInScene, panel.Tooltip.Key));

        // The same model is passed both times and just the building differs, so each element
        // hidden for the halt has to be switched on again here, and the glyph off.
        panel.UpdateUI(model, building, false);
        Assert.Equal(
            (false, true, true, true, true, "TooltipProducesRelease"),
            (panel.CityHaltIcon.IsActiveInScene, panel.MainIcon.IsActiveInScene, panel.Counter.IsActiveInScene,
                panel.MaxValueText.Owner.IsActiveInScene, panel.ProgressBar.Owner.Parent!.IsActiveInScene, panel.Tooltip.Key));
    }

    /// <summary>
    /// Single makes a missing panel, or two panels with one id, fail at once.
    /// </summary>
    static ProductionVC Panel(string id) => Scenes.FindAll<ProductionVC>().Single(panel => panel.ProductionId == id);
}
