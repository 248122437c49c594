using Client;
using Echora.Implementation.Model;
using Ombrix.Content;
using Shared.Model;

namespace Ombrix.Testing;

/// <summary>A level that runs on a headless host, entered the way the game enters it: through the loader scene.</summary>
public sealed class PlayedLevel : IDisposable
{
    PlayedLevel(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public Game Game => Client.Game.Instance ?? throw new InvalidOperationException("No level is running.");

    public KxModel Model => Client.Game.Model;

    public static PlayedLevel Start(KxModel level, GameRunParameters? run = null, HeadlessHost? host = null) =>
        Start(ModelStream.ToBytes(level), run, host);

    /// <summary>The scenes that the next level is played in; the test kit's unless a test asks for the game's own.</summary>
    public static IReadOnlyList<SceneDefinition> Scenes { get; set; } = GameScenes.With(TestKit.Prefabs);

    /// <summary>Loads the level and steps until its loader scene has gone.</summary>
    public static PlayedLevel Start(byte[] level, GameRunParameters? run = null, HeadlessHost? host = null)
    {
        var played = Begin(level, run, host);
        played.Host.StepUntil(() => Engine.Scenes.FindLoaded(LevelLoader.GameSceneName) is not null && Engine.Scenes.FindLoaded(LevelLoader.SceneName) is null);
        played.Host.Step();
        return played;
    }

    public static PlayedLevel Begin(KxModel level, GameRunParameters? run = null, HeadlessHost? host = null) =>
        Begin(ModelStream.ToBytes(level), run, host);

    /// <summary>Asks for the level and steps until its first frame has run, while the loader may still be waiting for a restore.</summary>
    public static PlayedLevel Begin(byte[] level, GameRunParameters? run = null, HeadlessHost? host = null)
    {
        host ??= new HeadlessHost();
        Engine.Scenes.Define(Scenes);
        run ??= new GameRunParameters { Bundle = "s2", LevelIndex = 3, Name = "Test" };
        run.Level = level;
        LevelLoader.LoadGame(run);
        host.StepUntil(() => Client.Game.Instance is not null);
        host.Step();
        return new PlayedLevel(host);
    }

    public void Dispose() => Host.Dispose();
}
