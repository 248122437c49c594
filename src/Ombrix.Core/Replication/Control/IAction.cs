namespace Echora;

/// <summary>Marks a record that a client sends to have the model changed.</summary>
public interface IAction;
