namespace UI;

/// <summary>The hint bubble: five copies of one speech bubble, each opening away from its corner of the screen towards the middle.</summary>
public static class MessageBoxLayout
{
    const float Width = 520;

    public static Template<MessageBoxVC> Template { get; } = new(() =>
    {
        // Right-bottom, left-bottom, right-top, left-top: the bubble grows up and left, up and right, down and left, down and right.
        Vector2[] pivots = [new(1, 0), new(0, 0), new(1, 1), new(0, 1), new(0.5f, 0.5f)];
        var labels = new Label[pivots.Length];
        var rows = new SceneObject[pivots.Length];
        var panels = pivots.Select((pivot, index) =>
        {
            var text = Skin.Text(TextStyle.Body);
            labels[index] = text;
            var label = Skin.Label("Text", text);
            label.Element.MaxWidth = Width;
            rows[index] = Buttons();
            var panel = new SceneObject($"Panel{index}")
                .With(new Plate { Color = Skin.Paper, Radius = Skin.PanelRadius, Shadow = Skin.PanelShadow, BorderWidth = 3, BorderColor = Skin.Accent },
                    new FlowLayout { IsVertical = true, Spacing = Skin.SmallGap, Padding = new Insets(28, 20), Align = Alignment.End },
                    new Button())
                .Containing(label, rows[index]);
            (panel.Element.IsFloating, panel.Element.Pivot, panel.Element.AnchorMin, panel.Element.AnchorMax) = (true, pivot, new Vector2(0.5f), new Vector2(0.5f));
            panel.IsActive = false;
            return panel;
        }).ToArray();
        var root = new SceneObject("MessageBoxVC").Containing(panels);
        (root.Element.IsFloating, root.Element.Size) = (true, Vector2.Zero);
        var vc = new MessageBoxVC { Panels = panels, Labels = labels, Buttons = rows };

        // A bubble without buttons goes when it is clicked; one with them, by its buttons.
        foreach (var (panel, row) in panels.Zip(rows))
        {
            panel.Require<Button>().Clicked += () =>
            {
                if (!row.IsActive)
                    vc.OnCloseButtonClick();
            };
            row.FindChild("Close")!.Require<Button>().Clicked += vc.OnCloseButtonClick;
            row.FindChild("Skip")!.Require<Button>().Clicked += vc.OnSkipButtonClick;
        }

        return root.With(vc);
    });

    static SceneObject Buttons()
    {
        var skip = Skin.Captioned(Skin.Button("Skip", Skin.Text(TextStyle.Caption)), "SkipTutorial", Icons.Skip, 26);
        var close = Skin.Captioned(Skin.PrimaryButton("Close", Skin.Text(TextStyle.Caption)), "Continue", Icons.Check, 26);
        var row = Skin.Row("Buttons", skip, close);
        row.Get<FlowLayout>()!.Spacing = Skin.SmallGap;
        row.IsActive = false;
        return row;
    }
}
