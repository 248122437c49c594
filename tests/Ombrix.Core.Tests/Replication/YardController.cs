/*
 * Connects a Yard to a LocalConnector and registers itself as both updater and handler of Do.
 * Tests therefore supply behaviour as delegates, OnTick for each tick and Work for an action.
 */
using System.Collections;
using Echora;

namespace Ombrix.Core.Tests.Replication;

/// <summary>An action that brings its own handling.</summary>
sealed record Do(Action<Yard> Work, IEnumerator? Routine = null) : IAction;

sealed class YardController : Controller<Yard, LocalConnector>,
    IModelUpdater<YardController, Yard, LocalConnector>,
    IActionHandler<YardController, Yard, Do, LocalConnector>
{
    public YardController(Yard yard, LocalConnector client) : base(yard, [client], immediateActionExecution: true)
    {
        RegisterUpdater(this);
        RegisterActionHandler(this);
    }

    public Action<float>? OnTick { get; set; }

    public void UpdateModel(Yard model, YardController controller, float dt) => OnTick?.Invoke(dt);

    public IEnumerator? HandleAction(Yard model, Do action, LocalConnector client, YardController controller)
    {
        // The work is complete before the routine is handed back to be run.
        action.Work(model);
        return action.Routine;
    }
}
