namespace UI.LevelEditor;

/// <summary>Placing helpers for the editor's canvas: panels pinned to a side or a corner, and scrolling columns.</summary>
public static class EditorPanels
{
    public const float SideWidth = 470;
    public const float BarHeight = 84;

    /// <summary>A panel in the skin with a smaller padding, to fit the side of the screen.</summary>
    public static SceneObject Side(string name, params IEnumerable<SceneObject> content)
    {
        var panel = Skin.Panel(name, content);
        var layout = panel.Require<FlowLayout>();
        (layout.Padding, layout.Spacing) = (new Insets(24, 20), Skin.SmallGap);
        return panel;
    }

    /// <summary>Pins an object to the parent's edges or corners.</summary>
    public static SceneObject Pin(SceneObject node, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 offset)
    {
        var element = node.Element;
        (element.IsFloating, element.AnchorMin, element.AnchorMax, element.Pivot, element.Offset) = (true, anchorMin, anchorMax, pivot, offset);
        return node;
    }

    /// <summary>A column that scrolls when its content is taller than the room it has.</summary>
    public static SceneObject Scrolling(string name, float height, out SceneObject content, params IEnumerable<SceneObject> children)
    {
        content = new SceneObject("Content").With(new FlowLayout { IsVertical = true, Spacing = Skin.SmallGap, Align = Alignment.Stretch }).Containing(children);
        // The whole window takes the wheel, gaps between its rows included, or the wheel would stop over a gap.
        var view = new SceneObject(name).With(new Empty4Raycast(), new ScrollView { Content = content.Element }).Containing(content);
        view.Element.Height = height;
        view.Element.Clips = true;
        return view;
    }

    public static SceneObject Row(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).With(new FlowLayout { Spacing = 8, Align = Alignment.Center }).Containing(children);

    public static SceneObject Heading(string name, string text) => Skin.Label(name, Skin.Text(TextStyle.Heading, text));
}
