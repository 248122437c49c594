/*
 * Tests the video window together with its controller and player, using a clip drawn in memory or
 * none at all. Window builds the objects and leaves the window closed; a test opens it by
 * activating the view's owner, then steps the host. The time label's static helpers are checked
 * without opening a window.
 */
using Client;
using UI;

namespace Ombrix.Client.Tests.Frontend;

public sealed class VideoTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static (VideoController Controller, VideoControlView View) Window(Movie? clip = null)
    {
        CommomTipLayout.Ensure();
        var player = new MoviePlayer();
        var controller = new VideoController { _videoPlayer = player, Clip = clip };
        Button Make(string name) => new SceneObject(name).Add(new Button());
        var track = new SceneObject("Track");
        var view = new VideoControlView
        {
            _videoController = controller,
            _rawImg = new SceneObject("Picture"),
            _controlView = new SceneObject("Controls"),
            _btnPlay = Make("Play"),
            _btnPause = Make("Pause"),
            _btnClose = Make("Close"),
            _btnBlank = Make("Blank"),
            _schedule = new Label(),
            _slider = new Slider { Track = track.Element },
        };
        var window = new SceneObject("Video").With(view).Containing(view._rawImg, view._controlView, view._btnPlay.Owner, view._btnPause.Owner, track);
        // The window is switched off before the spawn, so that the view starts only when a test
        // opens it, while the player and controller outside it are active from the beginning.
        window.IsActive = false;
        new SceneObject("Player").With(player, controller).Containing(window).Spawn();
        return (controller, view);
    }

    /// <summary>
    /// 3700 seconds are 1 hour, 1 minute and 40 seconds. The label drops the hour and reads 01:40,
    /// followed by a space that belongs to the format.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 0, 40)]
    [InlineData(3700, 1, 1, 40)]
    public void TheLabelShowsMinutesAndSecondsOnly(float seconds, int hours, int minutes, int rest)
    {
        Assert.Equal((hours, minutes, rest), VideoControlView.Split(seconds));
        Assert.Equal($"00:00 / {minutes:D2}:{rest:D2} ", VideoControlView.Format((0, 0, 0), VideoControlView.Split(seconds)));
    }

    [Fact]
    public void AClipPlaysToItsEndOnceAndPlayStartsItAgain()
    {
        var (controller, view) = Window();
        var finished = 0;
        controller.AddOnFinishedCallback(() => finished++);
        controller.Prepare(Movie.Drawn(8, 8, 2, static (_, _) => { }));
        host.StepUntil(() => controller.IsPrepared);
        Assert.Equal(2, controller.Duration);
        // A seek before the start must leave the time at 0.
        controller.Seek(-1);
        Assert.Equal(0ul, controller.Time);

        view.Owner.IsActive = true;
        host.StepUntil(() => view._isFinished);
        // The extra second would expose a callback that is raised again on later frames.
        host.StepSeconds(1);
        Assert.Equal(1, finished);
        view.OnBtnPlayClick();
        host.Step(3);
        Assert.True(controller.IsPlaying);
    }

    [Fact]
    public void AClipThatCannotBePreparedClosesTheWindowAndItsTip()
    {
        // Without a clip, opening the window fails to prepare and closes it again, which logs the
        // first error.
        var (controller, view) = Window();
        view.Owner.IsActive = true;
        host.Step(2);

        Assert.False(view.Owner.IsActive);
        Assert.False(CommomTip.Instance.SmallLoadingTip.IsActive);
        Assert.Contains(host.Errors, static line => line.StartsWith("视频不存在：", StringComparison.Ordinal));
        Assert.Equal(0, controller.Duration);
        controller.Seek(0.5f);
        Assert.Equal(0ul, controller.Time);

        // A path that climbs out of its folder and this net address must each add one error,
        // making three with the one from opening.
        controller.Prepare("../../etc/passwd", inside: true, net: false);
        controller.Prepare("https://example.test/clip", inside: false, net: true);
        Assert.Equal(3, host.Errors.Count);
    }
}
