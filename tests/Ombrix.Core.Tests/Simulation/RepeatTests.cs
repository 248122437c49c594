namespace Ombrix.Core.Tests.Simulation;

public sealed class RepeatTests
{
    /// <summary>
    /// A level with all that draws on chance: lightning that picks its cells, craters turned and named at random, colour orders
    /// and a crash. The actions come at fixed level times.
    /// </summary>
    static byte[] Play(int seed)
    {
        using var line = new Railway(seed);
        line.General.SpecialMechanic.V = SpecialMechanicType.TeslaCoils;
        line.General.SpecialMechanicParameters.V = "20";
        line.Decoration("coil", new(30, 30), 1);
        line.Decoration("bolt", new(32, 30), 2);
        line.Model.TrainsModel.InitialTrainCount.V = 2;
        line.Model.ColorTrainsModel.Limit.V = 3;
        line.Station("red", at: new(9, 2), kind: StationKind.ColorStation, produces: ResourceType.ColorA);
        line.Station("blue", at: new(9, 17), faces: Direction.S, kind: StationKind.ColorStation, produces: ResourceType.ColorB);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));
        line.Lay(from: new(40, 10), to: new(40, 30));

        line.Run(1);
        line.Send(new DispatchTrainAction("red"));
        line.Send(new DispatchTrainAction("blue"));
        line.Run(40);

        Assert.NotEmpty(line.Model.LevelObjectsModel.CraterCells);
        Assert.True(line.Model.ColorTrainsModel.TrainsScheduled.V >= 2);
        return line.Bytes();
    }

    /// <summary>Another level that has nothing to do with the first, played to its end.</summary>
    static void PlaySomethingElse()
    {
        using var line = new Railway(7);
        line.Level.IsElectrified = true;
        line.Station("plant", at: new(2, 2), produces: ResourceType.Electricity, timeToProduce: 1);
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Station("depot", at: new(9, 17), faces: Direction.S, produces: ResourceType.Goods, acceptsCityGoods: true);
        line.City("town", at: new(12, 18), new CityQuest(ResourceType.Logs, 2));
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 15));
        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => line.General.Won.V);
    }

    [Fact]
    public void The_same_level_seed_and_actions_give_the_same_model_byte_for_byte()
    {
        var first = Play(seed: 3);
        PlaySomethingElse();
        var second = Play(seed: 3);

        Assert.Equal(first, second);
    }

    [Fact]
    public void Another_seed_plays_differently()
    {
        Assert.NotEqual(Play(seed: 3), Play(seed: 4));
    }
}
