/*
 * Covers the developers' shortcuts: passing a level with a chosen number of stars, zooming by
 * button and tuning two input numbers by slider. The tests of passing read the progress back with
 * SavedData.Load, so they check what was stored and not the object handed to GM.Pass. The camera
 * test runs inside a started level, and the slider test builds its panel by hand in a host of its
 * own.
 */
using Client;

namespace Ombrix.Client.Tests.Frontend;

public sealed class DevToolsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Stars fill the three time stars first, then challenge A, then B: 4 gives three and A, while
    /// 7 gives everything and is stored as 5.
    /// </summary>
    [Theory]
    [InlineData(7, 3, true, true)]
    [InlineData(4, 3, true, false)]
    [InlineData(2, 2, false, false)]
    public void PassingALevelStoresItsStarsAndOpensTheNext(int stars, int timeStars, bool challengeA, bool challengeB)
    {
        var progress = SavedData.Load();
        Assert.Equal((timeStars, challengeA, challengeB), GM.Pass(progress, "s1", 0, stars));
        Assert.Equal(Math.Min(stars, 5), SavedData.Load().GetTotalStarsCount("s1", 0));
        Assert.True(SavedData.Load().IsAvailable("s1", 1));
    }

    [Fact]
    public void AWorsePassKeepsTheBetterResult()
    {
        var progress = SavedData.Load();
        GM.Pass(progress, "s1", 0, 5);
        // The second pass earns nothing, and the five stars already stored must survive it.
        GM.Pass(progress, "s1", 0, 0);
        Assert.Equal(5, SavedData.Load().GetTotalStarsCount("s1", 0));
    }
}

/// <summary>The developers' zoom button and their panel for the two input numbers, in a level.</summary>
public sealed class DevCameraTests
{
    [Fact]
    public void TheZoomButtonBringsTheLevelsCameraCloserUnderThePointer()
    {
        using var hand = Interaction.LevelHand.Start(new Ombrix.Testing.LevelBuilder().Limits(300, 400, 500, 20_000).Line(new(29, 36), new(30, 36)));
        // The zoom goes towards the pointer, so the pointer is placed and a step taken before the
        // camera's position is noted.
        hand.Host.MovePointer(hand.At(36, 36));
        hand.Host.Step();
        var camera = CameraVC.Instance!;
        var before = camera.TargetPosition;
        var panel = new SceneObject("GM").Spawn().Add(new GM { CameraVC = camera });
        panel.CameraZoom(1);
        Assert.True(camera.TargetPosition.Y < before.Y);
        // One press moves the target by ten times ZoomSpeed, give or take one percent.
        Assert.InRange(Vector3.Distance(before, camera.TargetPosition), CameraVC.ZoomSpeed * 9.9f, CameraVC.ZoomSpeed * 10.1f);
    }

    [Fact]
    public void TheTuningSlidersSetTheDragDistanceAndTheZoomDelayToThreeDecimals()
    {
        using var host = new HeadlessHost();
        static Slider Slider() => new() { Track = new SceneObject("Track").Element };
        var debug = new CameraZoomDebug { _slider = Slider(), _text = new Label(), _delayTimeSlider = Slider(), _delayTimeText = new Label() };
        new SceneObject("Tuning").With(debug._text, debug._delayTimeText).Spawn().Add(debug);
        host.Step();
        Assert.Equal((0.1f, "0.5"), (debug._slider.Value, debug._text.Text));
        Assert.Equal(Scroller.ZoomDelayTime * 0.5f, debug._delayTimeSlider.Value);

        // The drag distance is five times its slider, 0.12345 x 5 = 0.61725, kept as 0.617; the
        // delay is twice its slider, 0.3 x 2 = 0.6. The stored numbers are rounded, not just the
        // labels.
        debug._slider.Value = 0.12345f;
        debug._delayTimeSlider.Value = 0.3f;
        Assert.Equal(("0.617", 0.617f), (debug._text.Text, InputController.DRAGE_DISTANCE));
        Assert.Equal(("0.600", 0.6f), (debug._delayTimeText.Text, Scroller.ZoomDelayTime));
    }
}
