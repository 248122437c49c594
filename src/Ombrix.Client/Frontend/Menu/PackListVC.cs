using UI;

namespace Client;

/// <summary>
/// The list of packs that the menu's play entry opens: the base campaign first, then, under their heading, the add-ons that ship,
/// each with its levels and the stars earned on them. Choosing a pack opens its road; the back button and Escape return to the menu.
/// </summary>
public sealed class PackListVC : Component
{
    /// <summary>How many add-ons show at once; more scroll.</summary>
    public const int VisibleAddOns = 3;

    public required SceneObject BaseRow { get; init; }

    /// <summary>The heading and the list of add-ons, shown only when one ships.</summary>
    public required SceneObject AddOns { get; init; }
    public required SceneObject AddOnScroll { get; init; }
    public required SceneObject AddOnRows { get; init; }
    public required Button BackButton { get; init; }

    /// <summary>Makes a pack's card, a button that the list wires to the pack.</summary>
    public required Func<ShippedPack, SceneObject> Card { get; init; }
    public required float CardHeight { get; init; }

    MainManu? menu;

    /// <summary>The packs as the list last showed them, the base campaign first.</summary>
    public IReadOnlyList<ShippedPack> Shown { get; private set; } = [];

    public bool IsOpen => Owner.IsActive;

    /// <summary>Reads what ships and the player's stars afresh, and shows the list over the menu.</summary>
    public void Open(MainManu opener)
    {
        menu = opener;
        Fill(ShippedPack.All(SavedData.Load()));
        Owner.IsActive = true;
    }

    public void Close() => Owner.IsActive = false;

    /// <summary>The pack's road opens as the menu opens any road; the list stays under the mask until the road replaces the menu.</summary>
    public void Choose(string family) => menu?.OnGameClick(family);

    protected override void OnWake() => BackButton.Clicked += Close;

    protected override void OnFrame()
    {
        if (Controls.WasPressed(Key.Escape))
            Close();
    }

    void Fill(IReadOnlyList<ShippedPack> packs)
    {
        Shown = packs;
        foreach (var row in BaseRow.Children.Concat(AddOnRows.Children).ToList())
            row.DestroyNow();
        var addOns = packs.Where(static pack => pack.IsAddOn).ToList();
        foreach (var pack in packs)
        {
            var card = Card(pack);
            card.Require<Button>().Clicked += () => Choose(pack.Family);
            card.SetParent(pack.IsAddOn ? AddOnRows : BaseRow, keepWorldPlacement: false);
        }

        AddOns.IsActive = addOns.Count > 0;
        var visible = Math.Min(addOns.Count, VisibleAddOns);
        AddOnScroll.Element.Height = visible * CardHeight + Math.Max(0, visible - 1) * Skin.SmallGap;
    }
}
