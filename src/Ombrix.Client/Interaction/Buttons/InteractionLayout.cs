using UI;

namespace Client;

/// <summary>
/// The floating pieces of the build and demolition tools: the painter buttons, the price label and the destroy buttons, on a layer of
/// the level's canvas above the world and the HUD and below every window, which dims them with the rest.
/// </summary>
public static class InteractionLayout
{
    public static SceneObject Build()
    {
        var layer = new SceneObject("InteractionLayer").Containing(PainterButtons(), PriceLabel(), DestroyButtons());
        Skin.Stretched(layer);
        return layer;
    }

    /// <summary>
    /// Puts an element with its pivot at a screen point, in pixels from the bottom left, but wholly on the screen, so that buttons
    /// beside track at the edge of the view can still be pressed. Behind the camera it hides.
    /// </summary>
    public static void Put(SceneObject panel, Vector3 screen)
    {
        var scale = CanvasScale(panel);
        var element = panel.Element;
        element.IsFloating = true;
        element.AnchorMin = element.AnchorMax = Vector2.Zero;
        var area = Display.Size / scale;
        var size = element.Size * panel.LocalScale.XY;
        var low = size * element.Pivot;
        var high = area - size * (Vector2.One - element.Pivot);
        element.Offset = Vector2.Clamp(screen.XY / scale, Vector2.Min(low, high), Vector2.Max(low, high));
        panel.IsActive = screen.Z > 0;
    }

    /// <summary>The pixels in a canvas unit of the canvas that the panel is drawn on; one where there is none.</summary>
    public static float CanvasScale(SceneObject panel) => panel.GetAbove<Canvas>()?.PixelsPerUnit is > 0 and var found ? found : 1;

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
        // Below the path's end, clear of the buttons that stand above it, and never in the pointer's way.
        (panel.Element.Pivot, panel.Element.BlocksPointer) = (new Vector2(0.5f, 1.6f), false);
        var layer = new SceneObject("RailsPrice").With(new GameRailsPainerVC { LabelPanel = panel, Value = value }).Containing(panel);
        Skin.Stretched(layer);
        return layer;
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
