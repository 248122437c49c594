namespace Ombrix.Core.Tests.Simulation;

public sealed class OutcomeTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    /// <summary>
    /// The player's logs win the level at the town, while a long special train runs to the end of its own track, nearer or further.
    /// After the first outcome the player plays on, and the second must not undo it.
    /// </summary>
    [Theory]
    [InlineData(8, DefeatReason.LongTrainCrashed, false)]
    [InlineData(60, DefeatReason.None, true)]
    public void A_level_is_won_or_lost_by_whichever_comes_first(int trackEnd, DefeatReason reason, bool isWon)
    {
        line.AddEngine("long-engine", new EngineParameters { Generation = 1, Speed = 1, Acceleration = 0.6f, Length = 0.8f, SpecialMechanics = EngineSpecialMechanics.LongNonControllableTrain });
        line.Station("sender", at: new(30, 2), kind: StationKind.LongNonControllableTrain, storeSize: 0, timeToProduce: 1, timeBased: true, once: true);
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Station("depot", at: new(9, 17), faces: Direction.S, produces: ResourceType.Goods, acceptsCityGoods: true);
        line.City("town", at: new(12, 18), new CityQuest(ResourceType.Logs, 2));
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));
        line.Lay(from: new(31, 6), to: new(31, trackEnd));
        line.Send(new DispatchTrainAction("mill"));

        line.RunUntil(() => line.General.IsPaused.V);
        line.Send(new ChangeGameStatusAction(IsPaused: false));
        var trains = line.Model.TrainsModel.Trains;
        line.RunUntil(() => line.General.IsPaused.V || (trains.Count == 1 && !trains[0].Engine.IsDispatched.V));

        Assert.Equal(reason, line.General.DefeatReason.V);
        Assert.Equal(isWon, line.General.Won.V);
    }
}
