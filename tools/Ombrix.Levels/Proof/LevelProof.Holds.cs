using Brask.Types;
using Client;
using UI;

namespace Ombrix.Levels;

/// <summary>Trains that the solution stops by their markers on the way, and sends on a little later, as a player holds one back.</summary>
public sealed partial class LevelProof
{
    /// <summary>How long a train stands, once it has braked to a halt, before its resume button is pressed.</summary>
    const float HoldSeconds = 8;

    sealed class Hold(int train, Vector2I cell)
    {
        public int Train { get; } = train;
        public Vector2I Cell { get; } = cell;
        public float? Resume { get; set; }
    }

    readonly List<Hold> holds = [];

    /// <summary>Presses the marker of a train that has come to its cell, or the resume button of one that has stood long enough.</summary>
    bool HoldTrains()
    {
        var trains = Game.Model.TrainsModel.Trains;
        var now = Game.Model.GeneralModel.LevelTime;
        holds.RemoveAll(hold => !trains.TryGetValue(hold.Train, out var train) || !train.Engine.IsDispatched.V || (hold.Resume is not null && !train.IsStopped.V));
        var due = holds.FirstOrDefault(hold => hold.Resume is { } resume
            ? now >= resume && trains[hold.Train].Speed.V <= 0
            : (trains[hold.Train].Engine.Cell.V - hold.Cell).Magnitude <= 1);
        if (due is null)
            return false;

        var marker = Scenes.FindAll<TrainVC>().FirstOrDefault(marker => marker.TrainId == due.Train && marker.Owner.IsActiveInScene);
        if (due.Resume is null && marker is { MarkerButton.IsUsable: true })
        {
            marker.MarkerButton.Click();
            due.Resume = now + HoldSeconds;
            return true;
        }

        if (due.Resume is not null && marker is { ResumeButton.IsUsable: true })
        {
            Act(marker.ResumeButton.Click);
            return true;
        }

        return false;
    }
}
