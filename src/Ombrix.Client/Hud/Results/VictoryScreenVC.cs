using Client;

namespace UI;

/// <summary>The objectives, result and ratings screen of a level.</summary>
public sealed class VictoryScreenVC : Component
{
    static VictoryScreenVC() => ProcessState.OnReset(() => LevelStartHandler = null);

    /// <summary>Raised once the player has pressed Start on the objectives screen, after the pause was sent and the screen hidden.</summary>
    public static event Action? LevelStartHandler;

    /// <summary>The objectives screen's Start has been pressed.</summary>
    public static void RaiseLevelStart() => LevelStartHandler?.Invoke();

    /// <summary>Leaves the level: back to the editor from its test play, else to the level road.</summary>
    public static void DoQuit(ulong workshopId)
    {
        var run = LevelLoader.CurrentParameters;
        if (run is { IsEditor: true, IsPreview: true })
            LevelLoader.LoadGame(new GameRunParameters { IsEditor = true, SavedLevel = run.SavedLevel });
        else if (workshopId != 0)
            LevelLoader.LoadWorkshop();
        else
            LevelLoader.LoadLevelSelector();
    }
}
