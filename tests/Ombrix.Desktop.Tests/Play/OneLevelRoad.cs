using Ombrix.Levels;

namespace Ombrix.Desktop.Tests.Play;

/// <summary>A road of one season that holds one level, built into content for the proof to play.</summary>
static class OneLevelRoad
{
    /// <summary>Writes the level as the first of season s1 under the folder and builds it; gives the content and the level's file.</summary>
    public static (string Content, string File) Build(string folder, string name, string level, string season = "index: 1\nname: Season1\n")
    {
        var sources = Path.Combine(folder, "levels");
        var seasonFolder = Directory.CreateDirectory(Path.Combine(sources, "s1")).FullName;
        File.WriteAllText(Path.Combine(seasonFolder, "season.yaml"), season);
        var file = Path.Combine(seasonFolder, name);
        File.WriteAllText(file, level);
        var content = Path.Combine(folder, "content");
        SeasonBuilder.Build(sources, content);
        return (content, file);
    }
}
