/*
 * Follows a load of logs from the mill to the town and checks what the trip does to money, quests,
 * challenges and the win. xUnit makes a new instance for each test, so the railway in `line`
 * starts fresh and is disposed afterwards. A test sets its challenges first, because BuildLine
 * also starts the level; it then dispatches the mill's train and runs the clock until a condition
 * on the model holds.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class DeliveryTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    /// <summary>A sawmill at the south end, a town station at the north end, and ten cells of the player's track between them.</summary>
    void BuildLine(int stock = 2, params CityQuest[] quests)
    {
        // With a production time of 0 the mill adds nothing to its stock: the wrong-delivery test
        // finds exactly the 2 logs that went out and came back.
        line.Station("mill", at: new(2, 2), stock: stock, timeToProduce: 0);
        line.Station("depot", at: new(2, 17), faces: Direction.S, produces: ResourceType.Goods, acceptsCityGoods: true);
        line.City("town", at: new(5, 18), quests.Length > 0 ? quests : [new(ResourceType.Logs, 2)]);
        line.Start();
        line.Lay(from: new(3, 6), to: new(3, 15));
    }

    [Fact]
    public void Two_cars_of_logs_cross_ten_cells_pay_for_both_finish_the_quest_and_win()
    {
        line.General.ChallengeA.Type.V = ChallengeType.DeliverAtLeastXTrains;
        line.General.ChallengeB.Type.V = ChallengeType.TravelXTiles;
        line.General.ChallengeB.Argument.V = 14;
        BuildLine();
        var funds = line.Money;

        line.Send(new DispatchTrainAction("mill"));
        Assert.Equal(2, line.Train().RewardedVagonsCount.V);
        Assert.Equal(0, line.Production("mill").ProducedResources.V);

        line.RunUntil(() => line.General.Won.V);

        // Two cars at 2,000 each.
        Assert.Equal(funds + 4_000, line.Money);
        Assert.Empty(line.Model.LevelObjectsModel.Cities["town"].Quests);
        Assert.True(line.General.IsPaused.V);
        Assert.False(line.Train().Engine.IsDispatched.V);
        Assert.Equal(0, line.Model.TrainsModel.NextTrain.V);
        Assert.True(line.General.ChallengeA.Achieved.V);
        Assert.True(line.General.ChallengeB.Achieved.V);
    }

    [Fact]
    public void Cars_leave_the_station_one_by_one_and_run_in_one_by_one()
    {
        BuildLine();
        line.Send(new DispatchTrainAction("mill"));
        var train = line.Train();

        Assert.All(train.Vagons, car => Assert.False(car.IsDispatched.V));
        line.RunUntil(() => train.Vagons.All(car => car.IsDispatched.V));
        Assert.True(train.PassedInDirections.Count >= 2);

        // Cars are counted in from the front: after one arrival car 0 is off the line, while car 1
        // and the engine still count as dispatched.
        line.RunUntil(() => train.ArrivedVagons.V == 1);
        Assert.False(train.Vagons[0].IsDispatched.V);
        Assert.True(train.Vagons[1].IsDispatched.V);
        Assert.True(train.Engine.IsDispatched.V);
    }

    [Fact]
    public void A_wrong_delivery_comes_straight_back_out_unpaid()
    {
        line.General.ChallengeA.Type.V = ChallengeType.NoWrongDelivers;
        line.General.ChallengeB.Type.V = ChallengeType.DoWrongDeliverXTimes;
        BuildLine(quests: new CityQuest(ResourceType.Coal, 1));
        var funds = line.Money;

        line.Send(new DispatchTrainAction("mill"));
        var train = line.Train();
        // Cell (3, 18) lies past the laid cells, which end at y = 15, on the depot's own track.
        // Once the engine stands still there, the delivery has been judged but the train has not
        // yet run back.
        line.RunUntil(() => train.Engine.Cell.V == new Vector2I(3, 18) && train.Speed.V == 0);

        Assert.Equal(funds, line.Money);
        Assert.True(train.Engine.IsDispatched.V);
        Assert.Equal(ResourceType.Logs, train.ResourceType.V);
        Assert.Equal(2, train.Vagons.Count);
        Assert.False(line.General.Won.V);
        Assert.False(line.General.ChallengeA.Achieved.V);
        Assert.True(line.General.ChallengeB.Achieved.V);

        // Back at the mill, the logs are its own product and go into its store.
        line.RunUntil(() => !train.Engine.IsDispatched.V);
        Assert.Equal(2, line.Production("mill").ProducedResources.V);
        Assert.Equal(funds, line.Money);
        Assert.Equal(1, line.Reported.Values["WrongDestination"]);
        Assert.Equal(1, line.Reported.Values["TrainsTransported"]);
    }

    [Fact]
    public void Cargo_beyond_what_the_quest_asks_for_is_lost()
    {
        BuildLine(quests: [new(ResourceType.Logs, 1), new(ResourceType.Coal, 1)]);
        var funds = line.Money;

        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => !line.Train().Engine.IsDispatched.V);

        // Two cars of logs meet a quest for one, so 2,000 is paid instead of 4,000. The coal quest
        // stays open, which keeps the level from being won.
        Assert.Equal(funds + 2_000, line.Money);
        Assert.Equal([new CityQuest(ResourceType.Coal, 1)], line.Model.LevelObjectsModel.Cities["town"].Quests.Value);
        Assert.False(line.General.Won.V);
    }
}
