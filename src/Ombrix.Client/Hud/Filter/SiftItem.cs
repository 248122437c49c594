/*
 * Reports clicks and shows the outcome, but decides nothing itself. The hidden state lives only in
 * whether HideTag is active; Click passes on the state before the click, so the subscriber must
 * call SetState with the opposite value.
 */
using Client;
using Shared.Model;

namespace UI;

/// <summary>One resource in the filter: its icon, crossed out while its icons are hidden over the world.</summary>
public sealed class SiftItem : Component
{
    public required Button Button { get; init; }
    public required Picture Image { get; init; }
    public required SceneObject HideTag { get; init; }
    public SceneObject? Arrow { get; init; }
    public bool IsTargetItem { get; init; }

    public ResourceType ResourceType { get; private set; } = ResourceType.None;

    public bool IsHidden => HideTag.IsActive;

    public event Action<SiftItem, bool>? ClickCallback;

    public void Init(ResourceType resource)
    {
        ResourceType = resource;
        Image.Sprite = AbstractProductionCounterVC.IconOf((int)resource);
        Owner.Get<Tooltip>()?.SetKey(ResourceNames.Key(resource));
    }

    public void SetState(bool isHide) => HideTag.IsActive = isHide;

    public void ShowArrow() => Arrow?.IsActive = true;

    public void HideArrow() => Arrow?.IsActive = false;

    /// <summary>
    /// Pairs with OnDisable, so an item that is switched off and later used again still reports
    /// each click once.
    /// </summary>
    protected override void OnEnable() => Button.Clicked += Click;

    protected override void OnDisable() => Button.Clicked -= Click;

    void Click() => ClickCallback?.Invoke(this, HideTag.IsActive);
}
