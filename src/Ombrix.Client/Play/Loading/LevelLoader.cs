namespace Client;

/// <summary>The way into every level. It keeps the parameters of the run for everyone to read.</summary>
public sealed class LevelLoader : Component
{
    public const string BundleWorkshop = "ws";

    static LevelLoader() => ProcessState.OnReset(() => CurrentParameters = new GameRunParameters());

    public static GameRunParameters CurrentParameters { get; set; } = new();

    public static bool IsEditing => CurrentParameters is { IsEditor: true, IsPreview: false };
}
