/*
 * Checks how model changes travel from a controller, through a connector and an observer, to views
 * and replicas. The constructor joins one of each around a single Yard. Changes enter as actions
 * through Send, as work done in OnTick, or through Edit and the Model setter; host.Step runs a
 * frame, while ForceUpdate runs a tick directly. Views and replicas report into the shared heard
 * list, so comparing that list checks order and count as well as content.
 */
using System.Collections;
using Echora;

namespace Ombrix.Core.Tests.Replication;

public sealed class ControllerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Yard yard = new();
    readonly List<string> heard = [];
    readonly ModelObserver<Yard> observer;
    readonly LocalConnector client;
    readonly YardController controller;
    /// <summary>
    /// Numbers replicas from 1, so the log can tell a replica that was kept from one that was
    /// replaced.
    /// </summary>
    int replicasMade;

    public ControllerTests()
    {
        // The last callback logs destruction apart from ReplicaRemoved, which lets the tests check
        // that removal comes first.
        observer = new(yard, _ => new Replica(++replicasMade, heard), replica => heard.Add($"{replica} destroyed"));
        observer.RegisterReplica<Crate>("crate");
        client = new LocalConnector(observer);
        controller = new YardController(yard, client);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A half-second frame is cut to 1/15 s, a short one passes unchanged, and a zero scale still
    /// calls the updater, with a step of 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0.06666667f)]
    [InlineData(0.01f, 1, 0.01f)]
    [InlineData(0.01f, 0, 0)]
    public void Updaters_run_once_a_frame_with_a_capped_step(float frame, float scale, float expected)
    {
        var steps = new List<float>();
        (controller.OnTick, host.FrameSeconds, Clock.Scale) = (steps.Add, frame, scale);
        host.Step();
        Assert.Equal([expected], steps);
    }

    /// <summary>
    /// The second "1 shows 7" is accepted, but a "2 added" would mean that the frame had built
    /// another replica for the same crate.
    /// </summary>
    [Fact]
    public void A_replica_lives_as_long_as_its_property_and_is_not_doubled_by_the_first_frame()
    {
        Send(model => model.Crates.Add("a", new Crate()));
        host.Step();
        Send(model => model.Crates["a"].Weight.V = 8);
        Send(model => model.Crates.Remove("a"));

        Assert.Equal(["1 added", "1 shows 7", "1 shows 7", "1 shows 8", "1 removed", "1 destroyed"], heard);
        Assert.Empty(observer.GetReplicaInstances<Replica>());
    }

    [Fact]
    public void A_path_that_is_refilled_in_one_update_ends_with_a_new_replica_that_sees_only_the_new_record()
    {
        Send(model => model.Crates.Add("a", new Crate()));
        heard.Clear();
        // The weight of 1 is not reported, because its crate is replaced before the push, and
        // "brief" leaves no trace because it comes and goes within the same update.
        Send(model =>
        {
            model.Crates["a"].Weight.V = 1;
            model.Crates["a"] = new Crate();
            model.Crates.Add("brief", new Crate());
            model.Crates.Remove("brief");
        });

        Assert.Equal(["1 removed", "1 destroyed", "2 added", "2 shows 7"], heard);
    }

    [Fact]
    public void Swapping_the_model_swaps_the_replicas_and_a_missing_model_changes_nothing()
    {
        Send(model => model.Crates.Add("a", new Crate()));
        heard.Clear();
        // The refused null must leave the old tree attached, so the office still answers with the
        // same yard.
        Assert.Throws<ArgumentNullException>("value", () => controller.Model = null!);
        Assert.Same(yard, yard.Office.Model);

        controller.Model = new Yard { Crates = { ["b"] = new Crate() } };
        Assert.Equal(["1 removed", "1 destroyed", "2 added", "2 shows 7"], heard);
    }

    [Fact]
    public void Actions_sent_by_a_view_wait_for_the_next_tick_and_a_routine_holds_the_queue()
    {
        // Gets the first frame over before the view exists, so a notice from that frame cannot
        // send the actions early.
        host.Step();
        Watch("Office.Open", () =>
        {
            client.SendAction(new Do(_ => heard.Add("first"), Steps()));
            client.SendAction(new Do(_ => heard.Add("second"), Steps()));
        });
        Send(model => model.Office.Open.V = true);

        controller.OnTick = _ => heard.Add("tick");
        // Frame 1 logs tick, first, begun; frame 2 logs tick, ended, second, begun; frame 3 logs
        // tick, ended. The second action starts in the frame where the first routine finishes.
        host.Step(3);
        Assert.Equal("tick first begun tick ended second begun tick ended", string.Join(' ', heard));

        // An iterator body does not run when Steps() is called, so "begun" is logged after the
        // action's own work.
        IEnumerator Steps()
        {
            heard.Add("begun");
            yield return null;
            heard.Add("ended");
        }
    }

    [Fact]
    public void What_changed_before_an_error_is_still_pushed()
    {
        Watch("Office.Funds", () => heard.Add($"{yard.Office.Funds}"));
        controller.OnTick = _ => Fail(yard, funds: 1);

        // The error reaches the caller, yet the funds set before it must already have been pushed,
        // on the tick path and on the action path.
        Assert.Throws<InvalidOperationException>(controller.ForceUpdate);
        Assert.Throws<InvalidOperationException>(() => Send(model => Fail(model, funds: 2)));
        Assert.Equal(["1", "2"], heard);

        static void Fail(Yard model, int funds)
        {
            model.Office.Funds.V = funds;
            throw new InvalidOperationException();
        }
    }

    [Fact]
    public void A_failing_view_neither_silences_the_others_nor_delays_later_actions()
    {
        // Registered ahead of the logging view, so the push must carry on past the error for
        // "100", the untouched initial funds, to be heard.
        Watch("Office.Open", () => throw new InvalidOperationException());
        Watch("Office", () => heard.Add($"{yard.Office.Funds}"));

        Assert.Throws<InvalidOperationException>(() => Send(model => model.Office.Open.V = true));
        Send(model => model.Office.Funds.V = 2);
        Assert.Equal(["100", "2"], heard);
    }

    [Fact]
    public void Actions_and_edits_made_inside_a_tick_or_a_push_wipe_nothing()
    {
        // Edits the model from inside a push, so the Title notice has to survive the push that is
        // already under way.
        Watch("Office.Funds", () => controller.Edit(model => model.Office.Title.V = "late"));
        foreach (var path in (string[])["Office.Funds", "Office.Open", "Office.Speed", "Office.Title"])
            Watch(path, () => heard.Add(path));
        controller.OnTick = _ =>
        {
            yard.Office.Funds.V = 1;
            Send(model => model.Office.Open.V = true);
            controller.Edit(model => model.Office.Speed.V = 2);
        };

        controller.ForceUpdate();
        // Four different sources made these changes, and each path must be heard exactly once.
        Assert.Equal(["Office.Funds", "Office.Open", "Office.Speed", "Office.Title"], heard);
    }

    [Fact]
    public void A_view_that_is_removed_during_a_push_is_not_called()
    {
        var doomed = new PropertyView<Yard, Office>((_, _) => heard.Add("doomed"));
        // Order matters here: the remover is registered before its victim, and "last" after both
        // to show that the push continues.
        Watch("Office", () => observer.RemovePropertyView("Office", doomed));
        observer.AddPropertyView("Office", doomed);
        Watch("Office", () => heard.Add("last"));

        Send(model => model.Office.Open.V = true);
        Assert.Equal(["last"], heard);
    }

    /// <summary>
    /// The comparison is exact, so a parameter name, which .NET would append to the message, would
    /// make it fail.
    /// </summary>
    [Fact]
    public void An_action_without_a_handler_is_named_in_the_error() => Assert.Equal(
        $"Action handler for {typeof(Stray).FullName} is not registered",
        Assert.Throws<ArgumentOutOfRangeException>(() => client.SendAction(new Stray())).Message);

    [Fact]
    public void A_steady_tick_allocates_nothing()
    {
        var notices = 0;
        for (var i = 0; i < 300; i++)
        {
            yard.Stack.Add(new Crate());
            Watch($"Stack.{i}.Weight", () => notices++);
        }

        controller.OnTick = _ =>
        {
            foreach (var crate in yard.Stack)
                crate.Weight.V++;
        };
        // The first tick is a warm-up outside the measurement. Together with the measured one it
        // gives 2 × 300 = 600 notices.
        controller.ForceUpdate();

        // Counts this thread alone, so allocations on other threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        controller.ForceUpdate();
        Assert.Equal((0, 600), (GC.GetAllocatedBytesForCurrentThread() - before, notices));
    }

    void Send(Action<Yard> work) => client.SendAction(new Do(work));

    void Watch(string path, Action changed) => observer.AddPropertyView(path, new PropertyView<Yard, IModelProperty>((_, _) => changed()));

    sealed class Stray : IAction;

    sealed class Replica(int number, List<string> heard) : IReplicaView
    {
        public void ReplicaAdded(IModelProperty property, IModel model) => heard.Add($"{number} added");

        /// <summary>
        /// The cast means this replica can be registered for Crate properties only.
        /// </summary>
        public void PropertyChanged(IModelProperty property, IModel model) => heard.Add($"{number} shows {((Crate)property).Weight}");

        public void ReplicaRemoved(IModel model) => heard.Add($"{number} removed");

        /// <summary>
        /// The destruction callback in the constructor prints the replica through this.
        /// </summary>
        public override string ToString() => $"{number}";
    }
}
