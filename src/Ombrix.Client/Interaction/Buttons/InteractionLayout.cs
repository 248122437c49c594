using UI;

namespace Client;

/// <summary>
/// The floating pieces of the build and demolition tools: the painter buttons, the price label and the destroy buttons, on a canvas
/// of their own above the world.
/// </summary>
public static class InteractionLayout
{
    public const int SortOrder = 20;

    public static SceneObject Build()
    {
        var canvas = new SceneObject("InteractionCanvas").With(new Canvas { SortOrder = SortOrder });
        return canvas.Containing(PainterButtons(), PriceLabel(), DestroyButtons());
    }

    /// <summary>Puts an element with its pivot at a screen point, in pixels from the bottom left; behind the camera it hides.</summary>
    public static void Put(SceneObject panel, Vector3 screen)
    {
        var scale = panel.GetAbove<Canvas>()?.PixelsPerUnit ?? 1;
        var element = panel.Element;
        element.IsFloating = true;
        element.AnchorMin = element.AnchorMax = Vector2.Zero;
        element.Offset = screen.XY / (scale > 0 ? scale : 1);
        panel.IsActive = screen.Z > 0;
    }

    static SceneObject PainterButtons()
    {
        var (accept, cancel) = (Round("Accept", Icons.Check, Skin.Go), Round("Cancel", Icons.Close, Skin.Stop));
        var acceptHandler = accept.Add(new PainterButton());
        var cancelHandler = cancel.Add(new PainterButton());
        accept.Require<Button>().Clicked += acceptHandler.Accept;
        cancel.Require<Button>().Clicked += cancelHandler.Cancel;
        return Skin.Row("PainterButtons", accept, cancel).With(new PainterButtons { Objects = [accept, cancel], BaseScale = 1 });
    }

    static SceneObject PriceLabel()
    {
        var value = Skin.Text(TextStyle.Body);
        (value.IsBold, value.Wraps, value.Color) = (true, false, Skin.Ink);
        var panel = Pill("Price", value);
        panel.Element.Pivot = new Vector2(0.5f, -0.6f);
        return new SceneObject("RailsPrice").With(new GameRailsPainerVC { LabelPanel = panel, Value = value }).Containing(panel);
    }

    static SceneObject DestroyButtons()
    {
        var (accept, cancel) = (Round("Accept", Icons.Check, Skin.Go), Round("Cancel", Icons.Close, Skin.Stop));
        var price = Skin.Text(TextStyle.Body);
        (price.IsBold, price.Wraps, price.Color) = (true, false, Skin.Ink);
        var pricePanel = Pill("DestroyPrice", price);
        pricePanel.Element.IsFloating = true;

        var handler = new DestroyButton();
        accept.Require<Button>().Clicked += handler.Accept;
        cancel.Require<Button>().Clicked += handler.Cancel;
        return Skin.Row("DestroyButtons", accept, cancel, pricePanel)
            .With(new DestroyButtons { Objects = [accept, cancel], DestroyPrice = pricePanel, PriceText = price, BaseScale = 1 }, handler);
    }

    static SceneObject Round(string name, Sprite glyph, Color color)
    {
        var button = Skin.IconButton(name, glyph);
        button.Require<Plate>().Color = color;
        button.Element.Size = new Vector2(72);
        return button;
    }

    static SceneObject Pill(string name, Label text) =>
        new SceneObject(name)
            .With(new Plate { Color = Skin.Paper, Radius = Plate.Round, Shadow = 10 }, new FlowLayout { Padding = new Insets(22, 8) })
            .Containing(new SceneObject("Text").With(text));
}
