/*
 * Drives a film window from two sides: the buttons and the seek bar send commands to a
 * VideoController, and the controller's callbacks change what is shown. OnWake hooks up both
 * sides. OnEnable starts the film at once if it is prepared; if not, it asks for preparation and
 * OnVideoPrepared starts it. While the film plays, OnFrame copies its time to the label and the
 * seek bar; during a drag the bar's value drives the film instead. Closing means deactivating the
 * owner, so the clean-up sits in OnDisable.
 */
using System.Globalization;
using UI;

namespace Client;

/// <summary>
/// The video window: plays the game's clip when shown, with play, pause and close buttons, a time label and a seek bar, and controls
/// that hide three seconds after playing starts. A clip that cannot be played closes the window and takes the loading tip down.
/// </summary>
public sealed class VideoControlView : Component
{
    public const string ClipName = "Video.webp";
    const float HideSeconds = 3;

    public required VideoController _videoController { get; init; }
    public required SceneObject _rawImg { get; init; }
    public required SceneObject _controlView { get; init; }
    public required Button _btnPlay { get; init; }
    public required Button _btnPause { get; init; }
    public required Button _btnClose { get; init; }
    public required Button _btnBlank { get; init; }
    public required Label _schedule { get; init; }
    public required Slider _slider { get; init; }

    Routine? hide;

    public bool _isFinished { get; private set; }
    public bool _isSliderClickDown { get; private set; }
    /// <summary>
    /// Whether the film was playing when the drag began; OnClickSliderUp resumes it only then, so a
    /// paused film stays paused after a seek.
    /// </summary>
    public bool _isVideoPlayingOnSliderDrag { get; private set; }
    int clipHour, clipMin, clipSec;
    int curHour, curMin, curSec;

    /// <summary>Whole seconds as hours, minutes and seconds; the label shows only the last two.</summary>
    public static (int Hour, int Min, int Sec) Split(float seconds)
    {
        // The cast drops the fraction. For 3725.9 this gives 3725, then 1 hour, (3725 - 3600) / 60
        // = 2 minutes and 5 seconds, which the label shows as 02:05.
        var t = (int)seconds;
        var hours = t / 3600;
        var minutes = (t - hours * 3600) / 60;
        return (hours, minutes, t - hours * 3600 - minutes * 60);
    }

    public static string Format((int Hour, int Min, int Sec) now, (int Hour, int Min, int Sec) length) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2} / {2:D2}:{3:D2} ", now.Min, now.Sec, length.Min, length.Sec);

    public void OnBtnPlayClick()
    {
        // Playing after the end starts over from the beginning. The buttons are not swapped here
        // but in OnVideoPlayStart, when the player reports a start.
        if (_isFinished)
        {
            _isFinished = false;
            _videoController.Seek(0);
        }

        _videoController.Play();
    }

    public void OnBtnPauseClick()
    {
        _videoController.Pause();
        // Without this, a countdown begun while playing would hide the controls of a paused film.
        hide?.Stop();
        (_btnPause.Owner.IsActive, _btnPlay.Owner.IsActive, _controlView.IsActive) = (false, true, true);
    }

    public void OnBtnBlankClick()
    {
        _controlView.IsActive = true;
        RestartHide();
    }

    public void OnBtnCloseClick() => Owner.IsActive = false;

    public void OnClickSliderDown()
    {
        _isSliderClickDown = true;
        // Must be read before the pause below, which would make it false.
        _isVideoPlayingOnSliderDrag = _videoController.IsPlaying;
        OnBtnPauseClick();
    }

    public void OnClickSliderUp()
    {
        // A release counts only after a change has begun a drag. Clearing _isFinished keeps the
        // next play from rewinding to 0 and losing the place just chosen.
        if (!_isSliderClickDown)
            return;
        (_isSliderClickDown, _isFinished) = (false, false);
        _videoController.Seek(_slider.Value);
        if (!_isVideoPlayingOnSliderDrag)
            return;
        _isVideoPlayingOnSliderDrag = false;
        OnBtnPlayClick();
    }

    protected override void OnWake()
    {
        _videoController.AddOnPreparedCallback(OnVideoPrepared);
        _videoController.AddOnStartedCallback(OnVideoPlayStart);
        _videoController.AddOnFinishedCallback(OnVideoPlayFinish);
        _videoController.AddOnFailedCallback(OnVideoFailed);
        _btnPlay.Clicked += OnBtnPlayClick;
        _btnPause.Clicked += OnBtnPauseClick;
        _btnClose.Clicked += OnBtnCloseClick;
        _btnBlank.Clicked += OnBtnBlankClick;
        // The first change of a drag is its press: the seek bar reports no press of its own.
        _slider.Changed += _ =>
        {
            if (!_isSliderClickDown)
                OnClickSliderDown();
        };
        _slider.Released += OnClickSliderUp;
    }

    protected override void OnEnable()
    {
        // Prepare is not called again on this path, so the label keeps the length that
        // OnVideoPrepared last stored.
        if (_videoController.IsPrepared)
        {
            _videoController.Seek(0);
            _videoController.Play();
            _rawImg.IsActive = true;
            return;
        }

        // A film that the game draws itself plays as it is; otherwise the one shipped beside the game.
        CommomTip.Instance.ShowSmallLoadingTip("");
        // The tip has to be up before this call: a missing file makes the controller fail inside
        // Prepare, and OnVideoFailed then takes the tip down before OnEnable has returned.
        if (_videoController.Clip is not null)
            _videoController.Prepare();
        else
            _videoController.Prepare(ClipName, inside: true, net: false);
    }

    protected override void OnDisable()
    {
        _rawImg.IsActive = false;
        _controlView.IsActive = false;
        _videoController.Pause();
        // Reset also clears the controller's flag that blocks a second finish report, so the next
        // showing can report its own end.
        _videoController.Reset();
        Scenes.Find<Music>()?.Play();
    }

    protected override void OnFrame()
    {
        if (Controls.WasPressed(Key.Escape))
        {
            Owner.IsActive = false;
            return;
        }

        if (_videoController.IsPlaying)
        {
            ShowTime();
            var duration = _videoController.Duration;
            // The bar holds a fraction from 0 to 1: 30 seconds of 120 put it at 0.25. A length of
            // 0 is kept out of the division. The value is set silently because a Changed event
            // would be taken for a press and pause the film.
            _slider.SetSilently(duration > 0 ? _videoController.Time / duration : 0);
        }
        else if (_isSliderClickDown)
        {
            // OnClickSliderDown has paused the film, so the picture and the label follow the bar
            // frame by frame only through this seek.
            _videoController.Seek(_slider.Value);
            ShowTime();
        }
    }

    void ShowTime()
    {
        (curHour, curMin, curSec) = Split(_videoController.Time);
        _schedule.Text = Format((curHour, curMin, curSec), (clipHour, clipMin, clipSec));
    }

    void OnVideoPrepared()
    {
        CommomTip.Instance.HideSmallLoadingTip();
        (clipHour, clipMin, clipSec) = Split(_videoController.Duration);
        _videoController.Play();
        _rawImg.IsActive = true;
    }

    void OnVideoPlayStart()
    {
        (_btnPlay.Owner.IsActive, _btnPause.Owner.IsActive, _controlView.IsActive) = (false, true, true);
        RestartHide();
    }

    void OnVideoPlayFinish()
    {
        _isFinished = true;
        hide?.Stop();
        (_btnPlay.Owner.IsActive, _btnPause.Owner.IsActive, _controlView.IsActive) = (true, false, true);
        // OnFrame refreshes the label and the bar only during play or a drag, so the end position
        // is written here: the full length on both sides and the bar at 1.
        _schedule.Text = Format((clipHour, clipMin, clipSec), (clipHour, clipMin, clipSec));
        _slider.SetSilently(1);
    }

    void OnVideoFailed()
    {
        CommomTip.Instance.HideSmallLoadingTip();
        Owner.IsActive = false;
    }

    void RestartHide()
    {
        // Drops the earlier countdown, so that a tap 2 seconds into it hides the controls at 5
        // seconds, not at 3.
        hide?.Stop();
        hide = RunAfter(Wait.Seconds(HideSeconds), () => _controlView.IsActive = false);
    }
}
