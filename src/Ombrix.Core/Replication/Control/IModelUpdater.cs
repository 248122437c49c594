namespace Echora;

/// <summary>A rule that runs on every tick.</summary>
public interface IModelUpdater<in TController, in TModel, TClient>
{
    void UpdateModel(TModel model, TController controller, float dt);
}
