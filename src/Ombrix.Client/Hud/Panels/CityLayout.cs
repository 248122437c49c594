/*
 * Builds the template of the panel that CityVC runs over a city. Each of the three bubbles holds
 * an icon and a count tag, and all three start inactive on the same spot until CityVC finds quests
 * for them. The labels, icons and bubbles go into arrays that share one index, where 0 is the
 * current quest, and CityVC relies on that order.
 */
namespace UI;

/// <summary>The city panel: three quest bubbles stacked on one spot, each a resource with the units still wanted on an accent tag.</summary>
public static class CityLayout
{
    const float BubbleSize = 96;

    public static Template<CityVC> City { get; } = new(() =>
    {
        var counts = new Label[3];
        var icons = new Picture[3];
        var bubbles = new SceneObject[3];
        var hidden = new List<SceneObject>();
        for (var i = 2; i >= 0; i--)
        {
            var icon = new Picture { KeepsAspect = true };
            var iconNode = new SceneObject("Icon").With(icon);
            Skin.Stretched(iconNode, 14);
            var count = Skin.Text(TextStyle.Caption);
            (count.Color, count.IsBold, count.Wraps, count.Align, count.Size) = (Skin.Ink, true, false, Alignment.Center, Skin.WorldTextSize);
            var tag = new SceneObject("Count")
                .With(new Plate { Color = Skin.Accent, Radius = Plate.Round }, new FlowLayout { Padding = new Insets(10, 2) })
                .Containing(Skin.Grown(Skin.Label("Text", count)));
            (tag.Element.MinWidth, tag.Element.Height) = (44, 44);
            Skin.Pinned(tag, new Vector2(1, 1), new Vector2(12, 12));
            // The first bubble's count stays readable while the panel is folded; the other two
            // show theirs only when it is fanned out.
            if (i > 0)
                hidden.Add(tag);
            var bubble = new SceneObject($"Quest{i}")
                .With(new Plate { Color = Skin.Paper, Radius = Plate.Round, Shadow = 12, BorderWidth = 4, BorderColor = i == 0 ? Skin.Ink : Skin.Muted })
                .Containing(iconNode, tag);
            var frame = bubble.Element;
            (frame.IsFloating, frame.Size) = (true, new Vector2(BubbleSize));
            bubble.IsActive = false;
            (counts[i], icons[i], bubbles[i]) = (count, icon, bubble);
        }

        // These are hidden by alpha and not by switching them off, since CityVC fades them through
        // alpha alone and would never bring an inactive tag back.
        foreach (var part in hidden)
            part.Element.Alpha = 0;
        var warning = Skin.Pinned(Skin.Icon("OutsideSafeArea", Icons.Warning, 40, Skin.Stop), new Vector2(0, 1), new Vector2(-20, 20));
        warning.IsActive = false;
        var arrow = Skin.LessonArrow(64, 80, name: "Arrow");
        var tooltip = new Tooltip().Keyed("TooltipRequires");
        // The reversed order makes Quest2 the first child and Quest0 the last of the bubbles,
        // while the array itself keeps its index order for CityVC.
        var root = new SceneObject("CityVC").With(new Plate { Color = Color.Clear }, tooltip).Containing([.. bubbles.Reverse(), warning, arrow]);
        var rootFrame = root.Element;
        (rootFrame.IsFloating, rootFrame.Size, rootFrame.Pivot) = (true, new Vector2(BubbleSize), new Vector2(0.5f, 0));
        return root.With(new CityVC
        {
            QuestCounts = counts,
            QuestIcons = icons,
            QuestBackgrounds = bubbles,
            HiddenQuestCounts = [.. hidden],
            Tooltip = tooltip,
            OutsideOfSafeAreaWarning = warning,
            TutorialArrow = arrow,
        });
    });
}
