namespace Echora;

/// <summary>Where a client's actions arrive.</summary>
public interface IActionReceiver
{
    void ActionReceived(IAction action, IClient client);
}
