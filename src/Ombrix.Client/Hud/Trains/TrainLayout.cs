/*
 * Builds the marker that stands over a train and wires it to a new TrainVC. Marker wraps a factory
 * that makes the nodes, collects the ones whose look changes, passes them to the component and
 * then connects the three buttons to its click methods. After that TrainVC.UpdateUI decides what
 * is visible, so the values set here are starting values.
 */
namespace UI;

/// <summary>The marker over a running train: a round button with the cargo and the reward, and resume and reverse beside it once stopped.</summary>
public static class TrainLayout
{
    public static Template<TrainVC> Marker { get; } = new(() =>
    {
        var icon = new Picture { KeepsAspect = true };
        var iconNode = new SceneObject("Cargo").With(icon);
        // The icon is inset by 12 and the letter below fills the whole face, so both occupy the
        // same spot; TrainVC.ShowLook hides the icon for a colour train.
        Skin.Stretched(iconNode, 12);
        var letter = Skin.Text(TextStyle.Title);
        (letter.Color, letter.Align, letter.Size) = (Skin.Paper, Alignment.Center, 44);
        var letterNode = Skin.Label("Letter", letter);
        Skin.Stretched(letterNode);
        // Kept in a variable because TrainVC recolours this plate by the train's kind.
        var face = new Plate { Color = Skin.Paper, Radius = Plate.Round, Shadow = 10, BorderWidth = 3, BorderColor = Skin.Ink };
        var marker = new SceneObject("Marker").With(face, new Button(), new Tooltip().Keyed("TooltipPauseButton")).Containing(iconNode, letterNode);
        marker.Element.Size = new Vector2(80);

        var reward = Skin.Text(TextStyle.Caption);
        (reward.Wraps, reward.IsBold, reward.Size, reward.Color) = (false, true, Skin.WorldTextSize, Skin.Ink);
        var rewardTag = new SceneObject("Reward").With(new Plate { Color = Skin.Paper, Radius = Plate.Round }, new FlowLayout { Padding = new Insets(10, 2) })
            .Containing(Skin.Label("Text", reward));

        var resume = Skin.IconButton("Resume", Icons.Play);
        resume.Require<Plate>().Color = Skin.Go;
        resume.Add(new Tooltip().Keyed("TooltipResumeButton"));
        var reverse = Skin.IconButton("Reverse", Icons.Reverse);
        (resume.IsActive, reverse.IsActive) = (false, false);

        // The arrows that a lesson shows over the marker (to stop), over resume and over reverse, in that order.
        var arrows = new[] { marker, resume, reverse }.Select(static button =>
        {
            // ToList runs this lambda once per button while the marker is built, so the list's
            // order matches the index that TrainVC.ShowArrow takes.
            var arrow = Skin.LessonArrow(56, 60);
            button.Containing(arrow);
            return arrow;
        }).ToList();

        var root = new SceneObject("TrainVC").With(new FlowLayout { Spacing = 6, Align = Alignment.Center })
            .Containing(Skin.Column("Main", marker, rewardTag), resume, reverse);
        // With the pivot at the bottom middle, the marker rises from the point it is placed at and
        // stays centred on it.
        var frame = root.Element;
        (frame.IsFloating, frame.Pivot) = (true, new Vector2(0.5f, 0));
        // Scales the whole group, so the 80-unit button covers 56 units of its parent.
        root.LocalScale = new Vector3(0.7f, 0.7f, 1);

        var vc = new TrainVC
        {
            ResourceIcon = icon,
            MarkerButton = marker.Require<Button>(),
            MarkerFace = face,
            ResumeButton = resume.Require<Button>(),
            ReverseButton = reverse.Require<Button>(),
            Reward = reward,
            Letter = letter,
            Arrows = arrows,
        };
        // The component must exist before this point, since the handlers are its instance methods.
        marker.Require<Button>().Clicked += vc.OnMarkerButtonClick;
        resume.Require<Button>().Clicked += vc.OnResumeButtonClick;
        reverse.Require<Button>().Clicked += vc.OnReverseButtonClick;
        return root.With(vc);
    });
}
