using System.Collections;

namespace Server.ActionHandlers;

/// <summary>A handler of the game. Each does all its work in the call, whoever sent the action.</summary>
public abstract class KxActionHandler<TAction> : IActionHandler<KxController, KxModel, TAction, KxClient>
{
    public IEnumerator? HandleAction(KxModel model, TAction action, KxClient client, KxController controller)
    {
        Handle(model, action, controller);
        return null;
    }

    protected abstract void Handle(KxModel model, TAction action, KxController controller);
}
