/*
 * Ties two text fields and a button to one key of the dictionary, and forwards their events to the
 * owner given by the latest Show. Until then there is no owner and the events do nothing.
 */
namespace Echora;

/// <summary>One row of a <see cref="Echora.BindedDictionary"/>.</summary>
public sealed class BindedDictionaryItem : Component
{
    public required Button RemoveButton { get; init; }
    public required TextField KeyField { get; init; }
    public required TextField ValueField { get; init; }
    public BindedDictionary? BindedDictionary { get; private set; }
    public object Key { get; private set; } = "";

    /// <summary>
    /// Key still holds the name last shown while the field holds the typed one, so the owner learns
    /// both.
    /// </summary>
    public void OnKeyChange() => BindedDictionary?.OnKeyChange(Key, KeyField.Text);

    public void OnValueChange() => BindedDictionary?.OnValueChange(Key, ValueField.Text);

    public void OnRemoveClick() => BindedDictionary?.OnRemoveKey(Key);

    internal void Show(BindedDictionary owner, object key, object? value)
    {
        (BindedDictionary, Key) = (owner, key);
        // Through BindedField, a numeric field whose text already means the same number is left as
        // typed.
        BindedField.SetInputFieldValue(KeyField, key);
        BindedField.SetInputFieldValue(ValueField, value);
    }

    protected override void OnWake()
    {
        KeyField.EditEnded += _ => OnKeyChange();
        ValueField.EditEnded += _ => OnValueChange();
        RemoveButton.Clicked += OnRemoveClick;
    }
}
