namespace Echora;

/// <summary>Receives pushed change sets. The change set and the events may be read during the call only.</summary>
public interface IModelChangeListener
{
    void ModelChanged(IModel model, IReadOnlyList<IModelEvent> modelEvents);
}
