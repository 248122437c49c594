using System.Globalization;

namespace Echora;

/// <summary>Edits a leaf in the text field beside it. The text is sent when the edit ends.</summary>
public sealed class BindedField : BindedComponent
{
    public TextField InputField
    {
        get => field ??= Owner.Require<TextField>();
        init;
    }

    /// <summary>In a field that refuses letters, a number such as "007" is left as typed for as long as it means the value.</summary>
    public static void SetInputFieldValue(TextField inputField, object? value)
    {
        var text = BoundValue.ToText(value);
        var takesLetters = inputField.Accepts?.Invoke('a') ?? true;
        if (inputField.Text != text && (takesLetters || !AreSameNumber(inputField.Text, text)))
            inputField.SetSilently(text);
    }

    public override void PropertyChanged(IModelProperty property, IModel model) => SetInputFieldValue(InputField, property);

    protected override void OnWake() => InputField.EditEnded += SendValue;

    static bool AreSameNumber(string a, string b) =>
        decimal.TryParse(a, NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
        && decimal.TryParse(b, NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
        && x == y;
}
