/*
 * Gathers the world panels shortly after start, sorts what they make and take into groups, and
 * fills each group's container with spawned SiftItems. A click travels from the item's
 * ClickCallback to the handler of its group, which sets the item's mark and passes the same state
 * to the panels. InitSiftView must have run before OnBtnSiftClick will open the view. While
 * TutorResourceType is set, targets and the hide-all buttons do nothing, and the other two groups
 * answer only for that resource.
 */
using Client;
using Shared.Model;

namespace UI;

/// <summary>
/// The resource filter: a view of the level's resources in three groups (what cities ask for, what is made, what is raw), where a
/// click hides a resource's icons on the world panels or shows them again. Hiding a raw resource also hides what is made from it.
/// </summary>
public sealed class UISorter : Component
{
    public const int COL_CNT = 6;
    /// <summary>
    /// The width one column takes: an item of 92 units and the grid's gap of 8, so six columns make
    /// 600.
    /// </summary>
    const float Cell = 100;

    readonly List<ProductionVC> _productionVCs = [];
    readonly List<CityVC> _cityVCs = [];
    /// <summary>
    /// Maps an input to what is made from it, filled by Classify and read through DependentsOf when
    /// a raw resource is hidden.
    /// </summary>
    readonly Dictionary<ResourceType, List<ResourceType>> _dependDic = [];
    readonly List<SiftItem> _targetItems = [];
    readonly List<SiftItem> _productItems = [];
    readonly List<SiftItem> _resourceItems = [];
    bool _isInited;

    /// <summary>
    /// Static members outlive the component, so the reset also drops the subscribers; otherwise
    /// handlers from an earlier run would still be called.
    /// </summary>
    static UISorter() => ProcessState.OnReset(() => (TutorResourceType, OnSiftViewShow, OnSiftItemClick) = (ResourceType.None, null, null));

    /// <summary>While a lesson's filter step runs, the one resource whose item may be clicked.</summary>
    public static ResourceType TutorResourceType { get; set; } = ResourceType.None;

    public static event Action? OnSiftViewShow;
    public static event Action<ResourceType>? OnSiftItemClick;

    public required Button BtnSift { get; init; }
    public required SceneObject SiftView { get; init; }
    public required SceneObject Panels { get; init; }
    public required Template<SiftItem> TargetItemPrefab { get; init; }
    public required Template<SiftItem> ProductItemPrefab { get; init; }
    public required Template<SiftItem> ResourceItemPrefab { get; init; }
    public required SceneObject TargetContainer { get; init; }
    public required SceneObject ProductContainer { get; init; }
    public required SceneObject ResourceContainer { get; init; }

    public IReadOnlyList<SiftItem> TargetItems => _targetItems;
    public IReadOnlyList<SiftItem> ProductItems => _productItems;
    public IReadOnlyList<SiftItem> ResourceItems => _resourceItems;
    public bool IsInited => _isInited;

    /// <summary>
    /// Opens and closes alike, with a separate lesson restriction for each direction. The HUD
    /// button is disabled while the view is open, which leaves closing to the view's own close
    /// button. OnSiftViewShow is raised both ways, so a subscriber must look at SiftView to tell
    /// which happened.
    /// </summary>
    public void OnBtnSiftClick()
    {
        if (!_isInited)
            return;
        var open = SiftView.IsActive;
        if (!open && TutorialController.Forbids(Restrictes.CantOpenSiftView) || open && TutorialController.Forbids(Restrictes.CantHideSiftView))
            return;
        SiftView.IsActive = !open;
        BtnSift.IsInteractive = open;
        OnSiftViewShow?.Invoke();
    }

    public void OnBtnHideAllClick(bool isHide)
    {
        if (TutorResourceType != ResourceType.None)
            return;
        foreach (var item in _targetItems)
        {
            item.SetState(isHide);
            _cityVCs.ForEach(city => city.HideOrShowIcon(item.ResourceType, isHide));
        }

        foreach (var item in _productItems)
        {
            item.SetState(isHide);
            SetOnProductions(item.ResourceType, isHide);
        }

        foreach (var item in _resourceItems)
        {
            item.SetState(isHide);
            foreach (var panel in _productionVCs)
            {
                panel.HideOrShowRequireResourceIcon(item.ResourceType, isHide);
                // Workers are switched here only where a panel takes them in, not as the icon of
                // what a panel makes.
                if (item.ResourceType != ResourceType.Workers)
                    panel.HideOrShowIcon(item.ResourceType, isHide);
            }
        }
    }

    /// <summary>Builds the view from the panels that exist now; the level's panels are made during its first frames.</summary>
    public void InitSiftView()
    {
        // Both lists are emptied first, so that a second call does not hold a panel twice.
        _productionVCs.Clear();
        _productionVCs.AddRange(Panels.GetAllBelow<ProductionVC>(includeInactive: true));
        _cityVCs.Clear();
        _cityVCs.AddRange(Panels.GetAllBelow<CityVC>(includeInactive: true));

        var targets = new List<ResourceType>();
        foreach (var resource in _cityVCs.SelectMany(city => city.GetQuestList()))
            AddOnce(targets, resource);

        var products = new List<ResourceType>();
        var raw = new List<ResourceType>();
        // Inactive panels stay in _productionVCs and still receive hide and show calls, but only
        // active ones decide which resources are listed.
        foreach (var panel in _productionVCs.Where(panel => panel.Owner.IsActive))
            Classify(panel, products, raw);
        // Classify counts each input as raw at first. If one production turns ore into steel and
        // another takes steel in, steel lands in both lists, and this leaves it among the products
        // alone.
        raw.RemoveAll(products.Contains);

        InitItems(targets, _targetItems, TargetItemPrefab, TargetContainer, OnTargetIconClick);
        InitItems(products, _productItems, ProductItemPrefab, ProductContainer, OnProductIconClick);
        InitItems(raw, _resourceItems, ResourceItemPrefab, ResourceContainer, OnResourceIconClick);
        // The widest group sets the columns for all three, between 1 and 6. Counts of 4, 2 and 0
        // give 4 columns and a width of 400; counts of 3, 8 and 2 give 6 columns, with the eight
        // items in two rows.
        var columns = Math.Max(1, Math.Min(COL_CNT, Math.Max(targets.Count, Math.Max(products.Count, raw.Count))));
        foreach (var (container, count) in (ReadOnlySpan<(SceneObject, int)>)[(TargetContainer, targets.Count), (ProductContainer, products.Count), (ResourceContainer, raw.Count)])
        {
            container.Element.Width = Cell * columns;
            container.Get<GridLayout>()?.Columns = columns;
            // The parent is the group's row, so an empty group loses its leading picture as well.
            container.Parent?.IsActive = count > 0;
        }

        _isInited = true;
    }

    /// <summary>The resources made by the productions that take this one in.</summary>
    public IReadOnlyList<ResourceType> DependentsOf(ResourceType resource) => _dependDic.GetValueOrDefault(resource) ?? [];

    protected override void OnStart()
    {
        BtnSift.Clicked += OnBtnSiftClick;
        Run(Build());
    }

    IEnumerable<Wait> Build()
    {
        // _isInited stays false during this wait, so clicks on the filter button are ignored until
        // the items exist.
        yield return Wait.RealSeconds(2);
        InitSiftView();
    }

    /// <summary>
    /// Adds one panel's share to the shared lists and to _dependDic. A panel whose own resource is
    /// None still adds its inputs and links them to its ProducedResources, but adds nothing to the
    /// products.
    /// </summary>
    void Classify(ProductionVC panel, List<ResourceType> products, List<ResourceType> raw)
    {
        var made = panel.ResourceType;
        var takesWorkers = false;
        foreach (var input in panel.RequireResourceVCs.Select(slot => slot.ResourceType))
        {
            AddOnce(raw, input);
            if (!_dependDic.TryGetValue(input, out var dependents))
                _dependDic[input] = dependents = [];
            if (made != ResourceType.None)
                AddOnce(dependents, made);
            foreach (var product in panel.ProducedResources)
                AddOnce(dependents, product);
            takesWorkers |= input == ResourceType.Workers;
        }

        if (made == ResourceType.None)
            return;
        var inputs = panel.RequireResourceVCs.Count;
        // Something made from nothing, or from Workers alone, counts as raw, as do Workers
        // themselves. With Workers and one more input the count is 2, and the result is a product.
        if (made == ResourceType.Workers || inputs == 0 || inputs == 1 && takesWorkers)
        {
            AddOnce(raw, made);
            return;
        }

        AddOnce(products, made);
        foreach (var product in panel.ProducedResources)
            AddOnce(products, product);
    }

    /// <summary>
    /// In these handlers isHide is the state before the click, so its negation is the state to
    /// apply.
    /// </summary>
    void OnTargetIconClick(SiftItem item, bool isHide)
    {
        if (TutorResourceType != ResourceType.None)
            return;
        item.SetState(!isHide);
        _cityVCs.ForEach(city => city.HideOrShowIcon(item.ResourceType, !isHide));
    }

    void OnProductIconClick(SiftItem item, bool isHide)
    {
        if (TutorResourceType != ResourceType.None && TutorResourceType != item.ResourceType)
            return;
        item.SetState(!isHide);
        SetOnProductions(item.ResourceType, !isHide);
        // Raised after the icons have changed, so a subscriber sees the finished result of the
        // click.
        OnSiftItemClick?.Invoke(item.ResourceType);
    }

    void OnResourceIconClick(SiftItem item, bool isHide)
    {
        if (TutorResourceType != ResourceType.None && TutorResourceType != item.ResourceType)
            return;
        // Hiding and showing are not mirror images. Hiding a raw resource with two dependents
        // marks three items; clicking it again shows that resource alone, and the two products
        // stay hidden until they are clicked or all are shown.
        if (isHide)
        {
            item.SetState(false);
            SetOnProductions(item.ResourceType, false);
        }
        else
        {
            SetIncludeDependItemState(item.ResourceType, true);
        }

        OnSiftItemClick?.Invoke(item.ResourceType);
    }

    // One level only: what is made from the dependents is not followed further.
    void SetIncludeDependItemState(ResourceType type, bool isHide)
    {
        foreach (var resource in (ResourceType[])[type, .. DependentsOf(type)])
        {
            SetOnProductions(resource, isHide);
            // A dependent may stand in either group, so both are searched; the targets are left
            // out because they steer city panels.
            foreach (var item in _productItems.Concat(_resourceItems).Where(item => item.ResourceType == resource))
                item.SetState(isHide);
        }
    }

    /// <summary>
    /// A resource can appear on a panel as an input and as its output, so both icons are set.
    /// Panels that make Workers keep their output icon whatever is clicked.
    /// </summary>
    void SetOnProductions(ResourceType type, bool isHide)
    {
        foreach (var panel in _productionVCs)
        {
            panel.HideOrShowRequireResourceIcon(type, isHide);
            if (panel.ResourceType != ResourceType.Workers)
                panel.HideOrShowIcon(type, isHide);
        }
    }

    static void AddOnce(List<ResourceType> list, ResourceType resource)
    {
        if (!list.Contains(resource))
            list.Add(resource);
    }

    /// <summary>
    /// Reuses items instead of destroying them, and subscribes the callback only on spawning, so a
    /// repeated call does not double it. With five items and three resources, the first three are
    /// given new resources and the last two are switched off.
    /// </summary>
    static void InitItems(List<ResourceType> iconList, List<SiftItem> itemList, Template<SiftItem> prefab, SceneObject container, Action<SiftItem, bool> clickCallback)
    {
        while (itemList.Count < iconList.Count)
        {
            var item = prefab.Spawn();
            item.Owner.SetParent(container, keepWorldPlacement: false);
            item.ClickCallback += clickCallback;
            itemList.Add(item);
        }

        for (var i = 0; i < itemList.Count; i++)
        {
            if (i < iconList.Count)
                itemList[i].Init(iconList[i]);
            itemList[i].Owner.IsActive = i < iconList.Count;
        }
    }
}
