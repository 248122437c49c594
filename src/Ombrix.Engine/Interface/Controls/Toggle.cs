namespace Ombrix.Engine;

/// <summary>A control that a click turns on or off.</summary>
public sealed class Toggle : Control, IClickHandler
{
    bool isOn;

    public event Action<bool>? Changed;

    public bool IsOn { get => isOn; set => Set(value, loud: true); }

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            field?.IsActive = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public void SetSilently(bool on) => Set(on, loud: false);

    /// <summary>Does what a click does, which is nothing while the toggle is hidden or disabled.</summary>
    public void Click()
    {
        if (TryUse() && !(isOn && Group is { AllowsNone: false }))
            IsOn = !isOn;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            Click();
    }

    protected override void OnDestroy() => Group = null;

    void Set(bool on, bool loud)
    {
        if (isOn == on)
            return;
        isOn = on;
        Mark?.IsActive = on;
        foreach (var other in on && Group is not null ? Group.Members.FindAll(member => member != this) : [])
            other.Set(false, loud);
        if (loud)
            Changed?.Invoke(on);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the one that is on turns it off.</summary>
    public bool AllowsNone { get; init; }

    public IReadOnlyList<Toggle> Toggles => Members;

    /// <summary>Of the one that is on, or -1.</summary>
    public int Index => Members.FindIndex(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
