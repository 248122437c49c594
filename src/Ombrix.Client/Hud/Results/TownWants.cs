using Client;
using Shared.Model;

namespace UI;

/// <summary>
/// What each town of the level still wants, on the objectives: a row for each town with the cargoes in the order it takes them and
/// their counts, and the cargo's name on hover.
/// </summary>
public static class TownWants
{
    const float IconSize = 36;

    /// <summary>Rebuilds the rows under the holder; a level without towns that want anything leaves it empty and hidden.</summary>
    public static void Fill(SceneObject holder, IEnumerable<CityModel> towns)
    {
        foreach (var row in holder.Children.ToList())
            row.DestroyNow();
        var index = 0;
        foreach (var town in towns)
        {
            var wants = town.Quests.Where(quest => quest.Count > 0).ToList();
            if (wants.Count == 0)
                continue;
            var row = HudLayout.Row($"Town{index++}", Skin.Icon("Town", Icons.City, IconSize, Skin.Ink),
                Skin.Label("Wants", Skin.Text(TextStyle.Body, Localized.Localize("TooltipRequires", ""))));
            row.Containing(wants.Select((want, at) => Want($"Want{at}", want)));
            row.SetParent(holder, keepWorldPlacement: false);
        }

        holder.IsActive = index > 0;
    }

    static SceneObject Want(string name, CityQuest want)
    {
        var count = Skin.Text(TextStyle.Body, want.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var icon = Skin.Icon("Cargo", AbstractProductionCounterVC.IconOf((int)want.ResourceType), IconSize);
        return HudLayout.Row(name, icon, Skin.Label("Count", count)).With(Tooltip.Of(ResourceNames.Key(want.ResourceType)));
    }

}
