/*
 * Checks the life of scene objects, their placement and the loading of scenes. Recorded makes
 * objects whose recorders write to one shared list, and Calls returns that list as text and
 * empties it, so each check covers what happened since the last one. Most frames are run by
 * host.Step, while Finish steps until a scene operation is done.
 */
namespace Ombrix.Engine.Tests;

public sealed class SceneObjectTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATreeSleepsUntilSpawnedThenWakesWhollyBeforeAnyOfItIsEnabled()
    {
        // The child has the lower execution order, so it comes before its parent in every phase.
        var tree = Recorded("a").Containing(Recorded("b", order: -1));
        Assert.Equal("", Calls());

        tree.Spawn();
        Assert.Equal("b.wake a.wake b.enable a.enable", Calls());
        host.Step();
        Assert.Equal("b.start a.start b.frame a.frame b.late a.late", Calls());
    }

    [Fact]
    public void ActivityIsInheritedAndReuseDoesNotStartAgain()
    {
        var child = Recorded("a");
        var parent = new SceneObject().Containing(child).Spawn();
        host.Step();
        // Throws away the calls from spawning and the first frame, so that a second start would
        // show.
        Calls();

        parent.IsActive = false;
        host.Step();
        Assert.True(child is { IsActive: true, IsActiveInScene: false });
        parent.IsActive = true;
        host.Step();
        // The step taken while the parent was inactive leaves no entry, and there is no second
        // "a.start".
        Assert.Equal("a.disable a.enable a.frame a.late", Calls());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameAndLeavesStaleReferencesDead()
    {
        var child = Recorded("a");
        var parent = new SceneObject().Containing(child).Spawn();
        parent.Destroy();
        // Destroy only marks the tree; the child still gets its frame and late calls in the step
        // that follows.
        Assert.True(child.IsAlive());

        host.Step();
        Assert.EndsWith("a.late a.disable a.destroy", Calls());
        Assert.False(child.Get<Recorder>().IsAlive());
        Assert.Empty(Scenes.Active.Roots);
    }

    [Fact]
    public void ACallbackThatThrowsDoesNotStopTheFrameButFailsTheStep()
    {
        Recorded("a").Spawn().Require<Recorder>().EachFrame = () => throw new FormatException();
        Recorded("b").Spawn();

        // The step finishes its frame before it throws, which is why "b.frame" is in the list
        // although a threw first.
        Assert.IsType<FormatException>(Assert.Throws<AggregateException>(() => host.Step()).InnerException);
        Assert.Contains("b.frame", calls);
    }

    [Fact]
    public void ReparentingKeepsEitherTheWorldOrTheLocalPlacement()
    {
        var parent = new SceneObject { Position = new(10, 0, 0), Angles = new(0, 90, 0), LocalScale = new(2) };
        var (kept, carried) = (new SceneObject { Position = new(0, 0, 1) }, new SceneObject { Position = new(0, 0, 1) });
        kept.SetParent(parent, keepWorldPlacement: true);
        carried.SetParent(parent, keepWorldPlacement: false);

        Near(new(0, 0, 1), kept.Position);
        Near(Vector3.One, kept.Scale);
        // The local (0, 0, 1) is doubled by the scale and turned by 90 degrees to (2, 0, 0), then
        // moved by 10 to x = 12.
        Near(new(12, 0, 0), carried.Position);

        var version = carried.PlacementVersion;
        parent.Position = Vector3.Zero;
        // Moving a parent must also change the version of its children, or a placement cached by
        // version would go stale.
        Assert.NotEqual(version, carried.PlacementVersion);
        Near(new(2, 0, 0), carried.Position);
    }

    /// <summary>
    /// At a pitch of 270 yaw and roll turn about the same axis, so many pairs describe one
    /// rotation. The row expects the whole turn to come back as yaw, with a roll of 0.
    /// </summary>
    [Theory]
    [InlineData(60, 45, 0)]
    [InlineData(350, 200, 30)]
    [InlineData(270, 135, 0)]
    public void AnglesSurviveTheWayThroughARotation(float pitch, float yaw, float roll) =>
        Near(new(pitch, yaw, roll), Rotations.FromAngles(pitch, yaw, roll).Angles);

    [Fact]
    public void ASingleLoadReplacesAllButWhatIsKeptAndAFailedOneReplacesNothing()
    {
        Scenes.Define(new("First", () => [Recorded("first"), Recorded("kept")]), new("Second", () => [Recorded("second")]));
        Finish(Scenes.Load(0));
        Scenes.Find("kept")?.KeepAcrossScenes();

        var failed = Finish(Scenes.Load("Missing"));
        // A failed load also counts as done, so Finish returns, but its progress stays below 1 and
        // the active scene is untouched.
        Assert.True(failed is { Error: not null, Progress: < 1 });
        Assert.Equal("First", Scenes.Active.Name);

        Assert.Equal(1, Finish(Scenes.Load("Second")).Progress);
        Assert.Equal(["second", "kept"], Scenes.ActiveObjects.Select(found => found.Name));

        Finish(Scenes.Load("First", SceneLoadMode.Additive));
        // An additive load does not change the active scene. First becomes active when Second is
        // unloaded.
        Assert.Equal("Second", Scenes.Active.Name);
        Finish(Scenes.Unload("Second"));
        Assert.Equal("First", Scenes.Active.Name);
    }

    [Fact]
    public void MessagesFocusAndQuittingReachComponents()
    {
        Recorded("a").Spawn();
        Calls();
        Scenes.SendMessage("a", "hello", "there");
        // The message is queued and arrives in the next step, ahead of the start of its receiver.
        Assert.Equal("", Calls());

        host.Step();
        host.SetFocus(false);
        // Disposing runs quit, disable and destroy. Dispose of the test class calls it again, so a
        // second call must do no harm.
        host.Dispose();
        Assert.Equal("a.hello(there) a.start a.frame a.late a.blur a.quit a.disable a.destroy", Calls());
    }

    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    SceneObject Recorded(string name, int order = 0) => new SceneObject(name).With(new Recorder(name, calls, order));

    SceneOperation Finish(SceneOperation operation)
    {
        host.StepUntil(() => operation.IsDone);
        return operation;
    }

    string Calls()
    {
        var text = string.Join(' ', calls);
        calls.Clear();
        return text;
    }
}
