/*
 * Builds the editor's input controls as trees of scene objects, from the innermost part outwards.
 * The field, slider, toggle and drop-down each hand their inner parts to an engine component and
 * hang the same parts in the tree, so the component drives what is shown. That component sits on
 * the returned root, where a caller can fetch it with Require. Bordered controls start from Box,
 * and Labelled or Stacked joins a caption to a finished control. No state is kept between calls.
 */
using Brask.Types;
using Shared.Model;
namespace UI.LevelEditor;

/// <summary>The editor's small controls in the game's skin: fields, sliders, toggles and drop-downs that fit a side panel.</summary>
public static class EditorWidgets
{
    /// <summary>
    /// The single-line field and the drop-down share this, so they stand level in a row; a
    /// multiline field takes twice as much, 96.
    /// </summary>
    const float FieldHeight = 48;

    public static SceneObject Caption(string name, string text) => Skin.Label(name, Skin.Text(TextStyle.Caption, text));

    /// <summary>A button that fits a row of the side panel.</summary>
    public static SceneObject SmallButton(string name, string text)
    {
        var button = Skin.Button(name, new Label { Text = text });
        (button.Element.MinWidth, button.Element.Height) = (96, 52);
        button.Require<FlowLayout>().Padding = new Insets(16, 6, 16, 10);
        // The label is looked up beneath the button, so this relies on Skin.Button leaving one
        // there; a null result would throw here.
        button.GetBelow<Label>()!.Size = Skin.SizeOf(TextStyle.Caption);
        return button;
    }

    /// <summary>
    /// Typed text and hint share one stacked area, and the TextField gets both labels. With
    /// multiline set, the text wraps, starts at the top and has double the height; otherwise it is
    /// a single centred line.
    /// </summary>
    public static SceneObject Field(string name, string hint = "", bool multiline = false)
    {
        var label = new Label { Color = Skin.Ink, Size = Skin.SizeOf(TextStyle.Caption), Wraps = multiline, VerticalAlign = multiline ? Alignment.Start : Alignment.Center };
        var placeholder = new Label { Text = hint, Size = Skin.SizeOf(TextStyle.Caption), Color = Skin.Muted };
        var text = new SceneObject("Text").With(label);
        var hintObject = new SceneObject("Hint").With(placeholder);
        var field = new TextField { Label = label, Placeholder = placeholder, IsMultiline = multiline };
        var area = new SceneObject("Area").With(new StackLayout()).Containing(hintObject, text);
        // The inner area clips, not the box, so overlong text is cut at the padding and does not
        // run over the border.
        area.Element.Clips = true;
        var box = Box(name, multiline ? FieldHeight * 2 : FieldHeight).With(field, new StackLayout { Padding = new Insets(12, 6) }).Containing(area);
        box.Element.MinWidth = 80;
        return box;
    }

    /// <summary>
    /// The value moves in whole numbers, so a caller that needs finer steps has to scale: for
    /// quarters from 0 to 2, pass 0 to 8 and divide the value by 4.
    /// </summary>
    public static SceneObject Slider(string name, float min, float max)
    {
        var fill = new SceneObject("Fill").With(new Plate { Color = Skin.Go, Radius = 6 });
        var handle = new SceneObject("Handle").With(new Plate { Color = Skin.Accent, Radius = Plate.Round, BorderWidth = 2, BorderColor = Skin.Ink });
        (handle.Element.Width, handle.Element.Height) = (28, 28);
        var track = new SceneObject("Track").With(new Plate { Color = Skin.Ink.WithAlpha(0.15f), Radius = 6 }).Containing(fill, handle);
        track.Element.Height = 12;
        var slider = new Ombrix.Engine.Slider { Track = track.Element, Fill = fill.Element, Handle = handle.Element, Min = min, Max = max, WholeNumbers = true };
        // Empty4Raycast lets the whole node take the pointer, padding included, so a press need
        // not hit the thin track itself.
        var node = new SceneObject(name).With(new Empty4Raycast(), slider, new StackLayout { Padding = new Insets(0, 10) }).Containing(track);
        node.Element.MinWidth = 160;
        return node;
    }

    /// <summary>
    /// The component sits on the outer node, so a press on the caption or the gap counts as well as
    /// one on the box.
    /// </summary>
    public static SceneObject Toggle(string name, string text)
    {
        var mark = new SceneObject("Mark").With(new Plate { Color = Skin.Go, Radius = 6 });
        (mark.Element.Width, mark.Element.Height) = (20, 20);
        var box = Box("Box", 32).With(new StackLayout()).Containing(mark);
        box.Element.Width = 32;
        return new SceneObject(name)
            .With(new Empty4Raycast(), new Ombrix.Engine.Toggle { Mark = mark }, new FlowLayout { Spacing = 10, Align = Alignment.Center })
            .Containing(box, Caption("Caption", text));
    }

    /// <summary>
    /// The component gets two builders: BuildOption makes the button for one text, and BuildList
    /// wraps the finished buttons in the panel that opens.
    /// </summary>
    public static SceneObject DropDown(string name, IReadOnlyList<string> options)
    {
        // A long option shrinks to fit the field, down to the smallest readable size, and past that ends in an ellipsis; the open
        // list is as wide as its longest option.
        var caption = new Label { Color = Skin.Ink, Size = Skin.SizeOf(TextStyle.Caption), MinSize = 21, Wraps = false, Truncates = true };
        var dropDown = new Ombrix.Engine.DropDown
        {
            Caption = caption,
            BuildOption = (text, chosen) =>
            {
                var option = SmallButton(text, text);
                option.Require<Plate>().Color = chosen ? Skin.Accent : Skin.Paper;
                return option.Require<Ombrix.Engine.Button>();
            },
            BuildList = buttons =>
            {
                var rows = new SceneObject("Rows").With(new FlowLayout { IsVertical = true, Spacing = 4, Padding = new Insets(6), Align = Alignment.Stretch })
                    .Containing(buttons.Select(button => button.Owner));
                // Options are 52 high with 4 between and 6 around, so five need 260 + 16 + 12 =
                // 288 and fit under the limit of 320; six need 344 and scroll.
                var list = new SceneObject("List")
                    .With(new Plate { Color = Color.White, Radius = 10, Shadow = 10 }, new ScrollView { Content = rows.Element })
                    .Containing(rows);
                (list.Element.MaxHeight, list.Element.Foreground) = (320, Skin.Ink);
                return list;
            },
        };
        dropDown.Options = options;
        var node = Box(name, FieldHeight).With(dropDown, new StackLayout { Padding = new Insets(12, 0) }).Containing(new SceneObject("Chosen").With(caption));
        node.Element.MinWidth = 160;
        return node;
    }

    /// <summary>A caption and its control side by side.</summary>
    public static SceneObject Labelled(string text, SceneObject control) =>
        new SceneObject(text).With(new FlowLayout { Spacing = Skin.SmallGap, Align = Alignment.Center }).Containing(Caption("Caption", text), Skin.Grown(control));

    /// <summary>A caption over its control, which takes the whole width: for choices whose names are long.</summary>
    public static SceneObject Stacked(string text, SceneObject control) =>
        new SceneObject(text).With(new FlowLayout { IsVertical = true, Spacing = 4, Align = Alignment.Stretch }).Containing(Caption("Caption", text), control);

    /// <summary>
    /// Sets the plate and the height only; the caller adds the layout and any width, as Toggle does
    /// to make a square.
    /// </summary>
    static SceneObject Box(string name, float height)
    {
        var node = new SceneObject(name).With(new Plate { Color = Color.White, Radius = 10, BorderWidth = 2, BorderColor = Skin.Ink.WithAlpha(0.25f) });
        node.Element.Height = height;
        return node;
    }
}
