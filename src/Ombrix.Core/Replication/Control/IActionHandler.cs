using System.Collections;

namespace Echora;

/// <summary>Applies one type of action to the model.</summary>
public interface IActionHandler<in TController, in TModel, in TAction, in TClient>
{
    /// <returns>Null, or for a queued action a routine that is advanced once a tick and holds the queue until it ends.</returns>
    IEnumerator? HandleAction(TModel model, TAction action, TClient client, TController controller);
}
