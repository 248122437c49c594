/*
 * Checks what removing objects from the map costs and what it takes along, and how buying an
 * unfinished station brings it into play. The tests place objects in `line`, start the level, send
 * an action and compare the model before and after. Crash is the shared path to a crater: it lets
 * a train run off its track and returns the object that this leaves behind. Fees come out of the
 * level's money only when the action asks for it with ReduceFunds.
 */
namespace Ombrix.Core.Tests.Simulation;

public sealed class DemolitionTests : IDisposable
{
    readonly Railway line = new();

    public void Dispose() => line.Dispose();

    /// <summary>A train runs into the end of the player's track and leaves a crater in it.</summary>
    LevelObjectModel Crash()
    {
        line.Station("mill", at: new(9, 2), stock: 2, timeToProduce: 0);
        line.Start();
        line.Lay(from: new(10, 6), to: new(10, 9));
        line.Send(new DispatchTrainAction("mill"));
        line.RunUntil(() => line.Train().IsBroken.V);
        return line.Model.LevelObjectsModel.Objects.Values.First(thing => thing.PrefabId.V == Railway.Crater);
    }

    [Theory]
    [InlineData(Railway.Crater)]
    [InlineData(null)]
    public void A_crater_leaves_the_list_of_craters_once_cleared_whether_or_not_the_caller_names_its_template(string? named)
    {
        var crater = Crash();
        // Holds the model's own collection, so the checks below see the crater's cell disappear
        // from it without reading the property again.
        var holes = line.Model.LevelObjectsModel.CraterCells;
        // Brings the money to exactly 999 whatever the crash left. Clearing a crater costs 1,000,
        // so the first attempt is refused and changes nothing; one more coin lets the second
        // through and leaves 0.
        line.Send(new ChangeFundsAction(999 - line.Money));

        line.Send(new DeleteLevelObjectAction(crater.Id.V, named, ReduceFunds: true));
        Assert.Contains(crater.Cell.V, holes);
        Assert.True(line.Model.LevelObjectsModel.Objects.ContainsKey(crater.Id.V));
        Assert.Equal(999, line.Money);

        line.Send(new ChangeFundsAction(1));
        line.Send(new DeleteLevelObjectAction(crater.Id.V, named, ReduceFunds: true));
        Assert.DoesNotContain(crater.Cell.V, holes);
        Assert.False(line.Model.LevelObjectsModel.Objects.ContainsKey(crater.Id.V));
        Assert.Equal(0, line.Money);
    }

    /// <summary>
    /// The limit for vandalism is inclusive: 99,999 stays below it and 100,000 reaches it. The
    /// editor case uses the dear fee too, yet neither pays nor counts.
    /// </summary>
    [Theory]
    [InlineData(false, 99_999, false)]
    [InlineData(false, 100_000, true)]
    [InlineData(true, 100_000, false)]
    public void A_demolition_charges_its_fee_and_a_dear_one_counts_as_vandalism(bool isEditing, int fee, bool isVandal)
    {
        line.Level.IsEditing = isEditing;
        line.Decoration("mansion", new(30, 30), parameters: new() { Width = 2, Height = 2, DestroyFee = fee });
        line.General.Funds.V = 200_000;
        line.Start();

        line.Send(new DeleteLevelObjectAction("mansion", ReduceFunds: !isEditing));

        Assert.False(line.Model.LevelObjectsModel.Objects.ContainsKey("mansion"));
        Assert.Equal(isEditing ? 200_000 : 200_000 - fee, line.Money);
        Assert.Equal(isVandal, UserStat.Building100KDestroyed);
    }

    [Fact]
    public void A_linked_group_goes_together_each_paying_its_own_fee()
    {
        // Objects that share the link number 4 go together, though the action names only "left":
        // 300 + 500 = 800 is charged, and the unlinked 700 stays standing.
        line.Decoration("left", new(30, 30), parameters: new() { Width = 1, Height = 1, DestroyFee = 300 }).LinkedObjectsId.V = 4;
        line.Decoration("right", new(31, 30), parameters: new() { Width = 1, Height = 1, DestroyFee = 500 }).LinkedObjectsId.V = 4;
        line.Decoration("alone", new(32, 30), parameters: new() { Width = 1, Height = 1, DestroyFee = 700 });
        line.Start();
        var funds = line.Money;

        line.Send(new DeleteLevelObjectAction("left", ReduceFunds: true));

        Assert.Equal(["alone"], line.Model.LevelObjectsModel.Objects.Keys);
        Assert.Equal(funds - 800, line.Money);
    }

    [Fact]
    public void A_bought_station_lays_its_track_and_joins_the_power_network()
    {
        line.Level.IsElectrified = true;
        line.Station("plant", at: new(2, 9), faces: Direction.E, produces: ResourceType.Electricity, timeToProduce: 5);
        line.Station("works", at: new(10, 9), faces: Direction.W, produces: ResourceType.Goods, requires: [ResourceType.Electricity]);
        line.Production("works").Incomplete.V = true;
        line.Start();
        line.Lay(from: new(6, 10), to: new(8, 10));
        line.Run(0.5f);
        // Half a second with the track in place shows that an incomplete station gets no power and
        // has no rails of its own. Buying it changes both, so the later checks cannot pass by
        // waiting alone.
        Assert.False(line.Production("works").IsEnergized.V);
        Assert.True(line.RailsAt(11, 10).IsEmpty);

        line.Send(new BuildProductionAction("works"));

        Assert.False(line.RailsAt(11, 10).IsEmpty);
        line.RunUntil(() => line.Production("works").IsEnergized.V, seconds: 1);
        Assert.True(line.Production("works").IsProducing.V);
    }
}
