/*
 * Starts a level from each bundle and compares the running sun and camera background with the look
 * that LevelLook gives for that bundle. The level must be started first, since Sun.Current and
 * Game.Instance are read from it.
 */
using Client;
using Ombrix.Testing;

namespace Ombrix.Content.Tests.Templates;

public sealed class SeasonLightTests
{
    [Theory]
    [InlineData("dlc1s1")]
    [InlineData("dlc1s2")]
    [InlineData("s3")]
    public void A_level_is_lit_as_the_season_it_is_played_from(string bundle)
    {
        var look = LevelLook.For(bundle);
        using var played = PlayedLevel.Start(new LevelBuilder().Model, new GameRunParameters { Bundle = bundle, LevelIndex = 0 });

        var sun = Sun.Current!;
        Assert.Equal((look.Sun, look.Fill, look.Intensity), (sun.Color, sun.Fill, sun.Intensity));
        Assert.Equal(look.Elevation, sun.Owner.Angles.X, 0.01f);
        Assert.Equal(look.Sky, Client.Game.Instance!.CameraComponent!.Background);
    }
}
