/*
 * Finds the dictionary at the action's path, converts keys and value to its types, then edits it
 * in place. It returns null in both outcomes, so the action never holds the queue.
 */
using System.Collections;

namespace Echora;

/// <summary>Applies a dictionary editor's edit. Everything is converted first, so a mistyped key loses no entry.</summary>
public sealed class UpdateBindedDictionaryValueActionHandler<TController, TModel, TClient>
    : IActionHandler<TController, TModel, UpdateBindedDictionaryValueAction, TClient> where TModel : IModel
{
    public IEnumerator? HandleAction(TModel model, UpdateBindedDictionaryValueAction action, TClient client, TController controller)
    {
        var dictionary = (IDictionaryProperty?)model.FindProperty(action.PropertyName)
            ?? throw new ArgumentException($"The model has no property {action.PropertyName}.", nameof(action));

        // A part that the action leaves out stays null, and that decides which of the two steps at
        // the end run.
        object? oldKey = null, newKey = null, value = null;
        var converted = (action.Remove is null || BoundValue.TryConvertKey(action.Remove, dictionary.KeyType, out oldKey))
            && (action.Key is null || (BoundValue.TryConvertKey(action.Key, dictionary.KeyType, out newKey)
                && BoundValue.TryConvert(action.Value, dictionary.ValueType, out value)));
        if (!converted)
        {
            BoundValue.Refuse(dictionary, $"{action.Key ?? action.Remove}: {action.Value}");
            return null;
        }

        // Removal comes first: if both keys convert to 5, the entry ends with the new value
        // instead of vanishing.
        if (oldKey is not null)
            dictionary.Remove(oldKey);
        if (newKey is not null)
            dictionary[newKey] = value;
        return null;
    }
}
