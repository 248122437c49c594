namespace UI;

/// <summary>How much a text stands out. Sizes are in canvas units, so that the smallest stays readable at 1280 × 720.</summary>
public enum TextStyle
{
    Title,
    Heading,
    Body,
    Caption,
}

/// <summary>
/// The one look of the interface: its colours, text styles, panels and buttons. Layouts name what they want from here, and never
/// spell out a colour or a size that the skin could name.
/// </summary>
public static class Skin
{
    public static Color Ink { get; } = Color.Hex(0x22303C);
    public static Color Paper { get; } = Color.Hex(0xFAF6EE);
    public static Color Accent { get; } = Color.Hex(0xF1C364);
    public static Color Go { get; } = Color.Hex(0x4CAF7D);
    public static Color Stop { get; } = Color.Hex(0xD9594C);

    /// <summary>Text that matters less, on paper.</summary>
    public static Color Muted { get; } = Color.Lerp(Color.Hex(0x22303C), Color.Hex(0xFAF6EE), 0.4f);

    /// <summary>What dims the world behind something that waits for the player.</summary>
    public static Color Veil { get; } = Color.Hex(0x22303C).WithAlpha(0.5f);

    public const float Gap = 24;
    public const float SmallGap = 12;
    public const float PanelRadius = 22;
    public const float ButtonRadius = 16;
    public const float PanelShadow = 26;
    public const float ButtonHeight = 72;
    public const float ButtonMinWidth = 180;

    public static float SizeOf(TextStyle style) => style switch
    {
        TextStyle.Title => 40,
        TextStyle.Heading => 32,
        TextStyle.Body => 28,
        _ => 24,
    };

    public static Label Text(TextStyle style, string text = "") => new()
    {
        Text = text,
        Size = SizeOf(style),
        IsBold = style is TextStyle.Title or TextStyle.Heading,
        Color = style == TextStyle.Caption ? Muted : Ink,
    };

    /// <summary>An object that shows one text in a style.</summary>
    public static SceneObject Label(string name, Label label) => new SceneObject(name).With(label);

    /// <summary>A rounded sheet of paper with a soft shadow, laying out its content in a padded column.</summary>
    public static SceneObject Panel(string name, params IEnumerable<SceneObject> content) =>
        new SceneObject(name)
            .With(
                new Plate { Color = Paper, Radius = PanelRadius, Shadow = PanelShadow },
                new FlowLayout { IsVertical = true, Spacing = Gap, Padding = new Insets(40, 32), Align = Alignment.Stretch })
            .Containing(content);

    public static SceneObject Column(string name, params IEnumerable<SceneObject> content) =>
        new SceneObject(name).With(new FlowLayout { IsVertical = true, Spacing = SmallGap }).Containing(content);

    public static SceneObject Row(string name, params IEnumerable<SceneObject> content) =>
        new SceneObject(name).With(new FlowLayout { Spacing = Gap, Justify = Alignment.Center, Align = Alignment.Center }).Containing(content);

    /// <summary>A button on paper: ink on a light face.</summary>
    public static SceneObject Button(string name, Label caption) => ButtonOf(name, caption, Paper.Darker(0.06f), Ink);

    /// <summary>The button that does what the screen is for.</summary>
    public static SceneObject PrimaryButton(string name, Label caption) => ButtonOf(name, caption, Accent, Ink);

    /// <summary>A button that goes ahead with something the player started.</summary>
    public static SceneObject GoButton(string name, Label caption) => ButtonOf(name, caption, Go, Paper);

    /// <summary>A round button with a glyph, for a panel's corner.</summary>
    public static SceneObject IconButton(string name, Sprite glyph)
    {
        var face = new Plate { Color = Ink, Radius = Plate.Round };
        var button = new SceneObject(name).With(face, new Ombrix.Engine.Button(), new ButtonLook { Face = face });
        button.Element.Size = new Vector2(56);
        var mark = new SceneObject("Glyph").With(new Picture { Sprite = glyph, Color = Paper, KeepsAspect = true });
        Stretched(mark, 14);
        return button.Containing(mark);
    }

    public const float ToolSize = 76;

    /// <summary>Text over the world: its panels are drawn at 0.7 of their size, and their smallest text still reads at 14 pixels.</summary>
    public const float WorldTextSize = 32;

    /// <summary>A square tool button with a glyph; while its tool is chosen it cannot be pressed and shows the accent.</summary>
    public static SceneObject ToolButton(string name, Sprite glyph)
    {
        var face = new Plate { Color = Paper, Radius = ButtonRadius, Lip = 5, Shadow = 10 };
        var mark = Glyph("Glyph", glyph, Ink, 16);
        var button = new SceneObject(name).With(face, new Ombrix.Engine.Button(), new ToolLook { Face = face });
        button.Element.Size = new Vector2(ToolSize);
        return button.Containing(mark);
    }

    /// <summary>A square toggle: the glyph for off, and a second glyph on the accent for on.</summary>
    public static SceneObject ToolToggle(string name, Sprite off, Sprite on)
    {
        var face = new Plate { Color = Paper, Radius = ButtonRadius, Lip = 5, Shadow = 10 };
        var onFace = new SceneObject("On").With(new Plate { Color = Accent, Radius = ButtonRadius, Lip = 5 }).Containing(Glyph("Glyph", on, Ink, 16));
        Stretched(onFace);
        var toggle = new Ombrix.Engine.Toggle();
        var node = new SceneObject(name).With(face, toggle, new ButtonLook { Face = face }).Containing(Glyph("Glyph", off, Ink, 16), onFace);
        node.Element.Size = new Vector2(ToolSize);
        toggle.Mark = onFace;
        return node;
    }

    /// <summary>A picture that fills its parent less a margin, tinted with one colour.</summary>
    public static SceneObject Glyph(string name, Sprite? glyph, Color color, float margin = 0)
    {
        var node = new SceneObject(name).With(new Picture { Sprite = glyph, Color = color, KeepsAspect = true });
        Stretched(node, margin);
        return node;
    }

    /// <summary>
    /// The accent arrow that a lesson shows over what it asks for, pointing down at it from above, or up at it from below; hidden
    /// until then, and letting the pointer through to what it points at.
    /// </summary>
    public static SceneObject LessonArrow(float size, float gap, bool fromBelow = false, string name = "TutorialArrow")
    {
        var arrow = Pinned(Icon(name, fromBelow ? Icons.ArrowUp : Icons.ArrowDown, size, Accent), new Vector2(0.5f, fromBelow ? 0 : 1),
            new Vector2(0, fromBelow ? -gap : gap));
        (arrow.IsActive, arrow.Element.BlocksPointer) = (false, false);
        return arrow;
    }

    /// <summary>A picture of a fixed size, for rows of icons and text.</summary>
    public static SceneObject Icon(string name, Sprite? glyph, float size, Color? color = null)
    {
        var node = new SceneObject(name).With(new Picture { Sprite = glyph, Color = color ?? Color.White, KeepsAspect = true });
        node.Element.Size = new Vector2(size);
        return node;
    }

    /// <summary>A screen-filling veil that dims the game behind a dialog panel.</summary>
    public static SceneObject Veiled(string name, SceneObject panel)
    {
        var veil = new SceneObject(name).With(new Plate { Color = Veil }).Containing(panel);
        Stretched(veil);
        return veil;
    }

    /// <summary>Gives a captioned button its localized key and a leading glyph in the caption's colour,
    /// so what it does shows before its words are read.</summary>
    public static SceneObject Captioned(SceneObject button, string key, Sprite glyph, float glyphSize)
    {
        GameCanvasLayout.Keyed(button, key);
        var caption = button.FindChild("Caption")!;
        var icon = Icon("Glyph", glyph, glyphSize, caption.Require<Label>().Color);
        button.Get<FlowLayout>()!.Spacing = SmallGap;
        button.Containing(icon);
        icon.SiblingIndex = 0;
        return button;
    }

    /// <summary>A slim bar that fills from the left: its track, and the fill in a colour.</summary>
    public static (SceneObject Bar, Picture Fill) Bar(string name, float width, float height, Color color)
    {
        var fill = new Picture { Color = color, Fill = PictureFill.Horizontal, Radius = height / 2 };
        var fillNode = new SceneObject("Fill").With(fill);
        Stretched(fillNode);
        var bar = new SceneObject(name).With(new Plate { Color = Ink.WithAlpha(0.12f), Radius = Plate.Round }).Containing(fillNode);
        bar.Element.Size = new Vector2(width, height);
        return (bar, fill);
    }

    /// <summary>A small rounded sheet for a corner of the screen, laying its content out in a row or a column.</summary>
    public static SceneObject Card(string name, bool vertical, params IEnumerable<SceneObject> content) =>
        new SceneObject(name)
            .With(
                new Plate { Color = Paper, Radius = PanelRadius, Shadow = 16 },
                new FlowLayout { IsVertical = vertical, Spacing = SmallGap, Padding = new Insets(20, 14), Align = Alignment.Center })
            .Containing(content);

    /// <summary>Pins an object to a point of its parent: (0, 0) the bottom left, (1, 1) the top right, the offset away from it.</summary>
    public static SceneObject Pinned(SceneObject node, Vector2 anchor, Vector2 offset)
    {
        var element = node.Element;
        (element.IsFloating, element.AnchorMin, element.AnchorMax, element.Pivot, element.Offset) = (true, anchor, anchor, anchor, offset);
        return node;
    }

    /// <summary>Makes an object fill its parent, less a margin, whatever layout the parent has.</summary>
    public static Element Stretched(SceneObject node, float margin = 0)
    {
        var element = node.Element;
        (element.AnchorMin, element.AnchorMax, element.Margin, element.IsFloating) = (Vector2.Zero, Vector2.One, new Insets(margin), true);
        return element;
    }

    /// <summary>Makes an object take the room that its row or column has to spare.</summary>
    public static SceneObject Grown(SceneObject node)
    {
        node.Element.Grow = 1;
        return node;
    }

    static SceneObject ButtonOf(string name, Label caption, Color color, Color ink)
    {
        caption.Color = ink;
        caption.Size = SizeOf(TextStyle.Body);
        caption.IsBold = true;
        caption.Align = Alignment.Center;
        caption.Wraps = false;
        caption.MinSize = SizeOf(TextStyle.Caption);

        var face = new Plate { Color = color, Radius = ButtonRadius, Lip = 5, Shadow = 8 };
        var button = new SceneObject(name)
            .With(face, new Ombrix.Engine.Button(), new ButtonLook { Face = face }, new FlowLayout { Padding = new Insets(28, 10, 28, 15) })
            .Containing(Grown(new SceneObject("Caption").With(caption)));
        (button.Element.MinWidth, button.Element.Height) = (ButtonMinWidth, ButtonHeight);
        return button;
    }
}

/// <summary>Lights a button's face under the pointer, darkens it while pressed and greys it while it cannot be used.</summary>
public sealed class ButtonLook : Component
{
    public required Plate Face { get; init; }

    protected override void OnFrame()
    {
        var state = Owner.Get<Control>()?.State ?? ControlState.Normal;
        Face.Wash = state switch
        {
            ControlState.Hovered => Color.White.WithAlpha(0.22f),
            ControlState.Pressed => Color.Black.WithAlpha(0.14f),
            _ => Color.Clear,
        };
        Owner.Element.IsGrey = state == ControlState.Disabled;
    }
}

/// <summary>Like <see cref="ButtonLook"/>, but a tool that cannot be pressed is the chosen one, so it shows the accent instead of grey.</summary>
public sealed class ToolLook : Component
{
    public required Plate Face { get; init; }

    protected override void OnFrame()
    {
        var control = Owner.Get<Control>();
        var chosen = control is { IsInteractive: false };
        Face.Color = chosen ? Skin.Accent : Skin.Paper;
        Face.Wash = chosen ? Color.Clear : control?.State switch
        {
            ControlState.Hovered => Color.Black.WithAlpha(0.05f),
            ControlState.Pressed => Color.Black.WithAlpha(0.14f),
            _ => Color.Clear,
        };
    }
}
