using UI;

namespace Client;

/// <summary>A season's button beside the road: it scrolls the road to the season's first plate, and rests while that season is in view.</summary>
public sealed class EpochItem : Component, IHoverHandler
{
    /// <summary>However long a season is, it counts as this many plates for the test of whether it is in view.</summary>
    public const int SeasonWidth = 10;

    public required Button _button { get; init; }
    public required Localized _localized { get; init; }
    public required Label _label { get; init; }
    public required Picture _icon { get; init; }
    public required Plate _face { get; init; }
    public LevelSelector? _levelSelector { get; set; }
    public bool _hover { get; private set; }
    public int StartIndex { get; set; }

    Color color = Color.White;

    public Color Color
    {
        set => color = value;
    }

    public string Label
    {
        set => _localized.SetKey(value);
    }

    public Sprite? Icon
    {
        set => _icon.Sprite = value;
    }

    public static bool IsInteractable(int minShownLevel, int startIndex) => minShownLevel < startIndex || minShownLevel >= startIndex + SeasonWidth;

    public void OnClick() => _levelSelector?.ScrollToLevel(StartIndex);

    public void OnPointerEnter(PointerEvent pointer) => _hover = true;

    public void OnPointerExit(PointerEvent pointer) => _hover = false;

    protected override void OnStart() => _button.Clicked += OnClick;

    protected override void OnFrame()
    {
        var interactable = _levelSelector is null || IsInteractable(_levelSelector.MinShownLevel, StartIndex);
        _button.IsInteractive = interactable;
        var ink = !interactable || _hover ? Color.White : Color.Black;
        _icon.Color = ink;
        _label.Color = ink;
        _face.Color = !interactable ? color : _hover ? color.WithAlpha(0.75f) : color.WithAlpha(0.35f);
    }
}
