namespace Echora;

/// <summary>Sets the leaf at a path from text. For an enumeration the text is the member's position in order of value.</summary>
public readonly record struct UpdateBindedFieldValueAction(string PropertyName, string? Value) : IAction;
