using Client;

namespace Ombrix.Client.Tests.Frontend;

public sealed class SceneLoaderTests
{
    [Fact]
    public void TheFirstLoaderOutlivesFailuresScenesAndLaterCopies()
    {
        using var host = new HeadlessHost();
        Scenes.Define(new SceneDefinition("Menu", () => [new SceneObject("Copy").With(new SceneLoader())]));
        var loader = SceneLoader.Instance;

        loader.ErrorHandler += () => loader.Load("Menu");
        loader.Load("Nowhere");
        host.StepUntil(() => !loader.IsLoading);

        Assert.Contains("Nowhere => sceneLoading was failed", host.Errors);
        Assert.Equal(("Menu", true, false), (Scenes.Active.Name, loader.WasFailed, loader.LastLoadFailed));
        Assert.Equal([loader], Scenes.FindAll<SceneLoader>());
    }
}
