namespace Echora;

/// <summary>What views, input controllers and widgets send their actions through.</summary>
public interface IActionSender
{
    void SendAction(IAction action);
}
