using Client;
using Shared.Actions;
using Shared.Model;
using UI;

namespace Ombrix.Levels;

public sealed partial class LevelProof
{
    /// <summary>Where the view is dragged to put what the proof must reach.</summary>
    static readonly Vector2 Aim = new(640, 330);

    /// <summary>The objectives' panel, which covers the level when it opens and again when it is won.</summary>
    const string Results = "VictoryScreen/Panel";

    /// <summary>
    /// Sends a station's train. A market asks its price only of a player who presses its panel's dispatch button, so there the
    /// proof presses that button as a player does.
    /// </summary>
    void Send(string station)
    {
        if (Game.Controller?.GetStationKind(station) != ProductionObjectSpecialMechanics.Market)
        {
            Game.ActionSender.SendAction(new DispatchTrainAction(station));
            return;
        }

        // The objectives come back up as the last quest is met; the level is won, and nothing is left to buy.
        if (host.IsShown(Results))
            return;

        var button = Scenes.ActiveObjects.FirstOrDefault(node => node.Name == ProductionVC.DISPATCH_BUTTON && node.GetAbove<ProductionVC>()?.ProductionId == station)
            ?? throw new InvalidDataException($"{station}'s panel shows no dispatch button");
        Reveal(() => button.Element.ScreenRect.Center, hit => hit is not null && (hit == button || hit.IsWithin(button)));
        host.Click(button.Require<Ombrix.Engine.Button>());
    }

    /// <summary>
    /// Drags the view with the right button, as a player does, until what the pointer would hit at the point is right: for a point
    /// of the land, nothing of the interface, so that no card covers it. The land reaches past the screen's edge.
    /// </summary>
    void Reveal(Func<Vector2> point, Func<SceneObject?, bool>? reachable = null)
    {
        // The objectives' screen is the lesson's and the proof's to close, not the view's to drag away.
        reachable ??= static hit => hit is null || hit.GetAbove<VictoryScreenVC>() is not null;
        bool InSight() => reachable(Ombrix.Engine.Pointers.HitTop(point()));

        // A depot of many engines stands up over the tools; a player slides it away with its tab.
        if (!InSight() && Ombrix.Engine.Pointers.HitTop(point())?.GetAbove<DepotVC>() is not null && host.IsShown(HideDepot))
        {
            host.Click(HideDepot);
            Advance(1);
        }

        for (var drag = 0; drag < 8 && !InSight(); drag++)
        {
            var middle = Display.Size / 2;
            var towards = Aim + new Vector2(60 * (drag % 3 - 1), 40 * (drag % 2)) - point();
            var step = towards.Length() > 300 ? Vector2.Normalize(towards) * 300 : towards;
            host.Drag(middle, middle + step, Key.Mouse1, steps: 12);
            Advance(1);
        }

        if (!InSight())
            throw new InvalidDataException($"the view could not be dragged to show {point()} clear of the interface, which has {Ombrix.Engine.Pointers.HitTop(point())} there at {Ombrix.Engine.Pointers.HitTop(point())?.Element.ScreenRect}");
    }

    const string HideDepot = "Depot/Hide";
}
