using Utilities;

namespace UI;

/// <summary>
/// The resource filter: a button beside the menu, and a card of three groups of resource icons (for cities, made, raw), each group
/// led by its own picture, with buttons that hide or show every icon at once.
/// </summary>
public static class FilterLayout
{
    const float ItemSize = 92;

    public static Template<SiftItem> Target { get; } = new(() => Item(isTarget: true));

    public static Template<SiftItem> Product { get; } = new(() => Item(isTarget: false));

    /// <summary>The button for the HUD, and the filter with its view, which sits over the world panels.</summary>
    public static (SceneObject Button, UISorter Sorter) Build(SceneObject panels)
    {
        var button = Skin.IconButton("Filter", Icons.Filter);
        button.Element.Size = new Vector2(Skin.ToolSize);

        var (targetGroup, targets) = Group("Targets", Icons.City);
        var (productGroup, products) = Group("Products", Icons.Factory);
        var (rawGroup, raw) = Group("Raw", Icons.Cargo);
        var hideAll = Skin.IconButton("HideAll", Icons.EyeOff);
        var showAll = Skin.IconButton("ShowAll", Icons.Eye);
        var close = Skin.IconButton("Close", Icons.Close);
        var view = Skin.Card("SiftView", true, targetGroup, productGroup, rawGroup, Skin.Row("Buttons", showAll, hideAll, close));
        view.Get<FlowLayout>()!.Padding = new Insets(24, 20);
        Skin.Pinned(view, new Vector2(1, 1), new Vector2(-24, -120));
        view.IsActive = false;

        var sorter = new UISorter
        {
            BtnSift = button.Require<Button>(),
            SiftView = view,
            Panels = panels,
            TargetItemPrefab = Target,
            ProductItemPrefab = Product,
            // Raw resources look as products do.
            ResourceItemPrefab = Product,
            TargetContainer = targets,
            ProductContainer = products,
            ResourceContainer = raw,
        };
        hideAll.Require<Button>().Clicked += () => sorter.OnBtnHideAllClick(true);
        showAll.Require<Button>().Clicked += () => sorter.OnBtnHideAllClick(false);
        close.Require<Button>().Clicked += sorter.OnBtnSiftClick;
        var root = new SceneObject("Filter").Containing(view).With(sorter);
        Skin.Stretched(root);
        return (button, sorter);
    }

    static (SceneObject Group, SceneObject Container) Group(string name, Sprite glyph)
    {
        var container = new SceneObject("Items").With(new GridLayout { Columns = UISorter.COL_CNT, Spacing = 8 });
        var group = Skin.Row(name, Skin.Icon("Glyph", glyph, 48, Skin.Ink), container);
        group.Get<FlowLayout>()!.Justify = Alignment.Start;
        group.Get<FlowLayout>()!.Align = Alignment.Start;
        return (group, container);
    }

    static SceneObject Item(bool isTarget)
    {
        var image = new Picture { KeepsAspect = true };
        var icon = new SceneObject("Icon").With(image);
        Skin.Stretched(icon, 10);
        var tag = Skin.Glyph("Hidden", Icons.EyeOff, Skin.Stop, 26);
        var veil = new SceneObject("Veil").With(new Plate { Color = Skin.Paper.WithAlpha(0.7f), Radius = 14 }).Containing(tag);
        Skin.Stretched(veil);
        veil.IsActive = false;
        var plate = new Plate { Color = Skin.Paper.Darker(0.05f), Radius = 14 };

        // The arrow that a lesson shows over the item it asks for.
        var arrow = Skin.LessonArrow(48, 52);
        var node = new SceneObject("SiftItem").With(plate, new Button(), new ButtonLook { Face = plate }, new Tooltip()).Containing(icon, veil, arrow);
        node.Element.Size = new Vector2(ItemSize);
        return node.With(new SiftItem { Button = node.Require<Button>(), Image = image, HideTag = veil, IsTargetItem = isTarget, Arrow = arrow });
    }
}
