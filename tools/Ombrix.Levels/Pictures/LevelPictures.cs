using Client;
using Ombrix.Content;
using Ombrix.Desktop;

namespace Ombrix.Levels;

/// <summary>
/// Each level as the player first sees it, from the game's camera and with its interface, and again with its solution's track laid by
/// the rails tool: <c>s1-00.png</c> and <c>s1-00-track.png</c>.
/// </summary>
public static class LevelPictures
{
    public static void Write(string sources, string content, string folder, string? only)
    {
        SeasonBuilder.Build(sources, content);
        Directory.CreateDirectory(folder);
        foreach (var (season, index, file, source) in SeasonBuilder.Levels(sources))
        {
            var name = $"{season}-{index:00}";
            if (only is not null && only != name)
                continue;
            Picture(content, season, index, source.Solution, Path.Combine(folder, name + ".png"), withTrack: false);
            Picture(content, season, index, source.Solution, Path.Combine(folder, name + "-track.png"), withTrack: true);
            Console.WriteLine($"{file}: {name}.png, {name}-track.png");
        }
    }

    static void Picture(string content, string season, int index, SolutionSource solution, string path, bool withTrack)
    {
        using var studio = new Studio(new HeadlessOptions { ContentFolder = content });
        Engine.Scenes.Define(GameScenes.All);
        var proof = new LevelProof(studio, solution);
        proof.Start(season, index);
        if (withTrack)
            proof.BuildTrack();
        else
            studio.Press(Key.Q);
        studio.Step(withTrack ? 900 : 240);
        studio.SaveScreenshot(path);
    }
}
