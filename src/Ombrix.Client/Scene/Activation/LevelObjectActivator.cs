using Client;
using Shared.Model;

namespace World;

/// <summary>
/// Plays what a special object does when it is triggered, on the client, mostly by sending actions. While a save is being restored it
/// rebuilds each effect's end state at once instead.
/// </summary>
public sealed class LevelObjectActivator : Component
{
    LevelObjectModel? _model;

    public LevelObjectActivatorType Type { get; init; }

    public void Init(LevelObjectModel model, SceneObject levelObject, LevelObjectReplica replica)
    {
        _model = model;
        StopSound();
    }

    public void Activate(LevelObjectModel model, SceneObject levelObject, LevelObjectReplica replica) => StartSound();

    public void Deactivate(LevelObjectModel model, SceneObject levelObject) => StopSound();

    void StartSound()
    {
    }

    void StopSound()
    {
    }
}
