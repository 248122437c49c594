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

    /// <summary>Plays the levels started inside the scope with the game's own templates, and goes back to the scenes
    /// that were in use when it is disposed.</summary>
    public static IDisposable WithGameTemplates() => new ScenesScope(GameScenes.All);

    sealed class ScenesScope : IDisposable
    {
        readonly IReadOnlyList<SceneDefinition> previous = Scenes;

        public ScenesScope(IReadOnlyList<SceneDefinition> scenes) => Scenes = scenes;

        public void Dispose() => Scenes = previous;
    }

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

    /// <summary>Where the objectives screen, which every level opens behind, keeps the button that lets the level run.</summary>
    public const string ObjectivesStart = "VictoryScreen/Panel/Buttons/Start";

    /// <summary>Lets the level run as a player does: with the objectives' start button, or by unpausing where a scene has no screen.</summary>
    public void Run()
    {
        if (Host.IsShown(ObjectivesStart))
            Host.Click(ObjectivesStart);
        else
            Client.Game.ActionSender.SendAction(new Shared.Actions.ChangeGameStatusAction(IsPaused: false));
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
