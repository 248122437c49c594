using Client;
using Ombrix.Content;
using Ombrix.Testing;

namespace Ombrix.Client.Tests.Play;

public sealed class LevelStartTests
{
    [Theory]
    [InlineData("s1", 5, 720, 620, 520, 20_000)]
    [InlineData("s1", 6, 420, 320, 220, 10_000)]
    [InlineData("s10", 0, 420, 320, 220, 10_000)]
    public void A_level_opens_paused_behind_its_objectives_with_the_grace_time_added(
        string bundle, int index, int oneStar, int twoStars, int threeStars, int money)
    {
        LevelObjectives? shown = null;
        Game.ObjectivesShown += objectives => shown = objectives;
        var level = new LevelBuilder().Limits(200, 300, 100, 10_000);

        using var played = PlayedLevel.Start(level.Model, new GameRunParameters { Bundle = bundle, LevelIndex = index, Name = "Test" });

        var general = played.Model.GeneralModel;
        Assert.Equal((oneStar, twoStars, threeStars), (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V));
        Assert.Equal(money, general.Money);
        Assert.True(general.IsPaused.V);
        Assert.Equal((oneStar, twoStars, threeStars), (shown?.Time1, shown?.Time2, shown?.Time3));
        played.Host.StepSeconds(2);
        Assert.Equal(0, general.LevelTime);
    }

    [Fact]
    public void Equal_limits_keep_their_order_and_the_editor_keeps_them_as_stored()
    {
        var level = new LevelBuilder().Limits(10, 10, 20, 10_000);
        using (var played = PlayedLevel.Start(level.Model))
        {
            var general = played.Model.GeneralModel;
            Assert.Equal((140, 140, 130), (general.Time1Star.V, general.Time2Stars.V, general.Time3Stars.V));
        }

        using var edited = PlayedLevel.Start(level.Model, new GameRunParameters { IsEditor = true, SavedLevel = new MemoryStream(level.ToBytes()) });
        var stored = edited.Model.GeneralModel;
        Assert.Equal((10, 10, 20), (stored.Time1Star.V, stored.Time2Stars.V, stored.Time3Stars.V));
    }

    [Fact]
    public void The_level_is_shown_by_replicas_of_its_ground_objects_and_rails()
    {
        var level = new LevelBuilder().Hill(30, 30, 8, 4);
        level.Object(Catalogue.PineTree, 20, 20);
        level.Object(Catalogue.Hamlet, 40, 40);
        level.Line(new(10, 20), new(18, 20));

        using var played = PlayedLevel.Start(level.Model);

        var terrain = Assert.Single(Scenes.FindAll<TerrainReplica>());
        Assert.Equal(81, terrain.Chunks.Count);
        Assert.Equal(2, Scenes.FindAll<LevelObjectReplica>().Count(replica => replica.LevelObject is not null));
        Assert.Equal(9, RailsReplica.Instance!.RailsPairs.Count(pair => pair is not null));
    }
}
