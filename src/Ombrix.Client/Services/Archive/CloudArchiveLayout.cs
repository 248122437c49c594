/*
 * Builds the object tree of the cloud-save window and hands its changing parts to a
 * CloudArchiveVC, which fills and switches them at run time. Build makes three RowParts, stacks
 * their rows in one column inside a panel, and wires the labels, tags and buttons to the
 * component's properties. The texts set here are fixed captions; star counts and times stay blank
 * until the component writes them.
 */
using Client;

namespace UI;

/// <summary>The cloud-save window: a veil over the menu, and a panel with one row for the local progress and one for each slot.</summary>
public static class CloudArchiveLayout
{
    const float PanelWidth = 1000;
    const float RowHeight = 120;

    /// <summary>Spawned hidden; the menu's cloud button shows it.</summary>
    public static Template<CloudArchiveVC> Template { get; } = new(Build);

    static SceneObject Build()
    {
        // The local row is the primary one: that flag picks the button style and also hides the
        // row's empty tag.
        var local = new RowParts("Local", "本机进度", Icons.Save, "上传", Icons.CloudUp, primary: true);
        var auto = new RowParts("Auto", "自动存档", Icons.Cloud, "恢复", Icons.CloudDown, primary: false);
        var manual = new RowParts("Manual", "手动存档", Icons.Cloud, "恢复", Icons.CloudDown, primary: false);

        var title = Skin.Text(TextStyle.Title, "云存档");
        title.Align = Alignment.Center;
        var close = Skin.IconButton("Close", Icons.Close);
        // Both anchors sit at the same corner, so the button is pinned there rather than
        // stretched, and the offset shifts it by 18 on each axis.
        var closeFrame = close.Element;
        (closeFrame.IsFloating, closeFrame.AnchorMin, closeFrame.AnchorMax, closeFrame.Offset) = (true, Vector2.One, Vector2.One, new(-18, -18));

        // The component hides this column while the cloud rows load; the title and the close
        // button are outside it and stay usable meanwhile.
        var content = Skin.Column("Content", local.Row, auto.Row, manual.Row);
        content.Require<FlowLayout>().Spacing = Skin.Gap;
        var panel = Skin.Panel("Panel", Skin.Label("Title", title), content, close);
        panel.Element.Width = PanelWidth;

        var window = new SceneObject("CloudArchive").With(new Plate { Color = Skin.Veil }).Containing(panel);
        Skin.Stretched(window);
        // Must come before the component is attached: its OnEnable calls Init, which raises the
        // loading tip and asks for the cloud archives, and that has to wait until the window is
        // shown.
        window.IsActive = false;
        // The component sits on the window itself, so hiding its owner removes veil and panel
        // together. The local row's Figures and NoArchiveTag are not passed on, since the
        // component changes only that row's texts.
        return window.With(new CloudArchiveVC
        {
            BtnClose = close.Require<Button>(),
            Content = content,
            ManualCloudContent = manual.Figures,
            NoManualCloudArchiveTag = manual.NoArchiveTag,
            NoManualCloudArchiveText = manual.NoArchiveText,
            ManualCloudStarCnt = manual.Stars,
            ManualCloudSaveTime = manual.Time,
            BtnDownloadManual = manual.Button,
            AutoCloudContent = auto.Figures,
            NoAutoCloudArchiveTag = auto.NoArchiveTag,
            NoAutoCloudArchiveText = auto.NoArchiveText,
            AutoCloudStarCnt = auto.Stars,
            AutoCloudSaveTime = auto.Time,
            BtnDownloadAuto = auto.Button,
            BtnUpload = local.Button,
            LocalStarCnt = local.Stars,
            LocalSaveTime = local.Time,
        });
    }

    /// <summary>One row: what it holds, its stars and time (or a tag saying that it holds nothing), and its button.</summary>
    sealed class RowParts
    {
        public RowParts(string name, string caption, Sprite glyph, string action, Sprite actionGlyph, bool primary)
        {
            Stars = Skin.Text(TextStyle.Heading);
            Time = Skin.Text(TextStyle.Caption);
            Time.Wraps = false;

            var star = new SceneObject("Star").With(new Picture { Sprite = Icons.Star, Color = Skin.Accent, KeepsAspect = true });
            star.Element.Size = new Vector2(40);
            Figures = Skin.Column("Figures", Skin.Row("Stars", star, Skin.Label("Count", Stars)), Skin.Label("Time", Time));
            Figures.Require<FlowLayout>().Align = Alignment.Start;
            // Figures takes the row's spare width. In a cloud row the component shows either it or
            // NoArchiveTag, never both once loaded.
            Figures.Element.Grow = 1;

            // The component remembers this text from the first cloud row it fills and puts it back
            // in either row after a damaged archive, so both rows need the same wording.
            NoArchiveText = Skin.Text(TextStyle.Body, "暂无存档");
            NoArchiveText.Color = Skin.Muted;
            NoArchiveTag = Skin.Grown(Skin.Label("NoArchive", NoArchiveText));

            var icon = new SceneObject("Icon").With(new Picture { Sprite = glyph, Color = Skin.Ink, KeepsAspect = true });
            icon.Element.Size = new Vector2(56);
            var heading = Skin.Text(TextStyle.Heading, caption);
            heading.Wraps = false;
            var label = Skin.Label("Caption", heading);
            // A fixed width makes the figures start at the same place in every row, however long
            // the caption is.
            label.Element.Width = 200;

            var button = primary ? Skin.PrimaryButton(action, Skin.Text(TextStyle.Body, action)) : Skin.Button(action, Skin.Text(TextStyle.Body, action));
            var mark = new SceneObject("Glyph").With(new Picture { Sprite = actionGlyph, Color = Skin.Ink, KeepsAspect = true });
            mark.Element.Size = new Vector2(36);
            button.Containing(mark);
            // The button already holds its text, so the icon is moved to the front to stand before
            // it.
            mark.SiblingIndex = 0;
            button.Require<FlowLayout>().Spacing = Skin.SmallGap;
            button.Require<FlowLayout>().Align = Alignment.Center;
            Button = button.Require<Button>();

            Row = new SceneObject(name)
                .With(
                    new Plate { Color = Skin.Paper.Darker(0.04f), Radius = Skin.ButtonRadius },
                    new FlowLayout { Spacing = Skin.Gap, Padding = new Insets(28, 16), Align = Alignment.Center })
                .Containing(icon, label, Figures, NoArchiveTag, button);
            Row.Element.Height = RowHeight;
            // Local progress always has figures to show, even with zero stars. Cloud rows leave
            // both parts active here, and ShowCloudRow turns one off before the column appears.
            if (primary)
                NoArchiveTag.IsActive = false;
        }

        public SceneObject Row { get; }
        public SceneObject Figures { get; }
        public SceneObject NoArchiveTag { get; }
        public Label NoArchiveText { get; }
        public Label Stars { get; }
        public Label Time { get; }
        public Button Button { get; }
    }
}
