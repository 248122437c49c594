using Client;
using Utilities;

namespace UI;

/// <summary>The tooltip of a control: its catalogue key, its arguments and the shortcut it names. It shows while the pointer rests on the control.</summary>
public sealed class Tooltip : Component, IHoverHandler
{
    object?[] _objParams = [];

    public string Key { get; private set; } = "";

    /// <summary>The shortcut whose key the tooltip names.</summary>
    public Hotkey? Hotkey { get; init; }

    public IReadOnlyList<object?> Parameters => _objParams;

    public string Text => Key.Length == 0 ? "" : Localized.Localize(Key, _objParams);

    public static Tooltip Of(string key, params object?[] parameters)
    {
        var tooltip = new Tooltip();
        tooltip.SetKey(key, parameters);
        return tooltip;
    }

    public void SetKey(string key, params object?[] parameters)
    {
        Key = key ?? "";
        _objParams = parameters ?? [];
        if (TooltipVC.Current is { IsShowing: true } shown && shown.Target == this)
            shown.Refresh(this);
    }

    /// <summary>Sets the key and gives the holder back, for layouts.</summary>
    public Tooltip Keyed(string key, params object?[] parameters)
    {
        SetKey(key, parameters);
        return this;
    }

    public void SetParams(params object?[] parameters) => SetKey(Key, parameters);

    /// <summary>Puts this holder's text up in the given tooltip; an instant one shows at once and stays when clicked.</summary>
    public void ShowTooltip(TooltipVC tooltipVC, bool instant) => tooltipVC.Show(this, instant);

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (TooltipVC.Current is { } tooltipVC)
            ShowTooltip(tooltipVC, instant: false);
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipVC.Current?.Hide(this, force: false);

    protected override void OnDisable() => TooltipVC.Current?.Hide(this, force: false);
}
