namespace Ombrix.Content;

/// <summary>Every scene of the game, the one that it starts with first.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneDefinition> All { get; } = [];
}
