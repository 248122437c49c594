using Client;
using UI;

namespace Ombrix.Content;

/// <summary>
/// The menu's film window: the picture on a dark screen, a transparent press area over it that calls the controls back, and a bar of
/// play, pause, the seek bar and the time under it. Closing it, or Escape, hides it.
/// </summary>
public static class VideoLayout
{
    public static SceneObject Build()
    {
        var picture = new Picture { KeepsAspect = true };
        var player = new MoviePlayer();
        player.PictureChanged += texture => picture.Texture = texture;
        var controller = new VideoController { _videoPlayer = player, _rawImg = picture, Clip = HowToPlayClip.Film };

        var pictureNode = new SceneObject("Picture").With(picture);
        Skin.Stretched(pictureNode, 8).BlocksPointer = false;
        pictureNode.IsActive = false;
        var blank = new SceneObject("Blank").With(new Empty4Raycast(), new Button());
        Skin.Stretched(blank);
        var screen = new SceneObject("Screen").With(new Plate { Color = Skin.Ink, Radius = 14 }).Containing(pictureNode, blank);
        screen.Element.Size = new Vector2(HowToPlayClip.Width, HowToPlayClip.Height) * 1.4f;

        var play = Skin.IconButton("Play", Icons.Play);
        var pause = Skin.IconButton("Pause", Icons.Pause);
        pause.IsActive = false;
        var fill = new SceneObject("Fill").With(new Plate { Color = Skin.Accent, Radius = Plate.Round });
        var track = new SceneObject("Track").With(new Plate { Color = Skin.Ink.WithAlpha(0.15f), Radius = Plate.Round }).Containing(fill);
        track.Element.Height = 14;
        var slider = new Slider { Track = track.Element, Fill = fill.Element };
        var seek = Skin.Grown(new SceneObject("Seek").With(new Empty4Raycast(), slider, new StackLayout { Padding = new Insets(0, 14) }).Containing(track));
        var time = Skin.Text(TextStyle.Caption, "00:00 / 00:00 ");
        time.Wraps = false;
        var controls = Skin.Row("Controls", play, pause, seek, Skin.Label("Time", time));
        Skin.Stretched(controls);
        controls.IsActive = false;
        // The bar keeps its room while its controls are hidden, so the window does not jump.
        var bar = new SceneObject("Bar").Containing(controls);
        bar.Element.Size = new Vector2(screen.Element.Size.X, 56);

        var title = Skin.Text(TextStyle.Heading, "玩法演示");
        var close = Skin.IconButton("Close", Icons.Close);
        var head = Skin.Row("Head", Skin.Grown(Skin.Label("Title", title)), close);
        var panel = Skin.Panel("VideoPanel", head, screen, bar);
        Skin.Pinned(panel, new Vector2(0.5f), Vector2.Zero);

        var view = new VideoControlView
        {
            _videoController = controller,
            _rawImg = pictureNode,
            _controlView = controls,
            _btnPlay = play.Require<Button>(),
            _btnPause = pause.Require<Button>(),
            _btnClose = close.Require<Button>(),
            _btnBlank = blank.Require<Button>(),
            _schedule = time,
            _slider = slider,
        };
        var window = Skin.Veiled("Video", panel).With(player, controller, view);
        window.IsActive = false;
        return window;
    }
}
