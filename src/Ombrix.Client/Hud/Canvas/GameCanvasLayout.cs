using Client;
using Utilities;

namespace UI;

/// <summary>
/// The level's interface canvas: the world panels at the back, then train markers, the depot, the HUD at the edges, the floating
/// buttons of the build tools, the popups of play, the lesson (added by the lesson's layout), and in front of them the in-game menu,
/// the result screens and the tooltip, whose veils dim all the rest. The world stays the picture: everything of the HUD
/// keeps to the corners and the bottom edge.
/// </summary>
public static class GameCanvasLayout
{
    public const int SortOrder = 10;

    public static SceneObject Build()
    {
        var productions = Layer("ProductionsLayer").With(new WorldWheel());
        var trains = Layer("TrainsLayer").With(new WorldWheel());
        var depot = Layer("DepotLayer");
        var popups = Layer("PopupsLayer");
        var interaction = InteractionLayout.Build();
        var menu = InGameMenuLayout.Build();
        var (filterButton, filter) = FilterLayout.Build(productions);
        var hud = HudLayout.Build(menu, filterButton);
        var tooltip = TooltipLayout.Build();
        var bar = DepotLayout.Build();
        depot.Containing(bar.Owner);
        var (results, _) = ResultsLayout.Victory();
        var defeat = ResultsLayout.Defeat();
        var colourBar = ColourLayout.Bar();
        var updateRequired = ResultsLayout.UpdateRequired();

        var canvas = new SceneObject("GameCanvas")
            .With(new Canvas { SortOrder = SortOrder })
            .Containing(productions, trains, depot, hud.Owner, colourBar.Owner, filter.Owner, interaction, popups, menu.MenuScreen, menu.SettingsParent,
                results.Owner, defeat.Owner, updateRequired, tooltip.Owner);
        return canvas.With(new GameCanvasVC
        {
            ProductionsLayer = productions,
            TrainsLayer = trains,
            DepotLayer = depot,
            PopupsLayer = popups,
            InterfaceVC = hud,
            TooltipVC = tooltip,
            Depot = bar,
            VictoryScreenVC = results,
            UpdateRequiredScreen = updateRequired,
        });
    }

    /// <summary>A caption whose text is a catalogue key.</summary>
    public static SceneObject Keyed(SceneObject withCaption, string key)
    {
        var caption = withCaption.GetBelow<Label>(includeInactive: true)?.Owner ?? withCaption;
        caption.Add(new Localized { Key = key });
        return withCaption;
    }

    static SceneObject Layer(string name)
    {
        var layer = new SceneObject(name);
        Skin.Stretched(layer);
        return layer;
    }
}
