namespace Echora;

/// <summary>Marks a notice that travels to the clients with a change set.</summary>
public interface IModelEvent;
