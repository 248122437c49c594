using Client;
using Ombrix.Client.Tests.Frontend;
using World;

namespace Ombrix.Client.Tests.Robustness;

/// <summary>
/// A season far longer than any shipped one: the road has a plate for each of its levels, and only what the player can see works
/// each frame. A thousand chimneys that all smoked at once took seconds a frame, and the road stopped answering.
/// </summary>
public sealed class LongRoadTests : IDisposable
{
    const int Plates = 400;
    readonly Seasons seasons = new();

    public void Dispose() => seasons.Dispose();

    [Fact]
    public void Only_the_chimneys_in_sight_of_a_long_road_smoke()
    {
        seasons.Add("s1", levels: Plates);
        var info = Path.Combine(seasons.Root, "s1", LevelPackages.InfoPart);
        File.WriteAllText(info, File.ReadAllText(info).Replace("\"pine\"", "\"sawmill\"", StringComparison.Ordinal));
        using var host = new HeadlessHost(new HeadlessOptions { ContentFolder = seasons.Folder });
        var road = Road.Open(host);
        host.StepUntil(() => Scenes.Find<LevelSelector>() is { Panels.Count: Plates } && !LevelSelector.IsLoading);
        host.StepSeconds(4);

        var first = road.Panels[0].Owner.GetAllBelow<Smoke>(includeInactive: true).ToList();
        var last = road.Panels[^1].Owner.GetAllBelow<Smoke>(includeInactive: true).ToList();
        Assert.NotEmpty(first);
        Assert.All(first, static chimney => Assert.False(chimney.Paused, "A chimney in sight does not smoke."));
        Assert.All(last, static chimney => Assert.True(chimney.Paused, "A chimney far out of sight smokes."));
    }
}
