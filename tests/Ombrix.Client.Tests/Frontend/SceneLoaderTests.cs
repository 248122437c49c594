/*
 * Tests scene loading in a headless host: the loader that survives scene changes, the pack button
 * that starts a load, the progress bar and the loader's hint. Objects are built by hand, spawned,
 * and then driven by stepping the host. LoadingScreenTests gets a new host for each case, because
 * xUnit creates the class anew and disposes it afterwards.
 */
using Client;

namespace Ombrix.Client.Tests.Frontend;

public sealed class SceneLoaderTests
{
    [Fact]
    public void TheFirstLoaderOutlivesFailuresScenesAndLaterCopies()
    {
        using var host = new HeadlessHost();
        // The Menu scene brings its own SceneLoader, so loading it tests whether a later copy
        // gives way to the first.
        Scenes.Define(new SceneDefinition("Menu", () => [new SceneObject("Copy").With(new SceneLoader())]));
        var loader = SceneLoader.Instance;

        // The handler must be attached before the failing load, since it is what recovers by
        // loading Menu. WasFailed then stays true, while LastLoadFailed is false again after the
        // good load.
        loader.ErrorHandler += () => loader.Load("Menu");
        loader.Load("Nowhere");
        host.StepUntil(() => !loader.IsLoading);

        Assert.Contains("Nowhere => sceneLoading was failed", host.Errors);
        Assert.Equal(("Menu", true, false), (Scenes.Active.Name, loader.WasFailed, loader.LastLoadFailed));
        Assert.Equal([loader], Scenes.FindAll<SceneLoader>());
    }
}

public sealed class LoadingScreenTests : IDisposable
{
    readonly HeadlessHost host = new();

    public LoadingScreenTests() => Scenes.Define(new SceneDefinition("Loader", () => []), new SceneDefinition("LevelSelector", () => []));

    public void Dispose() => host.Dispose();

    [Fact]
    public void APackButtonTakesOneClickAndNoneWhileAnotherLoadRuns()
    {
        var button = new Button();
        var pack = new LoadLevelsPackBtn { Button = button, LvlsPackName = "dlc2" };
        new SceneObject("Pack").With(new Empty4Raycast(), button, pack).Spawn();
        host.Step();

        // This load is still running at the first click, so the pack name must stay null.
        SceneLoader.Instance.Load("Loader");
        button.RaiseClicked();
        Assert.Null(LevelSelector.DLCName);

        host.StepUntil(() => !SceneLoader.Instance.IsLoading);
        button.RaiseClicked();
        button.RaiseClicked();
        host.StepUntil(() => !SceneLoader.Instance.IsLoading);
        Assert.Equal(("dlc2", "LevelSelector"), (LevelSelector.DLCName, Scenes.Active.Name));
    }

    /// <summary>
    /// After 3 seconds a ten-second fill stands at 0.3 and a five-second fill at 0.6. Twelve
    /// seconds exceed both, so the bar must be exactly full.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 0, 0)]
    [InlineData(true, 3, 0.3f, 0.6f)]
    [InlineData(true, 12, 1, 1)]
    public void TheProgressBarFillsInFiveToTenSecondsOnceStarted(bool started, float seconds, float least, float most)
    {
        var track = new SceneObject("Track");
        var slider = new Slider { Track = track.Element };
        var view = new SceneLoaderProgressView { Slider = slider, IsStart = started };
        new SceneObject("Bar").With(new Canvas()).Containing(track.With(new Empty4Raycast(), slider, view)).Spawn();

        host.StepSeconds(seconds);
        Assert.InRange(slider.Value, least, most);
    }

    [Theory]
    [InlineData(1, LoaderNotification.ReturningText)]
    [InlineData(0, LoaderNotification.FirstText)]
    public void TheLoaderHintWelcomesAReturningPlayerDifferently(int alreadyLogin, string text)
    {
        StoredSettings.SetInt("AllreadyLogin", alreadyLogin);
        var label = new Label();
        new SceneObject("Hint").With(label, new LoaderNotification { TextLabel = label }).Spawn();
        host.Step();
        Assert.Equal(text, label.Text);
    }
}
