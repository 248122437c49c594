namespace Echora;

/// <summary>Removes an entry of the dictionary at a path, sets one, or does both to rename a key.</summary>
public readonly record struct UpdateBindedDictionaryValueAction(string PropertyName, object? Remove, object? Key, object? Value) : IAction;
