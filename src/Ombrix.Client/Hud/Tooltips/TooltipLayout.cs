/*
 * Builds the tooltip popup's node tree and hands the parts that change to the TooltipVC on its
 * root. The bubble holds the text and the keycap, which TooltipVC.Refresh fills, while Showing and
 * PlaceUnder reveal and position it.
 */
namespace UI;

/// <summary>The tooltip bubble: a short text in ink on paper, and the bound key on a small keycap beside it.</summary>
public static class TooltipLayout
{
    const float MaxWidth = 520;

    public static TooltipVC Build()
    {
        var text = Skin.Text(TextStyle.Caption);
        text.Color = Skin.Ink;
        var keyText = Skin.Text(TextStyle.Caption);
        (keyText.Color, keyText.IsBold, keyText.Wraps) = (Skin.Paper, true, false);
        var keycap = new SceneObject("Hotkey")
            .With(new Plate { Color = Skin.Ink, Radius = 8 }, new FlowLayout { Padding = new Insets(10, 4) })
            .Containing(Skin.Label("Key", keyText));
        var label = Skin.Label("Text", text);
        label.Element.MaxWidth = MaxWidth;
        var bubble = new SceneObject("Bubble")
            .With(
                new Plate { Color = Skin.Paper, Radius = 12, Shadow = 14, BorderWidth = 2, BorderColor = Skin.Accent },
                new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(16, 10), Align = Alignment.Center })
            .Containing(label, keycap);
        // Anchored at the lower left with its pivot at the top middle, the bubble takes plain
        // screen coordinates. TooltipVC.PlaceUnder relies on this when it reckons half the width
        // to either side and the full height downwards.
        var element = bubble.Element;
        (element.IsFloating, element.AnchorMin, element.AnchorMax, element.Pivot) = (true, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1));
        element.BlocksPointer = false;
        // The bubble alone starts switched off; the component sits on the root above it, so it can
        // run its delay while nothing shows.
        bubble.IsActive = false;

        var root = new SceneObject("Tooltip").Containing(bubble);
        Skin.Stretched(root);
        return root.Add(new TooltipVC { Text = text, HotkeyBox = keycap, HotkeyText = keyText, Bubble = bubble });
    }
}
