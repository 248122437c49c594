using Client;
using Shared.Model;

namespace UI;

/// <summary>
/// A button's action that sends trains from the chosen kinds of station at once: each such station's panel gets the tap on its
/// dispatch button that the player would give it, with the same checks and the same lesson events.
/// </summary>
public sealed class SendTrainsComponent : Component
{
    public IReadOnlyList<ResourceType> Productions { get; init; } = [];

    public void SendTrains()
    {
        // A dispatch may change the panels, so the ones to tap are taken first.
        foreach (var panel in Scenes.FindAll<ProductionVC>().Where(panel => Productions.Contains(panel.ResourceType)).ToList())
            panel.OnDispatchButtonClick();
    }

    protected override void OnWake()
    {
        if (Owner.Get<Button>() is { } button)
            button.Clicked += SendTrains;
    }
}
