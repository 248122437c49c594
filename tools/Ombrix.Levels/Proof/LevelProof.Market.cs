using Client;
using Shared.Actions;
using Shared.Model;
using UI;

namespace Ombrix.Levels;

public sealed partial class LevelProof
{
    /// <summary>The part of the screen where a station's panel is clear of the interface at the edges.</summary>
    static readonly Rect Clear = new(new Vector2(220, 120), new Vector2(840, 420));

    /// <summary>The objectives' panel, which covers the level when it opens and again when it is won.</summary>
    const string Results = "VictoryScreen/Panel";

    /// <summary>
    /// Sends a station's train. A market asks its price only of a player who presses its panel's dispatch button, so there the
    /// proof presses that button as a player does, first dragging the view with the right button until the panel is in sight.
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
        for (var drag = 0; drag < 8 && !Clear.Contains(button.Element.ScreenRect.Center); drag++)
        {
            var middle = Display.Size / 2;
            var towards = Clear.Center - button.Element.ScreenRect.Center;
            var step = towards.Length() > 300 ? Vector2.Normalize(towards) * 300 : towards;
            host.Drag(middle, middle + step, Key.Mouse1, steps: 12);
            Advance(1);
        }

        if (!Clear.Contains(button.Element.ScreenRect.Center))
            throw new InvalidDataException($"{station}'s panel could not be brought into view to press its dispatch button");
        host.Click(button.Require<Ombrix.Engine.Button>());
    }
}
