using System.Globalization;

namespace Client;

/// <summary>
/// The developers' tuning panel for two input numbers: the pointer's distance after which a press becomes a drag, and the delay of
/// the zoom. Each slider shows its number beside it, and the number read back from that text is the one that takes effect.
/// </summary>
public sealed class CameraZoomDebug : Component
{
    public required Slider _slider { get; init; }
    public required Label _text { get; init; }
    public required Slider _delayTimeSlider { get; init; }
    public required Label _delayTimeText { get; init; }

    public void OnSliderValueChange(float value) => InputController.DRAGE_DISTANCE = Shown(_text, value * 5);

    public void OnDelayTimeSliderValueChange(float value) => Scroller.ZoomDelayTime = Shown(_delayTimeText, value * 2);

    protected override void OnStart()
    {
        _text.Text = InputController.DRAGE_DISTANCE.ToString(CultureInfo.InvariantCulture);
        _slider.SetSilently(InputController.DRAGE_DISTANCE / 5);
        _delayTimeText.Text = Scroller.ZoomDelayTime.ToString(CultureInfo.InvariantCulture);
        _delayTimeSlider.SetSilently(Scroller.ZoomDelayTime * 0.5f);
        _slider.Changed += OnSliderValueChange;
        _delayTimeSlider.Changed += OnDelayTimeSliderValueChange;
    }

    protected override void OnDestroy()
    {
        _slider.Changed -= OnSliderValueChange;
        _delayTimeSlider.Changed -= OnDelayTimeSliderValueChange;
    }

    /// <summary>Writes the number with three decimals, and gives back what the text says.</summary>
    static float Shown(Label label, float value)
    {
        label.Text = value.ToString("F3", CultureInfo.InvariantCulture);
        return float.Parse(label.Text, CultureInfo.InvariantCulture);
    }
}
