using Brask.Types;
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
        Reveal(() => [point()], (at, _) => reachable(Ombrix.Engine.Pointers.HitTop(at)));
    }

    /// <summary>
    /// Drags the view until the pointer can press every cell of a stroke that shapes it: its first clear of the interface, as the
    /// pointer goes down there, and each corner and its end under no button. A drag that reaches a button stands still, and the
    /// rails tool fills the gap from where it next moves on, which on a straight run is the same track but at a corner cuts it and
    /// at the end leaves the stroke short. A card without buttons does not hold a drag, so it may lie over the later cells. A straight
    /// stroke's end is left to the check after it is built, which finds any cell that it left without rails.
    /// </summary>
    void RevealStroke(int[][] stroke, IReadOnlyList<Vector2I> cells)
    {
        var corners = stroke.Length == 2 ? [] : stroke.Skip(1).Select(static point => new Vector2I(point[0], point[1])).ToHashSet();
        Reveal(() => cells.Select(Screen).ToList(),
            (at, index) => index == 0 ? Ombrix.Engine.Pointers.HitTop(at) is null : !corners.Contains(cells[index]) || !HoldsDrag(at),
            index => $"the stroke from ({cells[0].X}, {cells[0].Y}) to ({cells[^1].X}, {cells[^1].Y}) cannot reach ({cells[index].X}, {cells[index].Y}): ");
    }

    /// <summary>Drags the view until each of the points passes the test, bringing the middle of those still hidden towards the aim.</summary>
    void Reveal(Func<IReadOnlyList<Vector2>> points, Func<Vector2, int, bool> clear, Func<int, string>? what = null)
    {
        List<(int Index, Vector2 Item)> HiddenPoints() => [.. points().Index().Where(pair => !clear(pair.Item, pair.Index))];
        List<Vector2> Hidden() => [.. HiddenPoints().Select(static pair => pair.Item)];
        bool InSight() => Hidden().Count == 0;

        // A depot of many engines stands up over the tools; a player slides it away with its tab.
        if (Hidden().Exists(static at => Ombrix.Engine.Pointers.HitTop(at)?.GetAbove<DepotVC>() is not null) && host.IsShown(HideDepot))
        {
            host.Click(HideDepot);
            Advance(1);
        }

        for (var drag = 0; drag < 8 && !InSight(); drag++)
        {
            var hidden = Hidden();
            var middle = Display.Size / 2;
            var towards = Aim + new Vector2(60 * (drag % 3 - 1), 40 * (drag % 2)) - (hidden.Aggregate(Vector2.Min) + hidden.Aggregate(Vector2.Max)) / 2;
            var step = towards.Length() > 300 ? Vector2.Normalize(towards) * 300 : towards;
            host.Drag(middle, middle + step, Key.Mouse1, steps: 12);
            Advance(1);
        }

        if (HiddenPoints() is [var (index, at), ..])
        {
            var hit = HitsAt(at).Find(static hit => hit.Get<Ombrix.Engine.Button>() is not null) ?? Ombrix.Engine.Pointers.HitTop(at);
            throw new InvalidDataException($"{what?.Invoke(index)}the view could not be dragged to show {at} clear of the interface, which has {hit} there at {hit?.Element.ScreenRect}"
                + (what is null || hit?.GetAbove<ProductionVC>() is null ? "" : "; a station's card rides over it wherever the view goes, so draw the stroke from its other end or move the station"));
        }
    }

    /// <summary>Whether a drag of the pointer stands still at the point: a button lies there, other than the plan's own accept and cancel.</summary>
    static bool HoldsDrag(Vector2 at) => HitsAt(at).Exists(static hit => hit.Get<Ombrix.Engine.Button>() is not null && hit.GetAbove<FloatingButtons>() is null);

    static List<SceneObject> HitsAt(Vector2 at)
    {
        var hits = new List<SceneObject>();
        Ombrix.Engine.Pointers.HitAll(at, hits);
        return hits;
    }

    const string HideDepot = "Depot/Hide";
}
