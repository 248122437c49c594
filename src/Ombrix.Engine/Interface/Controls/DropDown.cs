namespace Ombrix.Engine;

/// <summary>Picks one of several texts from a list that opens below it, or above where there is more room.</summary>
public sealed class DropDown : Control, IClickHandler
{
    const int PopupOrder = 10_000;
    const float Gap = 6;

    SceneObject? popup;
    int value;

    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Builds the button of one option from its text and whether it is the chosen one.</summary>
    public required Func<string, bool, Button> BuildOption { get; init; }

    /// <summary>Builds the list around the options' buttons. It should scroll when it is limited in height.</summary>
    public required Func<IReadOnlyList<Button>, SceneObject> BuildList { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            Close();
            SetSilently(this.value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed?.Invoke(this.value);
        }
    }

    public bool IsOpen => popup is not null;

    public void SetSilently(int index)
    {
        value = Math.Max(0, Math.Min(index, Options.Count - 1));
        Caption?.Text = Options.Count > 0 ? Options[value] : "";
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.IsPrimary && !IsOpen && Options.Count > 0 && TryUse())
            Open();
    }

    public void Close()
    {
        popup?.IsActive = false;
        popup?.Destroy();
        popup = null;
    }

    protected override void OnEnable() => SetSilently(value);

    protected override void OnLateFrame()
    {
        if (Controls.WasPressed(Key.Escape))
            Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    /// <summary>The list has a canvas of its own, so that nothing clips or covers it, and a click beside it only closes it.</summary>
    void Open()
    {
        var options = Options.Select((text, index) => OptionAt(index, text)).ToList();
        var list = BuildList(options);
        var outside = new PointerRelay();
        outside.Pressed += _ => Close();
        var backdrop = new SceneObject("Outside").With(new Empty4Raycast(), outside);
        (backdrop.Element.AnchorMin, backdrop.Element.AnchorMax) = (Vector2.Zero, Vector2.One);

        var field = Element.ScreenRect;
        var canvas = new Canvas { SortOrder = PopupOrder, ScaleFactor = field.Width / MathF.Max(1, Element.Size.X) };
        popup = new SceneObject($"{Owner.Name} options").With(canvas).Containing(backdrop, list).Spawn(Owner.Scene);
        Hang(list.Element, field, canvas.PixelsPerUnit);
        list.GetBelow<ScrollView>()?.Reveal(options[value].Element);
    }

    Button OptionAt(int index, string text)
    {
        var option = BuildOption(text, index == value);
        option.Clicked += () =>
        {
            Close();
            Value = index;
        };
        return option;
    }

    void Hang(Element list, Rect field, float pixelsPerUnit)
    {
        var (below, above) = (field.Y / pixelsPerUnit - 2 * Gap, (Display.Size.Y - field.YMax) / pixelsPerUnit - 2 * Gap);
        // The list is at least as wide as the field and as wide as its longest option, as far as the window allows; a list wider
        // than the room to the field's right moves left to stay on the screen.
        var room = Display.Size.X / pixelsPerUnit - 2 * Gap;
        var width = MathF.Min(room, MathF.Max(Element.Size.X, list.PreferredWidth));
        var left = MathF.Max(Gap * pixelsPerUnit, MathF.Min(field.X, Display.Size.X - (width + Gap) * pixelsPerUnit));
        var opensDown = list.PreferredHeight(width) <= below || below >= above;
        list.Width = width;
        list.MaxHeight = MathF.Min(list.MaxHeight, opensDown ? below : above);
        list.Pivot = new Vector2(0, opensDown ? 1 : 0);
        list.Owner.Position = new Vector3(left, opensDown ? field.Y - Gap * pixelsPerUnit : field.YMax + Gap * pixelsPerUnit, 0);
    }
}
