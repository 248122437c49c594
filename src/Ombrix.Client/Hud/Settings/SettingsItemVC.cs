/*
 * Lets SettingsVC work any option row in the same way: it tints the row's fill while the row is
 * selected, and passes a press or a left or right step to the control the row was built with.
 */
namespace UI;

/// <summary>A row of the settings window, which keyboard or gamepad stepping can select and work.</summary>
public sealed class SettingsItemVC : Component
{
    bool _selected;

    public Plate? Fill { get; init; }
    public Slider? Slider { get; init; }
    public Button? Button { get; init; }
    public Ombrix.Engine.Toggle? Check { get; init; }
    public ChoiceRow? Choice { get; init; }
    public bool HideForConsole { get; init; }

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            Fill?.Color = value ? Skin.Accent.WithAlpha(0.45f) : Color.Clear;
        }
    }

    public void Toggle()
    {
        if (Button is not null)
            Button.RaiseClicked();
        else if (Check is not null)
            Check.IsOn = !Check.IsOn;
        else
            Choice?.Step(1);
    }

    public void Increase() => Change(1);

    public void Decrease() => Change(-1);

    void Change(int direction)
    {
        // A slider without whole numbers moves a twentieth of its range, so 0 to 1 goes in steps
        // of 0.05. A check box flips whichever the direction.
        if (Slider is not null)
            Slider.Value += direction * (Slider.WholeNumbers ? 1 : 0.05f * (Slider.Max - Slider.Min));
        else if (Check is not null)
            Check.IsOn = !Check.IsOn;
        else
            Choice?.Step(direction);
    }
}
