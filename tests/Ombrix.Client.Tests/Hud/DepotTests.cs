/*
 * Plays railway levels headlessly to check the depot bar: sending trains, buying, repairing and
 * upgrading engines, card animation, and layout at several screen sizes. Tests reach the depot
 * through GameCanvasVC.Current or its cards through Scenes, act by clicks or direct handler calls,
 * then step the host before reading the result. Model edits made from a test go through Change, or
 * through the controller's Edit, so that they form one update. Within and the local Assert helpers
 * hold the geometry and animation checks.
 */
using Client;
using Ombrix.Content;
using Ombrix.Testing;
using Shared.Actions;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class DepotTests
{
    // The depot's send-all button taps the dispatch button of every station whose kind it lists: the camp's ready load leaves, and a
    // second tap with no load ready sends nothing more.
    [Fact]
    public void TheSendAllButtonDispatchesFromEveryReadyStation()
    {
        var (level, _) = Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model);
        var host = played.Host;
        host.Click(PlayedLevel.ObjectivesStart);
        var camp = Scenes.FindAll<ProductionVC>().Single(panel => panel.ResourceType == Shared.Model.ResourceType.Logs);
        // A load has to be ready before the first tap, or there would be nothing to dispatch.
        host.StepUntil(() => camp.Value > 0);
        // Counts engines already dispatched, so an unchanged 1 after the second tap proves that no
        // further train left.
        static int Out() => Game.Model.TrainsModel.Trains.Values.Count(static train => train.Engine.IsDispatched.V);

        host.Click("SendTrains");
        Assert.Equal(1, Out());
        Assert.Equal(0, camp.Value);
        host.Click("SendTrains");
        Assert.Equal(1, Out());
    }

    [Fact]
    public void AnEngineIsBoughtRepairedAndUpgradedForItsPriceItsShareAndHalf()
    {
        var (level, _) = Showcase.Railway();
        // Raised before the level starts, as in the other tests here that need an upgrade on
        // offer.
        level.Model.TrainsModel.MaximumTrainEpoch.V = 6;
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Step();
        var general = played.Model.GeneralModel;
        var depot = GameCanvasVC.Current!.Depot!;
        // Read once before buying; the repair and upgrade sums below are shares of this figure. At
        // a price of 1000 the three charges would be 1000, 250 and 500.
        var price = depot.TrainPrice;
        var trains = played.Model.TrainsModel.Trains.Count;

        var money = general.Money;
        depot.OnAddTrainButtonClick();
        played.Host.Step();
        Assert.Equal(money - price, general.Money);
        Assert.Equal(trains + 1, played.Model.TrainsModel.Trains.Count);

        var card = Scenes.FindAll<DepotTrainVC>().First(card => card.TrainId == 0);
        // The engine is broken by hand, and SetUI then refreshes the card directly so that it
        // shows the repair price.
        Change(played.Model, () => played.Model.TrainsModel.Trains[0].IsBroken.V = true);
        card.SetUI(played.Model.TrainsModel.Trains[0]);
        // The shown price is checked against DepotPrices.Repair and the charge against a quarter
        // of the price, so the two have to agree.
        Assert.Equal(DepotPrices.Repair(price), card.ShownPrice);
        money = general.Money;
        card.OnRepairButtonClick();
        played.Host.Step();
        Assert.Equal(money - price / 4, general.Money);
        Assert.False(played.Model.TrainsModel.Trains[0].IsBroken.V);

        // No SetUI call this time: the repair itself must switch the card from the repair price to
        // the upgrade price.
        Assert.Equal(price / 2, card.ShownPrice);
        money = general.Money;
        card.OnUpgradeButtonClick();
        played.Host.Step();
        Assert.Equal(money - price / 2, general.Money);
        Pictures.Save(played.Host, "depot");

        played.Host.StepSeconds(3.5f);
        Assert.Empty(played.Host.TextFaults());
    }

    [Fact]
    public void BuyingAnEngineWithOneLessThanItsPriceChargesNothing()
    {
        var (level, _) = Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model);
        played.Host.Step();
        var depot = GameCanvasVC.Current!.Depot!;
        // One below the price is the closest refusal. The money and train count are read after
        // this edit, so they are the figures the failed purchase must leave alone.
        Change(played.Model, () => played.Model.GeneralModel.Money = depot.TrainPrice - 1);
        var (money, trains) = (played.Model.GeneralModel.Money, played.Model.TrainsModel.Trains.Count);

        depot.OnAddTrainButtonClick();
        played.Host.Step();

        Assert.Equal((money, trains), (played.Model.GeneralModel.Money, played.Model.TrainsModel.Trains.Count));
        Assert.Contains("资金不足", played.Host.ShownTexts());
    }

    // The new engine's picture fades in beside the card's slide: a train that leaves in the middle of the fade still ends on the new
    // picture alone, and one that comes home and is upgraded at once still slides all the way back.
    [Fact]
    public void AnUpgradedEnginesPictureAndTheCardsSlideEachFinishWhenTheOtherStartsMidway()
    {
        // The templates must stay in force while the level is built and played. The played level
        // is declared inside this block, so it is disposed before they are.
        using (PlayedLevel.WithGameTemplates())
        {
            var level = new LevelBuilder().Limits(300, 400, 500, 90_000);
            var yard = level.Object(CatalogueTemplates.Prefabs().FindLevelObject("log_yard")!, 16, 30);
            level.Line(new(17, 30), new(17, 44));
            level.Object(CatalogueTemplates.Prefabs().FindLevelObject("city_brick_2")!, 22, 40);
            level.Model.TrainsModel.MaximumTrainEpoch.V = 6;
            using var played = PlayedLevel.Start(level.Model);
            played.Run();
            var train = played.Model.TrainsModel.Trains[0];
            var card = Scenes.FindAll<DepotTrainVC>().First(card => card.TrainId == 0);
            // Kept so that the upgraded picture can be told from the one the card began with.
            var first = card.TrainIcon.Sprite;

            card.OnUpgradeButtonClick();
            played.Host.Step();
            // During the fade the new picture sits in the secondary icon; it moves to the main
            // icon when the fade ends.
            var second = card.SecondaryTrainIcon.Sprite;
            Assert.True(second is not null && second != first, "the upgrade starts no fade");
            // Just 0.2 seconds in, the fade is still running when the dispatch starts the card's
            // slide.
            played.Host.StepSeconds(0.2f);
            Game.ActionSender.SendAction(new DispatchTrainAction(yard));
            played.Host.StepSeconds(3);
            Assert.True(train.Engine.IsDispatched.V);
            // Three seconds later both animations must have settled: the new picture alone at full
            // opacity, and the card moved aside without its buttons.
            AssertPicture(card, second);
            AssertSlide(card, aside: true);

            // Home and upgraded in one change, as when the upgrade is handled in the tick the train arrives.
            Game.Controller!.Edit(model =>
            {
                // The upgrade takes the entry after the current one in TrainPrefabIds, so the
                // engine must not already be the last in that list.
                var engine = model.TrainsModel.Trains[0].Engine;
                (engine.IsDispatched.V, engine.PrefabId.V) = (false, Game.TrainPrefabIds[Array.IndexOf(Game.TrainPrefabIds, engine.PrefabId.V) + 1]);
            });
            played.Host.StepSeconds(2);
            // A picture other than the second proves that this upgrade arrived; the next call then
            // checks that its fade finished and emptied the secondary icon.
            Assert.NotEqual(second, card.TrainIcon.Sprite);
            AssertPicture(card, card.TrainIcon.Sprite);
            AssertSlide(card, aside: false);
        }

        // A finished fade leaves the picture in the main icon at alpha 1 and nothing in the
        // secondary one.
        static void AssertPicture(DepotTrainVC card, Sprite? sprite)
        {
            Assert.Same(sprite, card.TrainIcon.Sprite);
            Assert.Equal(1f, card.TrainIcon.Color.A);
            Assert.Null(card.SecondaryTrainIcon.Sprite);
        }

        // Exact values are compared, so a slide stopped partway fails: aside means offset 40 with
        // buttons at 0, at home means offset 0 with buttons at 1.
        static void AssertSlide(DepotTrainVC card, bool aside)
        {
            var (offset, alpha) = (card.TrainPanel.Element.Offset.X, card.ButtonPanel.Element.Alpha);
            Assert.True(offset == (aside ? 40 : 0) && alpha == (aside ? 0 : 1), $"the engine stands {offset} aside with its buttons at {alpha}");
        }
    }

    /// <summary>
    /// Wraps an edit in one model update. EndUpdate sits in the finally block so that a throwing
    /// edit cannot leave the update open.
    /// </summary>
    static void Change(Shared.Model.KxModel model, Action edit)
    {
        model.BeginUpdate();
        try
        {
            edit();
        }
        finally
        {
            model.EndUpdate();
        }
    }

    /// <summary>
    /// A broken engine offers the repair button and a working one the upgrade button; both must
    /// meet the same size and containment rules.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardsPaidButtonFillsTheFootOfItsCardWithThePriceInside(bool broken)
    {
        var (level, _) = Showcase.Railway();
        level.Model.TrainsModel.MaximumTrainEpoch.V = 6;
        using var played = PlayedLevel.Start(level.Model);
        // The size is set before the layout is measured, and the steps further down let the card
        // settle at it.
        Display.Size = new Vector2(1280, 720);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        var card = Scenes.FindAll<DepotTrainVC>().First(card => card.TrainId == 0);
        Change(played.Model, () => played.Model.TrainsModel.Trains[0].IsBroken.V = broken);
        card.SetUI(played.Model.TrainsModel.Trains[0]);
        played.Host.Step(2);

        var button = (broken ? card.RepairButton : card.UpgradeButton).Element.ScreenRect;
        var (cardRect, price) = (card.Owner.Element.ScreenRect, card.PriceRow.Element.ScreenRect);
        // Larger than the accept button over planned track, 48 pixels across at this size.
        Assert.True(button.Height >= 37 && button.Width >= 85 && button.Width * button.Height > 48 * 48, $"the button is {button.Size}");
        // The card is 104 units high on a 1080-unit screen, so at 720 pixels it measures 104 * 720
        // / 1080, about 69.33.
        Assert.Equal(104 * 720 / 1080f, cardRect.Height, 2);
        Assert.True(Within(button, cardRect), $"the button {button} leaves its card {cardRect}");
        Assert.True(Within(price, button), $"the price {price} leaves its button {button}");
        Assert.Empty(played.Host.TextFaults());
    }

    /// <summary>
    /// Touching edges count as inside, and each edge may overshoot by 0.01 to absorb float
    /// rounding.
    /// </summary>
    static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void AHiddenDepotLeavesTheScreenWhollyAndComesBackWhereItWas(int width, int height)
    {
        var (level, _) = Showcase.Railway();
        using var played = PlayedLevel.Start(level.Model);
        Display.Size = new Vector2(width, height);
        played.Host.Click(PlayedLevel.ObjectivesStart);
        played.Host.Step(2);
        var bar = GameCanvasVC.Current!.Depot!.RectTransform;
        // Measured after the resize and two steps, so it is the settled place the bar must return
        // to exactly.
        var shown = bar.Element.ScreenRect;

        played.Host.Click("Depot/Depot/Hide");
        played.Host.Step(2);
        // A right edge left of 0 means no part of the bar remains on screen, while the Show button
        // does.
        Assert.True(bar.Element.ScreenRect.Max.X < 0, $"the bar reaches {bar.Element.ScreenRect.Max.X}");
        Assert.True(played.Host.IsShown("Depot/Show"));

        played.Host.Click("Depot/Show");
        played.Host.Step(2);
        Assert.Equal(shown, bar.Element.ScreenRect);
        Assert.False(played.Host.IsShown("Depot/Show"));
    }
}
