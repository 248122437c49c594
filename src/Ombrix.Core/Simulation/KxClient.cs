namespace Client;

/// <summary>Carries every action of the player to the controller. In the editor it also keeps the snapshots that undo goes back to.</summary>
public sealed class KxClient(IModelChangeListener modelChangeListener, bool keepHistory) : LocalConnector(modelChangeListener)
{
    const int MostSnapshots = 20;

    /// <summary>Actions that follow a snapshot within this time, such as the dabs of one brush stroke, are undone together.</summary>
    const float SecondsBetweenSnapshots = 1;

    /// <summary>Actions that never take a snapshot: the configuration is sent again at every start and changes nothing to undo.</summary>
    static readonly Type[] ignoredActions = [typeof(SynchronizeObjectParametersAction)];

    float lastUndoTime;

    static KxClient() => ProcessState.OnReset(Undo.Clear);

    /// <summary>Whole models as bytes, oldest first. They outlive the client, so that a test play does not lose them.</summary>
    public static LinkedList<byte[]> Undo { get; } = [];

    public override void SendAction(IAction action)
    {
        if (keepHistory && lastUndoTime < Clock.RealNow - SecondsBetweenSnapshots && !ignoredActions.Contains(action.GetType()))
            TakeSnapshot();

        base.SendAction(action);
    }

    void TakeSnapshot()
    {
        while (Undo.Count >= MostSnapshots)
            Undo.RemoveFirst();

        lastUndoTime = Clock.RealNow;
        Undo.AddLast(ModelStream.ToBytes(CurrentLevel.Model));
    }
}
