/*
 * Builds two pieces of interface in code and hands their nodes to the components that drive them.
 * Station wraps its factory in a template, while Bar makes a new bar at each call. Both keep the
 * same order: nodes first, then the component whose required properties take those nodes, then the
 * click handler, which needs the component. Disc makes the round lettered buttons of the station
 * panel.
 */
using Client;
using Utilities;

namespace UI;

/// <summary>The colour station's panel and the colour-trains bar: colours always carry their letter as well.</summary>
public static class ColourLayout
{
    const int Segments = 10;

    public static Template<ColorStationVC> Station { get; } = new(() =>
    {
        var (button, face, letter) = Disc("Dispatch", 88);
        // Both discs carry a Button, but only Dispatch is given a click handler below.
        var (outgoing, outgoingFace, outgoingLetter) = Disc("Outgoing", 56);
        outgoing.IsActive = false;
        var reward = Skin.Text(TextStyle.Caption);
        (reward.Wraps, reward.IsBold, reward.Size, reward.Color) = (false, true, Skin.WorldTextSize, Skin.Ink);
        var rewardTag = new SceneObject("Reward").With(new Plate { Color = Skin.Paper, Radius = Plate.Round }, new FlowLayout { Padding = new Insets(10, 2) })
            .Containing(Skin.Label("Text", reward));
        var dispatchable = Skin.Icon("Dispatchable", Icons.Dispatch, 36, Skin.Go);
        dispatchable.IsActive = false;
        // Ten dots, Segment0 to Segment9. The row and the component get the same array, so an
        // index means the same dot in both.
        var segments = Enumerable.Range(0, Segments).Select(i => Skin.Icon($"Segment{i}", Icons.Dot, 14, Skin.Stop)).ToArray();
        var alert = Skin.Row("Alert", [Skin.Icon("Alarm", Icons.Alert, 40, Skin.Stop), .. segments]);
        alert.Get<FlowLayout>()!.Spacing = 2;
        alert.IsActive = false;
        var warning = Skin.Icon("OutsideSafeArea", Icons.Warning, 36, Skin.Stop);
        warning.IsActive = false;
        var arrow = Skin.LessonArrow(64, 80, name: "Arrow");
        var tooltip = new Tooltip();
        var root = new SceneObject("ColorStationVC").With(new Plate { Color = Skin.Paper.WithAlpha(0.94f), Radius = Skin.PanelRadius, Shadow = 14 },
                new FlowLayout { Spacing = 8, Padding = new Insets(14, 10), Align = Alignment.Center }, tooltip)
            .Containing(Skin.Column("Main", Skin.Row("Colours", button, outgoing, dispatchable), Skin.Row("Info", rewardTag, alert)), warning, arrow);
        (root.Element.IsFloating, root.Element.Pivot) = (true, new Vector2(0.5f, 0));
        var vc = new ColorStationVC
        {
            Button = button.Require<Button>(),
            ButtonFace = face,
            ButtonLetter = letter,
            OutgoingIcon = outgoing,
            OutgoingFace = outgoingFace,
            OutgoingLetter = outgoingLetter,
            OutsideOfSafeAreaWarning = warning,
            Alert = alert,
            Segments = segments,
            Tooltip = tooltip,
            Reward = reward,
            DispatchableIcon = dispatchable,
            TutorialArrow = arrow,
        };
        button.Require<Button>().Clicked += vc.OnDispatchClick;
        return root.With(vc);
    });

    public static ColorTrainsBarVC Bar()
    {
        var value = Skin.Text(TextStyle.Heading);
        value.Wraps = false;
        var (bar, fill) = Skin.Bar("Quota", 220, 16, Skin.Go);
        var buttonFill = new Picture { Color = Skin.Accent.WithAlpha(0.6f), Fill = PictureFill.Radial };
        var fillNode = new SceneObject("Timer").With(buttonFill);
        Skin.Stretched(fillNode);
        var schedule = Skin.ToolButton("Schedule", Icons.Schedule);
        schedule.Containing(fillNode);
        // Puts the timer ahead of the button's other children, so that it does not come last and
        // cover the icon.
        fillNode.SiblingIndex = 0;
        schedule.Add(new Hotkey { Name = "Schedule", Default = "N", Alternative = "Backspace" });
        var card = Skin.Card("ColorTrains", false, Skin.Icon("Train", Icons.Engine, 44, Skin.Ink), Skin.Label("Value", value), bar, schedule);
        Skin.Pinned(card, new Vector2(0.5f, 1), new Vector2(0, -24));
        // Hidden until ColorTrainsBarVC sees a changed limit above 0.
        card.IsActive = false;
        // The component sits on this outer node because it switches the card on and off; on the
        // card itself, hiding the bar would also disable the component that has to bring it back.
        var root = new SceneObject("ColorTrainsBar").Containing(card);
        Skin.Stretched(root);
        var vc = new ColorTrainsBarVC { Bar = card, ValueText = value, Fill = fill, ScheduleButton = schedule, ButtonFill = buttonFill };
        schedule.Require<Button>().Clicked += vc.OnScheduleTrainClick;
        return root.Add(vc);
    }

    static (SceneObject Node, Plate Face, Label Letter) Disc(string name, float size)
    {
        // The letter is half the disc's size: 44 on the 88 disc, 28 on the 56 one.
        var letter = Skin.Text(TextStyle.Title);
        (letter.Color, letter.Align, letter.Size) = (Skin.Paper, Alignment.Center, size * 0.5f);
        var letterNode = Skin.Label("Letter", letter);
        Skin.Stretched(letterNode);
        // Plate and letter start in the same paper colour, so the letter stands out only once one
        // of them is recoloured.
        var face = new Plate { Color = Skin.Paper, Radius = Plate.Round, BorderWidth = 3, BorderColor = Skin.Ink };
        var node = new SceneObject(name).With(face, new Button(), new ButtonLook { Face = face }).Containing(letterNode);
        node.Element.Size = new Vector2(size);
        return (node, face, letter);
    }
}
