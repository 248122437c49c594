using Client;

namespace UI;

/// <summary>The objectives, result and ratings screen of a level.</summary>
public sealed class VictoryScreenVC : Component
{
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
