using Client;
using Shared.Actions;

namespace Ombrix.Levels;

/// <summary>
/// A train that its delivery turns back, as a player does with its marker's buttons: the first press stops it, and reverse sends it
/// back the way it came. As with a plain dispatch, the proof gives the order the buttons give.
/// </summary>
public sealed partial class LevelProof
{
    /// <summary>How long the train runs before it is turned back.</summary>
    const float TurnBackAfter = 0;

    /// <summary>The trains that were out before the one to turn back left; none while no train is to be turned back.</summary>
    HashSet<int>? outBeforeTurnBack;

    float turnBackAt;

    static HashSet<int> OutTrains() =>
        [.. Game.Model.TrainsModel.Trains.Values.Where(static train => train.Engine.IsDispatched.V).Select(static train => train.Id.V)];

    void PlanTurnBack(HashSet<int> outBefore)
    {
        outBeforeTurnBack = outBefore;
        turnBackAt = Game.Model.GeneralModel.LevelTime + TurnBackAfter;
    }

    /// <summary>Turns the train back once it has run a while; false when there is nothing to do yet.</summary>
    bool TurnBack()
    {
        if (outBeforeTurnBack is not { } before || Game.Model.GeneralModel.LevelTime < turnBackAt)
            return false;

        outBeforeTurnBack = null;
        if (Game.Model.TrainsModel.Trains.Values.FirstOrDefault(train => train.Engine.IsDispatched.V && !before.Contains(train.Id.V)) is not { } train)
            return false;

        var id = train.Id.V;
        Act(() => Game.ActionSender.SendAction(new ControlTrainAction(ControlTrainActionType.Stop, id, ByUser: true)));
        Act(() => Game.ActionSender.SendAction(new ControlTrainAction(ControlTrainActionType.Reverse, id, ByUser: true)));
        return true;
    }
}
