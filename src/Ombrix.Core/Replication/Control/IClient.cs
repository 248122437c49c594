namespace Echora;

/// <summary>A party that hears a controller's change sets and sends it actions.</summary>
public interface IClient : IModelChangeListener
{
    void ClientRegistered(IActionReceiver actionReceiver);
}
