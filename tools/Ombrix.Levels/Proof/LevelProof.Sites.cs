/*
 * Replays the solution's demolitions and then its station builds as key presses and clicks, each
 * in its own Act, and stops with an InvalidDataException when the interface does not offer the
 * button a step needs.
 */
using Brask.Types;
using Client;
using UI;

namespace Ombrix.Levels;

/// <summary>Clearing the way with the demolition tool, and building stations that stand as sites with their panels' build buttons.</summary>
public sealed partial class LevelProof
{
    void ClearAndBuild()
    {
        foreach (var at in solution.Demolish)
        {
            var cell = new Vector2I(at[0], at[1]);
            Act(() => host.Press(Key.E));
            Act(() => host.Click(Screen(cell)));
            Act(() =>
            {
                // The accept button doubles as the test that the click on the cell selected
                // something.
                if (!host.IsShown("DestroyButtons/Accept"))
                    throw new InvalidDataException($"nothing at ({cell.X}, {cell.Y}) could be demolished: name a cell that holds an object");
                host.Click("DestroyButtons/Accept");
            });
            // The key that opened the round also ends it, so each cell starts with the tool put
            // away.
            Act(() => host.Press(Key.E));
        }

        foreach (var id in solution.Build)
        {
            Act(() =>
            {
                var panel = Scenes.FindAll<ProductionVC>().FirstOrDefault(panel => panel.ProductionId == id)
                    ?? throw new InvalidDataException($"{id} has no panel to build it with: name a station of the level");
                // Having a panel is not enough: only an active build button marks a site.
                if (!panel.BuildButton.IsActive)
                    throw new InvalidDataException($"{id} is no building site: mark it incomplete, or leave it out of build");
                host.Click(panel.BuildButton.Require<Ombrix.Engine.Button>());
            });
        }
    }
}
