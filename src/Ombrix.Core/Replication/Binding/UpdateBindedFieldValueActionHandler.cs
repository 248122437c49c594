/*
 * Converts the action's text to the type of the leaf at its path and stores the result. Text that
 * does not convert is not stored but handed to BoundValue.Refuse, while a path that leads nowhere
 * throws.
 */
using System.Collections;

namespace Echora;

/// <summary>Applies a bound widget's edit to a leaf.</summary>
public sealed class UpdateBindedFieldValueActionHandler<TController, TModel, TClient>
    : IActionHandler<TController, TModel, UpdateBindedFieldValueAction, TClient> where TModel : IModel
{
    public IEnumerator? HandleAction(TModel model, UpdateBindedFieldValueAction action, TClient client, TController controller)
    {
        var leaf = (IValueProperty?)model.FindProperty(action.PropertyName)
            ?? throw new ArgumentException($"The model has no property {action.PropertyName}.", nameof(action));

        if (BoundValue.TryConvert(action.Value, leaf.ValueType, out var value))
            leaf.BoxedValue = value;
        else
            BoundValue.Refuse(leaf, BoundValue.ToText(action.Value));
        return null;
    }
}
