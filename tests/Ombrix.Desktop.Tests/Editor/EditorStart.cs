using Client;

namespace Ombrix.Desktop.Tests.Editor;

/// <summary>A first scene that opens a fresh level editor, as the workshop's editor button does.</summary>
public sealed class EditorStart : Component
{
    public static SceneDefinition Definition { get; } = new("EditorStart", static () => [new SceneObject(nameof(EditorStart)).With(new EditorStart())]);

    protected override void OnStart() => LevelLoader.LoadGame(new GameRunParameters { IsEditor = true });
}
