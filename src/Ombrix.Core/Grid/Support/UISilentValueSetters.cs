namespace Brask.Scene.Extensions;

/// <summary>Shows a value in a control without telling its listeners, so that it does not come back as an edit.</summary>
public static class UISilentValueSetters
{
    public static void SetValueSilently(this Slider instance, float value) => instance.SetSilently(value);

    public static void SetValueSilently(this Toggle instance, bool value) => instance.SetSilently(value);

    public static void SetValueSilently(this TextField instance, string value) => instance.SetSilently(value);

    public static void SetValueSilently(this DropDown instance, int value) => instance.SetSilently(value);
}
